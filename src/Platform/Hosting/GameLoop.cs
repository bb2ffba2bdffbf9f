using System.Diagnostics;

namespace Quorvale.Platform;

/// <summary>
/// The one main loop, the same with a window and headless: per frame the host's real time (or the
/// fixed step), the play script's input for the frame, the runtime's update, the host's drawing and
/// the end of the frame. It stops at a frame limit, at the end of the script, when the game quits or
/// when the window closes.
/// </summary>
public sealed class GameLoop
{
    readonly Runtime runtime;
    readonly IGameHost host;

    public GameLoop(Runtime runtime, IGameHost host)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        this.host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>Seconds each frame advances; null takes the host's frame time.</summary>
    public float? FixedStep { get; set; }

    /// <summary>Stop after this many frames; null for no limit.</summary>
    public long? MaxFrames { get; set; }

    /// <summary>The play script driving the run, or null.</summary>
    public ScriptRunner? Script { get; set; }

    /// <summary>The long random run driving the loop, or null.</summary>
    public SoakRun? Soak { get; set; }

    /// <summary>Where each frame's cost is recorded, or null.</summary>
    public FrameStats? Stats { get; set; }

    /// <summary>Frames run so far by this loop.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Why the loop stopped; <see cref="LoopStop.Running"/> until it has.</summary>
    public LoopStop Stopped { get; private set; }

    /// <summary>Runs frames until one of the stop conditions holds.</summary>
    public void Run()
    {
        while (RunFrame()) { }
    }

    /// <summary>Runs one frame; false (and no frame) once the loop should stop.</summary>
    public bool RunFrame()
    {
        if (Stopped != LoopStop.Running) return false;
        if (MaxFrames.HasValue && FramesRun >= MaxFrames.Value) return Stop(LoopStop.FrameLimit);
        if (runtime.QuitRequested) return Stop(LoopStop.QuitRequested);
        if (host.CloseRequested) return Stop(LoopStop.WindowClosed);

        runtime.MakeCurrent();
        long startTicks = Stopwatch.GetTimestamp();
        long startAlloc = GC.GetAllocatedBytesForCurrentThread();
        if (Script != null && !Script.BeforeFrame()) return Stop(LoopStop.ScriptEnded);
        if (Soak != null && !Soak.BeforeFrame(FixedStep ?? HeadlessHost.DefaultStep)) return Stop(LoopStop.SoakEnded);

        float real = host.BeginFrame(runtime);
        float dt = FixedStep ?? real;
        runtime.Update(dt);
        host.Draw(runtime);
        runtime.FinishFrame();
        Script?.AfterFrame(dt);
        Soak?.AfterFrame(dt);
        FramesRun++;
        if (Stats != null)
        {
            var (drawCalls, triangles) = host.LastFrameCost;
            Stats.Record(startTicks, startAlloc, drawCalls, triangles);
        }
        return true;
    }

    bool Stop(LoopStop why)
    {
        Stopped = why;
        return false;
    }
}
