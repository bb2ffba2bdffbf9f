/*
 * Runs the robot rig scene in a headless runtime and checks how its robot, camera and flying body
 * respond. The constructor loads the scene and lets it run for three frames, so a test begins with
 * the rig already going. From there a test feeds keys or touch buttons, or calls the body's
 * component directly, then steps frames before it asserts, since input and timers are worked
 * through by frames. Waits are written as seconds divided by Dt, with a few frames of margin on
 * the side being checked.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>The robot rig's keys and camera, and the flying body's car and robot shapes with their attack, landing and switch.</summary>
public sealed class RobotRigTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// The fixed seed keeps runs repeatable. xUnit builds a new instance for each test case, so a
    /// case has its own runtime and Dispose ends it.
    /// </summary>
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public RobotRigTests()
    {
        // The scene is loaded by name, so the game assembly's scenes have to be registered before
        // LoadNow.
        rt.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(rt, warmUp: false);
        rt.Scenes.LoadNow(RobotRigScene.Name);
        Frames(3);
    }

    public void Dispose() => rt.Dispose();

    void Frames(int n) { for (int i = 0; i < n; i++) rt.Frame(Dt); }

    ShiftingRobot Robot => rt.Objects.FindComponent<ShiftingRobot>()!;

    /// <summary>
    /// Feeds all the keys down before the one frame, so the rig sees them together and has to
    /// choose between them. The frame after the release leaves them up again for what follows.
    /// </summary>
    void Press(params Key[] keys)
    {
        foreach (var k in keys) rt.Input.FeedKeyDown(k);
        Frames(1);
        foreach (var k in keys) rt.Input.FeedKeyUp(k);
        Frames(1);
    }

    [Theory]
    [InlineData(new[] { Key.P }, RobotShape.Plane)]
    [InlineData(new[] { Key.T }, RobotShape.Tank)]
    [InlineData(new[] { Key.P, Key.R }, RobotShape.Plane)]
    [InlineData(new[] { Key.T, Key.P }, RobotShape.Plane)]
    // R comes before T: the robot it already is, so nothing changes.
    [InlineData(new[] { Key.R, Key.T }, RobotShape.Robot)]
    public void The_shape_keys_pick_one_shape_a_frame_the_plane_first(Key[] keys, RobotShape shape)
    {
        Press(keys);
        Assert.Equal(shape, Robot.Shape);
        // A change of shape counts once, and a key for the shape already worn counts nothing: R
        // with T leaves the count at 0.
        Assert.Equal(shape == RobotShape.Robot ? 0 : 1, Robot.Changes);
    }

    [Theory]
    [InlineData(Key.J, RobotAct.Attack)]
    [InlineData(Key.U, RobotAct.Punch)]
    [InlineData(Key.H, RobotAct.Hit)]
    public void The_fight_keys_start_their_act(Key key, RobotAct act)
    {
        rt.Input.FeedKeyDown(key);
        // The act is read after a single frame, while it is still running.
        Frames(1);
        rt.Input.FeedKeyUp(key);
        Assert.Equal(act, Robot.Act);
    }

    [Fact]
    public void The_walking_keys_move_the_robot_and_the_camera_follows()
    {
        var cam = Camera.Current!.Transform;
        var from = Robot.Transform.Position;
        rt.Input.FeedKeyDown(Key.W);
        // 120 frames are 2 s, so 6 to 9 units mean a pace of about 3 to 4.5 a second. The second
        // 120 frames give the camera time to settle at its point.
        Frames(120);
        rt.Input.FeedKeyUp(Key.W);
        Frames(120);
        var moved = Robot.Transform.Position - from;
        Assert.InRange(moved.Z, 6f, 9f);
        var point = rt.Objects.FindAny(RobotRigScene.CameraPointName)!.Transform.Position;
        Assert.True(Vector3.Distance(cam.Position, point) < 1f, $"camera {cam.Position}, point {point}");
    }

    [Fact]
    public void Two_taps_of_the_weapon_button_within_the_attack_start_one_attack()
    {
        var parking = rt.Objects.FindComponent<playerparking>()!;
        var anim = parking.animController!;
        rt.Touch.FeedButton("Fire5", true); Frames(1); rt.Touch.FeedButton("Fire5", false); Frames(1);
        Assert.True(parking.use1);
        Assert.True(anim.Flag(playerparking.AttackFlag));
        // By the last release 33 frames have run since the first tap, and the wait that follows
        // brings the total about five frames past AttackTime. Had the second tap restarted the
        // attack, it would still have some 27 frames to go and the asserts would fail.
        Frames(30);
        rt.Touch.FeedButton("Fire5", true); Frames(1); rt.Touch.FeedButton("Fire5", false);
        // The second tap came 0.5 s in: the first attack still ends 1.5 s after it began.
        Frames((int)((playerparking.AttackTime - 0.5f) / Dt) + 2);
        Assert.False(parking.use1);
        Assert.False(anim.Flag(playerparking.AttackFlag));
        // A tap after the end starts a new attack, so the ignored second tap has not left the
        // button blocked.
        rt.Touch.FeedButton("Fire5", true); Frames(1); rt.Touch.FeedButton("Fire5", false); Frames(1);
        Assert.True(parking.use1);
    }

    [Fact]
    public void The_switch_holds_the_body_shows_the_effect_and_swaps_the_car_for_the_robot_after_a_second_and_a_half()
    {
        var parking = rt.Objects.FindComponent<playerparking>()!;
        var body = parking.Get<RigidBody>()!;
        // Set by hand so that the later check on use1 shows the switch clearing it, and not merely
        // that it was never set.
        parking.use1 = true;
        parking.switchrobo();
        // One frame into the switch the car shape is still shown and the body is held; the swap
        // comes when SwitchTime has run out.
        Frames(1);
        Assert.True(body.Frozen);
        Assert.True(parking.car!.IsActivated);
        Assert.False(parking.robo!.IsActivated);
        Assert.Contains(rt.Objects.FindComponents<Quorvale.Game.Hero.EffectLife>(), e => e.IsLive && e.Name.StartsWith(RobotShapes.EffectName, StringComparison.Ordinal));
        Frames((int)(playerparking.SwitchTime / Dt) + 2);
        Assert.False(body.Frozen);
        Assert.False(parking.car!.IsActivated);
        Assert.True(parking.robo!.IsActivated);
        Assert.False(parking.use1);
        Assert.True(parking.use2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_hidden_mid_attack_or_mid_switch_comes_back_free_to_attack_and_move(bool switching)
    {
        var parking = rt.Objects.FindComponent<playerparking>()!;
        var body = parking.Get<RigidBody>()!;
        // The switch is begun before the tap, so this case hides the body with both a switch and
        // an attack pending. The tap still sets use1 during the switch.
        if (switching) parking.switchrobo();
        rt.Touch.FeedButton("Fire5", true); Frames(1); rt.Touch.FeedButton("Fire5", false); Frames(1);
        Assert.True(parking.use1);
        // Landing hides the flying body.
        parking.Object.Activate(false);
        // Ten frames are far shorter than the attack, so what is cleared on return was cleared by
        // the hiding or showing and not by a timer running out.
        Frames(10);
        parking.Object.Activate(true);
        Frames(1);
        Assert.False(body.Frozen);
        Assert.False(parking.use1);
        Assert.False(parking.animController!.Flag(playerparking.AttackFlag));
        rt.Touch.FeedButton("Fire5", true); Frames(1); rt.Touch.FeedButton("Fire5", false); Frames(1);
        Assert.True(parking.use1);
    }

    [Fact]
    public void Holding_the_second_fight_button_keeps_the_robot_shape_attacking_until_after_it_is_let_go()
    {
        var parking = rt.Objects.FindComponent<playerparking>()!;
        // Shows the robot shape directly, without going through the timed switch.
        parking.robo!.Activate(true);
        var anim = parking.robo.Get<roboscript>()!.anim!;
        rt.Touch.FeedButton("Fire2", true);
        // Five seconds of holding, to show that the attack does not end while the button is down.
        Frames(300);
        Assert.True(anim.Flag(roboscript.AttackFlag));
        rt.Touch.FeedButton("Fire2", false);
        // AttackHold is counted from the release: ten frames before it runs out the flag is still
        // up, and the 20 frames after that end ten frames beyond it.
        Frames((int)(roboscript.AttackHold / Dt) - 10);
        Assert.True(anim.Flag(roboscript.AttackFlag));
        Frames(20);
        Assert.False(anim.Flag(roboscript.AttackFlag));
    }

    /// <summary>
    /// Stands in for the game manager and counts how often the hero is told to walk again.
    /// </summary>
    sealed class LandingSpy : Component, IFlightLanding
    {
        public int Landings;
        public void walkSetting() => Landings++;
    }

    [Theory]
    [InlineData(Names.TriggerKind.Surface, 1)]
    [InlineData(Names.TriggerKind.None, 0)]
    public void A_landing_volume_turns_the_hero_back_to_walking_once(Names.TriggerKind kind, int landings)
    {
        var spy = new SceneObject("GameManager").Add<LandingSpy>();
        var body = rt.Objects.FindAny(RobotRigScene.CarRobotName)!;
        var manager = body.Add<Manager>();
        // The manager must be set up before the switch component is attached again below, because
        // that component looks it up when it starts.
        manager.gameManager = spy.Object;
        // A fresh switch finds the manager's game manager at its start.
        body.Remove(body.Get<playerparking>()!);
        RobotShapes.Attach(body);
        Frames(2);
        var volume = new SceneObject("Roof");
        volume.Transform.Position = body.Transform.Position + new Vector3(0f, 0.7f, 0f);
        var box = volume.Add<BoxCollider>();
        // With its centre 0.7 above the body, a box 3 high reaches from 0.8 below the body's
        // position to 2.2 above it, so the body is inside without having to move.
        box.Size = new Vector3(6f, 3f, 6f);
        box.IsTrigger = true;
        Names.TriggerMark.Set(volume, kind);
        // The body stays in place for five frames, yet a landing counts once. The volume being
        // switched off afterwards is part of what is checked; an unmarked volume stays on.
        Frames(5);
        Assert.Equal(landings, spy.Landings);
        Assert.Equal(landings == 0, volume.IsActivated);
    }
}
