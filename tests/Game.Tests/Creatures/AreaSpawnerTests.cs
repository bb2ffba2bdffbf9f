using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>
/// The area spawner on a walker between two neighbouring areas, the farm (x below 0) and the west
/// jungle (x above 0, overlapping the farm by 2 units), stepped by physics steps rather than frames.
/// </summary>
public sealed class AreaSpawnerTests : IDisposable
{
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly SceneObject farm, jungle, north, hills, water, farmArea, jungleArea;
    readonly AreaSpawner spawner;
    readonly StepPath path;

    /// <summary>Puts its object at the next position of <see cref="Path"/> on every physics step.</summary>
    sealed class StepPath : Component
    {
        public readonly Queue<float> Path = new();
        protected override void OnStep()
        {
            if (Path.Count > 0) Transform.Position = new Vector3(Path.Dequeue(), 1f, 0f);
        }
    }

    static SceneObject Group(string name) => new(name);

    static SceneObject Area(string name, float x, float width)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 1f, 0f);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(width, 4f, 20f);
        box.IsTrigger = true;
        return o;
    }

    public AreaSpawnerTests()
    {
        farm = Group("FarmAnimals");
        jungle = Group("JungleAnimals");
        north = Group("Jungle2Animals");
        hills = Group("HillAnimals");
        water = Group("WaterAnimals");
        farmArea = Area("Farm Collider", -10f, 22f);
        jungleArea = Area("Jungle Collider2", 10f, 22f);
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(-40f, 1f, 0f);
        var mover = walker.Add<CharacterMover>();
        mover.Radius = 0.4f;
        mover.Height = 1.6f;
        path = walker.Add<StepPath>();
        spawner = walker.Add<AreaSpawner>();
        (spawner.farmAnimals, spawner.jungleAnimals, spawner.jungle2Animals, spawner.hillAnimals, spawner.waterAnimals) = (farm, jungle, north, hills, water);
        (spawner.FarmCollider, spawner.JungleCollider2) = (farmArea, jungleArea);
        rt.Frame(0.02f);
    }

    public void Dispose() => rt.Dispose();

    [Fact]
    public void Every_group_rests_from_the_start_and_the_open_land_brings_none_out()
    {
        Assert.All(new[] { farm, jungle, north, hills, water }, g => Assert.False(g.IsActivated, g.Name));
        Assert.Null(spawner.Current);
    }

    [Theory]
    // Each row: where the walker stands before the frame, the places of the frame's steps, and which
    // group is out after it. Three steps fit in a frame of 0.06 s.
    [InlineData(-40f, new[] { -15f, -40f, -40f }, "")]            // into the farm and out again in one frame
    [InlineData(-15f, new[] { -40f, -15f, -15f }, "FarmAnimals")]  // out of the farm and back in
    [InlineData(-15f, new[] { 15f, -15f, -15f }, "FarmAnimals")]   // over the border into the jungle and back
    [InlineData(-15f, new[] { -15f, 15f, 15f }, "JungleAnimals")]  // straight over the border
    [InlineData(-15f, new[] { 0f, 15f, 15f }, "JungleAnimals")]    // through the strip both areas share
    [InlineData(-15f, new[] { 0f, -15f, -15f }, "FarmAnimals")]    // into the shared strip and back: the farm is still about the walker
    [InlineData(15f, new[] { 0f, -15f, 0f }, "JungleAnimals")]     // the last area walked into wins
    [InlineData(-15f, new[] { 15f, 40f, 40f }, "")]                // through the jungle and out of both
    public void A_border_crossed_back_and_forth_within_one_frame_leaves_the_last_area_s_group_out(float from, float[] steps, string shown)
    {
        path.Path.Enqueue(from);
        rt.Frame(0.02f);
        rt.Frame(0.02f);
        foreach (var x in steps) path.Path.Enqueue(x);
        rt.Frame(0.06f);
        Assert.Empty(path.Path);
        Assert.Equal(shown == "FarmAnimals", farm.IsActivated);
        Assert.Equal(shown == "JungleAnimals", jungle.IsActivated);
        Assert.Equal(shown == "" ? null : shown, spawner.Current?.Name);
        Assert.False(north.IsActivated || hills.IsActivated || water.IsActivated);
    }

    [Fact]
    public void Objects_other_than_the_area_volumes_change_nothing()
    {
        var crate = Area("Crate zone", -40f, 4f);
        path.Path.Enqueue(-15f);
        rt.Frame(0.04f);
        Assert.True(farm.IsActivated);
        path.Path.Enqueue(-40f);
        rt.Frame(0.04f);
        Assert.False(farm.IsActivated);
        Assert.Null(spawner.GroupOf(crate));
    }
}
