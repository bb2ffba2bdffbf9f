using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>An object that grants experience to the hero once each time it shows (a kill's reward rides on the body left behind).</summary>
public sealed class GainEXPC : Component, IReusable
{
    /// <summary>The experience granted.</summary>
    public int expGain = 20;
    /// <summary>The hero; the object tagged "Player" when not set.</summary>
    public SceneObject? player;

    protected override void OnBegin() => Grant();

    /// <summary>Handed out again (a body taken from the reserve): the new kill's experience.</summary>
    public void Reuse(Component template) => Grant();

    void Grant()
    {
        if (player == null || !player.Exists) player = Runtime.Objects.FindTagged(Tags.Player);
        player?.Get<CharacterStatistics>()?.gainEXP(expGain);
    }
}
