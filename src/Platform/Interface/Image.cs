namespace Quorvale.Platform;

/// <summary>
/// A filled rectangle on a widget: a colour (with alpha), optionally a named texture tinted by it,
/// rounded corners, and a fill amount that cuts it partly away (health bars, timers).
/// </summary>
public sealed class Image : Component
{
    [Authored] float fill = 1f;

    /// <summary>The colour, or the tint of the texture.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Name of a texture the renderer knows; null for a plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>The outline drawn: a (rounded) rectangle, or a star.</summary>
    public ImageShape Shape { get; set; }

    /// <summary>Corner radius in canvas units, for rounded panels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How much of the image shows, 0..1 (values outside are clamped).</summary>
    public float Fill { get => fill; set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>Which way the fill grows.</summary>
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>Grow the fill from the other end: right to left, top to bottom, or anticlockwise.</summary>
    public bool FillReversed { get; set; }
}
