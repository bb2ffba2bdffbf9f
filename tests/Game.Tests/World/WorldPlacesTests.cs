/*
 * Checks the built island against the names, tags and child indices other code looks it up by:
 * start states, trigger boxes, quest order, cameras, the road loop and the seabed. The class
 * fixture builds one world and shares it between the tests, which only read it, so a test that
 * changed it would alter what the others see. The last test builds a runtime of its own, because
 * it inspects the record of places that the builder returns.
 */
using System.Numerics;
using Quorvale.Platform;
using Quorvale.Game.Scenes.World;

namespace Quorvale.Game.Tests.World;

public class WorldPlacesTests : IClassFixture<MainWorld>
{
    readonly MainWorld world;
    public WorldPlacesTests(MainWorld world) => this.world = world;

    [Theory]
    [InlineData("UpWaterObjects", true)]
    [InlineData("UnderWaterObjects", false)]
    [InlineData("water", true)]
    [InlineData("surfaceLayer", false)]
    [InlineData("mountains", true)]
    [InlineData("towers", true)]
    [InlineData("zonePositions", true)]
    [InlineData("points", true)]
    // Quest 0 is under way: its marker and its creatures are out.
    [InlineData("TargetPoint", true)]
    [InlineData("FoodPoints", true)]
    [InlineData("HomeCollider", true)]
    // The mate comes only when the story brings it.
    [InlineData("mate", false)]
    [InlineData("childHorse1", false)]
    [InlineData("childHorse2", false)]
    [InlineData("Day", true)]
    [InlineData("Night", false)]
    [InlineData("NightCam", false)]
    [InlineData("CutSceneCam", false)]
    [InlineData("MinimapCamera", true)]
    [InlineData("TrafficRoute", true)]
    [InlineData("zone1enemies", true)]
    [InlineData("zone2enemies", false)]
    [InlineData("zone10enemies", false)]
    [InlineData("freeQuestenemies", false)]
    public void EveryNamedPlaceExistsInItsStartState(string name, bool active)
    {
        // The lookup has to find inactive objects too, since rows such as "Night" expect one that
        // exists but is not live. Checking for null first tells a missing name from a wrong state.
        var o = world.Runtime.Objects.FindAny(name);
        Assert.NotNull(o);
        Assert.Equal(active, o.IsLive);
    }

    [Theory]
    [InlineData("Farm Collider")]
    [InlineData("Jungle Collider")]
    [InlineData("Jungle Collider2")]
    [InlineData("Hill Collider")]
    [InlineData("Water Collider")]
    [InlineData("HomeCollider")]
    [InlineData("Area")]
    public void AreaVolumesAreTriggerBoxes(string name)
    {
        var o = world.Runtime.Objects.FindAny(name);
        Assert.NotNull(o);
        // A row fails as well when the object has no box collider at all, so the shape is pinned
        // along with the trigger flag.
        Assert.True(o.Get<BoxCollider>().IsTrigger);
    }

    [Fact]
    public void TheQuestsFindTheirPlacesInIndexOrder()
    {
        var objects = world.Runtime.Objects;
        var zones = objects.Find("zonePositions").Transform;
        var dests = objects.Find("points").Transform;
        // The count is exact because the loop below stops at index 9: an eleventh zone would
        // otherwise go unnoticed.
        Assert.Equal(10, zones.ChildCount);
        Assert.Equal(WorldLayout.Destinations.Length, dests.ChildCount);
        for (int i = 0; i < 10; i++)
        {
            // A start packs ground x in X, ground z in Y and the heading in Z, so (12, -30, 90)
            // stands for position (12, 0, -30) turned 90 about the up axis.
            var s = WorldLayout.ZoneStarts[i];
            var z = zones.Child(i);
            Assert.Equal(new Vector3(s.X, 0f, s.Y), z.Position);
            Assert.Equal(s.Z, z.EulerAngles.Y, 2);
            // Index and name are offset by one: child 0 must be "zone1enemies" and child 9
            // "zone10enemies". Reordering the children breaks this even when all the names still
            // exist.
            Assert.Equal("zone" + (i + 1) + "enemies", objects.FindAny("Enemies").Transform.Child(i).Object.Name);
        }
        Assert.Equal(7, objects.Find("FoodPoints").Transform.ChildCount);
        Assert.Equal("Area", objects.FindAny("TargetPoint").Transform.Child(0).Object.Name);
    }

    [Theory]
    [InlineData("SpawnPoint", 10)]
    [InlineData("Parking", 4)]
    [InlineData("MainCamera", 1)]
    [InlineData("MinimapCamera", 1)]
    public void TaggedPlacesAreThere(string tag, int atLeast)
        => Assert.True(world.Runtime.Objects.FindAllTagged(tag).Count >= atLeast, tag);

    [Fact]
    public void TheMinimapLooksStraightDownOrthographically()
    {
        var mini = world.Runtime.Objects.FindTagged("MinimapCamera");
        var cam = mini.Get<Camera>();
        Assert.True(cam.Orthographic);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows a tilt of about 2.5 degrees.
        Assert.True(Vector3.Dot(mini.Transform.Forward, -Vector3.UnitY) > 0.999f);
        // The minimap has a camera of its own, so this makes sure the renderer's main one is still
        // the camera tagged for it.
        Assert.Same(world.Runtime.Objects.FindTagged("MainCamera").Get<Camera>(), world.Runtime.Render.MainCamera);
    }

    [Fact]
    public void TheRoadLoopIsClosedAndEveryLegIsShort()
    {
        var route = world.Runtime.Objects.Find("TrafficRoute").Transform;
        Assert.True(route.ChildCount >= 8);
        // Cars switch waypoints within 10 units, so legs must be clearly longer than that, and a loop needs no long jumps.
        for (int i = 0; i < route.ChildCount; i++)
        {
            // The modulo closes the loop: with 8 waypoints, leg 7 runs from child 7 to child 8 % 8
            // = 0.
            float leg = Vector3.Distance(route.Child(i).Position, route.Child((i + 1) % route.ChildCount).Position);
            Assert.InRange(leg, 15f, 40f);
        }
    }

    [Fact]
    public void TheSeabedWorldLiesDeepUnderTheSurfaceWithFish()
    {
        var under = world.Runtime.Objects.FindAny("UnderWaterObjects");
        // Should the seabed hold no renderer, both values keep these extremes and the range checks
        // fail instead of passing on nothing.
        float lowest = float.MaxValue, highest = float.MinValue;
        // The underwater layer starts switched off, so a search of active renderers alone would
        // miss its parts.
        foreach (var part in under.Child("Seabed").GetAllInTree<Renderer>(includeInactive: true))
        {
            lowest = MathF.Min(lowest, part.WorldBounds.Min.Y);
            highest = MathF.Max(highest, part.WorldBounds.Max.Y);
        }
        Assert.InRange(lowest, -28f, -24f);
        // It climbs the island's flank to the land's own floor.
        Assert.InRange(highest, -2f, 0f);
        Assert.True(under.Child("Fish").Transform.ChildCount > 0);
        Assert.Equal(0f, world.Runtime.Objects.Find("water").Transform.Position.Y);
    }

    // The scene wires these places without looking: a place the builder forgot would reach a
    // component as a null that its type says cannot be.
    [Fact]
    public void TheBuilderFillsEveryPlaceItHandsBack()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        GameBoot.Install(runtime, warmUp: false);
        var places = WorldBuilder.Build();
        var unset = new List<string>();
        // Reflection takes in the public fields, so a place added as one is covered without a
        // change here; a property would not be seen.
        foreach (var field in typeof(WorldPlaces).GetFields())
        {
            var value = field.GetValue(places);
            if (value == null) unset.Add(field.Name);
            else if (value is SceneObject[] slots)
                for (int i = 0; i < slots.Length; i++)
                    if (slots[i] == null) unset.Add($"{field.Name}[{i}]");
        }
        // Names are gathered before asserting, so one failing run lists all the gaps.
        Assert.True(unset.Count == 0, "left unset: " + string.Join(", ", unset));
    }
}
