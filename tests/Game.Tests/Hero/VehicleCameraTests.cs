using System.Numerics;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The follow camera: behind and above at a fixed pitch, easing its yaw, pulled in by walls, and stepped through viewpoints by C.</summary>
public sealed class VehicleCameraTests : IDisposable
{
    /// <summary>
    /// This is a layer index, not a mask; the mask needs it shifted, 1 &lt;&lt; 9 = 512.
    /// </summary>
    const int Blocking = 9;
    const string Rig = "CameraRig";
    readonly Runtime runtime;
    readonly Transform target;
    readonly VehicleCamera cam;

    public VehicleCameraTests()
    {
        runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        // The viewpoint key is the camera action's.
        GameActions.Install(runtime);
        runtime.Scenes.Register(Rig, _ => { });
        runtime.Scenes.LoadNow(Rig);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        target = new SceneObject("Target").Transform;
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Add<Camera>();
        cam = o.Add<VehicleCamera>();
        cam.target = target;
        Frame();
    }

    public void Dispose() => runtime.Dispose();

    void Frame() => runtime.Frame(1f / 60f);

    void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) Frame();
    }

    /// <summary>
    /// Distances are measured from this raised point, not from the target's own position.
    /// </summary>
    Vector3 Eye => target.Position + new Vector3(0f, cam.height, 0f);

    [Fact]
    public void Follows_behind_and_above_at_the_fixed_pitch_whatever_the_target_pitches()
    {
        // The target is tilted 40 degrees to show that its pitch does not reach the camera, whose
        // own comes from Angle alone.
        target.Place(new Vector3(3f, 0f, 7f), Angles.FromEuler(-40f, 0f, 0f));
        Frame();
        var t = cam.Transform;
        Assert.Equal(cam.distance, Vector3.Distance(t.Position, Eye), 3);
        // For a unit forward vector, looking down by Angle gives a vertical part of minus its
        // sine.
        Assert.Equal(-MathF.Sin(cam.Angle * Angles.DegToRad), t.Forward.Y, 3);
        Assert.True(t.Position.Z < target.Position.Z && t.Position.Y > Eye.Y);
        // The camera looks along its line back to the look-from point.
        Assert.Equal(1f, Vector3.Dot(t.Forward, Vector3.Normalize(Eye - t.Position)), 3);
    }

    [Fact]
    public void The_yaw_eases_after_a_turn_the_short_way_round()
    {
        // A yaw of 270 is the same as -90, so the short way from 0 is a quarter turn downwards
        // through 360.
        target.Rotation = Angles.FromEuler(0f, 270f, 0f);
        Frame();
        float first = cam.Transform.EulerAngles.Y;
        // A quarter turn left is reached by going down from 360, not up through 180.
        Assert.InRange(first, 300f, 359.9f);
        Run(0.15f);
        float mid = cam.Transform.EulerAngles.Y;
        Assert.InRange(mid, 270.5f, first);
        Run(2f);
        Assert.Equal(270f, cam.Transform.EulerAngles.Y, 0.5f);
        // Easing affects the yaw only; the distance from the look-from point is back at its full
        // value.
        Assert.Equal(cam.distance, Vector3.Distance(cam.Transform.Position, Eye), 3);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 5f)]
    public void A_wall_on_the_blocking_layers_brings_the_camera_in_front_of_it(bool masked, float expected)
    {
        var wall = new SceneObject("Wall") { Layer = Blocking };
        // The face nearest the target is at -2.5 + 0.5 = -2, between it and the camera's usual
        // place 5 units back.
        wall.Transform.Position = new Vector3(0f, 1f, -2.5f);
        wall.Add<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        // Without this bit the wall is ignored and the camera keeps its full distance behind it.
        if (masked) cam.lineOfSightMask = 1 << Blocking;
        Run(0.1f);
        var along = Eye - cam.Transform.Position;
        // The ray leaves the eye tilted by the pitch, so it meets the wall face 2 units back at 2 / cos(pitch).
        float d = masked ? expected / MathF.Cos(cam.Angle * Angles.DegToRad) : expected;
        Assert.Equal(d, along.Length(), 2);
    }

    [Theory]
    // Viewpoints, then Switch after each press of C: with none C does nothing; two go 1, 2, back to 0.
    [InlineData(0, new[] { 0, 0, 0 })]
    [InlineData(1, new[] { 1, 0, 1 })]
    [InlineData(2, new[] { 1, 2, 0, 1 })]
    public void C_steps_through_the_viewpoints_and_back_to_following(int views, int[] switches)
    {
        for (int i = 0; i < views; i++)
        {
            var v = new SceneObject("View" + i).Transform;
            v.Place(new Vector3(10f * (i + 1), 8f, -10f), Angles.FromEuler(30f, -45f, 0f));
            cam.cameraSwitchView.Add(v);
        }
        foreach (int expected in switches)
        {
            // The key is released after one frame so that the next pass counts as a new press; the
            // following second lets the camera arrive before it is measured.
            runtime.Input.FeedKeyDown(Key.C);
            Frame();
            runtime.Input.FeedKeyUp(Key.C);
            Run(1f);
            Assert.Equal(expected, cam.Switch);
            if (expected == 0) Assert.Equal(cam.distance, Vector3.Distance(cam.Transform.Position, Eye), 3);
            else
            {
                // Switch counts viewpoints from 1 because 0 means following, hence the shift to
                // the list's index.
                var v = cam.cameraSwitchView[expected - 1];
                Assert.Equal(v.Position, cam.Transform.Position);
                // A quaternion and its negative describe the same rotation, so the sign of the dot
                // product is dropped.
                Assert.True(MathF.Abs(Quaternion.Dot(v.Rotation, cam.Transform.Rotation)) > 0.999f, $"{Quaternion.Dot(v.Rotation, cam.Transform.Rotation)}");
            }
        }
    }

    [Fact]
    public void CamSwitch_steps_like_the_key_and_a_camera_without_a_target_stays_put()
    {
        cam.cameraSwitchView.Add(new SceneObject("View0").Transform);
        // Each direct call changes Switch at once, with no frame in between: with one viewpoint it
        // goes to 1, then wraps to 0.
        cam.CamSwitch();
        Assert.Equal(1, cam.Switch);
        cam.CamSwitch();
        Assert.Equal(0, cam.Switch);
        // Only the camera's reference is cleared; the old target still exists and is moved to show
        // that nothing follows it.
        cam.target = null;
        var at = cam.Transform.Position;
        target.Position = new Vector3(20f, 0f, 0f);
        Run(0.5f);
        Assert.Equal(at, cam.Transform.Position);
    }

    // Backed against the sea wall the camera used to press into the hero's head, or (for a wall on no
    // blocking layer) stand behind it: it now rises over the hero and keeps the hero in clear view.
    [Theory]
    // (gap behind the target, wall height, tagged a wall, on the blocking layers)
    [InlineData(0.6f, 10f, true, false)]
    [InlineData(0.5f, 4f, true, false)]
    [InlineData(0.6f, 10f, false, true)]
    [InlineData(1.2f, 3f, true, true)]
    public void Backed_against_a_wall_the_camera_keeps_its_distance_and_a_clear_view(float gap, float height, bool tagged, bool masked)
    {
        var wall = new SceneObject("SeaWall") { Layer = Blocking, Tag = tagged ? Tags.Wall : Tags.Untagged };
        wall.Transform.Position = new Vector3(0f, height / 2f, -gap - 0.5f);
        wall.Add<BoxCollider>().Size = new Vector3(20f, height, 1f);
        cam.lineOfSightMask = masked ? 1 << Blocking : 0;
        Run(1f);
        var at = cam.Transform.Position;
        float reach = Vector3.Distance(at, Eye);
        Assert.False(runtime.Physics.Raycast(Eye, at - Eye, reach, out var hit), $"the camera at {at} looks through {hit.Collider?.Object.Name}");
        Assert.True(reach >= VehicleCamera.Comfort, $"the camera is {reach} from the hero's eye: pressed into its head");
        // It still looks at the hero.
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(Eye - at)) > 0.99f);
        // Walking away from the wall brings it down behind the hero again.
        target.Position = new Vector3(0f, 0f, 10f);
        Run(1f);
        Assert.Equal(cam.distance, Vector3.Distance(cam.Transform.Position, Eye), 2);
        Assert.Equal(-MathF.Sin(cam.Angle * Angles.DegToRad), cam.Transform.Forward.Y, 2);
    }

    // The player's zoom and turn go into the wall check: the camera stands at the zoomed distance along
    // the turned view, and a wall in that way stops it, never one behind the unturned or unzoomed camera.
    [Theory]
    // (wheel notches, the zoom they give, degrees turned to the right, the wall's face from the target along the view)
    [InlineData(-30f, 2f, 0f, 7f)]
    [InlineData(-30f, 2f, 0f, 30f)]
    [InlineData(30f, 0.5f, 0f, 7f)]
    [InlineData(0f, 1f, 90f, 3f)]
    [InlineData(-30f, 2f, 90f, 30f)]
    public void The_walls_are_looked_for_along_the_turned_view_at_the_zoomed_distance(float notches, float zoom, float turned, float face)
    {
        cam.lineOfSightMask = 1 << Blocking;
        var pointer = new Vector2(640f, 360f);
        runtime.Input.FeedPointer(pointer);
        runtime.Input.FeedWheel(notches);
        Frame();
        // A right drag of a quarter degree a pixel, the button kept down so the view stays turned.
        runtime.Input.FeedButton(1, true);
        for (int i = 0; i < 30; i++)
        {
            pointer += new Vector2(turned / 0.25f / 30f, 0f);
            runtime.Input.FeedPointer(pointer);
            Frame();
        }
        float yaw = turned * Angles.DegToRad;
        var back = new Vector3(-MathF.Sin(yaw), 0f, -MathF.Cos(yaw));
        var wall = new SceneObject("Wall") { Layer = Blocking };
        wall.Transform.Position = back * (face + 0.5f) + new Vector3(0f, 5f, 0f);
        wall.Add<BoxCollider>().Size = turned == 0f ? new Vector3(40f, 10f, 1f) : new Vector3(1f, 10f, 40f);
        Run(0.5f);
        var away = cam.Transform.Position - Eye;
        float expected = MathF.Min(cam.distance * zoom, face / MathF.Cos(cam.Angle * Angles.DegToRad));
        Assert.Equal(expected, away.Length(), 2);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(new Vector3(away.X, 0f, away.Z)), back), 3);
    }
}
