using System.Numerics;

namespace Quorvale.Platform;

/// <summary>Which axes a turn is measured about.</summary>
public enum Space { Self, World }

public sealed partial class Transform
{
    /// <summary>A point in this object's local space carried into the world.</summary>
    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point carried into this object's local space.</summary>
    public Vector3 ToLocalPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(worldPoint, inv);
    }

    /// <summary>A local direction turned into the world (rotation only, no scale).</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction turned into local space (rotation only, no scale).</summary>
    public Vector3 ToLocalDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    /// <summary>Turns the object so its forward points at <paramref name="target"/>, keeping <paramref name="up"/> (world +Y when omitted) up.</summary>
    public void Face(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Angles.LookRotation(dir, up ?? Vector3.UnitY);
    }

    /// <summary>Turns the object to face another transform.</summary>
    public void Face(Transform target) => Face(target.Position);

    /// <summary>Moves by a displacement, in world axes or in the object's own.</summary>
    public void Move(Vector3 delta, Space space = Space.Self)
        => Position += space == Space.World ? delta : ToWorldDirection(delta);

    /// <summary>Turns by Euler angles in degrees about the object's own axes or the world's.</summary>
    public void Turn(Vector3 degrees, Space space = Space.Self)
    {
        var q = Angles.FromEuler(degrees);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, in the object's own axes or the world's.</summary>
    public void Turn(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.DegToRad);
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    /// <summary>Swings the object about a world point and axis by <paramref name="degrees"/>, turning it with the swing.</summary>
    public void Orbit(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.DegToRad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Sets world position and rotation together.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }
}
