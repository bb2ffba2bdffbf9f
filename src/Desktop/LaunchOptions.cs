namespace Quorvale.Platform;

// Stand-in with the members the window reads, until the command line's own launch options land
// (same name and namespace, so this file is simply deleted then).
internal sealed class LaunchOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public bool NoVsync { get; set; }
}
