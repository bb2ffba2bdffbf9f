/*
 * The main scene's cars and boat are looked up in the running world and checked for place, parts
 * and motion. The world is a class fixture, created once and handed to both tests, so neither
 * steps frames nor changes anything: the other would see it.
 */
using System.Numerics;
using Quorvale.Game.Tests.World;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>The traffic as the main scene builds it, a few seconds into quest 0 (the shared world only looks).</summary>
public sealed class MainSceneTrafficTests(MainWorld world) : IClassFixture<MainWorld>
{
    [Fact]
    public void Twenty_cars_of_the_road_kinds_are_driving_the_ring_without_the_marker_of_a_quest_car()
    {
        var cars = world.Runtime.Objects.FindComponents<CarAI>();
        Assert.Equal(20, cars.Count);
        var kinds = new HashSet<string>();
        int moving = 0;
        foreach (var ai in cars)
        {
            Assert.True(MainWorld.Under(ai.Object, "Traffic"), $"{ai.Name} is not under the traffic");
            Assert.Same(world.Runtime.Objects.Find("TrafficRoute"), ai.spline);
            Assert.Equal(Tags.Vehicle, ai.Tag);
            Assert.False(ai.Object.Child(VehicleNames.Pointer)!.IsLive, $"{ai.Name} shows the quest car's marker");
            Assert.NotNull(ai.Object.Child(VehicleNames.Detector)!.Get<StopOnDetect>());
            Assert.True(ai.isRide && ai.Enabled);
            // Corners are tested, not the centre, so a car with one wheel over the edge fails.
            foreach (var c in TrafficRing.Corners(ai))
                Assert.True(TrafficRing.OnRoad(c), $"{ai.Name} is off the road at {ai.Transform.Position}");
            if (ai.Get<RigidBody>()!.Velocity.Length() > 3f) moving++;
            // The kind is the name up to "Car", as "Taxi" from "TaxiCar"; a name without "Car"
            // would throw here.
            kinds.Add(ai.Name[..ai.Name.IndexOf("Car", StringComparison.Ordinal)]);
        }
        Assert.Equal(new[] { "Police", "Sports", "Taxi", "Truck" }, kinds.Order());
        // Two cars may be slow or waiting without failing the test.
        Assert.True(moving >= 18, $"only {moving} of the cars are under way");
    }

    [Fact]
    public void The_boat_has_left_its_first_mark_and_sails_on_its_loop_off_the_shore()
    {
        var boat = world.Runtime.Objects.Find("Boat")!;
        var walker = boat.Get<SplineWalkerDistance>()!;
        var loop = world.Runtime.Objects.Find("BoatLoop")!;
        Assert.Same(loop.Get<Spline>(), walker.Spline);
        Assert.True(walker.Distance > 10f, $"the boat is only {walker.Distance:F1} along its loop");
        var p = boat.Transform.Position;
        float fromCentre = new Vector2(p.X, p.Z).Length();
        // The coast's radius depends on the direction from the centre, so it is taken at the
        // boat's own position.
        Assert.True(fromCentre > Quorvale.Game.Scenes.World.WorldLayout.CoastRadius(p.X, p.Z) + 8f, $"the boat at {p} is not out at sea");
        Assert.InRange(p.Y, -0.01f, 0.01f);
    }
}
