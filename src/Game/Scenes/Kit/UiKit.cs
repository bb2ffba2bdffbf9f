using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Builds interface objects for scenes authored in code. Positions are canvas units (1280×720
/// reference, y up) relative to the parent's anchor point; every control is named after the
/// operation it calls, so scripts and tests can click it by that name.
/// </summary>
public static class UiKit
{
    /// <summary>The clip every control's sound settings name.</summary>
    public const string ClickSound = "click";

    /// <summary>A full-screen canvas drawn in <paramref name="sortOrder"/>.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0, SceneObject parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Add<Canvas>().SortOrder = sortOrder;
        o.Add<Widget>().Stretch();
        return o;
    }

    /// <summary>A plain widget box (no picture) to group children.</summary>
    public static SceneObject Group(string name, SceneObject parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var o = new SceneObject(name, parent);
        Place(o.Add<Widget>(), position, size, anchor);
        return o;
    }

    /// <summary>A rounded panel.</summary>
    public static SceneObject Panel(string name, SceneObject parent, Vector2 position, Vector2 size, Rgba? color = null, float radius = 24f, Vector2? anchor = null)
    {
        var o = Group(name, parent, position, size, anchor);
        var image = o.Add<Image>();
        image.Color = color ?? Palette.Panel;
        image.CornerRadius = radius;
        return o;
    }

    /// <summary>A panel that covers the whole parent (a dimmed backdrop behind a dialog).</summary>
    public static SceneObject Cover(string name, SceneObject parent, Rgba? color = null)
    {
        var o = new SceneObject(name, parent);
        o.Add<Widget>().Stretch();
        o.Add<Image>().Color = color ?? Palette.Shade;
        return o;
    }

    /// <summary>A line of text.</summary>
    public static Label Text(string name, SceneObject parent, string text, Vector2 position, Vector2 size, float fontSize = 28f, Rgba? color = null, TextAlignment align = TextAlignment.Center, Vector2? anchor = null)
    {
        var o = Group(name, parent, position, size, anchor);
        var label = o.Add<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Palette.Text;
        label.Alignment = align;
        return label;
    }

    /// <summary>
    /// A rounded button named <paramref name="name"/> with a caption, calling <paramref name="onClick"/>
    /// (the screen's operation, which plays the screen's click sound). It carries the control's sound
    /// settings (<see cref="ButtonSoundPlay"/>, the "click" clip on a click).
    /// </summary>
    public static Button Button(string name, SceneObject parent, string caption, Vector2 position, Vector2 size, Action onClick, Rgba? color = null, float fontSize = 28f, Vector2? anchor = null)
    {
        var o = Panel(name, parent, position, size, color ?? Palette.Primary, MathF.Min(size.Y * 0.5f, 26f), anchor);
        var button = o.Add<Button>();
        if (onClick != null) button.Clicked += onClick;
        Runtime.Current.Audio.TryGetClip(ClickSound, out var click);
        o.Add<ButtonSoundPlay>().audioClip = click;
        if (!string.IsNullOrEmpty(caption))
        {
            var text = new SceneObject("Text", o);
            text.Add<Widget>().Stretch();
            var label = text.Add<Label>();
            label.Text = caption;
            label.FontSize = fontSize;
        }
        return button;
    }

    /// <summary>A bar whose fill the caller drives (loading bars, health bars).</summary>
    public static Image Bar(string name, SceneObject parent, Vector2 position, Vector2 size, Rgba fill, Rgba? back = null, Vector2? anchor = null)
    {
        var frame = Panel(name + "Back", parent, position, size, back ?? Palette.Shade, size.Y * 0.5f, anchor);
        var bar = new SceneObject(name, frame);
        bar.Add<Widget>().Stretch();
        var image = bar.Add<Image>();
        image.Color = fill;
        image.CornerRadius = size.Y * 0.5f;
        image.Fill = 0f;
        return image;
    }

    static void Place(Widget w, Vector2 position, Vector2 size, Vector2? anchor)
    {
        w.Anchor = anchor ?? new Vector2(0.5f, 0.5f);
        w.LocalPosition = position;
        w.Size = size;
    }
}
