using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>Rays against a drawn mesh's own triangles: what a player sees, not what physics meets.</summary>
public static class MeshRay
{
    /// <summary>True when the ray from <paramref name="origin"/> along <paramref name="direction"/> crosses a triangle within <paramref name="reach"/>.</summary>
    public static bool Hits(Mesh mesh, Matrix4x4 world, Vector3 origin, Vector3 direction, float reach)
    {
        var p = mesh.Positions; var ix = mesh.Indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            var a = Vector3.Transform(p[ix[t]], world);
            var b = Vector3.Transform(p[ix[t + 1]], world);
            var c = Vector3.Transform(p[ix[t + 2]], world);
            if (Crosses(a, b, c, origin, direction, reach)) return true;
        }
        return false;
    }

    static bool Crosses(Vector3 a, Vector3 b, Vector3 c, Vector3 o, Vector3 d, float reach)
    {
        var e1 = b - a; var e2 = c - a;
        var h = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-9f) return false;
        float inv = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, h) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        float dist = Vector3.Dot(e2, q) * inv;
        return dist > 0f && dist <= reach;
    }
}
