/*
 * Puts the hero behind the wheel in a DriveRun and checks what the car does to creatures and what
 * parking places and destinations do to the car. The spy and the places are set up before GetIn;
 * then the W key is held and frames are run until the awaited event shows or a frame limit ends
 * the loop. QuestSpy sits on the same object as the form switch and notes the reports as they
 * arrive, so a test can compare the moment of a report with the moment the car is held.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Hero;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>The car the hero drives: creatures it hits fast flinch; parking places and destinations tell the quest and hold the car.</summary>
public sealed class CarControlTests
{
    /// <summary>Stands in for the quest manager and its vehicle relays beside the form switch.</summary>
    public sealed class QuestSpy : Component, IVehicleQuest, IVehicleRelays
    {
        /// <summary>
        /// Time and frozen state are noted at the moment of the report, because the car is held
        /// only later and reading them afterwards would give the wrong answer.
        /// </summary>
        public readonly List<(string name, double time, bool frozen)> Reached = new();
        public Vector3 CarAtReport;
        public readonly List<SceneObject> Arrived = new();
        public bool success => false;
        public void reached(string targetName)
        {
            // The car is looked up through the form switch on the spy's own object, so the spy
            // must be added there and a vehicle must be set when the report comes.
            var car = Object.Get<Tranformation>().vehicle;
            CarAtReport = car.Transform.Position;
            Reached.Add((targetName, Runtime.Clock.Time, car.Get<RigidBody>().Frozen));
        }
        public void GameOver() { }
        public void onCollision(string key, SceneObject other) { }
        public void verifyVehicle(SceneObject vehicle) { }
        public void carOnReachDestination(SceneObject vehicle) => Arrived.Add(vehicle);
        public void caught(SceneObject chaser, SceneObject vehicle) { }
    }

    static SceneObject Creature(string kind, Vector3 at, string tag)
    {
        var o = new CreatureKit().Spawn(kind, at, 180f, null, null);
        o.Tag = tag;
        return o;
    }

    static SceneObject Place(TriggerKind kind, string name, Vector3 at)
    {
        var o = new SceneObject(name) { Tag = kind == TriggerKind.Parking ? Tags.Parking : "" };
        // The box is 2 high, so lifting it by 1 rests it on the level of `at`. It is 3 deep, which
        // puts its near edge 1.5 before the centre.
        o.Transform.Position = at + new Vector3(0f, 1f, 0f);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(4f, 2f, 3f);
        box.IsTrigger = true;
        TriggerMark.Set(o, kind);
        return o;
    }

    /// <summary>
    /// The limit itself, 30, does not count, and neither does reversing at 50. The wall case
    /// strikes the same deer at 80 under another tag, so the tag decides and not the creature's
    /// component.
    /// </summary>
    [Theory]
    [InlineData(Tags.Enemy, 30f, false)]
    [InlineData(Tags.Enemy, 30.1f, true)]
    [InlineData(Tags.Dummy, 30.1f, true)]
    [InlineData(Tags.Enemy, -50f, false)]
    [InlineData(Tags.Wall, 80f, false)]
    public void A_creature_hit_faster_than_thirty_flinches(string tag, float kmh, bool flinches)
    {
        using var d = new DriveRun();
        var deer = Creature("Deer", d.Car.Transform.Position + new Vector3(0f, 0f, 6f), tag);
        d.GetIn();
        var ai = deer.Get<WeakAI>();
        Assert.False(ai.flinch);
        // The collider hit may be one of the creature's parts.
        var part = deer.ChildCount > 0 ? deer.Child(0) : deer;
        d.Car.Get<CarControl>().Struck(part, kmh);
        Assert.Equal(flinches, ai.flinch);
    }

    [Fact]
    public void Driving_into_a_creature_fast_makes_it_flinch()
    {
        using var d = new DriveRun();
        // The 28 units between them give the car room to get past 30 km/h before it touches the
        // deer.
        var deer = Creature("Deer", d.Car.Transform.Position + new Vector3(0f, 0f, 28f), Tags.Enemy);
        deer.Get<WeakAI>().Enabled = false;
        d.GetIn();
        bool flinched = false;
        d.Runtime.Input.FeedKeyDown(Key.W);
        for (int i = 0; i < 300 && !flinched; i++)
        {
            d.Run.Frame();
            // Its own behaviour is off: the flag can only come from the car.
            flinched = deer.Get<WeakAI>().flinch;
        }
        Assert.True(flinched, $"the car at {d.Car.Transform.Position}, {d.CarPhysics.Speed} km/h, the deer at {deer.Transform.Position}");
    }

    [Fact]
    public void A_parking_place_counts_the_car_at_once_and_holds_it_a_moment_later()
    {
        using var d = new DriveRun();
        var spy = d.Forms.Object.Add<QuestSpy>();
        var bay = Place(TriggerKind.Parking, "Bay", d.Car.Transform.Position + new Vector3(0f, 0f, 14f));
        d.GetIn();
        var body = d.Car.Get<RigidBody>();
        d.Runtime.Input.FeedKeyDown(Key.W);
        // A negative time means not held yet; the clock is read in the first frame that finds the
        // body frozen.
        double frozenAt = -1;
        for (int i = 0; i < 400 && frozenAt < 0; i++)
        {
            d.Run.Frame();
            if (body.Frozen) frozenAt = d.Runtime.Clock.Time;
        }
        // The car stays inside the bay through the whole hold, so a single entry also shows that
        // the place is not counted again each frame.
        var (name, time, frozen) = Assert.Single(spy.Reached);
        Assert.Equal(DriveYardScene.ParkedName, name);
        Assert.False(frozen);
        // The car's own body reached the bay, not the wide reach round it where the hero is offered the car.
        float front = spy.CarAtReport.Z + 2.1f, near = bay.Transform.Position.Z - 1.5f;
        // The nose is taken as 2.1 ahead of the car's centre. It may be at most 0.5 past the bay's
        // edge, which allows for the distance covered in the frame of contact.
        Assert.InRange(front - near, 0f, 0.5f);
        // The upper margin covers the hold ending between two frames, the lower one rounding.
        Assert.InRange(frozenAt - time, CarControl.ParkingHold - 0.001f, CarControl.ParkingHold + 0.04f);
        // Held: the throttle still down, it goes nowhere.
        var held = d.Car.Transform.Position;
        d.Run.Run(0.5f);
        Assert.True(Vector3.Distance(held, d.Car.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_destination_takes_the_car_in_once_holds_it_and_the_car_drives_again_once_retaken()
    {
        using var d = new DriveRun();
        var spy = d.Forms.Object.Add<QuestSpy>();
        var goal = Place(TriggerKind.CarDestination, VehicleNames.SuccessDestination, d.Car.Transform.Position + new Vector3(0f, 0f, 14f));
        d.GetIn();
        var body = d.Car.Get<RigidBody>();
        d.Runtime.Input.FeedKeyDown(Key.W);
        for (int i = 0; i < 400 && spy.Arrived.Count == 0; i++) d.Run.Frame();
        Assert.Same(d.Car, Assert.Single(spy.Arrived));
        // The place is switched off once used, so the car can stand in it and drive away without
        // arriving a second time.
        Assert.False(goal.IsActivated);
        // The loop ended in the frame of the arrival, so a destination holds the car at once,
        // where a parking place waits.
        Assert.True(body.Frozen);
        d.Runtime.Input.FeedKeyUp(Key.W);
        d.Run.Frame();
        d.Run.Tap(Key.G);
        Assert.False(d.Forms.driving);
        // Getting out does not release the car; only getting in again does, as checked below.
        Assert.True(body.Frozen);

        d.Run.Run(0.2f);
        var at = d.Car.Transform.Position;
        // The hero is put beside the car, 2.5 to its side, so that the next key press gets in
        // again.
        d.Stand(new Vector3(at.X - 2.5f, 0f, at.Z));
        d.Run.Tap(Key.G);
        Assert.True(d.Forms.driving);
        Assert.False(body.Frozen);
        d.Runtime.Input.FeedKeyDown(Key.W);
        d.Run.Run(1f);
        Assert.True(d.Car.Transform.Position.Z - at.Z > 1f);
        Assert.Single(spy.Arrived);
    }
}
