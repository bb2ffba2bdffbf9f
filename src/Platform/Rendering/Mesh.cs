using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Triangles to draw: positions, normals, vertex colours and indices, in the object's own space.
/// Front faces wind so that (b − a) × (c − a) points out of the surface. A zero normal means
/// "faceted": the renderer lights each triangle by its own face, so faceted meshes share vertices
/// between neighbouring triangles and stay small. Any number of vertices is
/// allowed; the window host splits large meshes when it uploads them. Every change raises
/// <see cref="Version"/>, which tells the host to upload the mesh again.
/// </summary>
public sealed partial class Mesh
{
    Vector3[] positions;
    Vector3[] normals;
    Rgba8[] colors;
    int[] indices;

    /// <summary>A mesh from its arrays (kept, not copied); colours may be null for white.</summary>
    public Mesh(string? name, Vector3[] positions, Vector3[]? normals, Rgba8[]? colors, int[] indices)
    {
        Name = name ?? "";
        Set(positions, normals, colors, indices);
    }

    /// <summary>A name for logs and the overlay.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions; edit in place, then call <see cref="Changed"/>.</summary>
    public Vector3[] Positions => positions;
    /// <summary>Vertex normals, one per position; zero where the surface is lit face by face.</summary>
    public Vector3[] Normals => normals;
    /// <summary>Vertex colours, one per position.</summary>
    public Rgba8[] Colors => colors;
    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices => indices;

    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>Rises on every change; starts at 1.</summary>
    public int Version { get; private set; }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public AxisBox Bounds { get; private set; }

    /// <summary>Replaces all the arrays at once.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(positions), nameof(normals), nameof(colors), nameof(indices))]
    public void Set(Vector3[] positions, Vector3[]? normals, Rgba8[]? colors, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        normals ??= new Vector3[positions.Length];
        if (colors == null) { colors = new Rgba8[positions.Length]; Array.Fill(colors, Rgba8.White); }
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh \"{Name}\": normals and colours need one entry per position.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh \"{Name}\": indices come in threes.");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Mesh \"{Name}\": index {i} is out of range.");
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        Changed();
    }

    /// <summary>Marks the arrays as edited in place: the bounds are measured again and the version rises.</summary>
    public void Changed()
    {
        var b = AxisBox.Empty;
        for (int i = 0; i < positions.Length; i++) b = b.Grow(positions[i]);
        Bounds = b;
        Version++;
    }

    /// <summary>Paints every vertex one colour.</summary>
    public void Paint(Rgba8 color)
    {
        Array.Fill(colors, color);
        Version++;
    }

    /// <summary>Lights the mesh face by face from now on (zero normals), keeping its shared vertices.</summary>
    public Mesh Faceted()
    {
        Array.Clear(normals);
        Version++;
        return this;
    }

    /// <summary>True when every normal is zero: the mesh is lit face by face.</summary>
    public bool IsFaceted
    {
        get
        {
            foreach (var n in normals) if (n != Vector3.Zero) return false;
            return true;
        }
    }

    /// <summary>A copy in which every triangle has its own three vertices and its face normal (flat look with explicit normals).</summary>
    public Mesh Flattened()
    {
        int n = indices.Length;
        var p = new Vector3[n];
        var nn = new Vector3[n];
        var c = new Rgba8[n];
        var ix = new int[n];
        for (int t = 0; t < n; t += 3)
        {
            var a = positions[indices[t]]; var b = positions[indices[t + 1]]; var d = positions[indices[t + 2]];
            var face = Vector3.Cross(b - a, d - a);
            face = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.UnitY;
            for (int k = 0; k < 3; k++)
            {
                p[t + k] = positions[indices[t + k]];
                nn[t + k] = face;
                c[t + k] = colors[indices[t + k]];
                ix[t + k] = t + k;
            }
        }
        return new Mesh(Name, p, nn, c, ix);
    }

    /// <summary>A deep copy.</summary>
    public Mesh Copy() => new(Name, (Vector3[])positions.Clone(), (Vector3[])normals.Clone(), (Rgba8[])colors.Clone(), (int[])indices.Clone());

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
