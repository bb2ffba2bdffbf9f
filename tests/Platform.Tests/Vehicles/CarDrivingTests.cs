/*
 * Drives cars by their pedal, steering and handbrake and checks speeds, stopping distances,
 * turning circles, skids, wheel motion and copying against what a road car would do. Each run
 * makes its own runtime, road and car, in most cases lets the car settle on its springs, then sets
 * the controls and steps the frames. StoppingDistance and Circle hold the longer manoeuvres and
 * return measurements for the tests to judge. Speed is in km/h, while positions and body
 * velocities are in metres and metres per second.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Vehicles.CarFixtures;

namespace Quorvale.Platform.Tests.Vehicles;

public class CarDrivingTests
{
    [Theory]
    [InlineData(120f)]
    [InlineData(60f)]
    public void At_full_throttle_on_the_flat_a_car_reaches_its_top_speed_and_holds_it(float top)
    {
        using var rt = new Runtime();
        Road();
        var car = Car(Vector3.Zero);
        car.TopSpeed = top;
        Run(rt, 0.5f);
        car.Throttle = 1f;
        // Reaching within 2 km/h counts as arrival, because a car may close the last bit very
        // slowly.
        float took = RunUntil(rt, () => car.Speed > top - 2f, 30f);
        Assert.True(took < 15f, $"took {took:F1} s to reach {top} km/h, at {car.Speed:F1}");
        float slowest = float.MaxValue, fastest = 0f;
        // Holding the speed is judged by the slowest and fastest frame, so a surge or a dip
        // between two good readings still fails.
        for (int i = 0; i < 250; i++)
        {
            rt.Frame(Step);
            slowest = MathF.Min(slowest, car.Speed);
            fastest = MathF.Max(fastest, car.Speed);
        }
        Assert.InRange(slowest, top - 2f, top + 1f);
        Assert.InRange(fastest, top - 2f, top + 1f);
        Assert.InRange(car.Transform.Position.X, -0.5f, 0.5f);
        Assert.Equal(4, car.WheelsOnGround);
    }

    // Drives to 60 km/h, then lets go with the engine on or off, or brakes; returns the metres to a stop.
    static float StoppingDistance(bool engineOn, float pedal, out float seconds, bool handbrake = false)
    {
        using var rt = new Runtime();
        Road(3000f);
        var car = Car(new Vector3(0f, 0f, -1400f));
        car.Throttle = 1f;
        RunUntil(rt, () => car.Speed >= 60f, 20f);
        // The distance is counted from where 60 km/h was reached, leaving out the run-up.
        float from = car.Transform.Position.Z;
        car.EngineOn = engineOn;
        car.Throttle = pedal;
        car.Handbrake = handbrake;
        // The body's own velocity is tested, in metres per second, so 0.05 is a true standstill.
        // The wait ends after 200 s at the latest, which the next check treats as never stopping.
        seconds = RunUntil(rt, () => MathF.Abs(car.Body!.Velocity.Z) < 0.05f, 200f);
        Assert.True(seconds < 200f, "the car never stops");
        float to = car.Transform.Position.Z;
        // It stays stopped: the pedal does not turn into reverse while switched off, and rolling does not creep.
        if (!engineOn) Run(rt, 2f);
        // Only the switched-off runs go on for two more seconds; with the engine on, a brake held
        // at standstill turns into reverse.
        Assert.InRange(car.Transform.Position.Z - to, -0.05f, 0.05f);
        return to - from;
    }

    [Fact]
    public void Switched_off_a_car_rolls_to_a_stop_and_the_brakes_or_the_handbrake_stop_it_far_sooner()
    {
        float rolled = StoppingDistance(engineOn: false, pedal: 0f, out float rollTime);
        float braked = StoppingDistance(engineOn: true, pedal: -1f, out float brakeTime);
        // The brakes must not depend on the engine, so this run has to fall within the same range
        // as the one with it on.
        float brakedOff = StoppingDistance(engineOn: false, pedal: -1f, out _);
        float handbraked = StoppingDistance(engineOn: true, pedal: 0f, out _, handbrake: true);
        // A road car on dry road: some 15 m from 60 km/h, well over a hundred metres rolling.
        Assert.InRange(braked, 10f, 25f);
        Assert.InRange(brakedOff, 10f, 25f);
        // The handbrake locks only the rear wheels, which carry half the car.
        Assert.InRange(handbraked, 1.5f * braked, 3f * braked);
        Assert.True(rolled > 8f * braked, $"rolled {rolled:F0} m, braked {braked:F0} m");
        Assert.True(rollTime > 5f * brakeTime);
    }

    [Fact]
    public void Holding_the_brake_from_standstill_reverses_up_to_the_reverse_speed()
    {
        using var rt = new Runtime();
        Road();
        var car = Car(Vector3.Zero);
        Run(rt, 0.5f);
        car.Throttle = -1f;
        Run(rt, 6f);
        // Speed is negative when reversing, so the lower bound allows 1 km/h too fast and the
        // upper one 2 km/h too slow.
        Assert.InRange(car.Speed, -car.ReverseTopSpeed - 1f, -car.ReverseTopSpeed + 2f);
        Assert.True(car.Transform.Position.Z < -15f, $"at {car.Transform.Position}");
        // Negative z alone could also come from turning round and driving off forwards; the nose
        // still pointing along +Z excludes that.
        Assert.True(Vector3.Dot(car.Transform.Forward, Vector3.UnitZ) > 0.99f, "it backs up, it does not turn round");
    }

    // Holds a speed by pedal while steering at full lock for some seconds; gives the circle's radius and the largest slip angle.
    static (float radius, float slip, float lowestUp) Circle(float kmh, float seconds, float steer = 1f)
    {
        using var rt = new Runtime();
        Road();
        var car = Car(Vector3.Zero);
        Run(rt, 0.5f);
        car.Throttle = 1f;
        RunUntil(rt, () => car.Speed >= kmh, 20f);
        car.Steer = steer;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue, slip = 0f, lowestUp = 1f;
        int steps = (int)(seconds / Step);
        for (int i = 0; i < steps; i++)
        {
            // The pedal is proportional to the missing speed: 2 km/h short gives 0.6, and about
            // 3.3 short or more gives full throttle. It stops at 0 and never brakes, so a car that
            // is too fast only coasts.
            car.Throttle = Math.Clamp((kmh - car.Speed) * 0.3f, 0f, 1f);
            rt.Frame(Step);
            var p = car.Transform.Position;
            // The first second turns in; the circle is measured once it is steady.
            if (i * Step > 1f)
            {
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
            }
            // Slip at the rear axle: the body's centre runs wide of its heading in any turn.
            var v = car.Body!.Velocity + Vector3.Cross(car.Body.AngularVelocity, -car.Transform.Forward * 1.3f);
            float forward = Vector3.Dot(v, car.Transform.Forward), sideways = Vector3.Dot(v, car.Transform.Right);
            // Below 1 m/s the angle would be mostly noise, so it is skipped. As an example, 1 m/s
            // sideways at 10 m/s forward is a slip of about 5.7 degrees.
            if (Flat(v) > 1f) slip = MathF.Max(slip, MathF.Atan2(MathF.Abs(sideways), MathF.Abs(forward)) * 180f / MathF.PI);
            lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
        }
        // Width and depth are each two radii, so their sum is divided by four: a circle of radius
        // 5 gives (10 + 10) / 4. An arc short of a full circle gives less, so a lower bound on the
        // radius stays strict.
        return (((maxX - minX) + (maxZ - minZ)) / 4f, slip, lowestUp);
    }

    [Fact]
    public void At_full_lock_and_walking_pace_a_car_turns_round_in_a_tight_circle_without_sliding()
    {
        var (radius, slip, lowestUp) = Circle(kmh: 10f, seconds: 12f);
        Assert.InRange(radius, 3.5f, 7f);
        Assert.True(slip < 8f, $"slides {slip:F1}° at walking pace");
        Assert.True(lowestUp > 0.95f);
    }

    [Theory]
    [InlineData(50f, 0.2f, false)]
    [InlineData(90f, 0.05f, false)]
    [InlineData(90f, 1f, true)]
    [InlineData(110f, 1f, true)]
    public void A_gentle_bend_holds_and_a_tight_bend_at_speed_skids_without_flipping_the_car(float kmh, float steer, bool skids)
    {
        var (radius, slip, lowestUp) = Circle(kmh, seconds: 5f, steer);
        Assert.True(lowestUp > 0.7f, $"leaned to up = {lowestUp:F2}");
        // A gentle bend is judged by slip alone; it does not come round in five seconds, so its
        // radius says nothing.
        if (!skids)
        {
            Assert.True(slip < 6f, $"slides {slip:F1}° in a gentle bend");
            return;
        }
        Assert.True(slip > 15f, $"slip angle only {slip:F1}°");
        // At 90 km/h, or 25 m/s, a 10 m circle would take 62.5 m/s² sideways, over six times
        // gravity.
        Assert.True(radius > 10f, $"a {radius:F1} m circle at {kmh} km/h: the tyres hold more than a road's grip");
    }

    [Theory]
    [InlineData(30f, 25f)]
    [InlineData(50f, 40f)]
    [InlineData(70f, 80f)]
    public void Steered_along_a_ring_road_at_traffic_speed_a_car_keeps_to_its_lane(float kmh, float ring)
    {
        using var rt = new Runtime();
        Road();
        // Starting on the ring at its −X side, heading +Z, round it with the centre on the right.
        var car = Car(new Vector3(-ring, 0f, 0f));
        car.TopSpeed = kmh;
        Run(rt, 0.5f);
        float worst = 0f, travelled = 0f;
        var last = car.Transform.Position;
        for (int i = 0; i < 60 * 50; i++)
        {
            var p = car.Transform.Position;
            // Aim at the ring a little ahead: the angle from the car's nose to that point, in its own frame.
            float angle = MathF.Atan2(p.Z, p.X) - 8f / ring;
            // The aim point is 8 m further along the ring, as an angle of 8 / ring radians. From
            // the start at angle π with a ring of 40 it is π - 0.2, which has positive z and so
            // lies ahead of the car.
            var aim = new Vector3(MathF.Cos(angle) * ring, p.Y, MathF.Sin(angle) * ring) - p;
            float right = Vector3.Dot(aim, car.Transform.Right), ahead = Vector3.Dot(aim, car.Transform.Forward);
            // An aim 15 degrees off the nose or more gives full lock, and 7.5 degrees gives half.
            car.Steer = Math.Clamp(MathF.Atan2(right, ahead) * 180f / MathF.PI / 15f, -1f, 1f);
            car.Throttle = 1f;
            rt.Frame(Step);
            // The first 500 steps are left out, so the car can gather speed and find its line
            // before straying counts.
            if (i > 10 * 50) worst = MathF.Max(worst, MathF.Abs(Flat(car.Transform.Position) - ring));
            travelled += Flat(car.Transform.Position - last);
            last = car.Transform.Position;
        }
        Assert.True(worst < 1.5f, $"strayed {worst:F2} m from the ring's line");
        // At 30 km/h a minute is 500 m, of which 400 are required; without this a car that hardly
        // moved would pass as keeping its lane.
        Assert.True(travelled > 0.8f * kmh / 3.6f * 60f, $"only {travelled:F0} m in a minute");
        Assert.True(car.Transform.Up.Y > 0.9f);
    }

    [Fact]
    public void The_tyres_turn_with_the_distance_rolled_stop_under_the_handbrake_and_hang_down_in_the_air()
    {
        using var rt = new Runtime();
        Road();
        var car = Car(new Vector3(0f, 1f, 0f));
        car.TopSpeed = 20f;
        rt.Frame(Step);
        rt.Frame(Step);
        // The car is dropped from 1 m and is still falling after two frames, so nothing presses
        // the tyres up from their full reach.
        for (int i = 0; i < car.Wheels.Length; i++) Assert.Equal(car.Wheels[i].Reach, car.TyreDrop(i), 3);
        Run(rt, 3f);
        // On its springs at rest each tyre sits where the spring carries a quarter of the car.
        float rest = car.Wheels[0].Reach - car.Body!.Mass * 9.81f / 4f / car.Spring;
        for (int i = 0; i < car.Wheels.Length; i++) Assert.InRange(car.TyreDrop(i), rest - 0.01f, rest + 0.01f);

        car.Throttle = 1f;
        Run(rt, 4f);
        var turned = new float[car.Wheels.Length];
        float rolled = 0f;
        var last = car.Transform.Position;
        void Follow(int steps)
        {
            for (int s = 0; s < steps; s++)
            {
                var before = new float[turned.Length];
                for (int i = 0; i < turned.Length; i++) before[i] = car.TyreTurn(i);
                rt.Frame(Step);
                // The change is taken to the nearest equivalent angle, so a reading that wraps
                // from 6.2 to 0.1 counts as about +0.18 and not as -6.1. This holds while a tyre
                // turns less than half a turn per step.
                for (int i = 0; i < turned.Length; i++)
                    turned[i] += MathF.IEEERemainder(car.TyreTurn(i) - before[i], 2f * MathF.PI);
                rolled += Flat(car.Transform.Position - last);
                last = car.Transform.Position;
            }
        }
        Follow(100);
        // A tyre that does not slip turns by distance over radius, in radians.
        for (int i = 0; i < turned.Length; i++) Assert.Equal(rolled / car.Wheels[i].Radius, turned[i], rolled * 0.05f);

        car.Throttle = 0f;
        car.Handbrake = true;
        // Both totals start again from zero, so only motion under the handbrake is compared.
        Array.Clear(turned);
        rolled = 0f;
        Follow(25);
        // The locked wheels prove something only if the car is still moving over the ground.
        Assert.True(rolled > 0.5f, "the car stopped dead");
        for (int i = 0; i < turned.Length; i++)
        {
            // Wheels ahead of the car's origin are the front ones and must keep rolling, at half
            // the free rate or more. The others must not turn at all.
            if (car.Wheels[i].Transform.LocalPosition.Z > 0f) Assert.True(turned[i] > 0.5f * rolled / car.Wheels[i].Radius, "a front tyre locked");
            else Assert.Equal(0f, turned[i]);
        }
    }

    [Fact]
    public void A_copy_of_a_tuned_car_drives_on_its_own_wheels_with_the_template_s_tuning()
    {
        using var rt = new Runtime();
        Road();
        var template = Car(Vector3.Zero);
        // The top speed is set before copying; the copy reaching about 40 later shows that it came
        // along.
        template.TopSpeed = 40f;
        Run(rt, 0.5f);
        var copy = template.Object.Copy(new Vector3(10f, 0.75f, 0f), Quaternion.Identity).Get<Car>()!;
        copy.Throttle = 1f;
        Run(rt, 10f);
        Assert.InRange(copy.Speed, 38f, 41f);
        Assert.Equal(4, copy.WheelsOnGround);
        Assert.True(copy.Transform.Position.Z > 50f);
        // The template's wheels are its own: it stands where it was left.
        Assert.InRange(template.Transform.Position.Z, -0.1f, 0.1f);
        Assert.Equal(0f, template.Speed, 1);
        // Each wheel must hang under the copy's own object. A reference still pointing at the
        // template's wheel would have the template as its parent.
        for (int i = 0; i < copy.Wheels.Length; i++) Assert.Same(copy.Object, copy.Wheels[i].Object.Transform.Parent!.Object);
    }
}
