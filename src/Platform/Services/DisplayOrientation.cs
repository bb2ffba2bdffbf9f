namespace Quorvale.Platform;

/// <summary>Which way up the game wants the screen on a device that can turn; a desktop window ignores it.</summary>
public enum DisplayOrientation
{
    /// <summary>Follow the device.</summary>
    Automatic,
    /// <summary>Wide, turned to the left.</summary>
    Landscape,
    /// <summary>Wide, turned to the right.</summary>
    LandscapeFlipped,
    /// <summary>Tall, the right way up.</summary>
    Portrait,
    /// <summary>Tall, upside down.</summary>
    PortraitFlipped,
}
