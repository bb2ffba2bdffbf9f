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

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Rgba8 color)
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
        var n = FaceNormal(a, b, c);
        int i = Vertex(a, n, color);
        Vertex(b, n, color);
        Vertex(c, n, color);
        Triangle(i, i + 1, i + 2);
    }

    /// <summary>Adds a flat quad a-b-c-d (a convex, planar loop) as two triangles.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba8 color)
    {
        var n = FaceNormal(a, b, c);
        int i = Vertex(a, n, color);
        Vertex(b, n, color);
        Vertex(c, n, color);
        Vertex(d, n, color);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>Adds <paramref name="mesh"/> carried by <paramref name="transform"/> (row vectors) with its colours multiplied by <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, in Matrix4x4 transform, Rgba8 tint)
    {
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
    public void Clear() { positions.Clear(); normals.Clear(); colors.Clear(); indices.Clear(); }

    static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
