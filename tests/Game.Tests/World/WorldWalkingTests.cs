/*
 * Probes the island's colliders with rays and a sphere: quest spots must be open ground, ridges
 * must part neighbouring areas, and a wall must end the sea. The tests share one fixture world and
 * only query it, so their order does not matter. Layout points are flat, with Y standing for the
 * world's Z.
 */
using Quorvale.Game.Scenes;
using System.Numerics;
using Quorvale.Platform;
using Quorvale.Game.Scenes.World;

namespace Quorvale.Game.Tests.World;

public class WorldWalkingTests : IClassFixture<MainWorld>
{
    readonly MainWorld world;
    public WorldWalkingTests(MainWorld world) => this.world = world;

    public static IEnumerable<object[]> Spots()
    {
        // Starts and destinations stop at index 9, while the food and spawn cases grow with their
        // arrays.
        for (int i = 0; i < 10; i++) yield return new object[] { "start", i };
        for (int i = 0; i < 10; i++) yield return new object[] { "destination", i };
        for (int i = 0; i < WorldLayout.Food.Length; i++) yield return new object[] { "food", i };
        for (int i = 0; i < WorldLayout.Spawns.Length; i++) yield return new object[] { "spawn", i };
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void TheLandAtEveryQuestSpotIsOpenGroundAtTheSurface(string kind, int i)
    {
        var p = kind switch
        {
            "start" => new Vector2(WorldLayout.ZoneStarts[i].X, WorldLayout.ZoneStarts[i].Y),
            "destination" => WorldLayout.Destinations[i],
            "food" => WorldLayout.Food[i],
            _ => WorldLayout.Spawns[i],
        };
        // A food spot's own meals are solid (the hero stops at them): they are the spot, not in its way.
        static bool Meal(Collider c) => c.Object.Parent is { } food && Quorvale.Game.Names.TriggerMark.KindOf(food) == Quorvale.Game.Names.TriggerKind.Food;
        var hits = new List<RayHit>();
        // The ray drops from height 60 to -40, through the surface at 0. The mask sets each layer
        // bit but the hero's, so a hero on the spot cannot be taken for the ground.
        int n = world.Runtime.Physics.RaycastAll(new Vector3(p.X, 60f, p.Y), -Vector3.UnitY, 100f, ~(1 << HeroRig.HeroLayer), hits);
        // Skipping meals from the front relies on the hits being ordered nearest first; the next
        // other collider must then be the ground.
        int first = 0;
        while (first < n && Meal(hits[first].Collider)) first++;
        Assert.True(first < n);
        var hit = hits[first];
        Assert.Equal("GroundCollider", hit.Object.Name);
        Assert.Equal(0f, hit.Point.Y, 2);
        // Room to stand: nothing solid within a couple of units around the spot.
        var near = new List<Collider>();
        // The hero itself may stand on a start spot: only the world's own colliders count.
        world.Runtime.Physics.OverlapSphere(new Vector3(p.X, 1.5f, p.Y), 2f, ~(1 << HeroRig.HeroLayer), near);
        // The sphere's centre is at 1.5 and its radius is 2, so it dips to -0.5 and touches the
        // ground, which is why the ground is let through by name.
        Assert.DoesNotContain(near, c => c.Object.Name != "GroundCollider" && !Meal(c));
    }

    public static IEnumerable<object[]> Crossings() => new[]
    {
        new object[] { "Farm", "Jungle" }, new object[] { "Jungle", "Jungle2" }, new object[] { "Jungle2", "Hills" },
        new object[] { "Hills", "City" }, new object[] { "City", "Shore" }, new object[] { "Farm", "Shore" },
    };

    /// <summary>
    /// The area name must match a public static field of the layout. Renaming that field still
    /// compiles but makes this throw when the test runs.
    /// </summary>
    static Vector2 Centre(string area) => (Vector2)typeof(WorldLayout).GetField(area).GetValue(null);

    [Theory]
    [MemberData(nameof(Crossings))]
    public void AMountainRidgeStandsBetweenNeighbouringAreas(string from, string to)
    {
        var a = Centre(from); var b = Centre(to);
        var origin = new Vector3(a.X, 2f, a.Y);
        var d = new Vector3(b.X - a.X, 0f, b.Y - a.Y);
        var hits = new List<RayHit>();
        // The ray is exactly as long as the gap between the two centres, so a ridge beyond the
        // target area cannot satisfy the check.
        world.Runtime.Physics.RaycastAll(origin, Vector3.Normalize(d), d.Length(), -1, hits);
        Assert.Contains(hits, h => MainWorld.Under(h.Object, "mountains"));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.7f, -0.7f)]
    [InlineData(0.6f, -0.8f)]
    public void TheWaterEdgeStandsWhereTheOpenSeaEnds(float dx, float dz)
    {
        var dir = Vector3.Normalize(new Vector3(dx, 0f, dz));
        var hits = new List<RayHit>();
        world.Runtime.Physics.RaycastAll(new Vector3(0f, 1f, 0f), dir, WorldLayout.SeaEdgeMax + 60f, -1, hits);
        // The nearest wall hit counts. With no wall in the way this stays at the maximum and the
        // range check fails.
        float first = float.MaxValue;
        foreach (var h in hits)
            if (h.Object.Name == "EdgeWall") first = MathF.Min(first, new Vector2(h.Point.X, h.Point.Z).Length());
        // Past the beach the sea is open; the wall stands at its edge, whatever the coast's wobble between its boxes.
        Assert.InRange(first, WorldLayout.SeaEdge(dir.X, dir.Z) - 10f, WorldLayout.SeaEdge(dir.X, dir.Z) + 2f);
    }
}
