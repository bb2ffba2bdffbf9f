/*
 * Checks the lists that the render world keeps of live renderers, cameras and lights, and the
 * values derived from them. Objects are made without naming a runtime, yet must appear in
 * runtime.Render, so the runtime field has to exist before them; each test case gets its own. The
 * tests change an object and read the lists straight away without stepping a frame, so updates
 * must take effect at once. The last two cover world bounds and fog.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    readonly Runtime runtime = new(new RuntimeOptions { Seed = 3 });

    public void Dispose() => runtime.Dispose();

    static Renderer Box(string name)
    {
        var r = new SceneObject(name).Add<Renderer>();
        r.Mesh = Mesh.Box(Vector3.One, Rgba8.White);
        return r;
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("remove")]
    public void A_renderer_is_listed_only_while_live(string how)
    {
        var parent = new SceneObject("Parent");
        var boxes = Enumerable.Range(0, 5).Select(i => Box("Box " + i)).ToList();
        // Only the victim hangs under the parent, so deactivating the parent must drop it alone.
        // It also sits in the middle of the list, where a removal could disturb its neighbours.
        boxes[2].Transform.SetParent(parent.Transform);
        Assert.Equal(5, runtime.Render.Renderers.Count);
        var victim = boxes[2];
        // Stays null for destroy and remove, which cannot be taken back; the test then ends before
        // the return check.
        Action undo = null;
        switch (how)
        {
            case "disable": victim.Enabled = false; undo = () => victim.Enabled = true; break;
            case "deactivate": victim.Object.Activate(false); undo = () => victim.Object.Activate(true); break;
            case "deactivate parent": parent.Activate(false); undo = () => parent.Activate(true); break;
            case "destroy": victim.Object.Destroy(); break;
            case "remove": victim.Object.Remove(victim); break;
        }
        Assert.DoesNotContain(victim, runtime.Render.Renderers);
        Assert.Equal(4, runtime.Render.Renderers.Count);
        Assert.All(boxes.Where(b => b != victim), b => Assert.Contains(b, runtime.Render.Renderers));
        if (undo == null) return;
        undo();
        Assert.Contains(victim, runtime.Render.Renderers);
        Assert.Equal(5, runtime.Render.Renderers.Distinct().Count());
    }

    [Fact]
    public void The_main_camera_is_the_live_tagged_one_else_the_first_live_one()
    {
        Assert.Null(runtime.Render.MainCamera);
        var first = new SceneObject("First").Add<Camera>();
        var tagged = new SceneObject("Tagged") { Tag = "Eyes" }.Add<Camera>();
        // The tag does not count until MainCameraTag names it, so the first live camera wins here.
        Assert.Same(first, runtime.Render.MainCamera);
        runtime.Render.MainCameraTag = "Eyes";
        Assert.Same(tagged, runtime.Render.MainCamera);
        Assert.Same(tagged, Camera.Current);
        // A disabled camera loses its claim despite the tag, and the choice falls back to the
        // first. With none live the result is null.
        tagged.Enabled = false;
        Assert.Same(first, runtime.Render.MainCamera);
        first.Object.Destroy();
        Assert.Null(runtime.Render.MainCamera);
    }

    [Fact]
    public void Cameras_draw_in_their_order_and_keep_their_going_live_order_on_ties()
    {
        var a = new SceneObject("A").Add<Camera>();
        var b = new SceneObject("B").Add<Camera>();
        var c = new SceneObject("C").Add<Camera>();
        // The default order lies between −1 and 5, so b moves to the front while a and c tie and
        // keep the order in which they went live.
        b.DrawOrder = -1;
        Assert.Equal(new[] { b, a, c }, runtime.Render.Cameras);
        a.DrawOrder = 5;
        Assert.Equal(new[] { b, c, a }, runtime.Render.Cameras);
        c.Enabled = false;
        // An order set while the camera is off must count when it returns: 10 puts c behind a,
        // which has 5.
        c.DrawOrder = 10;
        c.Enabled = true;
        Assert.Equal(new[] { b, a, c }, runtime.Render.Cameras);
    }

    [Fact]
    public void The_sun_is_the_first_live_directional_light()
    {
        var lamp = new SceneObject("Lamp").Add<Light>();
        lamp.Kind = LightKind.Point;
        Assert.Null(runtime.Render.Sun);
        // No kind is set, so a new light counts as directional; the earlier lamp is passed over
        // because it is a point light.
        var sun = new SceneObject("Sun").Add<Light>();
        var moon = new SceneObject("Moon").Add<Light>();
        Assert.Same(sun, runtime.Render.Sun);
        sun.Object.Activate(false);
        Assert.Same(moon, runtime.Render.Sun);
        // The lamp and the moon: a deactivated sun leaves the list of lights too.
        Assert.Equal(2, runtime.Render.Lights.Count);
    }

    [Fact]
    public void World_bounds_follow_the_transform_and_the_mesh()
    {
        var r = Box("Box");
        r.Transform.Position = new Vector3(10f, 0f, 0f);
        r.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // A unit box scaled by 2 on X reaches 1 either side of 10, hence 9.
        Assert.Equal(new Vector3(9f, -0.5f, -0.5f), r.WorldBounds.Min);
        r.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A quarter turn about Y lays the doubled side along Z, so half that size is 1.
        Assert.Equal(1f, r.WorldBounds.Size.Z * 0.5f, 3);
        r.Mesh.Positions[0] = new Vector3(0f, 3f, 0f);
        r.Mesh.Changed();
        // The turn is about Y and the Y scale is 1, so the corner raised to 3 shows up at 3 in the
        // world, but only once Changed has been called.
        Assert.Equal(3f, r.WorldBounds.Max.Y, 3);
    }

    [Fact]
    public void Fog_hides_by_distance_only_while_enabled()
    {
        var fog = runtime.Render.Fog;
        fog.Density = 0.02f;
        Assert.Equal(0f, fog.Amount(100f));
        Assert.True(float.IsPositiveInfinity(fog.OpaqueDistance));
        fog.Enabled = true;
        Assert.Equal(0f, fog.Amount(0f));
        Assert.True(fog.Amount(10f) < fog.Amount(50f));
        // OpaqueDistance is the inverse of Amount: put back in, it must return HidingAmount. While
        // fog is disabled no distance hides anything, so it is infinite.
        Assert.InRange(fog.Amount(fog.OpaqueDistance), FogSettings.HidingAmount - 1e-3f, FogSettings.HidingAmount + 1e-3f);
    }
}
