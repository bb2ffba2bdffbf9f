/*
 * Draws small scenes in a real window and judges them by the colours of captured pixels: a second
 * camera's viewport, blending and particles, meshes first seen after a turn, and the switch to a
 * coarse mesh. A test opens a WindowRun, builds its scene, runs some frames and then captures; the
 * points it samples are fixed for the 1280 by 720 window or come from WorldToScreen. Two tests
 * also compare the thread's allocated bytes around a few frames, and keep captures outside that
 * span because capturing allocates.
 */
using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowPassesTests
{
    /// <summary>
    /// Gives null when the variable is unset, which makes Capture use a temporary file and delete
    /// it after loading.
    /// </summary>
    static string Keep(string name) => Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, name) : null;

    [DisplayFact]
    public void A_second_camera_draws_over_the_first_inside_its_own_viewport()
    {
        using var run = new WindowRun();
        var main = TestScenes.CameraAndSun();
        TestScenes.Box("Red", new Vector3(0f, 0f, 8f), new Vector4(1f, 0.1f, 0.1f, 1f), 3f);
        var map = new SceneObject("Map").Add<Camera>();
        map.DrawOrder = 1;
        map.Orthographic = true;
        map.OrthographicSize = 3f;
        map.Clear = CameraClear.Color;
        map.ClearColor = new Vector4(0f, 0f, 0f, 1f);
        // Fractions of the window, with y counted from the bottom: 0.75 * 1280 = 960 and 0.2 *
        // 1280 = 256 wide; 0.7 * 720 = 504 and 180 high, which is 36 to 216 from the top.
        map.Viewport = new ViewRect(0.75f, 0.7f, 0.2f, 0.25f);
        map.Transform.Position = new Vector3(0f, 20f, 8f);
        // The camera looks straight down, so the usual up vector would lie along the view; +Z is
        // given as up instead.
        map.Transform.Face(new Vector3(0f, 0f, 8f), Vector3.UnitZ);
        run.Frames(2);
        var shot = run.Capture(Keep("viewports.png"));
        // The map's corner (x 960..1216, y 36..216 from the top) is black round a red box seen from above.
        Assert.Equal(new Color(0, 0, 0, 255), shot.At(970, 45));
        // The middle of the map's rectangle, (960 + 1216) / 2 and (36 + 216) / 2, since the map
        // camera hangs right above the box.
        Assert.True(ScreenPixels.IsRed(shot.At(1088, 126)), "the map does not show the box from above");
        // Twenty pixels left of the map's edge: its black clear must stay inside the viewport.
        Assert.NotEqual(new Color(0, 0, 0, 255), shot.At(940, 45));
        Assert.True(ScreenPixels.IsRed(shot.At(640, 360)), "the main view lost its box");
        Assert.Same(main, run.Runtime.Render.MainCamera);
    }

    [DisplayFact]
    public void Transparent_objects_blend_over_what_is_behind_and_particles_show()
    {
        using var run = new WindowRun();
        TestScenes.CameraAndSun();
        TestScenes.Box("Red", new Vector3(-2f, 0f, 10f), new Vector4(1f, 0.1f, 0.1f, 1f), 3f);
        // The sight line through the glass's centre meets the red box's near face, z 8.5, at x =
        // -2 * 8.5 / 6, about -2.8, inside its span of -3.5 to -0.5. So there is red behind the
        // sampled pixel.
        var glass = TestScenes.Box("Glass", new Vector3(-2f, 0f, 6f), new Vector4(0.1f, 0.2f, 1f, 0.5f), 1.5f);
        glass.Transparent = true;
        var sparks = new SceneObject("Sparks").Add<ParticleEmitter>();
        sparks.Transform.Position = new Vector3(3f, -1f, 8f);
        sparks.Rate = 200f;
        sparks.ColorFrom = new Vector4(1f, 0.9f, 0.1f, 1f);
        // The same colour at both ends of a spark's life, so its age does not affect the yellow
        // count.
        sparks.ColorTo = new Vector4(1f, 0.9f, 0.1f, 1f);
        sparks.SizeFrom = sparks.SizeTo = 0.4f;
        // Forty steps of 1/60 s are about 0.67 s, enough for some 133 sparks at 200 a second.
        run.Frames(40);
        var shot = run.Capture(Keep("transparent.png"));
        var cam = run.Runtime.Render.MainCamera;
        var through = cam.WorldToScreen(new Vector3(-2f, 0f, 6f));
        var c = shot.At((int)through.X, (int)through.Y);
        Assert.True(c.R > 60 && c.B > 60, $"glass over red should mix both, got {c.R},{c.G},{c.B}");
        int yellow = shot.Count(p => p.R > 180 && p.G > 150 && p.B < 90).right;
        Assert.True(yellow > 500, $"{yellow} spark pixels");
    }

    [DisplayFact]
    public void Turning_round_to_things_that_went_live_out_of_view_draws_without_allocating()
    {
        using var run = new WindowRun();
        var cam = TestScenes.CameraAndSun();
        TestScenes.Box("Ahead", new Vector3(0f, 0f, 8f), new Vector4(0.2f, 0.8f, 0.2f, 1f), 2f);
        run.Frames(3);
        // Behind the camera: one goes live with its mesh, one is given a new mesh while unseen.
        TestScenes.Box("Behind", new Vector3(-1.5f, 0f, -8f), new Vector4(1f, 0.1f, 0.1f, 1f), 2f);
        var swapped = TestScenes.Box("Swapped", new Vector3(1.5f, 0f, -8f), new Vector4(1f, 0.1f, 0.1f, 1f), 1f);
        run.Frames(3);
        // The old mesh has been live for three frames, so this tests a replacement and not a first
        // mesh.
        swapped.Mesh = Quorvale.Platform.Mesh.Sphere(1f, 12, 8, Rgba8.White);
        run.Frames(3);

        cam.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // Read after the turn is set and before any frame draws it, so the first sight of both
        // objects falls inside the measured frames. The counter covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var shot = run.Capture(Keep("turned.png"));
        foreach (var spot in new[] { new Vector3(-1.5f, 0f, -8f), new Vector3(1.5f, 0f, -8f) })
        {
            var p = cam.WorldToScreen(spot);
            // Their faces towards the camera are in shade: dark red.
            var c = shot.At((int)p.X, (int)p.Y);
            // Red must be more than twice green and blue: at red 80, the others may reach 39.
            Assert.True(c.R > 70 && c.R > 2 * c.G && c.R > 2 * c.B, $"nothing red at {p} once turned round, found {c.R},{c.G},{c.B}");
        }
    }

    [DisplayFact]
    public void Far_scenery_turns_coarse_past_its_distance_and_back_only_past_the_margin_without_allocating()
    {
        using var run = new WindowRun();
        var cam = TestScenes.CameraAndSun();
        // Red near, blue far: the colour on screen tells which mesh is drawn.
        var hill = TestScenes.Box("Hill", Vector3.Zero, Vector4.One, 1f, isStatic: true);
        hill.Mesh = Quorvale.Platform.Mesh.Box(new Vector3(20f), new Rgba8(230, 30, 30));
        hill.Coarse = Quorvale.Platform.Mesh.Box(new Vector3(20f), new Rgba8(30, 30, 230));
        hill.CoarseFrom = 100f;
        // From the camera to the hill's near face.
        bool Blue(float distance)
        {
            // The hill is a cube of 20 centred on the origin, so its near face is at z -10.
            cam.Transform.Position = new Vector3(0f, 0f, -10f - distance);
            run.Frames(1);
            var c = run.Capture(null).At(640, 360);
            Assert.True(ScreenPixels.IsRed(c) || ScreenPixels.IsBlue(c), $"neither mesh at {distance}: {c.R},{c.G},{c.B}");
            return ScreenPixels.IsBlue(c);
        }
        // The order of these distances matters, as the mesh in use depends on the one before. At
        // 105 the fine mesh stays and by 115 the coarse one is in; at 95 it is kept, though below
        // 100, and by 85 the fine one is back.
        Assert.False(Blue(50f));
        Assert.False(Blue(105f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The same place as Blue(115), set directly because Blue captures and so allocates. The
        // switch to the coarse mesh thus happens within the measured frames.
        cam.Transform.Position = new Vector3(0f, 0f, -125f);
        run.Frames(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Blue(115f));
        Assert.True(Blue(95f));
        Assert.False(Blue(85f));
    }
}
