using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

// What the map says over its picture: the zoom step, north, the hero's facing and the quest's targets.
public sealed partial class Minimap
{
    /// <summary>Most targets marked at once.</summary>
    public const int MaxMarks = 24;
    /// <summary>Real seconds between two looks for the quest's targets.</summary>
    public const float MarksRefresh = 0.5f;

    static readonly Rgba shade = new(0.05f, 0.08f, 0.12f, 0.72f);
    static readonly Rgba facingColour = new(1f, 0.84f, 0.25f, 1f);
    static readonly Rgba targetColour = new(0.93f, 0.22f, 0.2f, 1f);
    readonly ImmediateStyle captionStyle = new() { FontSize = 15f, Alignment = TextAlignment.Center, Background = shade, CornerRadius = 6f };
    // A radius beyond half the side draws a circle.
    readonly ImmediateStyle dotStyle = new() { Background = facingColour, CornerRadius = 1000f };
    readonly ImmediateStyle ringStyle = new() { Background = shade, CornerRadius = 1000f };
    readonly ImmediateStyle targetStyle = new() { Background = targetColour, CornerRadius = 1000f };
    readonly List<Transform> marked = new(MaxMarks);
    double marksLooked = double.NegativeInfinity;

    /// <summary>The quest's targets the map marks now (live objects named as a target still to be done).</summary>
    public IReadOnlyList<Transform> Marked => marked;

    /// <summary>Where the map marks <paramref name="world"/>, in top-left screen pixels, and whether it lies beyond the map's edge (the mark then sits on the edge, towards it).</summary>
    public (Vector2 at, bool beyond) MarkOf(Vector3 world)
    {
        var f = FrameRect;
        if (cam == null) return (default, false);
        var p = cam.WorldToScreen(world);
        var centre = f.Center;
        var d = new Vector2(p.X, p.Y) - centre;
        float inset = MathF.Max(4f, 0.05f * f.Width);
        float halfW = 0.5f * f.Width - inset, halfH = 0.5f * f.Height - inset;
        float over = MathF.Max(MathF.Abs(d.X) / MathF.Max(1f, halfW), MathF.Abs(d.Y) / MathF.Max(1f, halfH));
        if (over <= 1f) return (centre + d, false);
        return (centre + d / over, true);
    }

    void LookForTargets()
    {
        double now = Runtime.Clock.UnscaledTime;
        if (now - marksLooked < MarksRefresh) return;
        marksLooked = now;
        marked.Clear();
        if (questM == null) return;
        var names = questM.getTargets();
        var left = questM.getTargetsAmount();
        if (names == null || names.Length == 0) return;
        var all = Runtime.Objects.All;
        for (int i = 0; i < all.Count && marked.Count < MaxMarks; i++)
        {
            var o = all[i];
            if (!o.IsLive || o.IsDestroyed || !Wanted(o.Name, names, left)) continue;
            marked.Add(o.Transform);
        }
    }

    static bool Wanted(string name, string[] names, int[]? left)
    {
        for (int k = 0; k < names.Length; k++)
            if (string.Equals(names[k], name, StringComparison.Ordinal) && (left == null || k >= left.Length || left[k] > 0)) return true;
        return false;
    }

    void DrawMarks(ImmediateInterface ui, PixelRect f)
    {
        float k = f.Width / 224f;
        captionStyle.FontSize = MathF.Max(9f, 15f * k);
        // North is up and stays up: the map never turns, the hero's arrow does.
        float cw = 24f * k, ch = 20f * k;
        ui.Label(new PixelRect(f.X + 0.5f * (f.Width - cw), f.Y + 3f * k, cw, ch), "N", captionStyle);
        var caption = ZoomCaption;
        if (caption.Length > 0) ui.Label(new PixelRect(f.X + 4f * k, f.Bottom - ch - 4f * k, 34f * k, ch), caption, captionStyle);

        if (target != null && !target.Object.IsDestroyed)
        {
            // Dots ahead of the hero's arrow, so its facing reads at a glance.
            var fwd = target.Forward;
            var dir = new Vector2(fwd.X, -fwd.Z);
            if (dir.LengthSquared() > 1e-6f)
            {
                dir = Vector2.Normalize(dir);
                var from = MarkOf(target.Position).at;
                for (int i = 1; i <= 3; i++)
                {
                    float r = (2.5f + 1.1f * i) * k;
                    var c = from + dir * ((10f + 8f * i) * k);
                    ui.Label(new PixelRect(c.X - r - k, c.Y - r - k, 2f * (r + k), 2f * (r + k)), "", ringStyle);
                    ui.Label(new PixelRect(c.X - r, c.Y - r, 2f * r, 2f * r), "", dotStyle);
                }
            }
        }

        LookForTargets();
        for (int i = 0; i < marked.Count; i++)
        {
            var t = marked[i];
            if (t.Object.IsDestroyed || !t.Object.IsLive) continue;
            var (at, beyond) = MarkOf(t.Position);
            float r = (beyond ? 6f : 4.5f) * k;
            ui.Label(new PixelRect(at.X - r - 1.5f * k, at.Y - r - 1.5f * k, 2f * r + 3f * k, 2f * r + 3f * k), "", ringStyle);
            ui.Label(new PixelRect(at.X - r, at.Y - r, 2f * r, 2f * r), "", targetStyle);
        }
    }
}
