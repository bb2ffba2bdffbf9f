/*
 * Checks the sea's fish, shoals, fish park and quest 2 start, partly on the objects of the built
 * scene and partly on the WorldLayout tables and height functions. Scene objects are reached
 * through the Under property and RideFish, which search the tree below the underwater root.
 * ClearOfTheFloorAndInsideTheSea samples a circle against the layout, and serves fish rounds and
 * shoals alike. No test steps or changes the shared world, so they can run in any order.
 */
using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>The sea's places in the main scene as a player finds it: the rideable fish, the fish park and quest 2's spots.</summary>
public sealed class SeaPlacesTests : IClassFixture<MainWorld>
{
    readonly MainWorld world;
    public SeaPlacesTests(MainWorld world) => this.world = world;

    /// <summary>
    /// The object is found by the name of the WorldPlaces member, so renaming that member changes
    /// the name searched for. The search runs again on each use.
    /// </summary>
    SceneObject Under => world.Runtime.Objects.FindAny(nameof(WorldPlaces.UnderWaterObjects));

    List<SceneObject> RideFish()
    {
        var found = new List<SceneObject>();
        // A fish is whatever carries a FishRound. Inactive objects are included, so the result
        // does not depend on whether the underwater tree is switched on.
        foreach (var round in Under.GetAllInTree<FishRound>(includeInactive: true)) found.Add(round.Object);
        return found;
    }

    [Fact]
    public void Every_rideable_fish_has_its_mover_its_round_its_ride_zone_and_its_saddle()
    {
        var fish = RideFish();
        Assert.True(fish.Count >= 3);
        foreach (var f in fish)
        {
            Assert.True(MainWorld.Under(f, nameof(WorldPlaces.UnderWaterObjects)));
            // The fish itself must not carry the Dummy tag; that tag belongs to its ride zone,
            // checked below.
            Assert.NotEqual(Tags.Dummy, f.Tag);
            var mover = f.Get<CharacterMover>();
            Assert.NotNull(mover);
            var zone = f.Descendant(SeaNames.RideZone);
            Assert.NotNull(zone);
            Assert.Equal(Tags.Dummy, zone.Tag);
            Assert.Equal(TriggerKind.Fish, TriggerMark.KindOf(zone));
            var box = zone.Get<BoxCollider>();
            Assert.True(box.IsTrigger);
            // A rider touching the fish's body is inside its zone: the zone is bigger than the mover every way.
            Assert.True(box.Size.X > 2f * mover.Radius && box.Size.Y > mover.Height && box.Size.Z > 2f * mover.Radius);
            var saddle = f.Descendant(SeaNames.Saddle);
            Assert.NotNull(saddle);
            Assert.True(saddle.Transform.Position.Y > f.Transform.Position.Y);
            var round = f.Get<FishRound>();
            Assert.False(round.ridden);
            // The round's depth, within 3 of the -11 that the dive test below uses.
            Assert.InRange(round.centre.Y, -14f, -8f);
        }
    }

    [Fact]
    public void A_fish_swims_its_round_in_reach_of_a_hero_diving_off_quest_2s_beach()
    {
        var dive = new Vector3(-30f, -11f, -515f);
        float nearest = float.MaxValue;
        foreach (var f in RideFish())
        {
            var round = f.Get<FishRound>();
            var d = new Vector2(dive.X - round.centre.X, dive.Z - round.centre.Z);
            // Distance to the swum circle, not to its centre, plus the difference in depth. A
            // centre 40 away with radius 30 and a depth 2 off gives 10 + 2 = 12, which is in
            // reach.
            nearest = MathF.Min(nearest, MathF.Abs(d.Length() - round.radius) + MathF.Abs(dive.Y - round.centre.Y));
        }
        Assert.InRange(nearest, 0f, 15f);
    }

    /// <summary>Every loop, sampled round: inside the sea, clear of the floor by <paramref name="clearance"/>.</summary>
    static void ClearOfTheFloorAndInsideTheSea(Vector3 centre, float radius, float clearance, string what)
    {
        // 64 samples put a point every 5.6 degrees; the clearances are checked at those points
        // only.
        for (int k = 0; k < 64; k++)
        {
            float a = k * MathF.Tau / 64f;
            float x = centre.X + radius * MathF.Cos(a), z = centre.Z + radius * MathF.Sin(a);
            float from = new Vector2(x, z).Length();
            // Coast and sea edge are distances from the world's origin in the sample's direction,
            // so the point's own distance from the origin must lie between them with 8 to spare on
            // both sides.
            Assert.True(from > WorldLayout.CoastRadius(x, z) + 8f && from < WorldLayout.SeaEdge(x, z) - 8f, $"{what} leaves the open sea at ({x:0}, {z:0})");
            Assert.True(centre.Y - clearance > WorldLayout.SeaFloorAt(x, z), $"{what} scrapes the floor at ({x:0}, {z:0})");
            // The height is the same all round the loop, so this gives the same answer at every
            // sample.
            Assert.True(centre.Y + clearance < WorldLayout.FlankTopY, $"{what} breaks the surface");
        }
    }

    [Fact]
    public void The_fish_rounds_and_the_shoals_keep_to_open_water()
    {
        foreach (var (centre, radius) in WorldLayout.FishRounds) ClearOfTheFloorAndInsideTheSea(centre, radius, 2.5f, "a ride fish");
        var kinds = new HashSet<int>();
        foreach (var (centre, radius, kind) in WorldLayout.Shoals)
        {
            // The ring is tested 4 wider than the shoal's own radius, to leave room for fish
            // swimming outside the path.
            ClearOfTheFloorAndInsideTheSea(centre, radius + 4f, 2.5f, "a shoal");
            kinds.Add(kind);
        }
        Assert.True(WorldLayout.Shoals.Length >= 10 && kinds.Count >= 4);
    }

    [Fact]
    public void The_fish_park_lies_on_the_seabed_at_quest_2s_destination_with_its_volume()
    {
        var park = world.Runtime.Objects.FindAny(SeaNames.FishPark);
        Assert.NotNull(park);
        Assert.True(MainWorld.Under(park, nameof(WorldPlaces.UnderWaterObjects)));
        var at = WorldLayout.Destinations[WorldLayout.FishParkSpot];
        Assert.Equal(2, WorldLayout.FishParkSpot);
        float floor = WorldLayout.SeaFloorAt(at.X, at.Y);
        // at is a flat point whose Y is world Z; the height comes from the floor function, so the
        // park must sit exactly on the seabed.
        Assert.Equal(new Vector3(at.X, floor, at.Y), park.Transform.Position);
        Assert.True(WorldLayout.AtSea(at.X, at.Y));
        // The quest's marker is the child of "points" at the same index as the destination, so the
        // order of those children matters.
        Assert.Equal(park.Transform.Position, world.Runtime.Objects.Find("points").Transform.Child(WorldLayout.FishParkSpot).Position);
        var volume = park.Child(SeaNames.ParkVolume);
        Assert.NotNull(volume);
        Assert.Equal(TriggerKind.FishPark, TriggerMark.KindOf(volume));
        var box = volume.Get<BoxCollider>();
        Assert.True(box.IsTrigger);
        float bottom = volume.Transform.Position.Y - box.Size.Y / 2f, top = volume.Transform.Position.Y + box.Size.Y / 2f;
        // The volume must reach from the floor or below it up to the flank's top, so a swimmer at
        // any depth between is inside it.
        Assert.True(bottom <= floor);
        Assert.Equal(WorldLayout.FlankTopY, top, 2);
        Assert.InRange(box.Size.X, 14f, 18f);
        Assert.InRange(box.Size.Z, 14f, 18f);
    }

    [Fact]
    public void Quest_2_starts_on_the_beach_facing_the_sea_close_ahead()
    {
        var s = WorldLayout.ZoneStarts[2];
        Assert.False(WorldLayout.AtSea(s.X, s.Y));
        // The start's X and Y are the flat place and Z is the heading in degrees. 180 faces
        // towards lower world Z, which is why the sea is looked for at Y - 40 below.
        Assert.Equal(180f, s.Z);
        Assert.True(WorldLayout.AtSea(s.X, s.Y - 40f));
    }

    [Fact]
    public void Each_shoal_is_one_mesh_and_every_underwater_mesh_fits_the_cards_index_size()
    {
        var shoals = Under.GetAllInTree<ShoalSwim>(includeInactive: true);
        Assert.True(shoals.Count >= 10);
        foreach (var shoal in shoals)
        {
            // One draw call a shoal: the fish are merged, nothing under it draws on its own.
            Assert.Single(shoal.Object.GetAllInTree<Renderer>(includeInactive: true));
            // A shoal's renderer must not be marked static.
            Assert.False(shoal.Object.Get<Renderer>().Static);
        }
        foreach (var r in Under.GetAllInTree<Renderer>(includeInactive: true))
        {
            // A 16-bit index reaches vertices 0 to 65535, and this limit of 65535 vertices stays
            // within that. The coarse mesh is a mesh of its own and must fit too.
            Assert.True(r.Mesh.VertexCount <= ushort.MaxValue, $"{r.Object.Name}: {r.Mesh}");
            if (r.Coarse != null) Assert.True(r.Coarse.VertexCount <= ushort.MaxValue, $"{r.Object.Name}: {r.Coarse}");
        }
    }
}
