/*
 * Exercises the orbit, tilt and zoom of VehicleCamera around a target that never moves. Each test
 * feeds mouse, stick or wheel input, steps frames of a sixtieth of a second, and measures the
 * camera by Bearing, Pitch and its distance from Eye. The constructor runs half a second first, so
 * that every measurement starts from a camera at rest behind the target.
 */
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The player's hand on the follow camera: the right mouse button or stick turns it round the target, release brings it back, the wheel zooms.</summary>
public sealed class CameraOrbitTests : IDisposable
{
    readonly Runtime runtime;
    readonly Transform target;
    readonly VehicleCamera cam;
    /// <summary>
    /// Kept between drags, because the camera answers to movement: each drag has to go on from
    /// where the last one ended, without a jump.
    /// </summary>
    Vector2 pointer = new(640f, 360f);

    public CameraOrbitTests()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        GameActions.Install(runtime);
        runtime.Scenes.Register("OrbitRig", _ => { });
        runtime.Scenes.LoadNow("OrbitRig");
        target = new SceneObject("Target").Transform;
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Add<Camera>();
        cam = o.Add<VehicleCamera>();
        cam.target = target;
        runtime.Input.FeedPointer(pointer);
        Run(0.5f);
    }

    public void Dispose() => runtime.Dispose();

    void Run(float seconds)
    {
        // Rounded rather than cut, so that a product a hair under a whole number loses no frame;
        // 0.2 s gives 12.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) runtime.Frame(1f / 60f);
    }

    Vector3 Eye => target.Position + new Vector3(0f, cam.height, 0f);

    // Degrees round the target, seen from above: 0 straight behind it (the target faces +z).
    float Bearing
    {
        get
        {
            var away = cam.Transform.Position - Eye;
            // Both parts are negated so that straight behind, where away is (0, y, -d), reads 0; a
            // camera on the target's -x side reads +90.
            return MathF.Atan2(-away.X, -away.Z) * Angles.RadToDeg;
        }
    }

    /// <summary>
    /// Positive when the camera looks down: a forward Y of -0.5 gives 30 degrees.
    /// </summary>
    float Pitch => -MathF.Asin(cam.Transform.Forward.Y) * Angles.RadToDeg;

    // Drags with the right button held, <paramref name="frames"/> frames of (dx, dy) pixels each.
    void Drag(float dx, float dy, int frames, bool release = true)
    {
        // The button goes down before the first move, so every pixel of the drag counts.
        runtime.Input.FeedButton(1, true);
        for (int i = 0; i < frames; i++)
        {
            pointer += new Vector2(dx, dy);
            runtime.Input.FeedPointer(pointer);
            runtime.Frame(1f / 60f);
        }
        if (release) runtime.Input.FeedButton(1, false);
    }

    [Fact]
    public void Without_the_right_button_a_moving_mouse_leaves_the_fixed_camera_alone()
    {
        var before = cam.Transform.Position;
        for (int i = 0; i < 30; i++)
        {
            pointer += new Vector2(15f, 4f);
            runtime.Input.FeedPointer(pointer);
            runtime.Frame(1f / 60f);
        }
        Assert.Equal(before, cam.Transform.Position);
        Assert.Equal(cam.Angle, Pitch, 2);
    }

    [Fact]
    public void A_right_drag_turns_the_view_round_the_target_and_release_eases_it_back_behind()
    {
        Drag(12f, 0f, 30, release: false);
        // 360 px at a quarter degree a pixel.
        Assert.Equal(90f, Bearing, 1);
        // Turning must neither change the distance nor take the target off centre; a dot product
        // of 1 means the camera looks straight at it.
        Assert.Equal(cam.distance, Vector3.Distance(cam.Transform.Position, Eye), 3);
        Assert.Equal(1f, Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(Eye - cam.Transform.Position)), 3);
        runtime.Input.FeedButton(1, false);
        Run(0.2f);
        float partWay = Bearing;
        // A range, since a snap back would read 0 and no return at all would read 90.
        Assert.InRange(partWay, 5f, 80f);
        Run(1.5f);
        Assert.Equal(0f, Bearing, 1);
        Assert.Equal(cam.Angle, Pitch, 1);
    }

    [Theory]
    [InlineData(false, 1f, 10f)]
    [InlineData(true, 1f, -10f)]
    [InlineData(false, 2f, 20f)]
    [InlineData(false, 3f, 30f)]
    public void The_tilt_follows_the_players_sensitivity_and_inverted_look(bool invert, float sensitivity, float tilt)
    {
        var s = PlayerSettings.Of(runtime);
        s.InvertLook = invert;
        s.MouseSensitivity = sensitivity;
        // 10 frames of 4 px make 40 px, which is 10 degrees at sensitivity 1; sensitivity
        // multiplies that and inverted look flips its sign.
        Drag(0f, 4f, 10, release: false);
        Assert.Equal(cam.Angle + tilt, Pitch, 1);
    }

    [Fact]
    public void The_tilt_stops_at_its_limits()
    {
        // 1200 px would be 300 degrees at a quarter degree a pixel, so only the limit can stop it;
        // the way back is twice as long to reach the other end.
        Drag(0f, 40f, 30, release: false);
        Assert.Equal(cam.Angle + cam.Orbit.MaxTilt, Pitch, 1);
        Drag(0f, -40f, 60, release: false);
        Assert.Equal(cam.Angle + cam.Orbit.MinTilt, Pitch, 1);
    }

    [Fact]
    public void The_right_stick_turns_the_view_too_and_it_comes_back_when_let_go()
    {
        runtime.Input.FeedLookStick(new Vector2(1f, 0f));
        Run(0.5f);
        // Half a second of full stick at 150 degrees a second.
        Assert.Equal(75f, Bearing, 1);
        runtime.Input.FeedLookStick(Vector2.Zero);
        Run(2f);
        Assert.Equal(0f, Bearing, 1);
    }

    /// <summary>
    /// Each notch in multiplies the distance by 0.9 and each notch out divides by it. Thirty
    /// notches would give about 0.04 or 24 times the distance, so those rows meet the limits of 0.5
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9f)]
    [InlineData(-1f, 1f / 0.9f)]
    [InlineData(30f, 0.5f)]
    [InlineData(-30f, 2f)]
    public void The_wheel_zooms_within_limits_and_the_zoom_stays(float notches, float share)
    {
        runtime.Input.FeedWheel(notches);
        Run(1f);
        Assert.Equal(cam.distance * share, Vector3.Distance(cam.Transform.Position, Eye), 2);
    }
}
