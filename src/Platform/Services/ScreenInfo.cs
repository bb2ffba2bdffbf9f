namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: screen and system.</summary>
public sealed class ScreenInfo
{
    readonly Runtime runtime;
    internal ScreenInfo(Runtime runtime) { this.runtime = runtime; Width = runtime.Options.Width; Height = runtime.Options.Height; }
    public int Width { get; set; }
    public int Height { get; set; }
}
