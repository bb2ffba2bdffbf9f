using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>On the hero's death model: only the selected character's model shows, and the hero's last cry is heard where it fell.</summary>
public sealed class PlayerDeathModel : Component
{
    /// <summary>One model per playable character.</summary>
    public List<SceneObject> models = new();
    /// <summary>The cry heard as the hero falls; none plays nothing.</summary>
    public SoundClip? deathSound;

    protected override void OnBegin()
    {
        foreach (var o in models) o?.Activate(false);
        int c = gameplay.count;
        if (c >= 0 && c < models.Count) models[c]?.Activate(true);
        if (deathSound != null) Get<SoundSource>()?.PlayOnce(deathSound);
    }
}
