using Quorvale.Platform;

/// <summary>An object that grants experience to the hero once, when it is created (a kill's reward rides on the body left behind).</summary>
public sealed class GainEXPC : Component
{
    /// <summary>The experience granted.</summary>
    public int expGain = 20;
    /// <summary>The hero; the object tagged "Player" when not set.</summary>
    public SceneObject player;

    protected override void OnBegin()
    {
        player ??= Runtime.Objects.FindTagged("Player");
        player?.Get<CharacterStatistics>()?.gainEXP(expGain);
    }
}
