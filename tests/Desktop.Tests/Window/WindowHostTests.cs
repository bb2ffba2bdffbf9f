/*
 * Draws small scenes in a real window and judges the result by screenshot pixels and by the draw
 * calls and triangles of the last frame. Each test opens a WindowRun, builds its scene, runs a few
 * frames so that the picture is complete, and then captures. The grouping tests draw the same
 * scene twice, once merged and once object by object, and compare both cost and picture.
 * Thresholds are loose enough for small rendering differences.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowHostTests
{
    /// <summary>
    /// Gives a path for the screenshot only when the environment variable names a folder, and null
    /// otherwise.
    /// </summary>
    static string Keep(string name) => Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, name) : null;

    [DisplayFact]
    public void The_yard_is_drawn_lit_with_sky_and_shadows()
    {
        using var run = new WindowRun();
        TestScenes.Yard();
        run.Frames(3);
        var shot = run.Capture(Keep("yard.png"));
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors() > 40, $"only {shot.DistinctColors()} colours");
        var top = shot.At(640, 5);
        Assert.True(top.B > top.R && top.B > 150, $"the sky at the top is {top.R},{top.G},{top.B}");
        // The lower half holds 1280 × 360 = 460,800 pixels, so about a ninth of it must be green.
        Assert.True(shot.Count(ScreenPixels.IsGreen).bottom > 50_000, "no grass floor below");
        // The shadow under the ball is darker than the grass beside it.
        var ball = run.Runtime.Objects.Find("Ball").Get<Renderer>().WorldBounds;
        // Both samples are ground points at the same z, four units apart in x, projected to pixels
        // by the scene's own camera; moving the camera or the ball therefore moves them along.
        var under = run.Runtime.Render.MainCamera.WorldToScreen(new Vector3(ball.Center.X, 0f, ball.Center.Z - 0.9f));
        var beside = run.Runtime.Render.MainCamera.WorldToScreen(new Vector3(ball.Center.X + 4f, 0f, ball.Center.Z - 0.9f));
        var a = shot.At((int)under.X, (int)under.Y); var b = shot.At((int)beside.X, (int)beside.Y);
        Assert.True(a.G + 12 < b.G, $"shadow {a.G} against grass {b.G}");
        var (drawCalls, triangles) = run.Host.LastFrameCost;
        // Three boxes of 12 triangles and a floor of 8 × 8 × 2 = 128 make 164; the 400 on top
        // leaves room for the ball and other extras.
        Assert.InRange(triangles, 3 * 12 + 128, 3 * 12 + 128 + 400);
        // The clear, the floor, the small moving things merged, the shadows.
        Assert.True(drawCalls >= 4, $"{drawCalls} draw calls");
    }

    [DisplayTheory]
    [InlineData(3f, 0f, "right")]
    [InlineData(-3f, 0f, "left")]
    [InlineData(0f, 2.5f, "top")]
    [InlineData(0f, -2.5f, "bottom")]
    public void A_box_beside_the_view_shows_on_the_matching_side(float x, float y, string side)
    {
        using var run = new WindowRun();
        TestScenes.CameraAndSun();
        // At x = 3 the box spans 2.25 to 3.75, wholly right of the centre line, which is why
        // nearly all red must fall in one half.
        TestScenes.Box("Red", new Vector3(x, y, 10f), new Vector4(1f, 0.1f, 0.1f, 1f), 1.5f);
        run.Frames(2);
        var (left, right, top, bottom) = run.Capture(Keep($"side-{side}.png")).Count(ScreenPixels.IsRed);
        Assert.True(left + right > 2000, "the box is not on screen");
        int want = side switch { "right" => right, "left" => left, "top" => top, _ => bottom };
        // Every counted pixel is either left or right, so left + right is the total for the top
        // and bottom cases as well.
        Assert.True(want > 0.95 * (left + right), $"left {left} right {right} top {top} bottom {bottom}");
    }

    [DisplayFact]
    public void A_ground_far_larger_than_the_fog_reach_is_still_drawn_near_the_eye()
    {
        // Its corners lie deep in the fog; the part under the camera must not take their colour.
        using var run = new WindowRun();
        var cam = TestScenes.CameraAndSun();
        cam.Transform.Position = new Vector3(0f, 6f, -12f);
        cam.Transform.Face(new Vector3(0f, 0f, 0f));
        // A unit box centred at y = -0.5 and stretched to 400 × 1 × 400 has its upper face at y =
        // 0.
        var ground = TestScenes.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector4(0.2f, 0.75f, 0.25f, 1f), 1f, isStatic: true);
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        run.Runtime.Render.Fog.Enabled = true;
        run.Runtime.Render.Fog.Density = 0.02f;
        run.Frames(3);
        var shot = run.Capture(Keep("wide-ground.png"));
        Assert.True(shot.Count(ScreenPixels.IsGreen).bottom > 200_000, "the ground near the camera is not drawn");
    }

    [DisplayFact]
    public void Static_renderers_merge_into_few_draws_and_look_the_same()
    {
        // Opens and closes its own window on each call, so the two are never open together. The
        // returned pixels are a copy in memory and can be compared after the window is gone.
        ScreenPixels Draw(bool isStatic, out int drawCalls)
        {
            using var run = new WindowRun();
            // The moving ones each on their own, as the reference picture.
            run.Host.World.Grouping = isStatic;
            var cam = TestScenes.CameraAndSun();
            cam.Transform.Position = new Vector3(0f, 12f, -16f);
            cam.Transform.Face(new Vector3(0f, 0f, 6f));
            for (int i = 0; i < 10; i++)
            for (int j = 0; j < 10; j++)
            {
                // Position, tint and turn differ from box to box, so a merge that lost any of them
                // would show in the comparison.
                var r = TestScenes.Box($"Box {i} {j}", new Vector3(i * 2.5f - 11f, 0.5f, j * 2.5f), new Vector4(0.3f + i * 0.07f, 0.8f - j * 0.06f, 0.5f, 1f), 1f, isStatic);
                r.Transform.EulerAngles = new Vector3(0f, i * 9f + j * 4f, 0f);
            }
            run.Frames(2);
            drawCalls = run.Host.LastFrameCost.drawCalls;
            return run.Capture(Keep(isStatic ? "static.png" : "dynamic.png"));
        }
        var merged = Draw(true, out int mergedCalls);
        var single = Draw(false, out int singleCalls);
        Assert.True(singleCalls > 100, $"{singleCalls} draw calls without merging");
        Assert.True(mergedCalls < 10, $"{mergedCalls} draw calls merged");
        Assert.True(merged.Difference(single) < 1.0, $"the pictures differ by {merged.Difference(single):F2}");
    }

    [DisplayTheory]
    [InlineData("box", 4)]      // small: merged into one stream on the CPU
    [InlineData("sphere", 100)] // many vertices in view: one instanced call
    public void Moving_copies_of_shared_meshes_draw_together_and_look_as_drawn_one_by_one(string shape, int copiesPerMesh)
    {
        // Turned, squashed and tinted copies, some switched off, one destroyed and one moved after they
        // were first drawn: the grouped picture must match the one drawn object by object.
        ScreenPixels Draw(bool grouping, out int drawCalls)
        {
            using var run = new WindowRun();
            run.Host.World.Grouping = grouping;
            var cam = TestScenes.CameraAndSun();
            cam.Transform.Position = new Vector3(0f, 12f, -16f);
            cam.Transform.Face(new Vector3(0f, 0f, 6f));
            Quorvale.Platform.Mesh shared = null;
            var boxes = new List<Renderer>();
            for (int i = 0; i < 10; i++)
            for (int j = 0; j < 10; j++)
            {
                var r = TestScenes.Box($"Box {i} {j}", new Vector3(i * 2.5f - 11f, 0.5f, j * 2.5f), new Vector4(0.3f + i * 0.07f, 0.8f - j * 0.06f, 0.5f, 1f));
                // The count is taken before the copy is added: with 4 a new mesh is made at copies
                // 0, 4, 8 and so on, 25 in all; with 100 all copies share one.
                if (boxes.Count % copiesPerMesh == 0)
                    shared = shape == "box" ? Quorvale.Platform.Mesh.Box(Vector3.One, Rgba8.White) : Quorvale.Platform.Mesh.Sphere(0.7f, 24, 16, Rgba8.White);
                r.Mesh = shared;
                r.Transform.EulerAngles = new Vector3(i * 5f, i * 9f + j * 4f, j * 3f);
                r.Transform.LocalScale = new Vector3(1f + i * 0.08f, 0.5f + j * 0.12f, 1.2f);
                boxes.Add(r);
            }
            // The objects must be drawn once before they change; otherwise the test would not show
            // that grouped data built earlier is brought up to date.
            run.Frames(2);
            // Switches off copies 0, 7, up to 98, which is 15. Neither 12 nor 45 is among them, so
            // with one destroyed 84 remain, in line with the bound of more than 80 calls below.
            for (int k = 0; k < boxes.Count; k += 7) boxes[k].Object.Activate(false);
            boxes[12].Object.Destroy();
            boxes[45].Transform.Position += new Vector3(0f, 2.5f, 0f);
            run.Frames(2);
            drawCalls = run.Host.LastFrameCost.drawCalls;
            return run.Capture(Keep($"copies-{shape}-{(grouping ? "grouped" : "one-by-one")}.png"));
        }
        var grouped = Draw(true, out int groupedCalls);
        var single = Draw(false, out int singleCalls);
        Assert.True(singleCalls > 80, $"{singleCalls} draw calls one by one");
        Assert.True(groupedCalls < 10, $"{groupedCalls} draw calls grouped");
        // A pixel counts only when a channel is off by more than 24; 1,500 is under 0.2 percent of
        // the 921,600 pixels.
        int differing = grouped.Differing(single, 24);
        Assert.True(differing < 1500, $"{differing} pixels differ");
    }

    [DisplayFact]
    public void A_mesh_beyond_sixteen_bit_indices_is_split_and_drawn_whole()
    {
        using var run = new WindowRun();
        var cam = TestScenes.CameraAndSun();
        cam.Transform.Position = new Vector3(0f, 30f, 0f);
        // The camera looks straight down, where the vertical axis cannot serve as the up
        // direction, so Z is given instead.
        cam.Transform.Face(Vector3.Zero, Vector3.UnitZ);
        var floor = new SceneObject("Floor").Add<Renderer>();
        floor.Mesh = Mesh.Plane(60f, 60f, 150, Rgba8.Hex(0x3060E0));
        // A 16-bit index reaches 65,535 at most. A smaller plane would fit in one chunk and the
        // test would prove nothing.
        Assert.True(floor.Mesh.VertexCount > 65535);
        run.Frames(2);
        var gpu = run.Host.World.Meshes.Get(floor.Mesh);
        Assert.True(gpu.Chunks.Count >= 2, $"{gpu.Chunks.Count} chunks");
        // Equal totals show that splitting neither dropped nor repeated triangles; the blue count
        // below shows that the chunks reach the screen.
        Assert.Equal(floor.Mesh.TriangleCount, gpu.Triangles);
        var (left, right, top, bottom) = run.Capture(Keep("split.png")).Count(ScreenPixels.IsBlue);
        Assert.True(left + right > 0.97 * 1280 * 720, $"only {left + right} blue pixels");
    }

    [DisplayFact]
    public void A_resized_window_resizes_the_runtime_screen_and_the_view_follows()
    {
        using var run = new WindowRun();
        TestScenes.CameraAndSun();
        TestScenes.Box("Red", new Vector3(0f, 0f, 10f), new Vector4(1f, 0.1f, 0.1f, 1f), 2f);
        run.Frames(2);
        Raylib_cs.Raylib.SetWindowSize(800, 600);
        // The new size reaches the runtime some frames after the request, so it is awaited for up
        // to three seconds.
        Assert.True(run.RunUntil(() => run.Runtime.Screen.Width == 800 && run.Runtime.Screen.Height == 600, 3f), "the screen size did not follow");
        run.Frames(2);
        var shot = run.Capture(Keep("resized.png"));
        Assert.Equal((800, 600), (shot.Width, shot.Height));
        Assert.True(ScreenPixels.IsRed(shot.At(400, 300)), "the box left the centre");
        var (left, right, top, bottom) = shot.Count(ScreenPixels.IsRed);
        // The box is centred, so its halves should match within a tenth; a view still using the
        // old proportions or centre would shift them.
        Assert.InRange(left / (double)right, 0.9, 1.1);
        Assert.InRange(top / (double)bottom, 0.9, 1.1);
    }
}
