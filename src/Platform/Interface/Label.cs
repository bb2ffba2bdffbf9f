namespace Quorvale.Platform;

/// <summary>Text on a widget, drawn inside its rectangle.</summary>
public sealed class Label : Component
{
    /// <summary>The text; null or empty draws nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in canvas units (scaled with the canvas like everything else).</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Text colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }
}
