namespace Quorvale.Platform;

/// <summary>
/// What runs the game loop around a runtime: a window (drawing, sound, real input) or the headless
/// stand-in. The loop asks it for each frame's real time, lets it feed input, and has it draw; the
/// session plays the run's sounds on its sound output.
/// </summary>
public interface IGameHost : IDisposable
{
    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>True when the host draws (screenshots possible).</summary>
    bool HasWindow { get; }

    /// <summary>Starts a frame: feeds the runtime's input from the devices and returns the real seconds since the last frame.</summary>
    float BeginFrame(Runtime runtime);

    /// <summary>Draws what the runtime holds, after its update and before its frame finishes.</summary>
    void Draw(Runtime runtime);

    /// <summary>Saves the last drawn frame as a PNG; false (with a reason in the log) when it cannot.</summary>
    bool SaveScreenshot(Runtime runtime, string path);

    /// <summary>The sound output the run plays on while this host is open; null when there is none (headless, or no sound card).</summary>
    IAudioDevice? Sound { get; }

    /// <summary>Draw calls and triangles of the last drawn frame (0 headless).</summary>
    (int drawCalls, int triangles) LastFrameCost { get; }
}
