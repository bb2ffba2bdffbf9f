/*
 * Keys, touches and tilt are fed into a small runtime, and the tests read what PlayerControllers
 * passes on to the FlightBody and the weapons. The constructor sets up an empty scene, a floor,
 * the body with two weapons and the controls, afresh for each case. Fed input takes effect when a
 * frame runs, so tests feed, run, then check. Held keys stay down until they are fed up.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>
/// The flying body's controls on a bare flying body high over a floor: the keys and the touch areas
/// reach the flight, the brake hangs the body still for three seconds, a hold from outside outlasts
/// the brake, the weapons switch and fire only when they may, and a pause or a put-away lets go of all.
/// </summary>
public sealed class PlayerControllersTests : IDisposable
{
    const string Rig = "FlightRig";
    readonly Runtime runtime;
    readonly FlightBody flight;
    readonly PlayerControllers controls;
    readonly WeaponController weapons;

    public PlayerControllersTests()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1, Width = 1280, Height = 720 });
        GameActions.Install(runtime);
        runtime.Scenes.Register(Rig, _ => { });
        runtime.Scenes.LoadNow(Rig);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
        // The floor's top is at y = 0, so the body has 100 units of height to fly in.
        flight = FlightBody.Build("Flyer", new Vector3(0f, 100f, 0f), new Vector3(2f, 1f, 3f));
        weapons = flight.Object.Add<WeaponController>();
        // With two weapons, two switches lead back to index 0, which the weapon test relies on.
        weapons.Weapons.Add(new Weapon { Name = "Darts", Ammo = 10, AmmoMax = 10 });
        weapons.Weapons.Add(new Weapon { Name = "Bombs", Ammo = 3, AmmoMax = 3 });
        controls = flight.Object.Add<PlayerControllers>();
        Run(0.1f);
    }

    public void Dispose() => runtime.Dispose();

    void Run(float seconds)
    {
        // Sixty frames a second: 0.05 s is three frames, 0.1 s is six.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) runtime.Frame(1f / 60f);
    }

    /// <summary>
    /// Down for one frame and up for one, so that a later tap of the same key counts as a new
    /// press.
    /// </summary>
    void Tap(Key key)
    {
        runtime.Input.FeedKeyDown(key);
        runtime.Frame(1f / 60f);
        runtime.Input.FeedKeyUp(key);
        runtime.Frame(1f / 60f);
    }

    /// <summary>
    /// Each row becomes a case of its own. Together they cover both directions of pitch, turn and
    /// speed.
    /// </summary>
    public static TheoryData<Key, float, float, float> Keys => new()
    {
        // key, pitch, turn, speed-up handed to the flight
        { Key.W, 1f, 0f, 0f },
        { Key.S, -1f, 0f, 0f },
        { Key.D, 0f, 1f, 0f },
        { Key.Left, 0f, -1f, 0f },
        { Key.LeftShift, 0f, 0f, 1f },
        { Key.LeftControl, 0f, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_key_reaches_the_flight_as_its_input_and_letting_go_ends_it(Key key, float pitch, float turn, float speedUp)
    {
        runtime.Input.FeedKeyDown(key);
        Run(0.1f);
        Assert.Equal(pitch, flight.AxisInput.Y);
        Assert.Equal(turn, flight.TurnInput);
        Assert.Equal(speedUp, flight.SpeedUpInput);
        runtime.Input.FeedKeyUp(key);
        Run(0.1f);
        // Compared exactly, so nothing of the input may linger 0.1 s after the key is let go.
        Assert.Equal(Vector2.Zero, flight.AxisInput);
        Assert.Equal(0f, flight.TurnInput);
        Assert.Equal(0f, flight.SpeedUpInput);
    }

    [Fact]
    public void A_drag_in_the_left_half_steers_and_a_press_in_the_right_half_fires()
    {
        // The pointer is placed before the button goes down, so the press begins at (300, 400),
        // left of the middle at 640; the drag is then measured from there.
        runtime.Input.FeedPointer(new Vector2(300f, 400f));
        runtime.Input.FeedButton(0, true);
        Run(0.05f);
        // Right and up by a full reach.
        runtime.Input.FeedPointer(new Vector2(300f + controls.controllerTouch.Reach, 400f - controls.controllerTouch.Reach));
        Run(0.05f);
        Assert.True(flight.TurnInput > 0.5f, $"turn {flight.TurnInput}");
        Assert.True(flight.AxisInput.Y > 0.5f, $"pitch {flight.AxisInput.Y}");
        // Steering by touch must not fire; the press on the right below must fire without
        // steering.
        Assert.Equal(0, controls.Launches);
        runtime.Input.FeedButton(0, false);
        Run(0.05f);
        Assert.Equal(0f, flight.TurnInput);

        runtime.Input.FeedPointer(new Vector2(1000f, 200f));
        runtime.Input.FeedButton(0, true);
        Run(0.1f);
        runtime.Input.FeedButton(0, false);
        Run(0.05f);
        Assert.True(controls.Launches > 0);
        Assert.Equal(0f, flight.TurnInput);
    }

    [Fact]
    public void With_the_tilt_on_tipping_the_device_right_turns_right_and_the_body_may_roll()
    {
        controls.Acceleration = true;
        runtime.Input.FeedAcceleration(new Vector3(0.1f, -0.3f, 0f));
        Run(0.1f);
        // A sideways tilt of 0.1 gives a turn of 0.5, while -0.3 on the other axis gives no pitch:
        // that is the level at which the device is held.
        Assert.Equal(0.5f, flight.TurnInput, 3);
        Assert.Equal(0f, flight.AxisInput.Y, 3);
        Assert.False(flight.FixedX);
        // With the tilt off and the device level the turn ends, and FixedX comes back on.
        runtime.Input.FeedAcceleration(Vector3.Zero);
        controls.Acceleration = false;
        Run(0.1f);
        Assert.Equal(0f, flight.TurnInput);
        Assert.True(flight.FixedX);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    [InlineData(480, 800)]
    public void The_touch_areas_fit_the_screen_and_do_not_overlap(int width, int height)
    {
        // The size changes on a running game, so a few frames must pass before the areas are laid
        // out anew.
        runtime.Screen.Width = width;
        runtime.Screen.Height = height;
        Run(0.05f);
        var areas = new[] { controls.controllerTouch, controls.fireTouch, controls.switchTouch, controls.sliceTouch };
        foreach (var a in areas)
        {
            Assert.True(a.Width > 0f && a.Height > 0f, $"{a.X},{a.Y} {a.Width}x{a.Height}");
            Assert.True(a.X >= 0f && a.Y >= 0f && a.X + a.Width <= width && a.Y + a.Height <= height, $"{a.X},{a.Y} {a.Width}x{a.Height}");
        }
        for (int i = 0; i < areas.Length; i++)
            for (int k = i + 1; k < areas.Length; k++)
            {
                var (a, b) = (areas[i], areas[k]);
                // Two areas are apart if one ends before the other begins on either axis. Shared
                // edges are allowed: 0 to 640 and 640 to 1280 do not overlap.
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"areas {i} and {k} overlap");
            }
    }

    [Fact]
    public void The_brake_hangs_the_body_still_for_three_seconds_then_it_flies_on()
    {
        // A second of flight first, so the brake has a moving body to stop.
        Run(1f);
        Tap(Key.B);
        Assert.True(controls.Braking);
        var held = flight.Transform.Position;
        // Checked 0.2 s before the brake runs out; the next run ends 0.3 s after it.
        Run(PlayerControllers.BrakeSeconds - 0.2f);
        Assert.True(Vector3.Distance(held, flight.Transform.Position) < 0.01f);
        Run(0.5f);
        Assert.False(controls.Braking);
        Run(1f);
        Assert.True(Vector3.Distance(held, flight.Transform.Position) > 3f, "it flies on");
    }

    [Fact]
    public void A_hold_from_outside_outlasts_the_brake_and_ends_only_when_let_go()
    {
        controls.Hold(true);
        // Hold and brake overlap here. The brake runs out a second before the check, yet the body
        // must stay frozen until Hold(false).
        controls.brake();
        var held = flight.Transform.Position;
        Run(PlayerControllers.BrakeSeconds + 1f);
        Assert.True(flight.Body.Frozen);
        Assert.True(Vector3.Distance(held, flight.Transform.Position) < 0.01f);
        controls.Hold(false);
        Run(1f);
        Assert.False(flight.Body.Frozen);
        Assert.True(Vector3.Distance(held, flight.Transform.Position) > 3f);
    }

    [Fact]
    public void The_weapon_key_and_button_take_the_next_weapon_round_and_the_fire_keys_fire_only_when_allowed()
    {
        // The walking fire ball's key, which presses the same on-screen button.
        Tap(Key.I);
        Assert.Equal(1, weapons.CurrentWeapon);
        Assert.Equal(0, controls.Launches);
        // The button stays down for several frames and must count as one press: index 1 wraps to 0
        // and stays there, through the release as well.
        runtime.Touch.FeedButton("Fire3", true);
        runtime.Frame(1f / 60f);
        Assert.Equal(0, weapons.CurrentWeapon);
        Run(0.05f);
        runtime.Touch.FeedButton("Fire3", false);
        Run(0.05f);
        Assert.Equal(0, weapons.CurrentWeapon);

        controls.allowFire = false;
        runtime.Input.FeedKeyDown(Key.F);
        runtime.Input.FeedKeyDown(Key.Y);
        Run(0.2f);
        Assert.Equal(0, controls.Launches);
        // The keys are still down from before, so firing starts as soon as it is allowed, without
        // a new press.
        controls.allowFire = true;
        Run(0.2f);
        runtime.Input.FeedKeyUp(Key.F);
        runtime.Input.FeedKeyUp(Key.Y);
        Assert.True(controls.Launches > 0);
        // Leaves time for the last shots to be counted before the number is taken as the base for
        // the next check.
        Run(0.1f);
        int launched = controls.Launches;
        runtime.Input.FeedKeyDown(Key.Y);
        Run(0.2f);
        runtime.Input.FeedKeyUp(Key.Y);
        Assert.True(controls.Launches > launched, "the flying weapon's key fires too");
        // With no weapon left, the fire key must launch nothing.
        weapons.Weapons.Clear();
        int before = controls.Launches;
        runtime.Input.FeedKeyDown(Key.F);
        Run(0.2f);
        Assert.Equal(before, controls.Launches);
    }

    [Fact]
    public void During_a_pause_and_once_put_away_no_input_reaches_the_flight()
    {
        runtime.Input.FeedKeyDown(Key.D);
        Run(0.1f);
        Assert.Equal(1f, flight.TurnInput);
        // Frames still run at scale 0, so the controls themselves must clear the turn. D stays
        // down throughout, so the turn returns with the clock.
        runtime.Clock.Scale = 0f;
        Run(0.1f);
        Assert.Equal(0f, flight.TurnInput);
        runtime.Clock.Scale = 1f;
        Run(0.1f);
        Assert.Equal(1f, flight.TurnInput);
        controls.brake();
        // No frame runs between this and the checks, so turn, brake and freeze must be let go by
        // the deactivation itself.
        flight.Object.Activate(false);
        Assert.Equal(0f, flight.TurnInput);
        Assert.False(controls.Braking);
        Assert.False(flight.Body.Frozen);
        runtime.Input.FeedKeyUp(Key.D);
    }
}
