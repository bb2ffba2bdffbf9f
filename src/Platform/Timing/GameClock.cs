namespace Quorvale.Platform;

/// <summary>
/// Game time: frame time scaled by the global time scale, unscaled time, and the fixed physics step
/// of 0.02 s of game time.
/// </summary>
public sealed class GameClock
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public const float StepLength = 0.02f;

    /// <summary>Longest stretch of game time one frame may advance; a stall does not run physics for seconds.</summary>
    public const float MaxFrameDelta = 0.25f;

    float scale = 1f;

    /// <summary>The global time scale: 1 normal, 0.5 slow motion, 0.001 near-stop, 0 frozen.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// Game time stands still whatever the scale (real time goes on): for what covers the whole game and
    /// holds it, such as the window's help. Kept apart from <see cref="Scale"/>, which the game sets for
    /// its own pauses and slow motion and gets back unchanged.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>Game seconds of this frame (inside a physics step: the step's length).</summary>
    public float Delta => InStep ? StepLength : FrameDelta;

    /// <summary>Game seconds of this frame, also inside a physics step.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since the run started (advanced by the scaled frame time).</summary>
    public double Time { get; private set; }

    /// <summary>Game time as a float, for the places that want one.</summary>
    public float TimeF => (float)Time;

    /// <summary>Real seconds since the run started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the run started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run since the run started.</summary>
    public long StepCount { get; internal set; }

    /// <summary>True while physics-step handlers run.</summary>
    public bool InStep { get; internal set; }

    internal float stepAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        UnscaledDelta = realDelta;
        FrameDelta = Held ? 0f : MathF.Min(realDelta * scale, MaxFrameDelta);
        Time += FrameDelta;
        UnscaledTime += realDelta;
        FrameCount++;
        stepAccumulator += FrameDelta;
    }
}
