using System.Numerics;

namespace Quorvale.Platform;

/// <summary>The volume a camera sees, as six inward-facing planes, for skipping what is out of sight.</summary>
public readonly struct Frustum
{
    // Each plane keeps the points p with Dot(normal, p) + d >= 0.
    readonly Plane left, right, bottom, top, near, far;

    Frustum(Plane l, Plane r, Plane b, Plane t, Plane n, Plane f) { left = l; right = r; bottom = b; top = t; near = n; far = f; }

    /// <summary>The frustum of a camera in world space, out to its far clip or to <paramref name="far"/> if given.</summary>
    public static Frustum Of(Camera camera, float far = float.NaN)
    {
        if (float.IsNaN(far)) far = camera.FarClip;
        var t = camera.Transform;
        var pos = t.Position; var rot = t.Rotation;
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        var rightAxis = Vector3.Transform(Vector3.UnitX, rot);
        var upAxis = Vector3.Transform(Vector3.UnitY, rot);
        float half = camera.HalfHeightAtOne, halfW = half * camera.Aspect;
        if (camera.Orthographic) return Box(pos, rot, halfW, half, camera.NearClip, far);
        var nearP = Make(fwd, pos + fwd * camera.NearClip);
        var farP = Make(-fwd, pos + fwd * far);
        // A side plane holds the eye and the edge of the view at distance 1.
        var l = Vector3.Normalize(Vector3.Cross(upAxis, fwd - rightAxis * halfW));
        var r = Vector3.Normalize(Vector3.Cross(fwd + rightAxis * halfW, upAxis));
        var b = Vector3.Normalize(Vector3.Cross(fwd - upAxis * half, rightAxis));
        var tp = Vector3.Normalize(Vector3.Cross(rightAxis, fwd + upAxis * half));
        return new Frustum(Make(l, pos), Make(r, pos), Make(b, pos), Make(tp, pos), nearP, farP);
    }

    /// <summary>
    /// The box a parallel view sees: from <paramref name="position"/> turned by <paramref name="rotation"/>,
    /// <paramref name="halfWidth"/> and <paramref name="halfHeight"/> either side, from <paramref name="near"/> to <paramref name="far"/> ahead.
    /// </summary>
    public static Frustum Box(Vector3 position, Quaternion rotation, float halfWidth, float halfHeight, float near, float far)
    {
        var fwd = Vector3.Transform(Vector3.UnitZ, rotation);
        var rightAxis = Vector3.Transform(Vector3.UnitX, rotation);
        var upAxis = Vector3.Transform(Vector3.UnitY, rotation);
        return new Frustum(Make(rightAxis, position - rightAxis * halfWidth), Make(-rightAxis, position + rightAxis * halfWidth),
            Make(upAxis, position - upAxis * halfHeight), Make(-upAxis, position + upAxis * halfHeight),
            Make(fwd, position + fwd * near), Make(-fwd, position + fwd * far));
    }

    static Plane Make(Vector3 inward, Vector3 through) => new(inward, -Vector3.Dot(inward, through));

    /// <summary>False only when the box is wholly outside one plane (a box near a corner may pass).</summary>
    public bool Sees(in AxisBox box)
    {
        if (box.IsEmpty) return false;
        return Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);
    }

    /// <summary>True when the point is inside all six planes.</summary>
    public bool Sees(Vector3 point)
        => Dist(left, point) >= 0 && Dist(right, point) >= 0 && Dist(bottom, point) >= 0 && Dist(top, point) >= 0 && Dist(near, point) >= 0 && Dist(far, point) >= 0;

    static float Dist(in Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    static bool Inside(in Plane p, in AxisBox b)
    {
        // The corner farthest along the plane's normal decides.
        var n = p.Normal;
        var corner = new Vector3(n.X >= 0 ? b.Max.X : b.Min.X, n.Y >= 0 ? b.Max.Y : b.Min.Y, n.Z >= 0 ? b.Max.Z : b.Min.Z);
        return Dist(p, corner) >= 0f;
    }
}
