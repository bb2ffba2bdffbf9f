namespace Quorvale.Platform;

/// <summary>What a move along a spline does when it runs past either end.</summary>
public enum SplineEnd
{
    /// <summary>The move stops at the end it reached.</summary>
    Clamp,
    /// <summary>The move carries on from the other end (seamless on a closed spline).</summary>
    Loop,
    /// <summary>The move turns back at the end and its direction flips.</summary>
    PingPong,
}
