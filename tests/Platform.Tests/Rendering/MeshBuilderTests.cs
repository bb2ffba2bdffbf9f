/*
 * Checks that MeshBuilder merges transformed parts into one mesh with correct placement, winding,
 * normals and colours. Parts are added, then either built into a new mesh or written into an
 * existing one, and Clear empties the builder between uses.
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
        b.Add(Mesh.Box(Vector3.One, new Rgba8(255, 255, 255, 255)), new Vector3(0f, 2f, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), new Vector3(2f, 1f, 1f), new Rgba8(0, 128, 255));
        var mesh = b.Build("Parts");
        // Two boxes of 12 triangles each. The first reaches 10 + 0.5 on X and the second 2 + 0.5
        // on Y, since a turn about Y leaves its height alone.
        Assert.Equal(24, mesh.TriangleCount);
        Assert.Equal(10.5f, mesh.Bounds.Max.X, 3);
        Assert.Equal(2.5f, mesh.Bounds.Max.Y, 3);
        // Parts are appended in order, so the first and last colours belong to the first and last
        // part.
        Assert.Equal(new Rgba8(255, 0, 0), mesh.Colors[0]);
        Assert.Equal(new Rgba8(0, 128, 255), mesh.Colors[^1]);
    }

    /// <summary>
    /// The last three scales have a negative product and so mirror the box, which reverses its
    /// winding unless the builder turns the triangles back.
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
        // Scale comes first in the product, so it acts about the box's own centre and leaves that
        // centre at (3, 4, 5).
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
        int v = target.Version;
        // Without Clear the egg's triangles would be written into the target along with the new
        // one.
        b.Clear();
        // In this order the edges give Z × X = +Y, the normal expected below.
        b.Triangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Rgba8.White);
        b.BuildInto(target);
        Assert.Equal(1, target.TriangleCount);
        Assert.True(target.Version > v);
        Assert.Equal(Vector3.UnitY, target.Normals[0]);
    }
}
