using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>Shows the selected character's model among a list of three; the others stay as the scene left them.</summary>
public sealed class ModelSetting : Component
{
    /// <summary>The models, by character index.</summary>
    public List<SceneObject> models = new();

    protected override void OnBegin()
    {
        int i = gameplay.count;
        if (models != null && (uint)i < (uint)models.Count) models[i]?.Activate(true);
    }
}
