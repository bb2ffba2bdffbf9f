namespace Quorvale.Platform;

/// <summary>
/// What a timed sequence yields to pause. Yield <c>null</c> or <see cref="NextFrame"/> to wait one frame.
/// A <see cref="WaitSeconds"/> may be kept and yielded again: the deadline is taken when it is yielded.
/// </summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait NextFrame = new WaitFrame();

    /// <summary>Resume at the end of this frame, after drawing and the interface pass.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    /// <summary>Resume after the next physics step.</summary>
    public static readonly Wait PhysicsStep = new WaitStep();

    /// <summary>Resume after <paramref name="seconds"/> of game time (frozen at time scale 0).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, scaled: true);

    /// <summary>Resume after <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, scaled: false);

    /// <summary>Resume on the first frame where <paramref name="condition"/> holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition, expect: true);

    /// <summary>Resume on the first frame where <paramref name="condition"/> no longer holds.</summary>
    public static WaitUntil While(Func<bool> condition) => new(condition, expect: false);
}

internal sealed class WaitFrame : Wait { }
internal sealed class WaitEndOfFrame : Wait { }
internal sealed class WaitStep : Wait { }

/// <summary>A pause of a number of seconds, of game time or of real time.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds, bool scaled = true) { Duration = seconds; Scaled = scaled; }

    /// <summary>Seconds to wait; may be changed between yields.</summary>
    public float Duration { get; set; }

    /// <summary>True: game time (follows the time scale); false: real time.</summary>
    public bool Scaled { get; }
}

/// <summary>A pause until a condition holds (or stops holding).</summary>
public sealed class WaitUntil : Wait
{
    internal readonly Func<bool> condition;
    internal readonly bool expect;
    internal WaitUntil(Func<bool> condition, bool expect) { this.condition = condition; this.expect = expect; }
    internal bool Done => condition() == expect;
}
