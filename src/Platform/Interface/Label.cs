namespace Quorvale.Platform;

/// <summary>Text on a widget, drawn inside its rectangle.</summary>
public sealed class Label : Component
{
    [Authored] string text = "";

    // Text written by SetText: kept as characters, so a label that changes often (a counter) makes
    // no string; one is made only when Text is read.
    char[]? chars;
    int charCount;
    bool fromChars;

    /// <summary>The text; null or empty draws nothing.</summary>
    public string Text
    {
        get
        {
            if (fromChars)
            {
                text = new string(chars!, 0, charCount);
                fromChars = false;
            }
            return text;
        }
        set
        {
            text = value ?? "";
            fromChars = false;
        }
    }

    /// <summary>The text as it is drawn, read without making a string.</summary>
    public ReadOnlySpan<char> Characters => fromChars ? chars.AsSpan(0, charCount) : text.AsSpan();

    /// <summary>Shows <paramref name="value"/>, copied into the label's own buffer: no string is made.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters)) return;
        if (chars == null || chars.Length < value.Length) chars = new char[Math.Max(32, value.Length * 2)];
        value.CopyTo(chars);
        charCount = value.Length;
        fromChars = true;
    }

    /// <summary>Font size in canvas units (scaled with the canvas like everything else).</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Text colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }
}
