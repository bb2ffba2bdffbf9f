/*
 * Converts vectors and quaternions component by component between System.Numerics and Jitter2, and
 * supplies small box, scale and rotation helpers.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

/// <summary>Conversions between the game's vectors and the physics library's, and small box helpers.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static bool Overlap(in JBoundingBox a, in JBoundingBox b)
        => a.Min.X <= b.Max.X && a.Max.X >= b.Min.X
        && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y
        && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>
    /// The first box must already hold real bounds: growing a default one by a box spanning 2 to 3
    /// gives 0 to 3.
    /// </summary>
    public static void Grow(ref JBoundingBox into, in JBoundingBox box)
    {
        into.Min = new JVector(MathF.Min(into.Min.X, box.Min.X), MathF.Min(into.Min.Y, box.Min.Y), MathF.Min(into.Min.Z, box.Min.Z));
        into.Max = new JVector(MathF.Max(into.Max.X, box.Max.X), MathF.Max(into.Max.Y, box.Max.Y), MathF.Max(into.Max.Z, box.Max.Z));
    }

    /// <summary>
    /// Needs a unit quaternion. Abs is there because q and -q are the same rotation; turns under
    /// about 0.16 degrees pass.
    /// </summary>
    public static bool NearlyIdentity(Quaternion q) => MathF.Abs(q.W) > 1f - 1e-6f;

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
