/*
 * Flies the hero through the running main scene and checks that the walking and the flying form
 * replace each other completely, whatever ends the flight. A Flight fixture brings the quest into
 * play and, unless told not to, takes off before the test body starts. Key 1 starts the change to
 * flying and key 2 the change back; both need ShiftSeconds to pass, so tests run slightly longer
 * than that before they look. AssertWalking and AssertFlying hold the full list of what must be on
 * and off in each form. Tests that need a certain place move the body there directly and let the
 * game carry on from it.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// Flying in the main scene: take-off and landing swap the walking hero's controls and camera for the
/// flight's and back; the pause holds the flying body; a lost quest, a restart and the way out leave
/// no flight behind; a quest won in the air is seen through the orbit camera.
/// </summary>
public sealed class MainSceneFlightTests
{
    /// <summary>
    /// Flyer goes through Forms.ActiveFlyer, which has to give a body even while the hero walks,
    /// since AssertWalking reads it to check that it is not live.
    /// </summary>
    sealed class Flight : IDisposable
    {
        public readonly ScreenRun Run = new("MainScene", s => s.WriteInt("Quest", 0));
        public QuestManager Qm => Run.Find<QuestManager>();
        public Tranformation Forms => Run.Find<Tranformation>();
        public SceneObject Hero => Forms.Get<dogsactive>().germanshepherds;
        public SceneObject Flyer => Forms.ActiveFlyer;

        /// <summary>
        /// With takeOff false the hero is left on foot, for tests that watch the take-off itself or
        /// expect it to be interrupted or refused.
        /// </summary>
        public Flight(bool takeOff = true)
        {
            QuestStart.IntoPlay(Run);
            if (!takeOff) return;
            Run.Tap(Key.Digit1);
            Run.Run(Tranformation.ShiftSeconds + 0.1f);
            Assert.True(Forms.flying);
        }

        public bool Shown(string name) => Run.Object(name) is { IsLive: true };

        /// <summary>
        /// Null when there is no main camera, which can be so around a scene change.
        /// </summary>
        public string MainCamera => Run.Runtime.Render.MainCamera?.Object.Name;

        /// <summary>
        /// Only presses the key and waits out the change; whether and where the hero landed is left
        /// to the caller to check.
        /// </summary>
        public void Land()
        {
            Run.Tap(Key.Digit2);
            Run.Run(Tranformation.ShiftSeconds + 0.1f);
        }

        public void Dispose() => Run.Dispose();
    }

    // Every piece of the walking form and of the flying form, as a player sees the screen.
    static void AssertWalking(Flight f)
    {
        Assert.False(f.Forms.flying);
        Assert.True(f.Hero.IsLive);
        Assert.False(f.Flyer.IsLive);
        Assert.True(f.Shown(TouchInput.MovementJoystick));
        Assert.True(f.Shown("Fly"));
        Assert.False(f.Shown("Walk"));
        Assert.False(f.Shown(FlightRig.CanvasName));
        foreach (var name in DriveRig.QuestHudWalkingButtons) Assert.True(f.Shown(name), name);
        Assert.Equal("Main Camera", f.MainCamera);
        Assert.Equal(1f, f.Run.Runtime.Clock.Scale);
        Assert.False(f.Flyer.Get<RigidBody>().Frozen);
    }

    static void AssertFlying(Flight f)
    {
        Assert.True(f.Forms.flying);
        Assert.False(f.Hero.IsLive);
        Assert.True(f.Flyer.IsLive);
        Assert.False(f.Shown(TouchInput.MovementJoystick));
        Assert.False(f.Shown("Fly"));
        Assert.True(f.Shown("Walk"));
        Assert.True(f.Shown(FlightRig.CanvasName));
        foreach (var name in DriveRig.QuestHudWalkingButtons) Assert.False(f.Shown(name), name);
        // The flight camera's name is CamName with a number behind it, here 0.
        Assert.Equal(FlightRig.CamName + "0", f.MainCamera);
    }

    [Fact]
    public void Taking_off_puts_the_hero_in_its_flying_body_above_it_and_landing_brings_it_back_on_the_ground()
    {
        using var f = new Flight(takeOff: false);
        var stood = f.Hero.Transform.Position;
        AssertWalking(f);
        // The tap only begins the change: the effect is up at once, but flying stays false until
        // ShiftSeconds have passed.
        f.Run.Tap(Key.Digit1);
        Assert.True(f.Shown(FlightNames.Particle), "the effect shows at once");
        Assert.False(f.Forms.flying);
        f.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        AssertFlying(f);
        Assert.True(Vector3.Distance(stood + new Vector3(0f, Tranformation.TakeOffHeight, 0f), f.Flyer.Transform.Position) < 0.5f);
        Assert.False(f.Shown(FlightNames.Particle), "and goes");

        // Up and north for a while, held by the brake first.
        f.Run.Runtime.Input.FeedKeyDown(Key.W);
        f.Run.Run(PlayerControllers.BrakeSeconds + 3f);
        f.Run.Runtime.Input.FeedKeyUp(Key.W);
        var high = f.Flyer.Transform.Position;
        Assert.True(high.Y > stood.Y + 20f, $"climbed to {high}");
        Assert.True(Vector2.Distance(new Vector2(high.X, high.Z), new Vector2(stood.X, stood.Z)) > 20f, $"flew on to {high}");

        f.Land();
        AssertWalking(f);
        var p = f.Hero.Transform.Position;
        // Compared in plan only, as the body was high up. The 25 units leave room for the landing
        // to choose a free spot beside the point straight below.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(high.X, high.Z)) < 25f, $"landed at {p} under {high}");
        Assert.Equal(0f, p.Y, 0.05f);
        // The walking camera is straight behind the hero again.
        var cam = f.Run.Runtime.Render.MainCamera.Transform.Position;
        Assert.True(Vector3.Distance(cam, p) < 8f, $"camera at {cam}");
    }

    [Fact]
    public void The_pause_holds_the_flying_body_and_resuming_gives_back_the_flight_controls_only()
    {
        using var f = new Flight();
        // One second beyond the brake, so the body is already moving when the pause comes; a body
        // still held by the brake would prove nothing about the pause.
        f.Run.Run(PlayerControllers.BrakeSeconds + 1f);
        f.Run.Tap(Key.Escape);
        Assert.True(f.Qm.pauseWindow.IsLive);
        var held = f.Flyer.Transform.Position;
        f.Run.Runtime.Input.FeedKeyDown(Key.W);
        f.Run.Run(1f);
        f.Run.Tap(Key.Digit2);
        f.Run.Runtime.Input.FeedKeyUp(Key.W);
        Assert.True(Vector3.Distance(held, f.Flyer.Transform.Position) < 0.01f);
        Assert.True(f.Forms.flying, "the land key does nothing during the pause");
        f.Run.Tap(Key.Escape);
        Assert.Equal(1f, f.Run.Runtime.Clock.Scale);
        AssertFlying(f);
        Assert.False(f.Qm.CFPP.IsActivated);
        f.Run.Run(1f);
        // No key is down by now, so these 5 units come from the body's own forward flight.
        Assert.True(Vector3.Distance(held, f.Flyer.Transform.Position) > 5f, "flies on after the pause");
    }

    [Fact]
    public void A_lost_quest_ends_the_flight_on_the_ground_and_the_revived_hero_walks()
    {
        using var f = new Flight();
        f.Run.Runtime.Input.FeedKeyDown(Key.W);
        f.Run.Run(PlayerControllers.BrakeSeconds + 2f);
        f.Run.Runtime.Input.FeedKeyUp(Key.W);
        // The landing has to be complete when this call returns: the checks below run no frame
        // first, so there is no ShiftSeconds wait as with key 2.
        f.Qm.GameOver();
        Assert.False(f.Forms.flying);
        Assert.False(f.Flyer.IsLive);
        Assert.False(f.Shown(FlightRig.CanvasName));
        Assert.Equal("Main Camera", f.MainCamera);
        Assert.Equal(0f, f.Hero.Transform.Position.Y, 0.05f);
        f.Run.Run(3.1f);
        Assert.True(f.Run.Click("Revive"));
        f.Run.Run(0.5f);
        AssertWalking(f);
    }

    [Fact]
    public void A_lost_quest_while_the_take_off_is_under_way_leaves_the_hero_walking()
    {
        using var f = new Flight(takeOff: false);
        f.Run.Tap(Key.Digit1);
        f.Qm.GameOver();
        // Runs past the moment the change would have finished, so a take-off that the game over
        // failed to cancel would show up as flying.
        f.Run.Run(Tranformation.ShiftSeconds + 0.2f);
        Assert.False(f.Forms.flying);
        Assert.False(f.Flyer.IsLive);
        Assert.False(f.Shown(FlightNames.Particle));
    }

    [Theory]
    [InlineData("Restart", "MainScene")]
    [InlineData("Exit", "MainMenu")]
    public void Leaving_the_scene_while_flying_leaves_nothing_behind(string control, string lands)
    {
        using var f = new Flight();
        f.Run.Runtime.Input.FeedKeyDown(Key.W);
        f.Run.Run(0.3f);
        if (control == "Restart")
        {
            f.Qm.GameOver();
            f.Run.Run(3.1f);
        }
        else f.Run.Tap(Key.Escape);
        f.Run.Runtime.Input.FeedKeyUp(Key.W);
        Assert.True(f.Run.Click(control));
        for (int i = 0; i < 600 && !f.Run.IsOpen(lands); i++) f.Run.Frame();
        f.Run.Run(0.5f);
        Assert.True(f.Run.IsOpen(lands));
        Assert.Equal(1f, f.Run.Runtime.Clock.Scale);
        // Matched by part of the name, so a flight camera with any number behind CamName is
        // caught. Having no main camera passes.
        Assert.DoesNotContain(FlightRig.CamName, f.MainCamera ?? "");
        var forms = f.Run.Runtime.Objects.FindComponent<Tranformation>(includeInactive: true);
        Assert.True(forms == null || !forms.flying);
        // Goes through all the flying bodies, not just the active one.
        if (forms != null) Assert.DoesNotContain(forms.flyingRobo, o => o.IsLive);
    }

    [Fact]
    public void A_quest_won_in_the_air_is_circled_by_the_orbit_camera_and_the_success_box_puts_the_flight_controls_away()
    {
        using var f = new Flight();
        var orbit = f.Flyer.Child(FlightNames.CamRot);
        f.Qm.questSuccessfull();
        // Time since the win adds up as 1.9 s (camera still off), 2.2 s (on), 2.7 s (has turned)
        // and 4.3 s (off again), which brackets the switches at 2 s and 4 s.
        f.Run.Run(1.9f);
        Assert.False(orbit.IsLive);
        f.Run.Run(0.3f);
        Assert.True(orbit.IsLive, "the orbit camera is on 2 s after the win");
        var turn = orbit.Transform.LocalRotation;
        f.Run.Run(0.5f);
        Assert.NotEqual(turn, orbit.Transform.LocalRotation);
        f.Run.Run(1.6f);
        Assert.False(orbit.IsLive, "and off 2 s later");
        // Either box ends the wait, which is limited to 600 frames.
        for (int i = 0; i < 600 && !f.Qm.successBox.IsLive && !f.Qm.rateBox.IsLive; i++) f.Run.Frame();
        Assert.False(f.Shown(FlightRig.CanvasName));
    }

    [Fact]
    public void Flying_out_to_sea_the_body_is_turned_back_within_the_margin_and_a_landing_there_is_on_the_beach()
    {
        using var f = new Flight();
        var body = f.Flyer.Get<FlightBody>();
        f.Run.Run(PlayerControllers.BrakeSeconds + 0.2f);
        // Turned by 180 degrees the body faces -Z, straight out from the centre, so it heads for
        // the limit by itself.
        f.Flyer.Transform.Place(new Vector3(0f, 60f, -380f), Angles.FromEuler(0f, 180f, 0f));
        f.Run.Runtime.Input.FeedKeyDown(Key.LeftShift);
        float farthest = 0f;
        for (int i = 0; i < 60 * 25; i++)
        {
            f.Run.Frame();
            // The largest distance is kept frame by frame, so a brief overshoot counts even if the
            // body is back inside at the end.
            farthest = MathF.Max(farthest, body.FromCentre);
        }
        f.Run.Runtime.Input.FeedKeyUp(Key.LeftShift);
        // Both bounds matter: a body that never left the airspace would meet the upper one without
        // having been turned back at all.
        Assert.True(farthest > FlightRig.Airspace, $"reached only {farthest}");
        Assert.True(farthest <= FlightRig.Airspace + FlightRig.Margin + 0.5f, $"reached {farthest}");
        // Out over the water again, and down.
        f.Flyer.Transform.Place(new Vector3(0f, 30f, -505f), Angles.FromEuler(0f, 180f, 0f));
        f.Land();
        var p = f.Hero.Transform.Position;
        Assert.False(f.Forms.onWater(p), $"in the sea at {p}");
        // The body came down 505 units from the centre, so the hero may be set at most about 125
        // units further in: z = -400 passes, z = -300 fails.
        Assert.True(new Vector2(p.X, p.Z).Length() > 380f, $"on the beach, not far inland: {p}");
    }

    [Fact]
    public void A_landing_over_a_hill_puts_the_hero_on_its_top()
    {
        using var f = new Flight();
        var hill = f.Run.Object("Hill").Transform.Position;
        f.Flyer.Transform.Place(new Vector3(hill.X, 60f, hill.Z), Quaternion.Identity);
        f.Land();
        var p = f.Hero.Transform.Position;
        // raised tells a hero standing on something from one on the plain ground; the height and
        // distance checks then make sure it is the hilltop and not the slope.
        Assert.True(f.Forms.raised, $"on the ground at {p}");
        Assert.True(p.Y > 4f, $"low on the hill at {p}");
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(hill.X, hill.Z)) < 4f, $"off the top at {p}");
    }

    [Fact]
    public void Walking_onto_the_take_off_pad_on_the_plains_takes_off()
    {
        using var f = new Flight(takeOff: false);
        var pad = f.Run.Object(FlightNames.WalkToFly);
        Assert.Equal(TriggerKind.Fly, TriggerMark.KindOf(pad));
        // Six units south of the pad and facing north, so holding W leads straight into it. The
        // short run before the key shows that standing there does not yet take off.
        f.Hero.Transform.Position = MainScene.FlyPad + new Vector3(0f, 0f, -6f);
        f.Hero.Transform.EulerAngles = Vector3.Zero;
        f.Run.Run(0.1f);
        Assert.False(f.Forms.flying);
        f.Run.Runtime.Input.FeedKeyDown(Key.W);
        f.Run.Run(1f);
        f.Run.Runtime.Input.FeedKeyUp(Key.W);
        f.Run.Run(Tranformation.ShiftSeconds + 0.1f);
        AssertFlying(f);
    }

    [Fact]
    public void The_take_off_is_refused_while_driving_and_during_a_pause()
    {
        using var f = new Flight(takeOff: false);
        f.Run.Tap(Key.Escape);
        f.Run.Tap(Key.Digit1);
        f.Run.Run(0.5f);
        Assert.False(f.Forms.flying);
        // Resumes the game, so that the second half tests the refusal by driving alone.
        f.Run.Tap(Key.Escape);
        var h = f.Hero.Transform;
        var at = h.Position - h.Forward * 6f;
        var car = VehicleKit.Build(CarKind.Taxi, "TestTaxi", new Vector3(at.X, 0f, at.Z), h.EulerAngles.Y, null, f.Forms.Object);
        f.Run.Run(0.5f);
        f.Forms.showDriveButton(car);
        f.Run.Tap(Key.G);
        Assert.True(f.Forms.driving);
        Assert.False(f.Shown("Fly"));
        f.Run.Tap(Key.Digit1);
        // Calls the take-off directly as well, so the refusal must hold without the key and not
        // only in the key handling.
        f.Forms.flySetting();
        f.Run.Run(0.5f);
        Assert.False(f.Forms.flying);
        Assert.True(f.Forms.driving);
    }
}
