using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// Small moving meshes merged on the CPU into world coordinates every frame and drawn in one call:
/// for a handful of vertices, moving them here costs far less than a draw call of their own. When
/// it is full it draws what it has and starts again.
/// </summary>
internal sealed unsafe class MergedStream : IDisposable
{
    public const int MaxVertices = 16384, MaxIndices = MaxVertices * 3;

    readonly Vector3[] positions = new Vector3[MaxVertices];
    readonly Vector3[] normals = new Vector3[MaxVertices];
    readonly Rgba8[] colors = new Rgba8[MaxVertices];
    readonly ushort[] indices = new ushort[MaxIndices];
    Raylib_cs.Mesh mesh;
    readonly uint indexBuffer;
    int vertexCount, indexCount;

    public MergedStream()
    {
        mesh = new Raylib_cs.Mesh { VertexCount = MaxVertices, TriangleCount = MaxIndices / 3 };
        mesh.Vertices = Raylib.New<float>(MaxVertices * 3);
        mesh.Normals = Raylib.New<float>(MaxVertices * 3);
        mesh.Colors = Raylib.New<byte>(MaxVertices * 4);
        mesh.Indices = Raylib.New<ushort>(MaxIndices);
        Raylib.UploadMesh(ref mesh, true);
        // The index buffer follows the attribute buffers (positions 0, normals 2, colours 3; none made for the absent ones).
        for (int i = 4; i <= 6 && indexBuffer == 0; i++) indexBuffer = mesh.VboId[i];
        // The card holds the buffers; the CPU copies are the arrays above.
        Raylib.MemFree(mesh.Vertices); mesh.Vertices = null;
        Raylib.MemFree(mesh.Normals); mesh.Normals = null;
        Raylib.MemFree(mesh.Colors); mesh.Colors = null;
        Raylib.MemFree(mesh.Indices); mesh.Indices = null;
    }

    /// <summary>True when the buffers were made on the card.</summary>
    public bool IsReady => mesh.VaoId != 0 && indexBuffer != 0;

    /// <summary>True when nothing waits to be drawn.</summary>
    public bool IsEmpty => indexCount == 0;

    /// <summary>True when <paramref name="m"/> fits beside what is already waiting.</summary>
    public bool Fits(Quorvale.Platform.Mesh m) => vertexCount + m.VertexCount <= MaxVertices && indexCount + m.Indices.Length <= MaxIndices;

    /// <summary>Adds <paramref name="m"/> carried by <paramref name="toWorld"/> (row vectors), its colours tinted; the caller checks <see cref="Fits"/> first.</summary>
    public void Add(Quorvale.Platform.Mesh m, in Matrix4x4 toWorld, Vector4 tint)
    {
        Matrix4x4.Invert(toWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring transform turns every face inside out unless the winding turns with it.
        bool mirrored = toWorld.GetDeterminant() < 0f;
        bool white = tint == Vector4.One;
        var p = m.Positions; var n = m.Normals; var c = m.Colors;
        int start = vertexCount;
        for (int i = 0; i < p.Length; i++)
        {
            int v = start + i;
            positions[v] = Vector3.Transform(p[i], toWorld);
            // Zero normals (lit face by face) stay zero.
            var tn = Vector3.TransformNormal(n[i], normalMatrix);
            normals[v] = tn.LengthSquared() > 1e-20f ? Vector3.Normalize(tn) : Vector3.Zero;
            colors[v] = white ? c[i] : c[i].Tinted(tint);
        }
        var ix = m.Indices;
        int k = indexCount;
        for (int t = 0; t < ix.Length; t += 3)
        {
            indices[k++] = (ushort)(start + ix[t]);
            indices[k++] = (ushort)(start + ix[mirrored ? t + 2 : t + 1]);
            indices[k++] = (ushort)(start + ix[mirrored ? t + 1 : t + 2]);
        }
        vertexCount += p.Length;
        indexCount = k;
    }

    /// <summary>Sends what waits to the card and draws it with the bound shader; returns the triangles drawn.</summary>
    public int Draw()
    {
        if (indexCount == 0) return 0;
        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (Vector3* pp = positions) Rlgl.UpdateVertexBuffer(mesh.VboId[0], pp, vertexCount * sizeof(Vector3), 0);
        fixed (Vector3* pn = normals) Rlgl.UpdateVertexBuffer(mesh.VboId[2], pn, vertexCount * sizeof(Vector3), 0);
        fixed (Rgba8* pc = colors) Rlgl.UpdateVertexBuffer(mesh.VboId[3], pc, vertexCount * sizeof(Rgba8), 0);
        fixed (ushort* pi = indices) Rlgl.UpdateVertexBufferElements(indexBuffer, pi, indexCount * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
        Rlgl.DisableVertexArray();
        int triangles = indexCount / 3;
        vertexCount = indexCount = 0;
        return triangles;
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);
}
