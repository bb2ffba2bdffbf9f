/*
 * Fixed colours that UiKit falls back on when a caller passes none, so a changed value here
 * recolours those panels, backdrops, buttons and labels together.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>The interface's colours: one bright, readable set shared by every screen.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.FromBytes(0x1d, 0x23, 0x33);
    public static readonly Rgba Paper = Rgba.FromBytes(0xfb, 0xf7, 0xee);
    public static readonly Rgba Panel = Rgba.FromBytes(0x24, 0x2f, 0x4a, 235);
    /// <summary>
    /// The fourth byte is alpha: 170 of 255, about 67% opaque, so a Cover dims the screen behind it
    /// without hiding it.
    /// </summary>
    public static readonly Rgba Shade = Rgba.FromBytes(0x0b, 0x10, 0x1c, 170);
    public static readonly Rgba Primary = Rgba.FromBytes(0x2e, 0x86, 0xde);
    public static readonly Rgba Go = Rgba.FromBytes(0x3c, 0xb3, 0x5a);
    public static readonly Rgba Warn = Rgba.FromBytes(0xe8, 0x5d, 0x4a);
    public static readonly Rgba Gold = Rgba.FromBytes(0xf6, 0xc3, 0x3d);
    public static readonly Rgba Muted = Rgba.FromBytes(0x8a, 0x93, 0xa6);
    public static readonly Rgba Text = Rgba.White;
}
