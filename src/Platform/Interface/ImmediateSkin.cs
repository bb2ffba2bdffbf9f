namespace Quorvale.Platform;

/// <summary>The styles the immediate-mode pass uses when a call names none.</summary>
public sealed class ImmediateSkin
{
    /// <summary>Style of labels.</summary>
    public ImmediateStyle Label { get; set; } = new();

    /// <summary>Style of buttons.</summary>
    public ImmediateStyle Button { get; set; } = new()
    {
        Alignment = TextAlignment.Center,
        Background = new Rgba(0.22f, 0.25f, 0.32f, 0.9f),
        HoverBackground = new Rgba(0.30f, 0.34f, 0.44f, 0.95f),
        PressedBackground = new Rgba(0.15f, 0.17f, 0.22f, 1f),
        CornerRadius = 6f,
    };

    /// <summary>Style of boxes drawn with a colour or texture.</summary>
    public ImmediateStyle Box { get; set; } = new() { Background = new Rgba(0f, 0f, 0f, 0.6f) };
}
