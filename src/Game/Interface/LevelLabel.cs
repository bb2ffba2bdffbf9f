using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>Shows the hero's level and experience ("Level 2  40/150"), rewritten only when they change.</summary>
public sealed class LevelLabel : Component
{
    /// <summary>The label written.</summary>
    public Label? label;
    /// <summary>The hero; the object with the hero tag ("Player") when not set.</summary>
    public SceneObject? player;

    CharacterStatistics? stats;
    int shownLevel = -1, shownExp = -1, shownMax = -1;

    protected override void OnFrame()
    {
        if (label == null) return;
        if (player == null || !player.Exists) { player = Runtime.Objects.FindTagged(Tags.Player); stats = null; }
        if (stats == null || stats.Object != player) stats = player?.Get<CharacterStatistics>();
        if (stats == null) return;
        if (stats.level == shownLevel && stats.exp == shownExp && stats.maxExp == shownMax) return;
        shownLevel = stats.level;
        shownExp = stats.exp;
        shownMax = stats.maxExp;
        // Written into the label's own characters: a kill's experience makes no string.
        Span<char> line = stackalloc char[48];
        int n = Put(line, 0, "Level ");
        n = Put(line, n, shownLevel);
        n = Put(line, n, "   ");
        n = Put(line, n, shownExp);
        n = Put(line, n, "/");
        n = Put(line, n, shownMax);
        label.SetText(line[..n]);
    }

    static int Put(Span<char> line, int at, ReadOnlySpan<char> part)
    {
        part.CopyTo(line[at..]);
        return at + part.Length;
    }

    static int Put(Span<char> line, int at, int number)
    {
        number.TryFormat(line[at..], out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        return at + written;
    }
}
