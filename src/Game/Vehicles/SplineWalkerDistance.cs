using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// Moves its object along a <see cref="Platform.Spline"/> at a steady speed measured in distance, and
/// optionally turns it with the curve. Past either end <see cref="Clamping"/> decides: stop, go round
/// again or turn back.
/// </summary>
public sealed class SplineWalkerDistance : Component
{
    /// <summary>The curve to walk.</summary>
    public Spline? Spline;

    /// <summary>What happens past either end of the curve.</summary>
    public SplineEnd Clamping = SplineEnd.Clamp;

    /// <summary>True turns the object with the curve.</summary>
    public bool SetOrientation = true;

    /// <summary>True reads distances straight off the curve's length table (cheaper, a little less exact).</summary>
    public bool FastInterpolation;

    /// <summary>Distance along the curve where the walk starts.</summary>
    public float InitialDistance;

    /// <summary>Distance travelled per second; its sign is dropped at start (<see cref="Forward"/> gives the way).</summary>
    public float Speed;

    /// <summary>True walks towards the curve's end, false towards its start.</summary>
    public bool Forward = true;

    /// <summary>The distance along the curve reached.</summary>
    public float mDistance;

    bool placed;

    /// <summary>The distance along the curve reached; setting it moves the walker there on its next frame.</summary>
    public float Distance { get => mDistance; set => mDistance = value; }

    /// <summary>1 while walking forward, −1 backward; setting a value of 0 or more walks forward.</summary>
    public int Dir { get => Forward ? 1 : -1; set => Forward = value >= 0; }

    protected override void OnBegin()
    {
        mDistance = InitialDistance;
        Speed = MathF.Abs(Speed);
        placed = false;
    }

    protected override void OnFrame()
    {
        var s = Spline;
        if (s == null || !s.IsInitialized) return;
        if (!placed)
        {
            Place(FastInterpolation ? s.ParameterAtFast(mDistance) : s.ParameterAt(mDistance));
            placed = true;
            return;
        }
        float t = FastInterpolation ? s.ParameterAtFast(mDistance) : s.ParameterAt(mDistance);
        float step = Speed * Runtime.Clock.Delta;
        var move = FastInterpolation ? s.MoveFast(t, step, Dir, Clamping) : s.Move(t, step, Dir, Clamping);
        Transform.Position = move.Point;
        mDistance = FastInterpolation ? s.DistanceAtFast(move.Parameter) : s.DistanceAt(move.Parameter);
        if (SetOrientation) Transform.Rotation = s.OrientationAt(move.Parameter);
        Forward = move.Direction >= 0;
    }

    void Place(float t)
    {
        var s = Spline!;
        var p = s.PointAt(t);
        if (p != Transform.Position) Transform.Position = p;
        if (!SetOrientation) return;
        var r = s.OrientationAt(t);
        if (r != Transform.Rotation) Transform.Rotation = r;
    }
}
