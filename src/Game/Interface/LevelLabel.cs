using Quorvale.Platform;

/// <summary>Shows the hero's level and experience ("Level 2  40/150"), rewritten only when they change.</summary>
public sealed class LevelLabel : Component
{
    /// <summary>The label written.</summary>
    public Label label;
    /// <summary>The hero; the object tagged "Player" when not set.</summary>
    public SceneObject player;

    int shownLevel = -1, shownExp = -1, shownMax = -1;

    protected override void OnFrame()
    {
        if (label == null) return;
        if (player == null || !player.Exists) player = Runtime.Objects.FindTagged("Player");
        var stats = player?.Get<CharacterStatistics>();
        if (stats == null) return;
        if (stats.level == shownLevel && stats.exp == shownExp && stats.maxExp == shownMax) return;
        shownLevel = stats.level;
        shownExp = stats.exp;
        shownMax = stats.maxExp;
        label.Text = "Level " + shownLevel + "   " + shownExp + "/" + shownMax;
    }
}
