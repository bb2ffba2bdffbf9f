namespace Quorvale.Platform;

/// <summary>How a runtime is set up: where its data lives, its seed and its screen.</summary>
public sealed class RuntimeOptions
{
    /// <summary>
    /// Folder of the game state store, logs and settings, held by one runtime at a time (<see cref="DataFolderLock"/>);
    /// null keeps the store in memory and writes no files.
    /// </summary>
    public string? DataDir { get; set; }

    /// <summary>Name of the log file in <see cref="DataDir"/>.</summary>
    public string LogFileName { get; set; } = "game.log";

    /// <summary>Seed of the uniform random numbers; null for a time-based one.</summary>
    public int? Seed { get; set; }

    /// <summary>Screen size in pixels.</summary>
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>True without a window: no audio device and no GPU.</summary>
    public bool Headless { get; set; } = true;

    /// <summary>Echo log lines to standard error.</summary>
    public bool EchoLog { get; set; }
}
