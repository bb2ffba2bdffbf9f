namespace Quorvale.Platform;

/// <summary>How one run of the game was asked for on the command line.</summary>
public sealed class LaunchOptions
{
    /// <summary>No window, no audio device, no GPU.</summary>
    public bool Headless { get; set; }

    /// <summary>Window or headless screen size in pixels.</summary>
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Start full screen.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Folder of the store, settings and logs; null keeps everything in memory.</summary>
    public string? DataDir { get; set; }

    /// <summary>Play script to run; the run ends with it.</summary>
    public string? ScriptPath { get; set; }

    /// <summary>Where to write the state dump at exit.</summary>
    public string? StateOut { get; set; }

    /// <summary>Where to write the frame statistics at exit.</summary>
    public string? StatsOut { get; set; }

    /// <summary>Game seconds per frame; null for real frame time (1/60 headless).</summary>
    public float? FixedStep { get; set; }

    /// <summary>Seed of the uniform random numbers.</summary>
    public int? Seed { get; set; }

    /// <summary>Stop after this many frames; null for no limit.</summary>
    public long? Frames { get; set; }

    /// <summary>Draw as fast as possible.</summary>
    public bool NoVsync { get; set; }

    /// <summary>Play a long random run for this many seconds of play time; null for none.</summary>
    public double? SoakSeconds { get; set; }

    /// <summary>Where the long random run writes its figures and samples as JSON.</summary>
    public string? SoakOut { get; set; }

    /// <summary>The development shortcuts work on the keyboard and the help lists them.</summary>
    public bool Developer { get; set; }

    /// <summary>Scene to start in; null for the game's first scene.</summary>
    public string? Scene { get; set; }
}
