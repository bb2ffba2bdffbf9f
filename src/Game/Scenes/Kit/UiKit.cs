using System.Numerics;
using Quorvale.Game.Sound;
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
    public static SceneObject Canvas(string name, int sortOrder = 0, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        var canvas = o.Add<Canvas>();
        canvas.SortOrder = sortOrder;
        // Screens are laid out for 1280×720: in a narrow or flat window they shrink to fit rather than run off it.
        canvas.FitsReference = true;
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
        var w = o.Add<Widget>();
        w.Stretch();
        // Backdrops reach under the strips the banners keep clear.
        w.FillsScreen = true;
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
    public static Button Button(string name, SceneObject parent, string? caption, Vector2 position, Vector2 size, Action? onClick, Rgba? color = null, float fontSize = 28f, Vector2? anchor = null)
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

    /// <summary>
    /// An on-screen pad the touch layer knows as <paramref name="button"/> (an action's button), held
    /// while a finger is on it: a rounded panel with its caption.
    /// </summary>
    public static SceneObject TouchPad(string name, string button, SceneObject parent, string caption, Vector2 position, Vector2 size, Rgba colour,
        Vector2 anchor, float radius = 28f, float fontSize = 28f)
    {
        var o = Panel(name, parent, position, size, colour, radius, anchor);
        o.Add<TouchButton>().ButtonName = button;
        Text("Caption", o, caption, Vector2.Zero, new Vector2(size.X, 50f), fontSize);
        return o;
    }

    /// <summary>
    /// A confirmation for a control that cannot be undone: <paramref name="opener"/> opens a dialog over
    /// the screen that asks <paramref name="question"/>; its yes control (named after the opener with
    /// "Yes") runs <paramref name="yes"/>, its no control ("No", also the back key) only closes it. The
    /// yes control sits to the right, clear of where the screens before put their play controls.
    /// </summary>
    public static SceneObject Confirm(Button opener, string question, string message, string yesCaption, Action yes, Rgba panel)
    {
        var name = opener.Object.Name;
        var dialog = Canvas(name + "Confirm", sortOrder: 30);
        Cover("Shade", dialog);
        var box = Panel("Dialog", dialog, Vector2.Zero, new Vector2(680, 340), panel, 30f);
        Text("Heading", box, question, new Vector2(0, -50), new Vector2(620, 56), 38f, Palette.Gold, anchor: new Vector2(0.5f, 1f));
        Text("Message", box, message, new Vector2(0, 20), new Vector2(600, 96), 24f, Palette.Paper).Wrap = true;
        var no = Button(name + "No", box, "Cancel", new Vector2(-150, -104), new Vector2(240, 76), null, Palette.Primary, 28f);
        var ok = Button(name + "Yes", box, yesCaption, new Vector2(150, -104), new Vector2(240, 76), null, Palette.Warn, 28f);
        no.Clicked += () => dialog.Activate(false);
        ok.Clicked += () => dialog.Activate(false);
        ok.Clicked += yes;
        dialog.BackKey(no);
        dialog.Activate(false);
        opener.Clicked += () => dialog.Activate(true);
        return dialog;
    }

    /// <summary>
    /// Gives the back key to <paramref name="owner"/> while it shows on top: the key clicks
    /// <paramref name="press"/> (its cancel or back control), or, with none, does nothing (a notice that
    /// must be answered). The screens below never see that press.
    /// </summary>
    public static SceneObject BackKey(this SceneObject owner, Button? press = null)
    {
        owner.Add<BackControl>().Press = press;
        return owner;
    }

    static void Place(Widget w, Vector2 position, Vector2 size, Vector2? anchor)
    {
        w.Anchor = anchor ?? new Vector2(0.5f, 0.5f);
        w.LocalPosition = position;
        w.Size = size;
    }
}
