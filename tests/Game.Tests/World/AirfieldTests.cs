/*
 * Checks the airfield in the built main scene: its planes stand whole and in place, and no fixed
 * solid from elsewhere reaches over the field. Both tests search the runtime's objects by
 * component and use MainWorld.Under, which climbs the parents by name, to tell the airfield's own
 * objects from the rest. They only read the shared world, so their order does not matter.
 */
using System.Numerics;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>The airfield as the main scene builds it (the shared world only looks).</summary>
public sealed class AirfieldTests(MainWorld world) : IClassFixture<MainWorld>
{
    [Fact]
    public void Four_whole_planes_stand_on_the_apron_deaf_to_the_test_key()
    {
        var planes = new List<SmashyPlane>();
        foreach (var p in world.Runtime.Objects.FindComponents<SmashyPlane>())
            if (MainWorld.Under(p.Object, "Airfield")) planes.Add(p);
        Assert.Equal(AirfieldArea.PlaneSpots.Length, planes.Count);
        var c = WorldLayout.Airfield;
        foreach (var plane in planes)
        {
            Assert.False(plane.keyBreaks, plane.Name);
            Assert.False(plane.leftWingSmashed || plane.rightWingSmashed, plane.Name);
            foreach (var part in new[] { plane.body!, plane.leftWing!, plane.rightWing! })
            {
                Assert.Null(part.Get<RigidBody>());
                // A whole plane's parts have no rigid body yet, but each already carries a live
                // trigger.
                Assert.True(part.Child(Quorvale.Game.Scenes.PlaneKit.TriggerName)!.IsLive, $"{plane.Name}/{part.Name} has no live trigger");
            }
            var at = plane.Transform.Position;
            Assert.InRange(at.Y, -0.01f, 0.01f);
            Assert.InRange(at.Z - c.Y, -6f, 2f);
        }
    }

    [Fact]
    public void No_solid_of_the_scenery_stands_on_the_runway_or_the_apron()
    {
        var c = WorldLayout.Airfield;
        // The runway and the apron, with a margin for a wing's reach.
        var fieldMin = new Vector2(c.X - AirfieldArea.RunwayLength * 0.5f, c.Y - 12f);
        // These are flat points, so their Y holds world Z; the same goes for c.Y.
        var fieldMax = new Vector2(c.X + AirfieldArea.RunwayLength * 0.5f, c.Y + AirfieldArea.RunwayNorth + AirfieldArea.RunwayWidth * 0.5f);
        foreach (var box in world.Runtime.Objects.FindComponents<BoxCollider>())
        {
            // Triggers block nothing, the airfield's own boxes belong here, and a box attached to
            // a body is not fixed scenery.
            if (box.IsTrigger || MainWorld.Under(box.Object, "Airfield") || box.AttachedBody != null) continue;
            // A box that tops out below 0.3 is too low to count as an obstacle.
            if (!box.TryGetBounds(out var min, out var max) || max.Y < 0.3f) continue;
            bool over = max.X > fieldMin.X && min.X < fieldMax.X && max.Z > fieldMin.Y && min.Z < fieldMax.Y;
            Assert.False(over, $"{box.Object.Name} stands on the airfield at {box.Transform.Position}");
        }
    }
}
