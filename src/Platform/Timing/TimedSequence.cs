using System.Collections;

namespace Quorvale.Platform;

/// <summary>
/// A routine resumed between frames. It ends when the routine finishes, when it is stopped, or when
/// its owner's object is deactivated or destroyed: a deactivated object's sequences do not come back
/// when it is activated again (start them anew, for example in <c>OnEnable</c>). Disabling only the
/// owning component leaves them running. Yield another sequence to wait for it to end.
/// </summary>
public sealed class TimedSequence
{
    internal readonly IEnumerator routine;
    internal readonly Component owner;
    internal WaitKind kind;
    internal double resumeAt;
    internal Wait? wait;
    internal TimedSequence? awaited;
    internal long yieldFrame;

    internal TimedSequence(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    /// <summary>True until the routine has finished or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>The component that started the sequence (null for the runtime's own).</summary>
    public Component Owner => owner;

    /// <summary>The routine's name, for diagnostics.</summary>
    public string Name => routine.GetType().Name;
}

internal enum WaitKind { Frame, Seconds, RealSeconds, EndOfFrame, Step, Until, Sequence }
