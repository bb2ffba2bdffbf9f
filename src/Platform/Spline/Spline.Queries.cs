using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class Spline
{
    /// <summary>The world point at <paramref name="parameter"/>; before the curve is initialized, its one control point or the object's own position.</summary>
    public Vector3 PointAt(float parameter)
    {
        if (!IsInitialized) return pointCount == 1 ? points[0] : Transform.Position;
        Locate(parameter, out int seg, out float u);
        return segments[seg].Point(u);
    }

    /// <summary>The unit direction the curve runs in at <paramref name="parameter"/>, towards its end.</summary>
    public Vector3 TangentAt(float parameter)
    {
        if (!IsInitialized) return Transform.Forward;
        Locate(parameter, out int seg, out float u);
        var v = segments[seg].Velocity(u);
        // A piece between coinciding neighbours can stand still for an instant; its chord still says which way it runs.
        if (v.LengthSquared() < 1e-12f) v = segments[seg].Point(1f) - segments[seg].Point(0f);
        return v.LengthSquared() < 1e-12f ? Transform.Forward : Vector3.Normalize(v);
    }

    /// <summary>The rotation whose forward runs along the curve at <paramref name="parameter"/>, with its up leaning to the world's up.</summary>
    public Quaternion OrientationAt(float parameter)
    {
        if (!IsInitialized) return Transform.Rotation;
        return Angles.LookRotation(TangentAt(parameter), Vector3.UnitY);
    }

    void Locate(float parameter, out int seg, out float u)
    {
        float x = Fold(parameter, 1f) * segmentCount;
        seg = Math.Min((int)x, segmentCount - 1);
        u = x - seg;
    }
}
