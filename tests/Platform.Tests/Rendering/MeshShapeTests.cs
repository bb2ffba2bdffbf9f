/*
 * Checks the geometry of the built-in mesh shapes: winding, size, centring, normals, colour and
 * vertex sharing. Shapes feeds the same meshes, with their expected full sizes, to two theories;
 * the remaining tests cover flat against smooth spheres, the plane, and how a mesh tracks edits
 * and rejects bad arrays.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Rendering;

public sealed class MeshShapeTests
{
    static readonly Rgba8 Paint = Rgba8.Hex(0x336699);

    /// <summary>
    /// The last value is the full extent on each axis. The capsule's 3 includes its round ends, so
    /// radius 0.5 gives (1, 3, 1).
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "box", Mesh.Box(new Vector3(2f, 3f, 4f), Paint), new Vector3(2f, 3f, 4f) },
        { "sphere", Mesh.Sphere(1.5f, 10, 7, Paint), new Vector3(3f, 3f, 3f) },
        { "smooth sphere", Mesh.Sphere(1f, 8, 6, Paint, flat: false), new Vector3(2f, 2f, 2f) },
        { "capsule", Mesh.Capsule(0.5f, 3f, 10, 6, Paint), new Vector3(1f, 3f, 1f) },
        { "cylinder", Mesh.Cylinder(1f, 2f, 12, Paint), new Vector3(2f, 2f, 2f) },
        { "smooth cylinder", Mesh.Cylinder(1f, 2f, 12, Paint, flat: false), new Vector3(2f, 2f, 2f) },
        { "cone", Mesh.Cone(1f, 2f, 9, Paint), new Vector3(2f, 2f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_shape_points_away_from_its_centre(string name, Mesh mesh, Vector3 size)
    {
        var p = mesh.Positions; var ix = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0, name);
        for (int t = 0; t < ix.Length; t += 3)
        {
            var a = p[ix[t]]; var b = p[ix[t + 1]]; var c = p[ix[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3f;
            // Tested before direction, because a triangle without area has a zero cross product
            // and would be misreported as facing inwards.
            Assert.True(face.LengthSquared() > 1e-12f, $"{name}: triangle {t / 3} is degenerate");
            // The shapes are convex and centred near the origin, so a triangle's centroid doubles
            // as its outward direction.
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
        // A polygon of few sides falls a little short of the round size across some directions, never beyond it.
        var got = mesh.Bounds.Size;
        Assert.True(got.X <= size.X + 1e-4f && got.Y <= size.Y + 1e-4f && got.Z <= size.Z + 1e-4f && got.X > size.X * 0.9f && got.Y > size.Y * 0.9f && got.Z > size.Z * 0.9f, $"{name}: size {got}");
        // The centre may drift sideways for odd side counts. Nine sides of radius 1 with a corner
        // on an axis span 1 + cos 20° ≈ 1.94 there, which shifts the centre by about 0.03. Height
        // has no such excuse, hence the tighter limit on Y.
        Assert.True(MathF.Abs(mesh.Bounds.Center.Y) < 1e-4f && mesh.Bounds.Center.Length() < 0.1f, $"{name}: centre {mesh.Bounds.Center}");
        Assert.All(mesh.Colors, c => Assert.Equal(Paint, c));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_are_either_zero_for_faceted_or_point_out_of_the_surface(string name, Mesh mesh, Vector3 size)
    {
        // The shared data has three columns, so the parameter must exist even though this theory
        // does not need it.
        _ = size;
        foreach (var (n, i) in mesh.Normals.Select((n, i) => (n, i)))
        {
            // A zero normal marks a vertex lit by face, so it has neither a length nor a direction
            // to check.
            if (n == Vector3.Zero) continue;
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            // The box and the caps have face normals; curved sides lean out from the axis.
            Assert.True(Vector3.Dot(n, mesh.Positions[i]) > 0f, $"{name}: normal {i} points in");
        }
    }

    [Fact]
    public void Faceted_shapes_share_their_vertices_and_light_by_face()
    {
        var faceted = Mesh.Sphere(1f, 12, 8, Paint);
        var smooth = Mesh.Sphere(1f, 12, 8, Paint, flat: false);
        Assert.True(faceted.IsFaceted);
        Assert.False(smooth.IsFaceted);
        Assert.Equal(smooth.VertexCount, faceted.VertexCount);
        // A vertex count below the triangle count is only possible with shared corners; Flattened,
        // by contrast, gives three vertices to each triangle.
        Assert.True(faceted.VertexCount < faceted.TriangleCount, "faceted spheres should not copy vertices per triangle");
        var flattened = smooth.Flattened();
        Assert.Equal(smooth.TriangleCount * 3, flattened.VertexCount);
        Assert.Equal(smooth.TriangleCount, flattened.TriangleCount);
    }

    [Fact]
    public void A_plane_is_cut_into_cells_and_faces_up()
    {
        var plane = Mesh.Plane(10f, 6f, 4, Paint);
        // Four cells along each side, two triangles per cell: 32.
        Assert.Equal(4 * 4 * 2, plane.TriangleCount);
        Assert.Equal(new Vector3(10f, 0f, 6f), plane.Bounds.Size);
        var p = plane.Positions; var ix = plane.Indices;
        for (int t = 0; t < ix.Length; t += 3)
            Assert.True(Vector3.Cross(p[ix[t + 1]] - p[ix[t]], p[ix[t + 2]] - p[ix[t]]).Y > 0f);
    }

    [Fact]
    public void Changes_raise_the_version_and_bad_arrays_are_refused()
    {
        var mesh = Mesh.Box(Vector3.One, Paint);
        int v = mesh.Version;
        // Writing to the array goes unnoticed by the mesh. Changed is what raises the version and
        // brings the bounds up to date, from 0.5 to 5 on X.
        mesh.Positions[0] = new Vector3(5f, 0f, 0f);
        mesh.Changed();
        Assert.True(mesh.Version > v);
        Assert.Equal(5f, mesh.Bounds.Max.X);
        v = mesh.Version;
        mesh.Paint(Rgba8.White);
        Assert.True(mesh.Version > v);
        // In turn: an index past the last of three vertices, an index count that is not a multiple
        // of three, and two normals for three positions. Assert.Throws wants exactly
        // ArgumentException, so a derived type would fail.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vector3[3], null, null, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vector3[3], null, null, new[] { 0, 1 }));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vector3[3], new Vector3[2], null, new[] { 0, 1, 2 }));
    }
}
