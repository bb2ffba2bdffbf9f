using System.Numerics;

namespace Quorvale.Platform;

/// <summary>Where a move along a spline ended: the point, its curve parameter and the direction of travel then.</summary>
public readonly struct SplineMove
{
    /// <summary>The world point reached.</summary>
    public readonly Vector3 Point;
    /// <summary>The curve parameter (0..1) of <see cref="Point"/>.</summary>
    public readonly float Parameter;
    /// <summary>+1 while travelling towards the end of the curve, −1 towards its start.</summary>
    public readonly int Direction;

    /// <summary>A move's outcome.</summary>
    public SplineMove(Vector3 point, float parameter, int direction)
    {
        Point = point;
        Parameter = parameter;
        Direction = direction;
    }
}
