namespace Quorvale.Desktop;

/// <summary>The window options the command line named; the rest come from the settings file.</summary>
internal struct WindowOptionsGiven
{
    /// <summary><c>--size</c> was given.</summary>
    public bool Size;

    /// <summary><c>--fullscreen</c> was given.</summary>
    public bool Fullscreen;

    /// <summary><c>--no-vsync</c> was given.</summary>
    public bool NoVsync;
}
