namespace Quorvale.Platform;

/// <summary>
/// Which version of a piece of scenery to draw at a distance: the full mesh, the coarse one, or
/// none. A level changes only once the distance is past its threshold by a margin, either way, so
/// scenery on the threshold does not flicker between the two as the camera bobs.
/// </summary>
public static class DetailLevels
{
    /// <summary>The full mesh.</summary>
    public const int Full = 0;

    /// <summary>The coarse mesh.</summary>
    public const int Coarse = 1;

    /// <summary>Nothing.</summary>
    public const int Hidden = 2;

    /// <summary>
    /// The level to draw at <paramref name="distance"/> after <paramref name="current"/>: coarse from
    /// <paramref name="coarseFrom"/>, hidden from <paramref name="hideFrom"/>, each threshold crossed only
    /// when the distance is past it by <paramref name="margin"/>. A level out of range starts afresh.
    /// </summary>
    public static int Choose(int current, float distance, float coarseFrom, float hideFrom, float margin)
    {
        int plain = distance >= hideFrom ? Hidden : distance >= coarseFrom ? Coarse : Full;
        if (current < Full || current > Hidden || plain == current) return plain;
        if (plain > current)
        {
            // Farther: a threshold counts once passed by the margin.
            if (distance >= hideFrom + margin) return Hidden;
            if (current == Full && distance >= coarseFrom + margin) return Coarse;
            return current;
        }
        // Nearer: likewise, back inside by the margin.
        if (distance <= coarseFrom - margin) return Full;
        if (current == Hidden && distance <= hideFrom - margin) return Coarse;
        return current;
    }
}
