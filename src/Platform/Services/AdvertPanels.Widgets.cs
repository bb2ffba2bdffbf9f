/*
 * Builds the widgets that make up an advert panel: backdrop, card, badge, text and close control.
 * Each builder gets its scene object from Box, which creates it under a parent with a Widget on
 * it, and then adds components for its look and behaviour. Parents must exist first, so a card
 * needs its panel and a badge needs its card.
 */
using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class AdvertPanels
{
    /// <summary>A panel over the whole screen; its image takes every press that reaches it.</summary>
    Widget Backdrop(SceneObject root, string name, Rgba color)
    {
        // The zero size is only a start; Stretch on the next line makes the panel fill its parent.
        var panel = Box(root, name, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        panel.Object.Add<Image>().Color = color;
        return panel;
    }

    Widget Card(Widget panel, Rgba color)
    {
        var card = Box(panel.Object, "Card", Vector2.Zero, new Vector2(760f, 420f));
        var look = card.Object.Add<Image>();
        look.Color = color;
        look.CornerRadius = 28f;
        return card;
    }

    void Badge(Widget card)
    {
        var badge = Box(card.Object, "Badge", Vector2.Zero, new Vector2(118f, 34f));
        // Anchor and pivot both sit at the top-left corner, and y points up, so the position below
        // moves the badge 24 units right and 22 down, into the card.
        badge.Anchor = new Vector2(0f, 1f);
        badge.Pivot = new Vector2(0f, 1f);
        badge.LocalPosition = new Vector2(24f, -22f);
        var look = badge.Object.Add<Image>();
        look.Color = new Rgba(1f, 0.76f, 0.20f);
        // Half the height of 34, which makes the ends fully round.
        look.CornerRadius = 17f;
        var text = badge.Object.Add<Label>();
        text.Text = Wording.Badge;
        text.FontSize = 18f;
        text.Color = new Rgba(0.20f, 0.14f, 0.04f);
    }

    Label Text(Widget parent, string name, string text, float size, Rgba color, Vector2 position, Vector2 box)
    {
        var label = Box(parent.Object, name, position, box).Object.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    /// <summary>A round close control in the panel's top-right corner that runs <paramref name="close"/>; the back key presses it too.</summary>
    void CloseControl(Widget panel, string name, Action close)
    {
        // With anchor and pivot at the top-right corner, the negative offsets move the control 28
        // units inwards on both axes.
        var box = Box(panel.Object, name, new Vector2(-28f, -28f), new Vector2(64f, 64f));
        box.Anchor = Vector2.One;
        box.Pivot = Vector2.One;
        var look = box.Object.Add<Image>();
        look.Color = new Rgba(1f, 1f, 1f, 0.96f);
        // Half of the 64-unit side, which turns the square into a circle.
        look.CornerRadius = 32f;
        var button = box.Object.Add<Button>();
        button.ClickActions.Add(close);
        // The back key goes through the same button, so both ways of closing run the one action in
        // ClickActions.
        panel.Object.Add<BackControl>().Press = button;
        // The cross gets its own child object, stretched over the button.
        var mark = Box(box.Object, "Mark", Vector2.Zero, Vector2.Zero);
        mark.Stretch();
        var text = mark.Object.Add<Label>();
        text.Text = "✕";
        text.FontSize = 34f;
        text.Color = new Rgba(0.12f, 0.16f, 0.26f);
    }

    /// <summary>A widget centred in its parent at <paramref name="position"/> (canvas units, y up).</summary>
    Widget Box(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var widget = new SceneObject(runtime, name, parent).Add<Widget>();
        widget.LocalPosition = position;
        widget.Size = size;
        return widget;
    }
}
