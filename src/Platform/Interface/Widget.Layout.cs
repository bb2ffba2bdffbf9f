namespace Quorvale.Platform;

public sealed partial class Widget
{
    internal LayoutFrame drawFrame;
    internal int drawIndex;

    /// <summary>The rectangle in screen pixels (top-left origin) as it was last drawn or hit-tested.</summary>
    public PixelRect DrawRect { get; private set; }

    /// <summary>Opacity with every parent's multiplied in, as last drawn.</summary>
    public float DrawOpacity { get; private set; }

    /// <summary>Screen pixels per canvas unit at this widget, its and its parents' scale included, as last drawn (font sizes and corner radii are multiplied by it).</summary>
    public float DrawScale { get; private set; }

    /// <summary>The canvas this widget was last drawn under, or null when it was not drawn.</summary>
    public Canvas? DrawCanvas { get; private set; }

    /// <summary>The rectangle in screen pixels (top-left origin), worked out now from the current layout.</summary>
    public PixelRect ScreenRect => FrameOf(Object, out _).ToPixels();

    /// <summary>True when the widget would be drawn now: object active, widget enabled, under an enabled canvas.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsLive) return false;
            FrameOf(Object, out var canvas);
            return canvas != null && canvas.IsLive;
        }
    }

    /// <summary>Places this widget inside <paramref name="parent"/>.</summary>
    internal LayoutFrame Place(in LayoutFrame parent)
    {
        var low = AnchorLow;
        var high = AnchorHigh;
        float ax0 = parent.X + parent.W * low.X, ax1 = parent.X + parent.W * high.X;
        float ay0 = parent.Y + parent.H * low.Y, ay1 = parent.Y + parent.H * high.Y;
        float w = ax1 - ax0 + Size.X, h = ay1 - ay0 + Size.Y;
        var pivot = Pivot;
        float px = ax0 + (ax1 - ax0) * pivot.X + LocalPosition.X;
        float py = ay0 + (ay1 - ay0) * pivot.Y + LocalPosition.Y;
        // Scaling about the pivot: screen(q) = S·(p + k·(q − p)) + T.
        var k = Scale;
        return new LayoutFrame(px - pivot.X * w, py - pivot.Y * h, w, h,
            parent.Sx * k.X, parent.Sy * k.Y,
            parent.Sx * px * (1f - k.X) + parent.Tx, parent.Sy * py * (1f - k.Y) + parent.Ty);
    }

    internal void Record(in LayoutFrame frame, float opacity, Canvas canvas)
    {
        drawFrame = frame;
        DrawRect = frame.ToPixels();
        DrawOpacity = opacity;
        DrawScale = frame.PixelScale;
        DrawCanvas = canvas;
    }

    internal void ClearRecord() => DrawCanvas = null;

    /// <summary>The layout frame of an object: a canvas is the screen; an object without a widget passes its parent's through.</summary>
    internal static LayoutFrame FrameOf(SceneObject o, out Canvas? canvas)
    {
        var own = o.Get<Canvas>();
        if (own != null)
        {
            canvas = own;
            return ScreenFrame(o.runtime, own);
        }
        var parent = o.Parent;
        LayoutFrame frame;
        if (parent == null) { canvas = null; frame = ScreenFrame(o.runtime, null); }
        else
        {
            frame = FrameOf(parent, out canvas);
            // A backdrop's children lay out where the canvas lays out, clear of the banners.
            if (parent.Get<Widget>() is { FillsScreen: true } && parent.Get<Canvas>() == null) frame = ScreenFrame(o.runtime, canvas);
        }
        var widget = o.Get<Widget>();
        if (widget == null) return frame;
        return widget.FillsScreen ? FullScreen(o.runtime, canvas) : widget.Place(frame);
    }

    /// <summary>The frame a canvas lays its widgets out in: the screen, less the strips kept clear for advert banners.</summary>
    internal static LayoutFrame ScreenFrame(Runtime runtime, Canvas? canvas)
    {
        float w = runtime.Screen.Width, h = runtime.Screen.Height;
        float scale = canvas == null ? 1f : canvas.ScaleFor(w, h);
        if (canvas == null || !canvas.KeepsClearOfAdverts) return LayoutFrame.Screen(w, h, scale);
        var ads = runtime.Ads;
        float top = ads.ReservedTop, bottom = ads.ReservedBottom;
        return LayoutFrame.Screen(w, h, scale).Inset(top / scale, bottom / scale);
    }

    /// <summary>The whole screen in the canvas's layout space, strips included.</summary>
    internal static LayoutFrame FullScreen(Runtime runtime, Canvas? canvas)
    {
        float w = runtime.Screen.Width, h = runtime.Screen.Height;
        return LayoutFrame.Screen(w, h, canvas == null ? 1f : canvas.ScaleFor(w, h));
    }
}
