using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>Every area's scenery carries a cheaper copy for far away that keeps its landmarks.</summary>
public class FarSceneryTests : IClassFixture<MainWorld>
{
    readonly MainWorld world;
    public FarSceneryTests(MainWorld world) => this.world = world;

    Renderer Scenery(string name)
    {
        var o = world.Runtime.Objects.FindAny(name);
        Assert.NotNull(o);
        var r = o!.Get<Renderer>();
        Assert.NotNull(r);
        return r!;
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
        var r = Scenery(name);
        var full = r.Mesh!;
        var far = r.Coarse;
        Assert.NotNull(far);
        Assert.True(far!.TriangleCount < full.TriangleCount, $"{name}: {far.TriangleCount} of {full.TriangleCount} triangles far away");
        Assert.True(far.TriangleCount > 0);
        // The big shapes stay: the far copy spans the area and stands as tall.
        Assert.InRange(far.Bounds.Size.X, full.Bounds.Size.X * 0.9f, full.Bounds.Size.X + 0.01f);
        Assert.InRange(far.Bounds.Size.Z, full.Bounds.Size.Z * 0.9f, full.Bounds.Size.Z + 0.01f);
        Assert.InRange(far.Bounds.Max.Y, full.Bounds.Max.Y * 0.9f, full.Bounds.Max.Y + 0.01f);
        Assert.True(r.CoarseFrom is > 50f and < 400f);
    }
}
