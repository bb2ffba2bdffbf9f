/*
 * Plays the change between walking and driving and checks the form switch (Forms), the car's
 * physics and the objects shown. Each test opens its own yard through DriveRun. The order is
 * fixed: the hero has to stand within reach of a car before it is offered, and only then does the
 * key, the touch control or sitInVehicle get him in. GetIn does both steps and the same key gets
 * out again, provided the car is slow. Input is fed raw and takes effect on the next frame, so
 * checks come after a frame has run.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>Taking a car in the driving yard: the offer, getting in, the controls and cameras that swap, getting out.</summary>
public sealed class DrivingTests
{
    /// <summary>
    /// The order matters, because the test compares steps: everything from Enter on has got into
    /// the car, and everything before it has not.
    /// </summary>
    public enum Step { Offer, Withdraw, Enter, Leave }

    [Theory]
    //                      Drive  Leave  HUD    walking controls, hero and camera
    [InlineData(Step.Offer, true, false, false, true)]
    [InlineData(Step.Withdraw, false, false, false, true)]
    [InlineData(Step.Enter, false, true, true, false)]
    [InlineData(Step.Leave, false, false, false, true)]
    public void Each_step_shows_the_controls_of_its_form_and_hides_the_others(Step step, bool drive, bool leave, bool hud, bool walking)
    {
        using var d = new DriveRun();
        var at = d.Car.Transform.Position;
        // 2.5 to the side is within the car's reach and 12 is outside it; y is 0 because Stand
        // takes a point on the ground.
        d.Stand(new Vector3(at.X - 2.5f, 0f, at.Z));
        if (step == Step.Withdraw) d.Stand(new Vector3(at.X - 12f, 0f, at.Z));
        // Leave comes through here too, since the hero has to be in the car before he can get out.
        if (step >= Step.Enter) d.Run.Tap(Key.G);
        // Seen at once: a hero who got out by the car is offered it again once the volumes see it.
        if (step == Step.Leave) d.Forms.getOutOfVehicle();
        else d.Run.Frame();

        Assert.Equal(drive, d.Shown("Drive"));
        Assert.Equal(leave, d.Shown("WalkFromDrive"));
        Assert.Equal(hud, d.Shown(DriveRig.HudName));
        // The driving camera and the walking one are never on together, so this is the reverse of
        // the walking column.
        Assert.Equal(!walking, d.Shown(DriveRig.CamName));
        Assert.Equal(walking, d.Shown("HeroControls"));
        Assert.Equal(walking, d.Hero.IsLive);
        Assert.Equal(walking, d.Shown("Main Camera"));
        Assert.Equal(step == Step.Enter, d.Forms.driving);
        Assert.Equal(step == Step.Enter, d.CarPhysics.EngineOn);
        // The pedals listen only while the car is driven; otherwise the walking keys would work a
        // parked car.
        Assert.Equal(step == Step.Enter, d.Car.Get<CarPedals>().Enabled);
        // The marker over a car that can be taken goes out for good once it is.
        Assert.Equal(step < Step.Enter, d.Car.Child(VehicleNames.Pointer).IsLive);
        // True after Withdraw and Leave as well: the switch remembers the last car offered, so a
        // set vehicle does not mean that one is on offer.
        Assert.Same(d.Car, d.Forms.vehicle);
        // The renderer draws from the one live main camera.
        Assert.Equal(walking ? "Main Camera" : DriveRig.CamName, d.Runtime.Render.MainCamera?.Object.Name);
    }

    /// <summary>
    /// The limit itself is excluded and the sign is ignored: 9.9 and -9.9 may leave, 10 and -10 may
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(9.9f, true)]
    [InlineData(10f, false)]
    [InlineData(60f, false)]
    [InlineData(-9.9f, true)]
    [InlineData(-10f, false)]
    public void The_car_can_be_left_only_below_ten_either_way(float kmh, bool leaves)
        => Assert.Equal(leaves, Tranformation.CanLeaveAt(kmh));

    [Fact]
    public void Driving_fast_takes_the_leave_control_away_and_the_key_does_not_get_out_until_the_car_is_slow()
    {
        using var d = new DriveRun();
        d.GetIn();
        var from = d.Car.Transform.Position;
        d.Runtime.Input.FeedKeyDown(Key.W);
        d.Run.Run(2.5f);
        d.Runtime.Input.FeedKeyUp(Key.W);
        d.Run.Frame();
        // Well over the limit of ten, so the refusal below does not hang on a borderline speed.
        Assert.True(d.CarPhysics.Speed > 25f, $"{d.CarPhysics.Speed} km/h");
        Assert.True(d.Car.Transform.Position.Z - from.Z > 10f);
        Assert.False(d.Shown("WalkFromDrive"));
        d.Run.Tap(Key.G);
        Assert.True(d.Forms.driving);

        d.Runtime.Input.FeedKeyDown(Key.S);
        // Stops at 2 km/h because S would go on to drive the car backwards; the cap of 600 frames,
        // ten seconds, makes a car that never slows fail the checks below instead of looping
        // forever.
        for (int i = 0; i < 600 && d.CarPhysics.Speed > 2f; i++) d.Run.Frame();
        d.Runtime.Input.FeedKeyUp(Key.S);
        d.Run.Frame();
        Assert.True(d.Shown("WalkFromDrive"));
        d.Run.Tap(Key.G);
        Assert.False(d.Forms.driving);
        Assert.False(d.CarPhysics.EngineOn);
        // A car that is left has to stay put, so the handbrake goes on and the throttle back to
        // zero.
        Assert.True(d.CarPhysics.Handbrake);
        Assert.Equal(0f, d.CarPhysics.Throttle);
    }

    [Fact]
    public void Keys_steer_and_pedal_the_car_and_the_hero_rides_in_it_and_neither_walks_nor_jumps()
    {
        using var d = new DriveRun();
        d.GetIn();
        // Read once he is in the car; only its height is used, as the rest of his place follows
        // the car.
        var hero = d.Hero.Transform.Position;
        d.Runtime.Input.FeedKeyDown(Key.W);
        d.Runtime.Input.FeedKeyDown(Key.D);
        d.Runtime.Input.FeedKeyDown(Key.Space);
        d.Run.Run(0.5f);
        Assert.Equal(1f, d.CarPhysics.Throttle);
        Assert.Equal(1f, d.CarPhysics.Steer);
        Assert.True(d.CarPhysics.Handbrake);
        // Let go before the opposite keys go down, so that W and S, or A and D, are never held
        // together.
        d.Runtime.Input.FeedKeyUp(Key.W);
        d.Runtime.Input.FeedKeyUp(Key.D);
        d.Runtime.Input.FeedKeyUp(Key.Space);
        d.Runtime.Input.FeedKeyDown(Key.S);
        d.Runtime.Input.FeedKeyDown(Key.A);
        d.Run.Run(0.5f);
        Assert.Equal(-1f, d.CarPhysics.Throttle);
        Assert.Equal(-1f, d.CarPhysics.Steer);
        Assert.False(d.CarPhysics.Handbrake);
        // The hidden hero rides in the car at its own height; it neither walked nor jumped.
        var car = d.Car.Transform.Position;
        // Compared exactly, since the hero takes X and Z straight from the car and keeps his own
        // Y.
        Assert.Equal(new Vector3(car.X, hero.Y, car.Z), d.Hero.Transform.Position);
        Assert.False(d.Hero.Get<PlayerInputControllerC>().alwJump);
    }

    [Theory]
    [InlineData("Gas", 1f, 0f)]
    [InlineData("Reverse", -1f, 0f)]
    [InlineData("SteerLeft", 0f, -1f)]
    [InlineData("SteerRight", 0f, 1f)]
    public void The_touch_pedals_of_the_display_work_the_car(string pedal, float throttle, float steer)
    {
        using var d = new DriveRun();
        d.GetIn();
        // The driving display has only just come on, so it is left to settle before a pedal's
        // place on the screen is looked up.
        d.Run.Settle();
        Assert.True(d.Runtime.Interface.TryFindControl(pedal, out var at), pedal);
        d.Runtime.Input.FeedPointer(at);
        d.Runtime.Input.FeedButton(0, true);
        d.Run.Run(0.5f);
        Assert.Equal(throttle, d.CarPhysics.Throttle);
        Assert.Equal(steer, d.CarPhysics.Steer);
        // A pedal works only while it is held; both values have to fall back to zero on release.
        d.Runtime.Input.FeedButton(0, false);
        d.Run.Run(0.5f);
        Assert.Equal(0f, d.CarPhysics.Throttle);
        Assert.Equal(0f, d.CarPhysics.Steer);
    }

    [Fact]
    public void The_pad_stick_steers_and_its_triggers_drive_and_brake()
    {
        using var d = new DriveRun();
        d.GetIn();
        d.Runtime.Input.FeedPadButton(PadButton.RightTrigger, true);
        d.Runtime.Input.FeedStick(new Vector2(-0.5f, 0f));
        d.Run.Run(0.5f);
        Assert.Equal(1f, d.CarPhysics.Throttle);
        // The stick steers by degree, so half way gives half the lock, where a key gives the full
        // -1 or 1.
        Assert.Equal(-0.5f, d.CarPhysics.Steer, 3);
        // Released first, so that the reading below comes from the left trigger alone.
        d.Runtime.Input.FeedPadButton(PadButton.RightTrigger, false);
        d.Runtime.Input.FeedPadButton(PadButton.LeftTrigger, true);
        d.Run.Run(0.2f);
        Assert.Equal(-1f, d.CarPhysics.Throttle);
    }

    [Fact]
    public void The_drive_key_with_no_car_near_does_nothing()
    {
        using var d = new DriveRun();
        var start = d.Hero.Transform.Position;
        d.Run.Tap(Key.G);
        d.Run.Tap(Key.G);
        Assert.False(d.Forms.driving);
        Assert.True(d.Hero.IsLive);
        Assert.False(d.CarPhysics.EngineOn);
        Assert.False(d.Shown(DriveRig.CamName));
        Assert.Equal("Main Camera", d.Runtime.Render.MainCamera?.Object.Name);
        // Getting in and out would have set the hero down beside the car, so his place is checked
        // as well as his form.
        Assert.True(Vector3.Distance(start, d.Hero.Transform.Position) < 0.01f);
    }

    [Fact]
    public void The_drive_control_and_the_key_in_one_frame_get_in_once()
    {
        using var d = new DriveRun();
        var at = d.Car.Transform.Position;
        d.Stand(new Vector3(at.X - 2.5f, 0f, at.Z));
        d.Run.Settle();
        Assert.True(d.Runtime.Interface.TryFindControl("Drive", out var button));
        d.Runtime.Input.FeedPointer(button);
        d.Runtime.Input.FeedButton(0, true);
        d.Run.Frame();
        // The control acts when the pointer is released, so the key goes down in that same frame
        // and both ask for the car at once. Were the second request taken as a new press, the hero
        // would be straight out again.
        d.Runtime.Input.FeedKeyDown(Key.G);
        d.Runtime.Input.FeedButton(0, false);
        d.Run.Frame();
        d.Runtime.Input.FeedKeyUp(Key.G);
        d.Run.Frame();
        Assert.True(d.Forms.driving);
        Assert.False(d.Hero.IsLive);
    }

    [Fact]
    public void Leaving_keeps_the_car_and_the_hero_gets_back_into_the_same_one()
    {
        using var d = new DriveRun();
        d.GetIn();
        d.Run.Run(0.3f);
        d.Run.Tap(Key.G);
        Assert.False(d.Forms.driving);
        Assert.Same(d.Car, d.Forms.vehicle);
        // The walking camera is straight back behind the hero, who faces the car's way.
        var cam = d.Run.Object("Main Camera").Transform;
        var follow = cam.Object.Get<VehicleCamera>();
        // Where the camera belongs with no easing left to do: from the hero's eye height, back
        // along its own view by the follow distance.
        var behind = d.Hero.Transform.Position + new Vector3(0f, follow.height, 0f) - cam.Forward * follow.distance;
        Assert.True(Vector3.Distance(behind, cam.Position) < 0.05f, $"camera at {cam.Position}, expected {behind}");
        // The last argument is a float, so it is a tolerance of one degree and not a number of
        // decimals.
        Assert.Equal(d.Car.Transform.EulerAngles.Y, d.Hero.Transform.EulerAngles.Y, 1f);
        Assert.Equal(d.Hero.Transform.EulerAngles.Y, cam.EulerAngles.Y, 1f);
        // Out beside the car, walked off and back.
        d.Stand(d.Car.Transform.Position + new Vector3(-15f, -d.Car.Transform.Position.Y, 0f));
        Assert.False(d.Shown("Drive"));
        d.GetIn();
        Assert.Same(d.Car, d.Forms.vehicle);
        Assert.True(d.CarPhysics.EngineOn);
        // The second car stands in the same yard and must stay off: only the car that was taken
        // starts.
        Assert.False(d.Run.Object(DriveYardScene.SecondName).Get<Car>().EngineOn);
    }

    [Fact]
    public void Walking_from_one_car_into_the_next_offers_the_second_and_leaving_the_first_keeps_that_offer()
    {
        using var d = new DriveRun();
        var second = d.Run.Object(DriveYardScene.SecondName);
        // Between the two cars both reaches overlap; then only the second's.
        d.Stand(new Vector3(-3.5f, 0f, 1f));
        // This step leaves the first car's reach while the second is already on offer; that exit
        // must not clear the newer offer.
        d.Stand(new Vector3(-5f, 0f, 1f));
        Assert.Same(second, d.Forms.vehicle);
        Assert.True(d.Shown("Drive"));
        d.Run.Tap(Key.G);
        Assert.True(second.Get<Car>().EngineOn);
        Assert.False(d.CarPhysics.EngineOn);
    }

    [Fact]
    public void A_pause_holds_the_car_and_its_controls_and_play_goes_on_after_it()
    {
        using var d = new DriveRun();
        d.GetIn();
        d.Runtime.Input.FeedKeyDown(Key.W);
        d.Run.Run(1f);
        // Frames still run at scale 0 but game time stands still, so input goes on arriving while
        // nothing may move.
        d.Runtime.Clock.Scale = 0f;
        d.Run.Frame();
        var held = d.Car.Transform.Position;
        d.Run.Run(1f);
        d.Run.Tap(Key.G);
        Assert.Equal(held, d.Car.Transform.Position);
        // W is still down, so the pause itself has to let the throttle go.
        Assert.Equal(0f, d.CarPhysics.Throttle);
        Assert.True(d.Forms.driving);

        d.Runtime.Clock.Scale = 1f;
        d.Run.Run(0.5f);
        // The throttle returns without a new press, because W was held all through the pause.
        Assert.Equal(1f, d.CarPhysics.Throttle);
        Assert.True(Vector3.Distance(held, d.Car.Transform.Position) > 1f);
    }

    [Fact]
    public void A_fallen_hero_takes_no_car()
    {
        using var d = new DriveRun();
        var at = d.Car.Transform.Position;
        d.Stand(new Vector3(at.X - 2.5f, 0f, at.Z));
        d.Hero.Get<CharacterStatistics>().Death();
        // Called directly, past the key and the control, so the refusal has to come from the
        // method itself.
        d.Forms.sitInVehicle();
        Assert.False(d.Forms.driving);
        Assert.False(d.CarPhysics.EngineOn);
        Assert.False(d.Shown(DriveRig.CamName));
    }

    [Fact]
    public void Getting_in_during_a_pause_does_nothing()
    {
        using var d = new DriveRun();
        var at = d.Car.Transform.Position;
        d.Stand(new Vector3(at.X - 2.5f, 0f, at.Z));
        d.Runtime.Clock.Scale = 0f;
        // Both ways in are tried, the key and the direct call, and neither may get through while
        // the clock stands.
        d.Run.Tap(Key.G);
        d.Forms.sitInVehicle();
        Assert.False(d.Forms.driving);
        Assert.True(d.Hero.IsLive);
        d.Runtime.Clock.Scale = 1f;
        // The hero has not moved, so the offer has to outlast the pause and work at the next
        // press.
        d.Run.Tap(Key.G);
        Assert.True(d.Forms.driving);
    }

    [Fact]
    public void Leaving_the_scene_while_driving_leaves_nothing_behind()
    {
        using var d = new DriveRun();
        d.GetIn();
        d.Run.Settle();
        Assert.True(d.Runtime.Interface.TryFindControl("Gas", out var gas));
        d.Runtime.Input.FeedPointer(gas);
        d.Runtime.Input.FeedButton(0, true);
        d.Run.Run(0.3f);
        // Makes sure the pedal really is down before the scene goes, or the check after the load
        // would prove nothing.
        Assert.True(d.Runtime.Touch.Held(GameActions.GasButton));
        // The pedal disappears with its scene while the pointer is still on it, so the held button
        // has to be cleared without the pedal seeing a release.
        d.Runtime.Scenes.LoadNow(SceneNames.HeroYard);
        d.Run.Frame();
        d.Runtime.Input.FeedButton(0, false);
        d.Run.Frame();
        Assert.False(d.Runtime.Touch.Held(GameActions.GasButton));
        Assert.Equal(1f, d.Runtime.Clock.Scale);
        Assert.Equal("Main Camera", d.Runtime.Render.MainCamera?.Object.Name);
        // Looked up afresh, since the new scene brings its own form switch, which has to start out
        // walking.
        var forms = d.Runtime.Objects.FindComponent<Tranformation>();
        Assert.NotNull(forms);
        Assert.False(forms.driving);
        Assert.True(d.Runtime.Objects.FindTagged("Player").IsLive);
        Assert.Null(d.Runtime.Objects.FindComponent<Car>());
    }

    [Fact]
    public void Driving_allocates_nothing_per_frame_while_the_speed_shown_changes()
    {
        using var d = new DriveRun();
        d.GetIn();
        d.Runtime.Input.FeedKeyDown(Key.W);
        d.Runtime.Input.FeedKeyDown(Key.D);
        // A first half second lets one-time work finish before anything is measured.
        d.Run.Run(0.5f);
        // The smallest of up to five rounds is kept, so a stray allocation in one round does not
        // fail the test, while a cost in every frame shows in all of them. The loop ends at the
        // first round that reads zero.
        long least = long.MaxValue;
        for (int round = 0; round < 5 && least != 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            d.Run.Run(0.5f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Guards the measurement: a car that never moved would leave the label alone and so pass
        // without testing its updates.
        Assert.NotEqual("0 km/h", d.Run.Object(DriveRig.SpeedName).Get<Label>().Text);
    }

    [Fact]
    public void A_car_taken_away_while_offered_is_offered_no_more()
    {
        using var d = new DriveRun();
        var at = d.Car.Transform.Position;
        d.Stand(new Vector3(at.X - 2.5f, 0f, at.Z));
        Assert.True(d.Shown("Drive"));
        // The hero stays where he is, so no step out of reach withdraws the offer; the car's
        // disappearance has to do it.
        d.Car.Destroy();
        d.Run.Frame();
        d.Run.Tap(Key.G);
        Assert.False(d.Shown("Drive"));
        Assert.False(d.Forms.driving);
        Assert.True(d.Hero.IsLive);
    }

    [Fact]
    public void The_pad_gets_in_and_out_with_its_left_shoulder()
    {
        using var d = new DriveRun();
        var at = d.Car.Transform.Position;
        d.Stand(new Vector3(at.X - 2.5f, 0f, at.Z));
        // Press and release each get a frame, so that the second call counts as a new press.
        void Shoulder()
        {
            d.Runtime.Input.FeedPadButton(PadButton.LeftShoulder, true);
            d.Run.Frame();
            d.Runtime.Input.FeedPadButton(PadButton.LeftShoulder, false);
            d.Run.Frame();
        }
        Shoulder();
        Assert.True(d.Forms.driving);
        // The car has not been driven, so it is below the speed limit for getting out.
        Shoulder();
        Assert.False(d.Forms.driving);
    }
}
