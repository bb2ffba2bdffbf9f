/*
 * Checks that a traffic car stops for a hero in front of it and drives on afterwards, and that a
 * car taken over ignores him. CarYard supplies the runtime, the car and the hero, while WalkTo
 * moves the hero and steps the same runtime, so the car drives on during his walk. Stopping shows
 * as a frozen body together with a disabled CarAI.
 */
using System.Numerics;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

public sealed class StopOnDetectTests
{
    // Walks the hero towards `to` at a walker's pace, one move a step, for at most `most` seconds.
    static void WalkTo(CarYard yard, SceneObject hero, Vector3 to, float most = 4f)
    {
        var mover = hero.Get<CharacterMover>()!;
        // Running out of time ends the walk quietly, and the second test uses this to stop him
        // partway.
        for (float t = 0f; t < most; t += CarYard.Step)
        {
            var d = to - hero.Transform.Position;
            d.Y = 0f;
            if (d.Length() < 0.1f) return;
            // The step is cut to the distance left, so he does not overshoot, and the early return
            // above keeps a zero vector from being normalized. The small downward part presses him
            // to the ground.
            mover.Move(Vector3.Normalize(d) * MathF.Min(d.Length(), 5f * CarYard.Step) + new Vector3(0f, -0.05f, 0f));
            yard.Runtime.Frame(CarYard.Step);
        }
    }

    [Fact]
    public void The_hero_stepping_in_front_stops_the_car_frozen_and_stepping_out_lets_it_drive_on()
    {
        using var yard = new CarYard();
        var ai = CarYard.TrafficCar(CarYard.Straight());
        var body = ai.Get<RigidBody>()!;
        yard.Run(3f);
        // 25 units ahead and 6 to the side, he needs about 1.2 s to reach the car's line, so he is
        // there before it arrives.
        float z = ai.Transform.Position.Z + 25f;
        var hero = yard.Hero(new Vector3(6f, 0f, z));
        WalkTo(yard, hero, new Vector3(0f, 0f, z));
        yard.RunUntil(() => body.Frozen, 5f);
        Assert.True(body.Frozen, "the hero in front did not stop the car");
        Assert.False(ai.Enabled);
        Assert.False(ai.isRide);
        float gap = z - ai.Transform.Position.Z;
        // The gap is measured from the car's position, not its bumper, so the lower limit leaves
        // room for the front of the car.
        Assert.InRange(gap, 2.5f, 9f);

        WalkTo(yard, hero, new Vector3(7f, 0f, z));
        Assert.True(ai.Enabled);
        Assert.False(body.Frozen);
        yard.Run(4f);
        Assert.True(ai.Transform.Position.Z > z + 5f, "the car did not drive on once the hero had gone");
    }

    [Fact]
    public void A_taken_car_has_its_detector_off_and_the_hero_in_front_changes_nothing()
    {
        using var yard = new CarYard();
        var ai = CarYard.TrafficCar(CarYard.Straight());
        // Taken over as the hero does it: the flag set, the traffic driving off, a driver on the pedal.
        ai.taken = true;
        // The flag needs a frame to take effect before the detector is checked.
        yard.Runtime.Frame(CarYard.Step);
        ai.Enabled = false;
        var detector = ai.Object.Child(VehicleNames.Detector)!;
        Assert.False(detector.IsLive);
        var body = ai.Get<RigidBody>()!;
        ai.Car!.EngineOn = true;
        ai.Car.Throttle = 0.3f;
        var hero = yard.Hero(new Vector3(4f, 0f, ai.Transform.Position.Z + 8f));
        // The path is about 5 units long and 0.6 s covers 3 of them, so he ends near x = 1.6,
        // ahead of the car. The next walk takes him out again, which must not switch the traffic
        // driving back on.
        WalkTo(yard, hero, new Vector3(0f, 0f, ai.Transform.Position.Z + 5f), 0.6f);
        WalkTo(yard, hero, new Vector3(6f, 0f, hero.Transform.Position.Z), 1.5f);
        Assert.False(body.Frozen);
        Assert.False(ai.Enabled);
    }
}
