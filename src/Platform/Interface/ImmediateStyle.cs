namespace Quorvale.Platform;

/// <summary>How an immediate-mode label or button looks. Sizes are in screen pixels.</summary>
public sealed class ImmediateStyle
{
    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; set; } = 20f;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>Text colour.</summary>
    public Rgba TextColor { get; set; } = Rgba.White;

    /// <summary>Background colour; clear draws none.</summary>
    public Rgba Background { get; set; } = Rgba.Clear;

    /// <summary>Background while the pointer is over it (buttons).</summary>
    public Rgba HoverBackground { get; set; } = Rgba.Clear;

    /// <summary>Background while it is held down (buttons).</summary>
    public Rgba PressedBackground { get; set; } = Rgba.Clear;

    /// <summary>Name of a background texture the renderer knows, tinted by the background colour; null for none.</summary>
    public string? BackgroundTexture { get; set; }

    /// <summary>Corner radius of the background, in pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>A copy to change without touching this one.</summary>
    public ImmediateStyle Copy() => (ImmediateStyle)MemberwiseClone();

    /// <summary>The background to draw in a button state.</summary>
    public Rgba BackgroundFor(ButtonState state) => state switch
    {
        ButtonState.Hovered => HoverBackground,
        ButtonState.Pressed => PressedBackground,
        ButtonState.Disabled => Background.Faded(0.5f),
        _ => Background,
    };
}
