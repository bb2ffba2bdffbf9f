/*
 * Rebuilds a GpuMesh from a game mesh whenever MeshCache.Get finds its version out of date. Into
 * drops the old buffers, then sends a mesh that fits 16-bit indices as one piece, or walks the
 * triangles in order and cuts a new piece whenever the next one would not fit. The last Add
 * overload fills temporary native arrays for one index range, uploads them and appends the result
 * to the GpuMesh.
 */
using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>Copies a game mesh to the graphics card, cut into pieces that 16-bit indices can address.</summary>
internal static unsafe class MeshUpload
{
    /// <summary>
    /// Indices within a piece run from 0 to 65534 at most, so the casts to ushort lose nothing.
    /// </summary>
    public const int MaxChunkVertices = 65535;

    public static void Into(GpuMesh gpu, Quorvale.Platform.Mesh mesh)
    {
        gpu.Unload();
        // Set before the early return, so an empty mesh also counts as up to date and is not tried
        // again on each Get.
        gpu.Version = mesh.Version;
        if (mesh.TriangleCount == 0) return;
        var ix = mesh.Indices;
        if (mesh.VertexCount <= MaxChunkVertices)
        {
            Add(gpu, mesh, null, null, mesh.VertexCount, 0, ix.Length);
            return;
        }
        // Greedy split by triangles; each piece gets its own copy of the vertices it uses.
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        var used = new List<int>(MaxChunkVertices);
        int start = 0;
        for (int t = 0; t < ix.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++) if (remap[ix[t + k]] < 0) fresh++;
            // With 65534 vertices used and two fresh ones, 65536 is too many, so the cut falls
            // before this triangle and never through it.
            if (used.Count + fresh > MaxChunkVertices)
            {
                Add(gpu, mesh, remap, used, start, t);
                // Resets just the entries this piece set, which spares a pass over the whole mesh
                // at each cut.
                foreach (var v in used) remap[v] = -1;
                used.Clear();
                start = t;
            }
            for (int k = 0; k < 3; k++)
            {
                int v = ix[t + k];
                if (remap[v] >= 0) continue;
                remap[v] = used.Count;
                used.Add(v);
            }
        }
        Add(gpu, mesh, remap, used, start, ix.Length);
    }

    static void Add(GpuMesh gpu, Quorvale.Platform.Mesh mesh, int[] remap, List<int> used, int from, int to)
    {
        var order = used.ToArray();
        Add(gpu, mesh, remap, order, order.Length, from, to);
    }

    // order maps chunk vertex → mesh vertex (null: identity); remap maps mesh vertex → chunk vertex.
    static void Add(GpuMesh gpu, Quorvale.Platform.Mesh mesh, int[]? remap, int[]? order, int vertexCount, int from, int to)
    {
        var m = new Raylib_cs.Mesh { VertexCount = vertexCount, TriangleCount = (to - from) / 3 };
        m.Vertices = Raylib.New<float>((uint)(vertexCount * 3));
        m.Normals = Raylib.New<float>((uint)(vertexCount * 3));
        m.Colors = Raylib.New<byte>((uint)(vertexCount * 4));
        m.Indices = Raylib.New<ushort>((uint)(to - from));
        var p = mesh.Positions; var n = mesh.Normals; var c = mesh.Colors; var ix = mesh.Indices;
        for (int i = 0; i < vertexCount; i++)
        {
            int s = order == null ? i : order[i];
            Vector3 pv = p[s], nv = n[s];
            m.Vertices[i * 3] = pv.X; m.Vertices[i * 3 + 1] = pv.Y; m.Vertices[i * 3 + 2] = pv.Z;
            m.Normals[i * 3] = nv.X; m.Normals[i * 3 + 1] = nv.Y; m.Normals[i * 3 + 2] = nv.Z;
            var cv = c[s];
            m.Colors[i * 4] = cv.R; m.Colors[i * 4 + 1] = cv.G; m.Colors[i * 4 + 2] = cv.B; m.Colors[i * 4 + 3] = cv.A;
        }
        for (int i = from; i < to; i++) m.Indices[i - from] = (ushort)(remap == null ? ix[i] : remap[ix[i]]);
        Raylib.UploadMesh(ref m, false);
        // The card has its copy; keep no second one in memory.
        Raylib.MemFree(m.Vertices); m.Vertices = null;
        Raylib.MemFree(m.Normals); m.Normals = null;
        Raylib.MemFree(m.Colors); m.Colors = null;
        Raylib.MemFree(m.Indices); m.Indices = null;
        // The mesh is a struct, so it is added only now, when the copy in the list carries the
        // buffer ids from the upload and no freed pointers.
        gpu.Chunks.Add(m);
        gpu.Triangles += m.TriangleCount;
    }
}
