namespace Quorvale.Platform;

/// <summary>How a partly filled image is cut: left to right, bottom to top, or clockwise from twelve o'clock.</summary>
public enum FillDirection { Horizontal, Vertical, Radial }
