/*
 * Feeds parts and loose triangles into a MeshBuilder and checks the meshes it makes. Build and
 * BuildInto write out what has been added so far, and Clear empties the builder for another mesh.
 * BuildCoarse makes a lighter copy from the same parts, leaving out those too small for a given
 * size and swapping shapes through an optional function. Expected triangle counts rest on a box
 * having 12 triangles, so they tell which parts survived.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    [Fact]
    public void Parts_are_placed_turned_scaled_and_tinted_into_one_mesh()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Box(Vector3.One, Rgba8.White), new Vector3(10f, 0f, 0f), new Rgba8(255, 0, 0));
        // Turned by 45 degrees, this 2 by 1 part reaches only about 1.06 along x, so the largest x
        // still comes from the first box (10 + 0.5) and the largest y from this one (2 + 0.5).
        b.Add(Mesh.Box(Vector3.One, new Rgba8(255, 255, 255, 255)), new Vector3(0f, 2f, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), new Vector3(2f, 1f, 1f), new Rgba8(0, 128, 255));
        var mesh = b.Build("Parts");
        Assert.Equal(24, mesh.TriangleCount);
        Assert.Equal(10.5f, mesh.Bounds.Max.X, 3);
        Assert.Equal(2.5f, mesh.Bounds.Max.Y, 3);
        // Parts are written in the order they were added, so the first and last vertices carry the
        // first and second tint.
        Assert.Equal(new Rgba8(255, 0, 0), mesh.Colors[0]);
        Assert.Equal(new Rgba8(0, 128, 255), mesh.Colors[^1]);
    }

    /// <summary>
    /// Each case with a negative factor mirrors on one axis, which reverses the winding; unless the
    /// builder turns the triangles round again, their cross products point inward.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(1f, -2f, 1f)]
    [InlineData(3f, 0.5f, -1f)]
    public void Scaled_and_mirrored_parts_still_face_out_with_true_normals(float sx, float sy, float sz)
    {
        var b = new MeshBuilder();
        var scale = new Vector3(sx, sy, sz);
        // With row vectors the left matrix applies first, so the box is scaled about its own
        // centre and then moved, and that centre lands exactly on (3, 4, 5).
        b.Add(Mesh.Box(Vector3.One, Rgba8.White), Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(3f, 4f, 5f), Rgba8.White);
        var mesh = b.Build("Box");
        var center = new Vector3(3f, 4f, 5f);
        var p = mesh.Positions; var ix = mesh.Indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            var a = p[ix[t]];
            var face = Vector3.Cross(p[ix[t + 1]] - a, p[ix[t + 2]] - a);
            var centroid = (a + p[ix[t + 1]] + p[ix[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid - center) > 0f, $"triangle {t / 3} faces in");
            // The stored normal agrees with the face it belongs to.
            Assert.True(Vector3.Dot(Vector3.Normalize(face), mesh.Normals[ix[t]]) > 0.999f);
        }
    }

    [Fact]
    public void Faceted_parts_stay_faceted_and_the_builder_can_be_reused()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Sphere(1f, 8, 6, Rgba8.White), Matrix4x4.CreateScale(2f, 1f, 1f), Rgba8.White);
        Assert.True(b.Build("Egg").IsFaceted);
        var target = Mesh.Box(Vector3.One, Rgba8.White);
        // Read before the rebuild, since BuildInto writes into this same mesh and a raised version
        // is the sign that its contents changed.
        int v = target.Version;
        b.Clear();
        // UnitZ cross UnitX is UnitY, so the normal expected below follows from the winding alone.
        b.Triangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Rgba8.White);
        b.BuildInto(target);
        Assert.Equal(1, target.TriangleCount);
        Assert.True(target.Version > v);
        Assert.Equal(Vector3.UnitY, target.Normals[0]);
    }

    /// <summary>
    /// Shared instances, so that the swap function below can recognise a part by the mesh it was
    /// added with.
    /// </summary>
    static readonly Mesh Cube = Mesh.Box(Vector3.One, Rgba8.White);
    static readonly Mesh Ball = Mesh.Sphere(0.5f, 7, 5, Rgba8.White);
    static readonly Mesh FewSides = Mesh.Sphere(0.5f, 4, 3, Rgba8.White);

    /// <summary>
    /// The longest side alone does not decide: a part 6 long is dropped at 0.3 by 0.02 but kept at
    /// 0.6 by 0.5.
    /// </summary>
    [Theory]
    // size of one box part, kept far away (minimum size 2)
    [InlineData(3f, 3f, 3f, true)]
    [InlineData(1.9f, 1.9f, 1.9f, false)]
    [InlineData(0.5f, 4f, 0.5f, true)]
    // Long and thin across two sides: a painted line is dropped, a post lying down kept.
    [InlineData(0.3f, 0.02f, 6f, false)]
    [InlineData(0.6f, 0.5f, 6f, true)]
    // Long and flat but wide: a road.
    [InlineData(8f, 0.04f, 60f, true)]
    public void A_coarse_copy_drops_small_and_thin_parts(float x, float y, float z, bool kept)
    {
        var b = new MeshBuilder();
        // At size 5 this part is well over the minimum and stays in every case, leaving 12
        // triangles when the other is dropped and 24 when it is not.
        b.Add(Cube, new Vector3(50f, 0f, 0f), Quaternion.Identity, new Vector3(5f), Rgba8.White);
        b.Add(Cube, Vector3.Zero, Quaternion.Identity, new Vector3(x, y, z), new Rgba8(10, 20, 30));
        var far = b.BuildCoarse("Far", 2f);
        Assert.Equal(kept ? 24 : 12, far.TriangleCount);
        Assert.Equal(kept, far.Colors.Contains(new Rgba8(10, 20, 30)));
    }

    [Fact]
    public void A_coarse_copy_swaps_shapes_keeps_their_place_and_tint_and_keeps_the_builder()
    {
        var b = new MeshBuilder();
        b.Add(Ball, new Vector3(10f, 2f, 0f), Quaternion.Identity, new Vector3(4f), new Rgba8(0, 200, 0));
        b.Add(Cube, new Vector3(-10f, 0f, 0f), Quaternion.Identity, new Vector3(4f), new Rgba8(200, 0, 0));
        b.Quad(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 5f), new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, 0f), Rgba8.White);
        var full = b.Build("Full");
        // The function returns the mesh to use instead: another one swaps the shape, null drops
        // the part, and the same one keeps it. The loose quad stays too, which accounts for the 2
        // triangles added below.
        var far = b.BuildCoarse("Far", 1f, m => m == Ball ? FewSides : m == Cube ? null : m);
        Assert.Equal(FewSides.TriangleCount + 2, far.TriangleCount);
        Assert.True(far.TriangleCount < full.TriangleCount);
        // The ball's stand-in sits where the ball did, as large, in its colour.
        Assert.InRange(far.Bounds.Max.X, 11.5f, 12.01f);
        // Centre height 2 plus radius 0.5 scaled by 4.
        Assert.Equal(4f, far.Bounds.Max.Y, 3);
        Assert.Contains(new Rgba8(0, 200, 0), far.Colors);
        Assert.DoesNotContain(new Rgba8(200, 0, 0), far.Colors);
        // A full build after the coarse one gives the same count, so the swap and the drop touched
        // only the copy.
        Assert.Equal(full.TriangleCount, b.Build("Again").TriangleCount);
    }

    [Fact]
    public void Loose_vertices_and_their_triangles_are_one_part_kept_whole()
    {
        var b = new MeshBuilder();
        // At 0.5 this box falls under the minimum of 2. Its vertices come before the strip's, so
        // the strip's indices have to move down when it goes.
        b.Add(Cube, Vector3.Zero, Quaternion.Identity, new Vector3(0.5f), Rgba8.White);
        // A ground strip of loose vertices, after a part that is dropped and before one that is kept.
        int start = b.VertexCount;
        for (int i = 0; i < 10; i++)
        {
            b.Vertex(new Vector3(i, 0f, 0f), Vector3.UnitY, Rgba8.White);
            b.Vertex(new Vector3(i, 0f, 1f), Vector3.UnitY, Rgba8.White);
        }
        for (int i = 0; i < 9; i++)
        {
            int v = start + i * 2;
            // Vertices alternate between z 0 and z 1, so v and v + 1 are one edge of a cell and v
            // + 2 and v + 3 the next; both triangles wind to face up.
            b.Triangle(v, v + 1, v + 3);
            b.Triangle(v, v + 3, v + 2);
        }
        b.Add(Cube, new Vector3(0f, 5f, 0f), Quaternion.Identity, new Vector3(3f), Rgba8.White);
        var far = b.BuildCoarse("Far", 2f);
        // Nine cells of two triangles plus the kept box. Each triangle is only 1 along its sides,
        // so judged singly, not as a strip 9 long, they would be under the minimum.
        Assert.Equal(18 + 12, far.TriangleCount);
        Assert.Equal(9f, far.Bounds.Max.X, 3);
        // Every index lands on the copied strip or the kept box.
        Assert.All(far.Indices, i => Assert.InRange(i, 0, far.VertexCount - 1));
    }
}
