/*
 * Compares each area's full meshes with the coarse meshes its renderers carry for distant viewing.
 * Tiles gathers an area's renderers, and the theory sums their triangles and joins their bounds,
 * once for the full meshes and once for the coarse ones. The far copy must be cheaper in total yet
 * keep nearly the same width, depth and height. The world is shared and only read.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>Every area's scenery carries a cheaper copy for far away that keeps its landmarks.</summary>
public class FarSceneryTests : IClassFixture<MainWorld>
{
    readonly MainWorld world;
    public FarSceneryTests(MainWorld world) => this.world = world;

    // The area's tiles: the renderers under its scenery object.
    List<Renderer> Tiles(string name)
    {
        var o = world.Runtime.Objects.FindAny(name);
        Assert.NotNull(o);
        var tiles = new List<Renderer>();
        // Only direct children of the scenery object count; a renderer deeper in the tree is not
        // taken.
        foreach (var r in world.Runtime.Render.Renderers)
            if (r.Object.Transform.Parent?.Object == o) tiles.Add(r);
        return tiles;
    }

    [Theory]
    [InlineData("CityScenery")]
    [InlineData("FarmScenery")]
    [InlineData("HillsScenery")]
    [InlineData("HomeScenery")]
    [InlineData("JungleScenery")]
    [InlineData("Jungle2Scenery")]
    [InlineData("PlainsScenery")]
    [InlineData("ShoreScenery")]
    public void EachAreaHasASmallerFarCopyCoveringTheSameGround(string name)
    {
        var tiles = Tiles(name);
        Assert.NotEmpty(tiles);
        int fullTriangles = 0, farTriangles = 0;
        var full = AxisBox.Empty;
        var far = AxisBox.Empty;
        foreach (var r in tiles)
        {
            Assert.NotNull(r.Coarse);
            // The switch distance must lie strictly between 50 and 400.
            Assert.True(r.CoarseFrom is > 50f and < 400f);
            fullTriangles += r.Mesh!.TriangleCount;
            farTriangles += r.Coarse!.TriangleCount;
            full = full.Union(r.Mesh.Bounds);
            far = far.Union(r.Coarse.Bounds);
        }
        // Totals are compared over the whole area, so a single tile may keep as many triangles as
        // its full mesh.
        Assert.True(farTriangles < fullTriangles, $"{name}: {farTriangles} of {fullTriangles} triangles far away");
        Assert.True(farTriangles > 0);
        // The big shapes stay: the far copy spans the area and stands as tall.
        Assert.InRange(far.Size.X, full.Size.X * 0.9f, full.Size.X + 0.01f);
        // The far copy may lose up to a tenth of the span but not grow past it, bar 0.01 for
        // rounding: a depth of 200 allows 180 to 200.01.
        Assert.InRange(far.Size.Z, full.Size.Z * 0.9f, full.Size.Z + 0.01f);
        Assert.InRange(far.Max.Y, full.Max.Y * 0.9f, full.Max.Y + 0.01f);
    }
}
