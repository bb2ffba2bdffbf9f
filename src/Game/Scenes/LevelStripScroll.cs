using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>Scrolls the level selection's strip sideways by a page, within the strip's ends.</summary>
public sealed class LevelStripScroll : Component
{
    /// <summary>The strip; with none the arrows move nothing.</summary>
    public Widget? strip;

    /// <summary>How far one press moves the strip, in canvas units.</summary>
    public float page = 590f;

    /// <summary>The strip's leftmost position (its right end in view).</summary>
    public float minX = -725f;

    /// <summary>The strip's rightmost position (its left end in view).</summary>
    public float maxX;

    /// <summary>Brings the earlier levels into view.</summary>
    public void ScrollLeft() => MoveBy(page);

    /// <summary>Brings the later levels into view.</summary>
    public void ScrollRight() => MoveBy(-page);

    void MoveBy(float dx)
    {
        if (strip == null) return;
        var p = strip.LocalPosition;
        strip.LocalPosition = new Vector2(Math.Clamp(p.X + dx, minX, maxX), p.Y);
    }
}
