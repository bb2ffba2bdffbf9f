/*
 * Puts a car in a chosen setting, seats the hero in it, lets it out again and checks where it ends
 * up. Arrange builds the setting and returns the car, which the tests hand to the drive calls on
 * d.Forms: showDriveButton, then sitInVehicle, then getOutOfVehicle. The theory probes the physics
 * world around the hero for overlaps, ground and distance, while the last test covers the pen with
 * no way out. Each test makes its own DriveRun, so no walls or cars carry over.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// Getting out where the old spot (six metres along x, one along z) is taken: by a wall, by other
/// cars, by a slope the car stands on, or by walls on every side. The hero always stands on the
/// ground beside the car at its own height, touching nothing; boxed in, it stays in the car.
/// </summary>
public sealed class ExitSpotTests
{
    /// <summary>
    /// Open has no case of its own in Arrange and takes the default arm, as would a new member
    /// added without one.
    /// </summary>
    public enum Place { Wall, Cars, Slope, OnRamp, Boxed, Open }

    static SceneObject Wall(Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("TestWall");
        o.Transform.Position = centre;
        o.Add<BoxCollider>().Size = size;
        return o;
    }

    static SceneObject Car(DriveRun d, string name, Vector3 at)
        => VehicleKit.Build(CarKind.Taxi, name, at, 0f, null, d.Forms.Object);

    static SceneObject Arrange(DriveRun d, Place place)
    {
        switch (place)
        {
            case Place.Wall:
                // The yard's own taxi: the wall stands where the old spot was.
                return d.Car;
            case Place.Cars:
                // With the test car at (25, -20), the old spot is (31, -19), just where this
                // blocker stands; the second one crowds the other side, 3 m away.
                Car(d, "Blocker", new Vector3(31f, 0f, -19f));
                Car(d, "Blocker", new Vector3(22f, 0f, -20f));
                return Car(d, "TestCar", new Vector3(25f, 0f, -20f));
            // The car stands 2 m outside the ramp's edge, so six metres along x lands 4 m inside
            // it.
            case Place.Slope:
                // Beside the ramp: the old spot is on it, high above the hero's level.
                return Car(d, "TestCar", new Vector3(DriveYardScene.RampFoot.X - DriveYardScene.RampWidth * 0.5f - 2f, 0f, DriveYardScene.RampFoot.Z + 8f));
            case Place.OnRamp:
                float z = DriveYardScene.RampFoot.Z + 6f;
                // Six metres up from the foot the surface is 6 * tan(slope) high; the extra 0.1
                // starts the car just above it.
                return Car(d, "TestCar", new Vector3(0f, 6f * MathF.Tan(DriveYardScene.RampSlope * Angles.DegToRad) + 0.1f, z));
            case Place.Boxed:
                var c = new Vector3(-30f, 0f, -30f);
                // The side walls' inner faces are 1.4 m from the car's middle and the end walls'
                // 2.8 m. The end walls reach 1.5 m sideways, into the side walls, so the corners
                // have no gap.
                Wall(c + new Vector3(-1.6f, 1.5f, 0f), new Vector3(0.4f, 3f, 8f));
                Wall(c + new Vector3(1.6f, 1.5f, 0f), new Vector3(0.4f, 3f, 8f));
                Wall(c + new Vector3(0f, 1.5f, -3f), new Vector3(3f, 3f, 0.4f));
                Wall(c + new Vector3(0f, 1.5f, 3f), new Vector3(3f, 3f, 0.4f));
                return Car(d, "TestCar", c);
            default:
                return Car(d, "TestCar", new Vector3(-30f, 0f, 20f));
        }
    }

    /// <summary>
    /// Climbs the parents, so a collider on a child of the hero counts as the hero's too.
    /// </summary>
    static bool OfHero(Collider c, SceneObject hero)
    {
        for (var t = c.Object.Transform; t != null; t = t.Parent)
            if (t.Object == hero) return true;
        return false;
    }

    [Theory]
    [InlineData(Place.Wall, false)]
    [InlineData(Place.Cars, false)]
    [InlineData(Place.Slope, false)]
    [InlineData(Place.OnRamp, true)]
    [InlineData(Place.Open, true)]
    public void The_hero_gets_out_on_free_ground_by_the_car(Place place, bool atOldSpot)
    {
        using var d = new DriveRun();
        var car = Arrange(d, place);
        d.Run.Run(1f);
        d.Forms.showDriveButton(car);
        d.Forms.sitInVehicle();
        d.Run.Run(0.5f);
        var at = car.Transform.Position;
        d.Forms.getOutOfVehicle();
        d.Run.Frame();

        var hero = d.Hero;
        var mover = hero.Get<CharacterMover>();
        var physics = d.Runtime.Physics;
        var feet = hero.Transform.Position + new Vector3(0f, mover.Centre.Y - mover.Height * 0.5f, 0f);
        var found = new List<Collider>();
        // Spheres a quarter radius apart stand in for the upright capsule; the 1e-3 keeps rounding
        // from dropping the topmost one.
        for (float y = mover.Radius; y <= mover.Height - mover.Radius + 1e-3f; y += mover.Radius * 0.25f)
        {
            // The radius is 1 cm short so that merely touching the ground or a wall is not an
            // overlap.
            physics.OverlapSphere(feet + new Vector3(0f, y, 0f), mover.Radius - 0.01f, -1, found);
            found.RemoveAll(c => OfHero(c, hero));
            Assert.True(found.Count == 0, $"{place}: the hero at {hero.Transform.Position} is inside {found.FirstOrDefault()?.Object.Name}");
        }
        Assert.True(physics.RaycastAll(feet + new Vector3(0f, 0.2f, 0f), -Vector3.UnitY, 0.35f, -1, new List<RayHit>()) > 0, $"{place}: nothing under the hero's feet at {feet}");
        // Heights are flattened, so a car up on the ramp is measured along the ground. The old
        // spot itself is about 6.1 m away.
        float away = Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(feet.X, 0f, feet.Z));
        Assert.True(away < 8f, $"{place}: {away} m from the car");
        var old = new Vector3(at.X + 6f, 0f, at.Z + 1f);
        bool oldSpot = Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(old.X, old.Z)) < 0.1f;
        Assert.Equal(atOldSpot, oldSpot);
        // Ground level is expected even for the car on the ramp: the hero must not be left at the
        // car's height.
        Assert.Equal(0f, feet.Y, 2);

        // It stays where it was put: nothing pushes it out or lets it fall.
        d.Run.Run(0.5f);
        var settled = hero.Transform.Position + new Vector3(0f, mover.Centre.Y - mover.Height * 0.5f, 0f);
        Assert.True(Vector3.Distance(feet, settled) < 0.25f, $"{place}: moved from {feet} to {settled}");
    }

    [Fact]
    public void Boxed_in_the_hero_stays_in_the_car_until_the_drive_is_ended_for_it()
    {
        using var d = new DriveRun();
        var car = Arrange(d, Place.Boxed);
        d.Run.Run(1f);
        d.Forms.showDriveButton(car);
        d.Forms.sitInVehicle();
        d.Run.Run(0.5f);
        d.Run.Tap(Key.G);
        d.Forms.getOutOfVehicle();
        Assert.True(d.Forms.driving);
        Assert.False(d.Hero.IsLive);
        Assert.True(d.Shown(DriveRig.CamName));

        var at = car.Transform.Position;
        // Unlike getOutOfVehicle, this ends the drive even here and uses the old spot, near (-24,
        // -29), beyond the pen's wall.
        d.Forms.StopDriving();
        Assert.False(d.Forms.driving);
        Assert.True(d.Hero.IsLive);
        Assert.Equal(new Vector2(at.X + 6f, at.Z + 1f), new Vector2(d.Hero.Transform.Position.X, d.Hero.Transform.Position.Z));
    }
}
