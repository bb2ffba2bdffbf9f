/*
 * Checks in a real window two ways the renderer saves work, by reading its counters and comparing
 * captured pixels. One test lays a small yard under an overhead map camera and follows how often
 * the still scenery is pictured anew as the map, the scenery and the cart change. The other
 * compares triangle counts with far boxes off and on, then looks for the tiny box on screen. Each
 * gets its reference by switching the saving off, so frames must run between a switch and the
 * reading that depends on it.
 */
using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class FarViewTests
{
    /// <summary>
    /// Null while the variable is unset, so the capture is given no file to keep.
    /// </summary>
    static string Keep(string name) => Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, name) : null;

    // A map's view straight down over a static yard with a moving box on it; 40 pixels to a unit.
    static (Camera map, Renderer wall, Renderer cart) MapYard()
    {
        TestScenes.CameraAndSun().Transform.Position = new Vector3(0f, 50f, -200f);
        var map = new SceneObject("Map").Add<Camera>();
        map.Orthographic = true;
        // Half the view's height: 18 units over 720 pixels make the 40 pixels to a unit.
        map.OrthographicSize = 9f;
        map.DrawOrder = 1;
        map.Transform.Position = new Vector3(0f, 40f, 0f);
        map.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var ground = new SceneObject("Ground").Add<Renderer>();
        ground.Mesh = Quorvale.Platform.Mesh.Plane(60f, 60f, 6, Rgba8.Hex(0x6DBE45));
        ground.Static = true;
        ground.CastsShadow = false;
        var wall = TestScenes.Box("Wall", new Vector3(-3f, 1f, 2f), new Vector4(0.9f, 0.15f, 0.15f, 1f), 2f, isStatic: true);
        TestScenes.Box("Post", new Vector3(6f, 1f, -3f), new Vector4(0.9f, 0.85f, 0.2f, 1f), 1.5f, isStatic: true);
        var cart = TestScenes.Box("Cart", new Vector3(2f, 0.5f, 1f), new Vector4(0.2f, 0.3f, 0.95f, 1f), 1f);
        return (map, wall, cart);
    }

    [DisplayFact]
    public void A_map_sliding_over_still_scenery_shows_it_from_one_picture_as_drawing_it_whole_would()
    {
        using var run = new WindowRun();
        var (map, wall, cart) = MapYard();
        var world = run.Host.World;
        run.Frames(2);
        // Two frames but one take: the picture is reused, not made again for each frame.
        Assert.Equal(1, world.Snapshots[1].Takes);

        // A whole number of pixels each way, so the picture's pixels fall exactly where drawing whole puts them.
        map.Transform.Position = new Vector3(1.5f, 40.5f, -0.75f);
        // The map slid 60 pixels one way and 30 the other; the cart is not static, so its own move
        // must not cost a take either.
        cart.Transform.Position = new Vector3(2.5f, 0.5f, 0f);
        run.Frames(2);
        Assert.Equal(1, world.Snapshots[1].Takes);
        var pictured = run.Capture(Keep("map-pictured.png"));
        // The same view without the picture is the reference; pictures go on again before further
        // takes are counted.
        world.Pictures = false;
        run.Frames(1);
        var whole = run.Capture(Keep("map-whole.png"));
        world.Pictures = true;
        Assert.True(pictured.Differing(whole, 6) < 1280 * 720 / 500, $"{pictured.Differing(whole, 6)} pixels differ from the map drawn whole");
        // The cart is 1 unit high and centred at 0.5, so half a unit up is the top face the map
        // looks down on.
        var p = map.WorldToScreen(cart.Transform.Position + Vector3.UnitY * 0.5f);
        Assert.True(ScreenPixels.IsBlue(pictured.At((int)p.X, (int)p.Y)), "the moving box is not drawn over the picture");

        // Still scenery that changes, and a map that turns, each take a new picture.
        wall.Color = new Vector4(0.15f, 0.2f, 0.95f, 1f);
        run.Frames(1);
        Assert.Equal(2, world.Snapshots[1].Takes);
        var w = map.WorldToScreen(wall.Transform.Position + Vector3.UnitY);
        Assert.True(ScreenPixels.IsBlue(run.Capture(null).At((int)w.X, (int)w.Y)), "the changed wall still shows its old colour");
        map.Transform.EulerAngles = new Vector3(90f, 30f, 0f);
        run.Frames(1);
        Assert.Equal(3, world.Snapshots[1].Takes);
        // Sliding past the picture's edge takes another.
        map.Transform.Position += new Vector3(20f, 0f, 0f);
        run.Frames(1);
        Assert.Equal(4, world.Snapshots[1].Takes);
        // Read after the fourth take, so the three frames measured only reuse a picture and must
        // allocate nothing on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [DisplayFact]
    public void Moving_things_covering_under_two_pixels_are_drawn_as_boxes_of_their_colour_and_near_ones_whole()
    {
        using var run = new WindowRun();
        var cam = TestScenes.CameraAndSun();
        cam.FarClip = 2000f;
        var ball = Quorvale.Platform.Mesh.Sphere(1f, 24, 16, new Rgba8(230, 30, 30));
        // 623 pixels per unit at distance 1: the far ball's two units cover 1.8 pixels, the near one's 125.
        var near = TestScenes.Box("Near", new Vector3(0f, 0f, 10f), Vector4.One);
        var far = TestScenes.Box("Far", new Vector3(0f, 0f, 700f), Vector4.One);
        near.Mesh = far.Mesh = ball;
        var world = run.Host.World;
        // Runs two frames after the switch so that the count read belongs to the new setting.
        int Triangles(bool boxes)
        {
            world.FarBoxes = boxes;
            run.Frames(2);
            return world.Triangles;
        }
        // Evaluated left to right, which leaves far boxes on for the captures below.
        int whole = Triangles(false), boxed = Triangles(true);
        // Just one ball gives way to a box of 12 triangles; boxing the near one too would lower
        // the count further.
        Assert.Equal(whole - ball.TriangleCount + 12, boxed);
        var shot = run.Capture(Keep("far-box.png"));
        Assert.True(ScreenPixels.IsRed(shot.At(640, 330)), "the near ball is not drawn");
        // The far one lies behind the near one from here: look at it from the side instead.
        near.Object.Activate(false);
        // The camera stays put; hiding the near ball is what uncovers the far one.
        run.Frames(2);
        shot = run.Capture(null);
        int red = 0;
        for (int y = 356; y <= 364; y++)
        for (int x = 636; x <= 644; x++) if (shot.At(x, y).R > 90 && shot.At(x, y).R > 2 * shot.At(x, y).G) red++;
        // At 1.8 pixels across, the box can touch at most 3 columns and 3 rows, hence 9; zero
        // would mean it vanished.
        Assert.InRange(red, 1, 9);
    }
}
