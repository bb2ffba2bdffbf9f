namespace Quorvale.Platform;

/// <summary>Why a <see cref="GameLoop"/> stopped.</summary>
public enum LoopStop
{
    /// <summary>Not stopped yet.</summary>
    Running,
    /// <summary>The frame limit was reached.</summary>
    FrameLimit,
    /// <summary>The play script ran its last line.</summary>
    ScriptEnded,
    /// <summary>The long random run lasted its time.</summary>
    SoakEnded,
    /// <summary>The game asked to quit.</summary>
    QuitRequested,
    /// <summary>The player closed the window.</summary>
    WindowClosed,
}
