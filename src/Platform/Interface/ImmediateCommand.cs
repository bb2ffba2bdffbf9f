namespace Quorvale.Platform;

/// <summary>
/// One thing the immediate-mode pass asked to draw, in screen pixels from the top-left. Text and
/// texture may be null; <see cref="Color"/> is the fill of a texture command; labels and buttons
/// take their colours from <see cref="Style"/>.
/// </summary>
public readonly record struct ImmediateCommand(
    ImmediateCommandKind Kind,
    PixelRect Rect,
    string? Text,
    string? Texture,
    Rgba Color,
    ImmediateStyle Style,
    ButtonState State);
