/*
 * Paints the immediate-mode commands as plain shapes and text, later ones over earlier ones. Draw
 * calls DrawImmediate after the retained widgets and focus ring, having first set the log used
 * here for warnings. Buttons take a separate path because their state changes size, colour and
 * shadow.
 */
using Quorvale.Platform;

namespace Quorvale.Desktop;

internal sealed partial class InterfaceRenderer
{
    /// <summary>The immediate-mode pass's commands, in the order they were recorded.</summary>
    void DrawImmediate(IReadOnlyList<ImmediateCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            var style = cmd.Style;
            switch (cmd.Kind)
            {
                case ImmediateCommandKind.Label:
                    // A label has no font size or colour without a style, so it is skipped; a
                    // texture command only loses its corner radius and is drawn square.
                    if (style == null) break;
                    NoteTexture(style.BackgroundTexture);
                    painter.Rounded(cmd.Rect, style.CornerRadius, InterfacePainter.ToColor(style.Background));
                    text.Draw(cmd.Text, cmd.Rect, style.FontSize, style.Alignment, style.Wrap, InterfacePainter.ToColor(style.TextColor), log);
                    break;
                case ImmediateCommandKind.Texture:
                    NoteTexture(cmd.Texture);
                    painter.Rounded(cmd.Rect, style?.CornerRadius ?? 0f, InterfacePainter.ToColor(cmd.Color));
                    break;
                case ImmediateCommandKind.Button:
                    if (style != null) DrawImmediateButton(cmd, style);
                    break;
            }
        }
    }

    void DrawImmediateButton(in ImmediateCommand cmd, ImmediateStyle style)
    {
        NoteTexture(style.BackgroundTexture);
        var rect = cmd.Rect;
        float k = 1f;
        if (cmd.State == ButtonState.Pressed)
        {
            k = PressedScale;
            // Scaled about its own centre: 100×50 at (0, 0) becomes 96×48 at (2, 1).
            rect = Shrink(rect, rect, k);
        }
        var background = style.BackgroundFor(cmd.State);
        float radius = style.CornerRadius * k;
        // Painted before the body so that only the lower edge shows; a fainter background would
        // let the shadow through.
        if (background.A > 0.5f)
        {
            float drop = cmd.State == ButtonState.Pressed ? 1f : 3f;
            painter.Rounded(new PixelRect(rect.X, rect.Y + drop, rect.Width, rect.Height), radius, Shadow(background.A));
        }
        painter.Rounded(rect, radius, InterfacePainter.ToColor(background));
        // A held 20-pixel label asks for 19.2, which the text drawer rounds to 19.
        text.Draw(cmd.Text, rect, style.FontSize * k, style.Alignment, style.Wrap, InterfacePainter.ToColor(style.TextColor), log);
    }
}
