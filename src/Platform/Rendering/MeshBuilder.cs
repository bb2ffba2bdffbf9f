using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Gathers triangles and whole meshes (placed, turned, scaled and tinted) into one mesh: how
/// procedural art merges its parts so one object is one draw.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new(256);
    readonly List<Vector3> normals = new(256);
    readonly List<Rgba8> colors = new(256);
    readonly List<int> indices = new(512);
    // Where each part added starts, what it was made from and how it was placed: a coarse copy drops or swaps whole parts.
    bool rawPart;
    readonly List<(int vertex, int index, Mesh? source, Matrix4x4 transform, Rgba8 tint)> parts = new(64);

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Rgba8 color)
    {
        // Loose vertices and the triangles made of them are one part, kept or dropped whole.
        if (!rawPart) { StartPart(null, Matrix4x4.Identity, Rgba8.White); rawPart = true; }
        return Put(position, normal, color);
    }

    int Put(Vector3 position, Vector3 normal, Rgba8 color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of existing vertices.</summary>
    public void Triangle(int a, int b, int c) { indices.Add(a); indices.Add(b); indices.Add(c); }

    /// <summary>Adds a flat triangle; its front is the side (b − a) × (c − a) points to.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba8 color)
    {
        StartPart(null, Matrix4x4.Identity, color);
        var n = FaceNormal(a, b, c);
        int i = Put(a, n, color);
        Put(b, n, color);
        Put(c, n, color);
        Triangle(i, i + 1, i + 2);
    }

    /// <summary>Adds a flat quad a-b-c-d (a convex, planar loop) as two triangles.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba8 color)
    {
        StartPart(null, Matrix4x4.Identity, color);
        var n = FaceNormal(a, b, c);
        int i = Put(a, n, color);
        Put(b, n, color);
        Put(c, n, color);
        Put(d, n, color);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>Adds <paramref name="mesh"/> carried by <paramref name="transform"/> (row vectors) with its colours multiplied by <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, in Matrix4x4 transform, Rgba8 tint)
    {
        StartPart(mesh, transform, tint);
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring transform turns every face inside out unless the winding turns with it.
        bool mirrored = transform.GetDeterminant() < 0f;
        bool white = tint == Rgba8.White;
        int start = positions.Count;
        var p = mesh.Positions; var n = mesh.Normals; var c = mesh.Colors;
        for (int i = 0; i < p.Length; i++)
        {
            positions.Add(Vector3.Transform(p[i], transform));
            // Zero normals (faceted) stay zero.
            var tn = Vector3.TransformNormal(n[i], normalMatrix);
            normals.Add(tn.LengthSquared() > 1e-20f ? Vector3.Normalize(tn) : Vector3.Zero);
            colors.Add(white ? c[i] : c[i].Tinted(tint));
        }
        var ix = mesh.Indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            indices.Add(start + ix[t]);
            indices.Add(start + ix[mirrored ? t + 2 : t + 1]);
            indices.Add(start + ix[mirrored ? t + 1 : t + 2]);
        }
    }

    /// <summary>Adds a mesh placed at <paramref name="position"/>, turned by <paramref name="rotation"/> and scaled.</summary>
    public void Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Rgba8 tint)
        => Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);

    /// <summary>Adds a mesh moved by <paramref name="offset"/>, tinted.</summary>
    public void Add(Mesh mesh, Vector3 offset, Rgba8 tint) => Add(mesh, Matrix4x4.CreateTranslation(offset), tint);

    /// <summary>The mesh built so far; faceted lights every triangle by its own face.</summary>
    public Mesh Build(string name, bool faceted = false)
    {
        var mesh = new Mesh(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());
        return faceted ? mesh.Faceted() : mesh;
    }

    /// <summary>Writes the gathered triangles into an existing mesh (its version rises), keeping the builder's lists for reuse.</summary>
    public void BuildInto(Mesh mesh) => mesh.Set(positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());

    /// <summary>Forgets everything gathered.</summary>
    public void Clear() { positions.Clear(); normals.Clear(); colors.Clear(); indices.Clear(); parts.Clear(); rawPart = false; }

    /// <summary>Parts added so far: each mesh, triangle or quad added is one.</summary>
    public int PartCount => parts.Count;

    /// <summary>A coarse copy also drops parts thinner than this share of its smallest size across their second side.</summary>
    public const float ThinShare = 0.2f;

    /// <summary>
    /// A cheaper copy of what was gathered, for far away: parts whose box is under <paramref name="minSize"/>
    /// on every side, or thin across two (see <see cref="ThinShare"/>), are dropped, and a part added from a mesh is added from <paramref name="swap"/>'s
    /// answer for that mesh instead, placed and tinted the same (null drops it). The builder keeps its parts.
    /// </summary>
    public Mesh BuildCoarse(string name, float minSize, Func<Mesh, Mesh?>? swap = null)
    {
        var coarse = new MeshBuilder();
        for (int p = 0; p < parts.Count; p++)
        {
            var (vertex, index, source, transform, tint) = parts[p];
            var (vertexEnd, indexEnd) = PartEnd(p);
            if (vertexEnd == vertex) continue;
            Vector3 low = positions[vertex], high = low;
            for (int v = vertex + 1; v < vertexEnd; v++) { low = Vector3.Min(low, positions[v]); high = Vector3.Max(high, positions[v]); }
            var extent = high - low;
            float largest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
            float middle = extent.X + extent.Y + extent.Z - largest - MathF.Min(extent.X, MathF.Min(extent.Y, extent.Z));
            // A part small every way is a dot far away; a long thin one (a painted line, a rail) is a hairline.
            if (largest < minSize || middle < minSize * ThinShare) continue;
            if (source != null && swap != null)
            {
                var other = swap(source);
                if (other == null) continue;
                if (other != source) { coarse.Add(other, transform, tint); continue; }
            }
            int start = coarse.positions.Count;
            for (int v = vertex; v < vertexEnd; v++) coarse.Put(positions[v], normals[v], colors[v]);
            for (int i = index; i < indexEnd; i++) coarse.indices.Add(indices[i] - vertex + start);
        }
        return coarse.Build(name);
    }

    /// <summary>
    /// The parts gathered, sorted by the square tile of <paramref name="size"/> on the ground their centre
    /// lies in: one builder per tile holding its parts as they were (so a coarse copy of it still knows
    /// them), in a fixed order of tiles.
    /// </summary>
    public List<MeshBuilder> SplitIntoTiles(float size)
    {
        var tiles = new SortedDictionary<(int, int), MeshBuilder>();
        for (int p = 0; p < parts.Count; p++)
        {
            if (PartCentre(p) is not { } c) continue;
            var key = TileOf(c, size);
            if (!tiles.TryGetValue(key, out var into)) tiles.Add(key, into = new MeshBuilder());
            var (vertex, index, source, transform, tint) = parts[p];
            var (vertexEnd, indexEnd) = PartEnd(p);
            into.StartPart(source, transform, tint);
            int start = into.positions.Count;
            for (int v = vertex; v < vertexEnd; v++) into.Put(positions[v], normals[v], colors[v]);
            for (int i = index; i < indexEnd; i++) into.indices.Add(indices[i] - vertex + start);
        }
        return new List<MeshBuilder>(tiles.Values);
    }

    static (int, int) TileOf(Vector3 c, float size) => ((int)MathF.Floor(c.X / size), (int)MathF.Floor(c.Z / size));

    (int vertexEnd, int indexEnd) PartEnd(int p)
        => (p + 1 < parts.Count ? parts[p + 1].vertex : positions.Count, p + 1 < parts.Count ? parts[p + 1].index : indices.Count);

    Vector3? PartCentre(int p)
    {
        int vertex = parts[p].vertex, end = PartEnd(p).vertexEnd;
        if (end == vertex) return null;
        Vector3 low = positions[vertex], high = low;
        for (int v = vertex + 1; v < end; v++) { low = Vector3.Min(low, positions[v]); high = Vector3.Max(high, positions[v]); }
        return (low + high) * 0.5f;
    }

    void StartPart(Mesh? source, in Matrix4x4 transform, Rgba8 tint)
    {
        rawPart = false;
        parts.Add((positions.Count, indices.Count, source, transform, tint));
    }

    static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
