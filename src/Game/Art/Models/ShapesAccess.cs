using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Shaped pieces for effects built outside the art folder.</summary>
public static class ShapesAccess
{
    /// <summary>A flat upright ring facing +Z: outer radius <paramref name="radius"/>, band <paramref name="band"/> wide, seen from both sides.</summary>
    public static void Ring(MeshBuilder b, float radius, float band, Rgba8 colour)
    {
        const int n = 16;
        for (int i = 0; i < n; i++)
        {
            float a0 = MathF.Tau * i / n, a1 = MathF.Tau * (i + 1) / n;
            var o0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f);
            var o1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f);
            Shapes.Sheet(b, Matrix4x4.Identity, o0 * radius, o1 * radius, o1 * (radius - band), o0 * (radius - band), colour);
        }
    }
}
