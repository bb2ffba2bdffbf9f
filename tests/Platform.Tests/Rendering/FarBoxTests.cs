/*
 * Builds one mesh whose vertices are mostly black but whose area is mostly white, and asks it for
 * its far box. The box must match the mesh's bounds with twelve outward-facing triangles and take
 * its colour by area. An empty mesh, tried last, must give no vertices.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Rendering;

public sealed class FarBoxTests
{
    [Fact]
    public void A_far_box_fills_the_mesh_bounds_faces_outward_and_takes_the_colour_that_covers_most()
    {
        // A large white quad and, off to one side, a small black triangle of many vertices.
        var positions = new List<Vector3> { new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4) };
        var colors = new List<Rgba8> { Rgba8.White, Rgba8.White, Rgba8.White, Rgba8.White };
        var indices = new List<int> { 0, 2, 1, 0, 3, 2 };
        // Black gets 60 vertices to white's 4, but only about 0.14 of area to 16. A mean weighted
        // by area stays near 253, while one over vertices would be near 16.
        for (int k = 0; k < 20; k++)
        {
            int at = positions.Count;
            // The 0.1 rise gives the bounds height; in a flat box the top and bottom faces would
            // have no outward side to test.
            positions.AddRange(new Vector3[] { new(5, 0, 0), new(5.1f, 0, 0), new(5, 0.1f, 0.1f) });
            colors.AddRange(new[] { new Rgba8(0, 0, 0), new Rgba8(0, 0, 0), new Rgba8(0, 0, 0) });
            indices.AddRange(new[] { at, at + 1, at + 2 });
        }
        var mesh = new Mesh("Mixed", positions.ToArray(), null, colors.ToArray(), indices.ToArray());
        var box = mesh.FarBox();

        Assert.Equal(mesh.Bounds.Min, box.Bounds.Min);
        Assert.Equal(mesh.Bounds.Max, box.Bounds.Max);
        Assert.Equal(12, box.TriangleCount);
        // The small triangles' area is a thousandth of the quad's: the box is all but white.
        Assert.All(box.Colors, c => Assert.True(c.R >= 250 && c.G >= 250 && c.B >= 250, c.ToString()));
        var center = (box.Bounds.Min + box.Bounds.Max) * 0.5f;
        var ix = box.Indices; var p = box.Positions;
        for (int t = 0; t < ix.Length; t += 3)
        {
            var face = Vector3.Cross(p[ix[t + 1]] - p[ix[t]], p[ix[t + 2]] - p[ix[t]]);
            Assert.True(Vector3.Dot(face, (p[ix[t]] + p[ix[t + 1]] + p[ix[t + 2]]) / 3f - center) > 0f, $"triangle {t / 3} faces inward");
        }
        Assert.Equal(0, new Mesh("Empty", Array.Empty<Vector3>(), null, null, Array.Empty<int>()).FarBox().VertexCount);
    }
}
