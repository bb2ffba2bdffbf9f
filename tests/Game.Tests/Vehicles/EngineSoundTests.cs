/*
 * Kit cars are driven on a flat floor and their EngineSound is checked for what a listener would
 * hear: engine loop, doors, siren, tyres and crashes. The tests share one pattern: build a car
 * through CarRig, set its pedals, advance fixed frames of 1/60 s, then read the sound's sources
 * and flags. A pedal or switch set between frames shows in the sound after a frame has run, so the
 * order of set, run and check matters. xUnit creates a new instance for each case, so no car or
 * sound carries over from one to the next.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

public sealed class EngineSoundTests : IDisposable
{
    readonly CarRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_engine_is_silent_while_off_hums_on_without_restarting_while_on_and_a_door_shuts_at_each_switch()
    {
        var car = rig.Build(CarKind.Taxi, engineOn: false);
        var sound = car.Get<EngineSound>()!;
        // A second with the engine off shows that a car that is merely built makes neither engine
        // nor door sound.
        rig.Run(1f);
        Assert.False(sound.engine!.IsPlaying);
        Assert.False(sound.effects!.IsPlaying);
        Assert.Equal(0f, sound.engine.Gain);

        car.EngineOn = true;
        rig.Frame();
        Assert.True(sound.engine.IsPlaying);
        Assert.True(sound.effects.IsPlaying, "no door as the driver got in");
        // Started once: the loop plays on from where it was, frame after frame, while the note changes.
        car.Throttle = 1f;
        float before = sound.engine.Time;
        // Half a second of frames. The position must grow, or be under 0.1 s because the loop has
        // wrapped: 0.50 to 0.52 passes, 0.50 to 0.30 fails.
        for (int f = 0; f < 30; f++)
        {
            rig.Frame();
            float now = sound.engine.Time;
            Assert.True(now > before || now < 0.1f, $"the engine went back from {before:0.000} s to {now:0.000} s");
            before = now;
        }
        // A loop restarted on every frame would stay under 0.1 s and slip through the check above;
        // this one catches it.
        Assert.True(sound.engine.Time > 0.2f);

        // Both doors play through the same effects source, so a door still sounding from the
        // switch-on would satisfy the check after the switch-off. The wait keeps the two apart.
        rig.Run(1f);
        car.EngineOn = false;
        rig.Frame();
        Assert.False(sound.engine.IsPlaying);
        Assert.True(sound.effects.IsPlaying, "no door as the driver got out");
        Assert.False(sound.Running);
    }

    // Traffic is switched on as the scene starts, in whatever order its parts begin.
    [Fact]
    public void A_car_switched_on_as_the_scene_starts_is_heard_at_once_without_a_door()
    {
        // Built with the engine off, so the switch-on comes from the helper's OnBegin and not from
        // Build.
        var car = rig.Build(CarKind.Truck, engineOn: false);
        var sound = car.Get<EngineSound>()!;
        car.Object.Add<SwitchOnAtBegin>();
        rig.Frame();
        Assert.True(sound.engine!.IsPlaying);
        Assert.False(sound.effects!.IsPlaying, "a door shut as the scene started");
    }

    // A quest hides a car for a cutscene and shows it again: it must not come back silent.
    [Fact]
    public void A_running_police_car_hidden_and_shown_again_hums_and_wails_again()
    {
        var car = rig.Build(CarKind.Police);
        var sound = car.Get<EngineSound>()!;
        // The siren needs a moving car, so the police car is driven for a second before it is
        // hidden.
        car.Throttle = 1f;
        rig.Run(1f);
        Assert.True(sound.Wailing && sound.engine!.IsPlaying);
        // EngineOn is left alone while the car is hidden, so the sounds must come back from the
        // car's unchanged state, with no switch and therefore no door.
        car.Object.Activate(false);
        rig.Frame();
        Assert.False(sound.engine.IsPlaying || sound.siren!.IsPlaying);
        car.Object.Activate(true);
        rig.Run(0.2f);
        Assert.True(sound.engine.IsPlaying, "the engine came back silent");
        Assert.True(sound.siren!.IsPlaying, "the siren came back silent");
        Assert.False(sound.effects!.IsPlaying, "a door shut as the car came back");
    }

    /// <summary>
    /// Switches on the car it shares an object with from its own OnBegin; without a Car there, Get
    /// returns nothing to set and it throws.
    /// </summary>
    sealed class SwitchOnAtBegin : Component
    {
        protected override void OnBegin() => Get<Car>()!.EngineOn = true;
    }

    [Theory, MemberData(nameof(CarRig.Kinds), MemberType = typeof(CarRig))]
    public void The_engine_note_and_its_loudness_rise_with_the_speed_and_never_fall_while_the_car_speeds_up(CarKind kind)
    {
        var car = rig.Build(kind);
        var sound = car.Get<EngineSound>()!;
        rig.Run(0.5f);
        float idle = sound.engine!.Pitch, quiet = sound.engine.Volume;
        // Compared to two decimals, so a standing car's note may differ slightly from idlePitch.
        Assert.Equal(sound.idlePitch, idle, 2);
        car.Throttle = 1f;
        float lastSpeed = car.Speed, lastPitch = idle;
        // Eight seconds at full throttle. The note is judged on frames where the speed grew by
        // more than 0.01, so it may fall while the speed holds or drops.
        for (int f = 0; f < 60 * 8; f++)
        {
            rig.Frame();
            float speed = car.Speed, pitch = sound.engine.Pitch;
            if (speed > lastSpeed + 0.01f)
                Assert.True(pitch >= lastPitch - 1e-4f, $"at {speed:0.0} km/h the note fell from {lastPitch:0.000} to {pitch:0.000}");
            lastSpeed = speed;
            lastPitch = pitch;
        }
        Assert.True(car.Speed > 0.4f * car.TopSpeed, $"only {car.Speed:0} km/h");
        // The note must cover over 40% of its range: from an idle of 0.8 with a top of 1.8 it
        // would have to pass 1.2.
        Assert.True(sound.engine.Pitch > idle + 0.4f * (sound.topPitch - sound.idlePitch), $"the note rose only from {idle:0.00} to {sound.engine.Pitch:0.00}");
        Assert.True(sound.engine.Volume > quiet + 0.1f);
        // Off the pedal at speed the note drops a little but stays above the idle.
        car.Throttle = 0f;
        rig.Run(0.5f);
        // lastPitch is the note of the last frame under full throttle, which makes it the ceiling
        // here.
        Assert.InRange(sound.engine.Pitch, idle + 0.1f, lastPitch);
    }

    [Theory, MemberData(nameof(CarRig.Kinds), MemberType = typeof(CarRig))]
    public void Only_the_police_car_wails_and_only_while_it_drives(CarKind kind)
    {
        var car = rig.Build(kind, engineOn: false);
        var sound = car.Get<EngineSound>()!;
        bool police = kind == CarKind.Police;
        // Kinds other than the police car have no siren source at all, hence the police guards
        // before the siren is read.
        Assert.Equal(police, sound.siren != null);
        rig.Run(0.5f);
        Assert.False(sound.Wailing);
        car.EngineOn = true;
        rig.Run(1f);
        Assert.False(sound.Wailing, "wailing while standing");
        car.Throttle = 1f;
        rig.Run(2f);
        Assert.Equal(police, sound.Wailing);
        if (police) Assert.True(sound.siren!.IsPlaying);
        car.Throttle = -1f;
        // Full reverse serves as the brake. Asserting the result makes a car that fails to slow
        // within six seconds fail here, not at the siren check.
        Assert.True(rig.RunUntil(() => MathF.Abs(car.Speed) < 1f, 6f));
        car.Throttle = 0f;
        car.Handbrake = true;
        // The siren may outlast the stop by sirenHold seconds, so the wait runs half a second
        // beyond that.
        rig.Run(sound.sirenHold + 0.5f);
        Assert.False(sound.Wailing, "still wailing after standing a while");
        if (police) Assert.False(sound.siren!.IsPlaying);
    }

    [Fact]
    public void Tyres_squeal_in_a_handbrake_turn_and_not_on_a_straight_run()
    {
        var car = rig.Build(CarKind.Sports);
        var sound = car.Get<EngineSound>()!;
        rig.Run(0.5f);
        car.Throttle = 1f;
        bool squealed = false;
        for (int f = 0; f < 60 * 4; f++)
        {
            rig.Frame();
            // Latched with |=, so a squeal of a single frame anywhere in the four seconds is
            // remembered.
            squealed |= sound.Sliding;
        }
        Assert.False(squealed, "squealed on a straight run");
        Assert.False(sound.skid!.IsPlaying);
        // The throttle stays at full from the straight run, so the turn starts at speed.
        car.Steer = 1f;
        car.Handbrake = true;
        Assert.True(rig.RunUntil(() => sound.Sliding, 2f), "no squeal in a handbrake turn");
        Assert.True(sound.skid.IsPlaying);
        car.Throttle = -1f;
        car.Steer = 0f;
        Assert.True(rig.RunUntil(() => MathF.Abs(car.Speed) < 1f, 8f));
        rig.Run(1f);
        Assert.False(sound.Sliding);
        Assert.False(sound.skid.IsPlaying);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.08f, false)]
    public void A_hard_knock_thumps_once_and_a_nudge_does_not(float pedal, bool thumps)
    {
        var wall = new SceneObject("Wall");
        // The wall is 1 m thick, so its near face is at z = 29.5. The car counts as arrived once
        // its origin passes 26.5, as its nose reaches ahead of that.
        wall.Transform.Position = new Vector3(0f, 1.5f, 30f);
        wall.Add<BoxCollider>().Size = new Vector3(20f, 3f, 1f);
        var car = rig.Build(CarKind.Taxi);
        var sound = car.Get<EngineSound>()!;
        car.Throttle = pedal;
        // Thirty seconds leave time for the pedal at 0.08 to creep the whole way.
        Assert.True(rig.RunUntil(() => car.Transform.Position.Z > 26.5f, 30f), "the car never reached the wall");
        rig.Run(1f);
        // The pedal is still down during the last second, so a car leaning on the wall must not
        // count further crashes.
        Assert.Equal(thumps ? 1 : 0, sound.Crashes);
    }

    [Fact]
    public void Cars_looking_and_sounding_allocate_nothing_per_frame()
    {
        var kinds = Enum.GetValues<CarKind>();
        var cars = new Car[kinds.Length];
        for (int i = 0; i < kinds.Length; i++) cars[i] = rig.Build(kinds[i], new Vector3(i * 12f - 24f, 0f, 0f));
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, 40f);
        wall.Add<BoxCollider>().Size = new Vector3(80f, 3f, 1f);
        float t = 0f;
        void Drive()
        {
            t += CarRig.Dt;
            // The pattern repeats every 10 s in steps of 2.5 s: forward twice, reverse, then a
            // handbrake turn. At t = 6, 6 / 2.5 = 2.4 gives phase 2; at t = 11, 4.4 gives 4 % 4 =
            // 0.
            int phase = (int)(t / 2.5f) % 4;
            // Drive runs inside the measured stretch, so it must not allocate either; foreach over
            // an array needs no enumerator object.
            foreach (var car in cars)
            {
                car.Throttle = phase == 2 ? -1f : 1f;
                car.Steer = phase == 3 ? 1f : 0f;
                car.Handbrake = phase == 3;
            }
        }
        // Long enough for every sound to have started and stopped once and the runtime to settle.
        for (int f = 0; f < 60 * 12; f++) { Drive(); rig.Frame(); }
        // The physics library's contact pools grow now and then; a real per-frame allocation shows in every round.
        long least = long.MaxValue;
        // Up to six rounds of one second, stopping at the first that allocates nothing. Taking the
        // least forgives a round in which a pool grew.
        for (int round = 0; round < 6 && least != 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 60; f++) { Drive(); rig.Frame(); }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Shows that the sounds were at work during the measurement; silent cars would make a zero
        // worthless.
        Assert.Contains(cars, c => c.Get<EngineSound>()!.Wailing);
    }
}
