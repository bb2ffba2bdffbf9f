using Quorvale.Platform;

namespace Quorvale.Desktop;

internal sealed partial class InterfaceRenderer
{
    /// <summary>How much a held button shrinks, with everything drawn inside it.</summary>
    public const float PressedScale = 0.96f;

    void DrawWidget(Widget widget)
    {
        float opacity = widget.DrawOpacity;
        if (opacity <= 0.002f) return;
        var rect = widget.DrawRect;
        float scale = widget.DrawScale;
        var owner = OwningControl(widget.Object, out var state, out var buttonWidget);
        bool own = owner == widget.Object;
        if (state == ButtonState.Pressed && buttonWidget != null)
        {
            rect = Shrink(rect, buttonWidget.DrawRect, PressedScale);
            scale *= PressedScale;
        }
        else if (state == ButtonState.Disabled && !own) opacity *= 0.6f;

        var image = widget.Image;
        if (image != null && image.Enabled)
        {
            NoteTexture(image.Texture);
            float radius = image.CornerRadius * scale;
            var color = image.Color;
            if (own)
            {
                color = Tint(color, state);
                // A soft ledge under a raised button; a held one sits almost flat.
                if (color.A > 0.5f && image.Fill >= 1f && image.Shape == ImageShape.Rectangle)
                {
                    float drop = MathF.Max(1f, MathF.Round((state == ButtonState.Pressed ? 1f : 3f) * scale));
                    painter.Rounded(new PixelRect(rect.X, rect.Y + drop, rect.Width, rect.Height), radius, Shadow(opacity * color.A));
                }
            }
            if (image.Shape == ImageShape.Star) painter.Star(rect, InterfacePainter.ToColor(color, opacity));
            else painter.Filled(rect, radius, image.Fill, image.FillDirection, image.FillReversed, InterfacePainter.ToColor(color, opacity));
        }

        var label = widget.Label;
        if (label != null && label.Enabled)
            text.Draw(label.Characters, rect, label.FontSize * scale, label.Alignment, label.Wrap, InterfacePainter.ToColor(label.Color, opacity), log);
    }

    /// <summary>
    /// The object of the button (or on-screen touch button) that this widget is part of: its own or its
    /// nearest parent's inside the same canvas, with the state to draw it in; null when there is none.
    /// </summary>
    static SceneObject? OwningControl(SceneObject? o, out ButtonState state, out Widget? widget)
    {
        for (; o != null; o = o.Parent)
        {
            widget = o.Get<Widget>();
            if (widget != null)
            {
                var button = o.Get<Button>();
                if (button != null && button.Enabled) { state = button.State; return o; }
                var touch = o.Get<TouchButton>();
                if (touch != null && touch.Enabled)
                {
                    state = !touch.Interactable ? ButtonState.Disabled : touch.IsHeld ? ButtonState.Pressed : ButtonState.Normal;
                    return o;
                }
            }
            if (o.Get<Canvas>() != null) break;
        }
        state = ButtonState.Normal;
        widget = null;
        return null;
    }

    /// <summary>The colour of a button's image in a state: lighter under the pointer, darker when held, grey when disabled.</summary>
    internal static Rgba Tint(Rgba c, ButtonState state) => state switch
    {
        ButtonState.Hovered => new Rgba(Mix(c.R, 1f, 0.2f), Mix(c.G, 1f, 0.2f), Mix(c.B, 1f, 0.2f), c.A),
        ButtonState.Pressed => new Rgba(c.R * 0.78f, c.G * 0.78f, c.B * 0.78f, c.A),
        ButtonState.Disabled => Grey(c),
        _ => c,
    };

    static Rgba Grey(Rgba c)
    {
        float l = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        float g = Mix(l, 0.62f, 0.5f);
        return new Rgba(g, g, g, c.A * 0.6f);
    }

    static float Mix(float a, float b, float t) => a + (b - a) * t;

    /// <summary><paramref name="r"/> scaled by <paramref name="k"/> about the centre of <paramref name="about"/>.</summary>
    internal static PixelRect Shrink(PixelRect r, PixelRect about, float k)
    {
        var c = about.Center;
        return new PixelRect(c.X + (r.X - c.X) * k, c.Y + (r.Y - c.Y) * k, r.Width * k, r.Height * k);
    }
}
