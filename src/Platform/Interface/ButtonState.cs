namespace Quorvale.Platform;

/// <summary>How a button looks right now: the renderer tints by it.</summary>
public enum ButtonState { Normal, Hovered, Pressed, Disabled }
