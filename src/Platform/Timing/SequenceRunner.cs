/*
 * Drives iterator routines from three points of the frame: the frame pass, the physics step and
 * the end of the frame. Start runs a routine to its first yield, and Advance turns what was
 * yielded into a wait kind plus its data. At each point Resume walks the shared list, asks Ready
 * whether a wait is over, and advances those that are due. Stopped entries are only flagged, then
 * removed after the walk.
 */
using System.Collections;

namespace Quorvale.Platform;

/// <summary>Runs timed sequences: each is resumed at the point of the frame its last yield asked for.</summary>
public sealed class SequenceRunner
{
    readonly Runtime runtime;
    readonly List<TimedSequence> running = new(64);
    bool dirty;

    internal SequenceRunner(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Number of sequences still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in running) if (s.IsRunning) n++;
            return n;
        }
    }

    /// <summary>Starts a routine: it runs at once up to its first yield.</summary>
    public TimedSequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var seq = new TimedSequence(owner, routine);
        if (owner != null && (owner.removed || !owner.owner.isLive))
        {
            // A sequence cannot start on an inactive object; it ends before its first step.
            seq.IsRunning = false;
            return seq;
        }
        // Listed before its first step, so a StopAll made inside that step finds it too.
        running.Add(seq);
        Advance(seq);
        return seq;
    }

    /// <summary>Stops a sequence; it is not resumed again.</summary>
    public void Stop(TimedSequence seq)
    {
        // Only flags the entry: removing it here would break the foreach in StopAll and shift the
        // indexes under Resume.
        if (seq == null || !seq.IsRunning) return;
        seq.IsRunning = false;
        dirty = true;
    }

    /// <summary>Stops every sequence started by <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.owner == owner) Stop(s);
    }

    internal void StopAllOn(SceneObject obj)
    {
        if (running.Count == 0) return;
        foreach (var s in running)
            if (s.owner != null && s.owner.owner == obj) Stop(s);
    }

    internal void RunFrame() => Resume(WaitKind.Frame);
    internal void RunEndOfFrame() => Resume(WaitKind.EndOfFrame);
    internal void RunStep() => Resume(WaitKind.Step);

    void Resume(WaitKind point)
    {
        var clock = runtime.Clock;
        long frame = clock.FrameCount;
        // Index loop: sequences started while resuming are appended and wait for their own point.
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (!s.IsRunning) continue;
            if (!Ready(s, point, frame, clock)) continue;
            Advance(s);
        }
        if (dirty) Compact();
    }

    bool Ready(TimedSequence s, WaitKind point, long frame, GameClock clock)
    {
        switch (s.kind)
        {
            case WaitKind.EndOfFrame: return point == WaitKind.EndOfFrame;
            // A yield at step count 7 resumes in the step pass once the count is 8.
            case WaitKind.Step: return point == WaitKind.Step && clock.StepCount > (long)s.resumeAt;
            default:
                // The other waits last until a later frame, even one of zero seconds: yielded in
                // frame 10, ready from 11 at the earliest.
                if (point != WaitKind.Frame || s.yieldFrame >= frame) return false;
                // The 1e-9 absorbs rounding in the summed clock. An awaited sequence releases its
                // waiter whether it finished or was stopped.
                return s.kind switch
                {
                    WaitKind.Frame => true,
                    WaitKind.Seconds => clock.Time >= s.resumeAt - 1e-9,
                    WaitKind.RealSeconds => clock.UnscaledTime >= s.resumeAt - 1e-9,
                    WaitKind.Until => s.wait is not WaitUntil until || until.Done,
                    WaitKind.Sequence => s.awaited is not { IsRunning: true },
                    _ => true,
                };
        }
    }

    void Advance(TimedSequence s)
    {
        bool more;
        try { more = s.routine.MoveNext(); }
        catch
        {
            Stop(s);
            throw;
        }
        // A routine can stop itself during MoveNext; its last yield is then ignored, so no nested
        // routine starts.
        if (!more || !s.IsRunning) { Stop(s); return; }
        var clock = runtime.Clock;
        s.yieldFrame = clock.FrameCount;
        switch (s.routine.Current)
        {
            case null: s.kind = WaitKind.Frame; break;
            case WaitSeconds w:
                s.kind = w.Scaled ? WaitKind.Seconds : WaitKind.RealSeconds;
                // The deadline is fixed here: 0.5 s yielded at 10.0 gives 10.5, and changing
                // Duration later does not move it.
                s.resumeAt = (w.Scaled ? clock.Time : clock.UnscaledTime) + w.Duration;
                break;
            case WaitUntil u: s.kind = WaitKind.Until; s.wait = u; break;
            case WaitEndOfFrame: s.kind = WaitKind.EndOfFrame; break;
            case WaitStep: s.kind = WaitKind.Step; s.resumeAt = clock.StepCount; break;
            case TimedSequence other: s.kind = WaitKind.Sequence; s.awaited = other; break;
            case IEnumerator nested:
                s.kind = WaitKind.Sequence;
                // The nested routine runs to its first yield now, as its own entry with the same
                // owner. StopAll ends both, but stopping the outer one alone leaves it running.
                s.awaited = Start(s.owner, nested);
                break;
            // NextFrame lands here, as does any unrecognised value.
            default: s.kind = WaitKind.Frame; break;
        }
    }

    void Compact()
    {
        running.RemoveAll(static s => !s.IsRunning);
        dirty = false;
    }
}
