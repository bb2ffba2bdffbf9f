namespace Quorvale.Platform;

/// <summary>What an immediate-mode draw command draws.</summary>
public enum ImmediateCommandKind
{
    /// <summary>Text in a rectangle.</summary>
    Label,
    /// <summary>A rectangle filled with a colour, or with a named texture tinted by it.</summary>
    Texture,
    /// <summary>A button: background for its state, then its text.</summary>
    Button,
}
