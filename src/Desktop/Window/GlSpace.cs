using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// The one place where the game's world meets OpenGL. The game's view space looks along +Z with +X
/// right and +Y up; OpenGL's looks along −Z. Flipping Z keeps right on the right and up up, but it
/// mirrors the handedness, so faces the game winds as front appear clockwise on screen: while the
/// world is drawn, OpenGL culls its "front" faces instead of its back ones.
/// </summary>
internal static class GlSpace
{
    static readonly Matrix4x4 flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL view space (row vectors).</summary>
    public static Matrix4x4 View(Camera camera) => camera.ViewMatrix * flipZ;

    /// <summary>OpenGL view to clip space (row vectors), depth −1..1 from near to far.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float n = MathF.Max(1e-3f, camera.NearClip), f = MathF.Max(n + 1e-3f, camera.FarClip);
        if (camera.Orthographic) return Parallel(camera.OrthographicSize, aspect, n, f);
        var m = new Matrix4x4();
        float cot = 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * Angles.DegToRad);
        m.M11 = cot / aspect;
        m.M22 = cot;
        m.M33 = (f + n) / (n - f);
        m.M34 = -1f;
        m.M43 = 2f * f * n / (n - f);
        return m;
    }

    /// <summary>A parallel projection <paramref name="size"/> high either side of the middle (row vectors), depth −1..1 from near to far.</summary>
    public static Matrix4x4 Parallel(float size, float aspect, float near, float far)
    {
        float s = MathF.Max(1e-4f, size);
        var m = new Matrix4x4();
        m.M11 = 1f / (s * aspect);
        m.M22 = 1f / s;
        m.M33 = -2f / (far - near);
        m.M43 = -(far + near) / (far - near);
        m.M44 = 1f;
        return m;
    }

    /// <summary>A System.Numerics matrix in the layout raylib's matrix uniforms expect.</summary>
    public static Matrix4x4 ToGl(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>Sets up depth and face culling for drawing the world.</summary>
    public static void BeginWorld()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // front, in OpenGL's mirrored reading
    }

    /// <summary>Back to raylib's state for flat drawing.</summary>
    public static void EndWorld()
    {
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }
}
