/*
 * Builds canvases, panels, labels and buttons out of scene objects, so that window tests can place
 * interface parts by pixel rectangle. Panel and Text both go through Box, which creates the child
 * object and its Widget, and then add an Image or a Label to that same object. ButtonAndBar
 * assembles a whole screen from these helpers and hands back its button; the rectangles it uses
 * are shared fields, so a test can aim the pointer at what was drawn.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>Interface fixtures for the window tests: widgets placed by their top-left corner in 1280×720 pixels.</summary>
internal static class InterfaceScenes
{
    public static readonly Rgba ButtonBlue = new(0.12f, 0.36f, 0.92f);
    public static readonly PixelRect ButtonRect = new(100, 100, 300, 90);
    public static readonly PixelRect BarRect = new(100, 260, 400, 40);
    public static readonly PixelRect LockedRect = new(600, 100, 300, 90);

    public static Canvas Canvas(int sortOrder = 0)
    {
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Object.Add<Widget>().Stretch();
        return canvas;
    }

    public static Widget Box(SceneObject parent, string name, PixelRect r)
    {
        var widget = new SceneObject(name, parent).Add<Widget>();
        widget.Anchor = new Vector2(0f, 1f);
        widget.Pivot = new Vector2(0f, 1f);
        // Rectangles count downwards from the top while positions count upwards from the anchor,
        // hence the sign: ButtonRect at (100, 100) becomes (100, -100) from the top-left corner.
        widget.LocalPosition = new Vector2(r.X, -r.Y);
        widget.Size = new Vector2(r.Width, r.Height);
        return widget;
    }

    public static Image Panel(SceneObject parent, string name, PixelRect r, Rgba color, float radius = 0f)
    {
        var image = Box(parent, name, r).Object.Add<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Label Text(SceneObject parent, string name, PixelRect r, string text, float size, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Box(parent, name, r).Object.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>The sky, a blue rounded button "Play" with a white caption, a half-filled green bar on a dark track and a disabled blue button.</summary>
    public static Button ButtonAndBar()
    {
        TestScenes.CameraAndSun();
        var canvas = Canvas().Object;
        var look = Panel(canvas, "PlayLevel", ButtonRect, ButtonBlue, radius: 24f);
        var button = look.Object.Add<Button>();
        var caption = Text(look.Object, "Caption", new PixelRect(0, 0, 0, 0), "Play", 40f);
        // The zero-sized rectangle above is only a placeholder; stretching ties the caption to the
        // button panel, its parent.
        caption.Get<Widget>().Stretch();
        Panel(canvas, "Track", BarRect, new Rgba(0.12f, 0.12f, 0.16f), radius: 20f);
        // Uses the track's own rectangle and is added after it, so the unfilled half leaves the
        // dark track visible.
        var bar = Panel(canvas, "Bar", BarRect, new Rgba(0.2f, 0.85f, 0.3f), radius: 20f);
        bar.Fill = 0.5f;
        var locked = Panel(canvas, "Locked", LockedRect, ButtonBlue, radius: 24f);
        locked.Object.Add<Button>().Interactable = false;
        return button;
    }
}
