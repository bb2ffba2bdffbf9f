using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// Keeps the map's caption centred just under the map's frame at any window size: the map is a share
/// of the screen's width while the interface scales by another rule, so a fixed place drifts onto the map.
/// The caption's widget is anchored to its parent's top-right corner; it shows while the map does.
/// </summary>
public sealed class MinimapCaption : Component
{
    /// <summary>The map the caption names; the scene's one when not set.</summary>
    public Minimap? map;

    /// <summary>Gap between the frame and the caption, in interface units.</summary>
    public float gap = 6f;

    Widget? widget, parent;
    Canvas? canvas;

    protected override void OnBegin()
    {
        map ??= Runtime.Objects.FindComponent<Minimap>();
        widget = Get<Widget>();
        parent = Object.Parent?.Get<Widget>();
        canvas = Object.GetInParents<Canvas>();
    }

    protected override void OnLateFrame()
    {
        if (map == null || map.cam == null || widget == null || parent == null || canvas == null) return;
        float scale = canvas.Scale;
        if (scale <= 0f) return;
        // Where the map is away (under a box that holds the game, an advert) its caption goes with it.
        widget.Opacity = map.Showing ? 1f : 0f;
        var frame = map.FrameRect;
        var area = parent.ScreenRect;
        float centreX = frame.X + frame.Width * 0.5f;
        float centreY = frame.Bottom + map.frameWidth + (gap + widget.Size.Y * 0.5f) * scale;
        widget.LocalPosition = new Vector2((centreX - area.Right) / scale, -(centreY - area.Y) / scale);
    }
}
