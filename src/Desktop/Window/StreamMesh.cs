using System.Numerics;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// A vertex array rewritten every frame for geometry made on the fly (ground shadows, particles):
/// items of a fixed shape (the same index pattern each), filled on the CPU, sent in one upload and
/// drawn in one call. When it is full it draws what it has and starts again.
/// </summary>
internal sealed unsafe class StreamMesh : IDisposable
{
    readonly int itemVertices, itemIndices, capacity;
    readonly Vector3[] positions;
    readonly Color[] colors;
    Raylib_cs.Mesh mesh;
    int items;

    public StreamMesh(int itemVertices, ushort[] pattern, int maxItems)
    {
        this.itemVertices = itemVertices;
        itemIndices = pattern.Length;
        capacity = Math.Min(maxItems, MeshUpload.MaxChunkVertices / itemVertices);
        int vertices = capacity * itemVertices;
        positions = new Vector3[vertices];
        colors = new Color[vertices];
        mesh = new Raylib_cs.Mesh { VertexCount = vertices, TriangleCount = capacity * itemIndices / 3 };
        mesh.Vertices = Raylib.New<float>((uint)(vertices * 3));
        mesh.Normals = Raylib.New<float>((uint)(vertices * 3));
        mesh.Colors = Raylib.New<byte>((uint)(vertices * 4));
        mesh.Indices = Raylib.New<ushort>((uint)(capacity * itemIndices));
        for (int v = 0; v < vertices; v++) { mesh.Normals[v * 3 + 1] = 1f; }
        for (int i = 0; i < capacity; i++)
        for (int k = 0; k < itemIndices; k++)
            mesh.Indices[i * itemIndices + k] = (ushort)(i * itemVertices + pattern[k]);
        Raylib.UploadMesh(ref mesh, true);
    }

    /// <summary>Items waiting to be drawn.</summary>
    public int Items => items;

    /// <summary>True when no further item fits until <see cref="Draw"/>.</summary>
    public bool IsFull => items == capacity;

    /// <summary>Takes room for one more item and returns its first vertex (the caller writes its vertices).</summary>
    public int Reserve() => items++ * itemVertices;

    public void Set(int vertex, Vector3 position, Color color) { positions[vertex] = position; colors[vertex] = color; }

    /// <summary>How many more items fit before <see cref="Draw"/>.</summary>
    public int Room => capacity - items;

    /// <summary>Copies whole items made elsewhere (vertices in item order, colours laid out as raylib's) as they are.</summary>
    public void Append(ReadOnlySpan<Vector3> itemPositions, ReadOnlySpan<Color> itemColors)
    {
        int start = items * itemVertices;
        itemPositions.CopyTo(positions.AsSpan(start));
        itemColors.CopyTo(colors.AsSpan(start));
        items += itemPositions.Length / itemVertices;
    }

    /// <summary>Sends the waiting items to the card and draws them with the bound shader; returns the triangles drawn.</summary>
    public int Draw()
    {
        if (items == 0) return 0;
        int vertices = items * itemVertices;
        fixed (Vector3* p = positions) Rlgl.UpdateVertexBuffer(mesh.VboId[0], p, vertices * sizeof(Vector3), 0);
        fixed (Color* c = colors) Rlgl.UpdateVertexBuffer(mesh.VboId[3], c, vertices * sizeof(Color), 0);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, items * itemIndices, null);
        Rlgl.DisableVertexArray();
        int triangles = items * itemIndices / 3;
        items = 0;
        return triangles;
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);
}
