/*
 * Checks the camera's mapping between world and screen, and what its frustum keeps. Each test case
 * gets a fresh 1280 by 720 runtime, and Make builds a camera in it, so the pixel numbers in the
 * asserts follow from that size. Screen points count Y downwards from the top, and their Z is
 * positive in front of the camera.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    readonly Runtime runtime = new(new RuntimeOptions { Width = 1280, Height = 720 });

    public void Dispose() => runtime.Dispose();

    Camera Make(bool ortho, ViewRect viewport, Vector3 position, Vector3 euler)
    {
        var cam = new SceneObject("Cam").Add<Camera>();
        cam.Orthographic = ortho;
        cam.OrthographicSize = 6f;
        cam.Viewport = viewport;
        cam.Transform.Position = position;
        cam.Transform.EulerAngles = euler;
        return cam;
    }

    /// <summary>
    /// The partial viewports are off centre, so an offset that is dropped or flipped shows up in
    /// the round trip.
    /// </summary>
    public static TheoryData<bool, float, float, float, float> Views => new()
    {
        { false, 0f, 0f, 1f, 1f },
        { false, 0.5f, 0.25f, 0.5f, 0.5f },
        { true, 0f, 0f, 1f, 1f },
        { true, 0.8f, 0.6f, 0.2f, 0.35f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_screen_ray_passes_back_through_the_pixel_it_came_from(bool ortho, float x, float y, float w, float h)
    {
        var cam = Make(ortho, new ViewRect(x, y, w, h), new Vector3(3f, 5f, -7f), new Vector3(20f, 35f, 0f));
        var r = cam.PixelRect;
        // PixelRect measures y from the bottom while screen pixels count from the top. For the
        // viewport 0.8, 0.6, 0.2, 0.35 the rectangle has y 432 and height 252, so top is 720 − 432
        // − 252 = 36.
        var top = 720f - r.y - r.height;
        foreach (var pixel in new[] { new Vector2(r.x + 10f, top + 10f), new Vector2(r.x + r.width * 0.5f, top + r.height * 0.5f), new Vector2(r.x + r.width - 3f, top + r.height - 7f) })
        {
            var (origin, dir) = cam.ScreenRay(pixel);
            Assert.InRange(dir.Length(), 0.999f, 1.001f);
            // Any point along the ray must land on the same pixel, so the distance of 40 is
            // arbitrary as long as it lies in front.
            var back = cam.WorldToScreen(origin + dir * 40f);
            Assert.InRange(back.X, pixel.X - 0.01f, pixel.X + 0.01f);
            Assert.InRange(back.Y, pixel.Y - 0.01f, pixel.Y + 0.01f);
            Assert.True(back.Z > 0f);
        }
    }

    [Theory]
    [InlineData(0f, "right")]
    [InlineData(90f, "left")]
    [InlineData(180f, "behind")]
    public void Right_of_the_camera_is_right_on_screen_and_behind_it_is_negative(float yaw, string expected)
    {
        var cam = Make(false, ViewRect.Full, Vector3.Zero, new Vector3(0f, yaw, 0f));
        // Unturned, the camera looks along +Z and the point is 3 to the right. At yaw 90 it looks
        // along +X, which puts the point 3 ahead and 10 to the left; at 180 the point is 10
        // behind.
        var p = cam.WorldToScreen(new Vector3(3f, 0f, 10f));
        switch (expected)
        {
            case "right": Assert.True(p.X > 640f && p.Z > 0f, $"{p}"); break;
            case "left": Assert.True(p.X < 640f && p.Z > 0f, $"{p}"); break;
            case "behind": Assert.True(p.Z < 0f, $"{p}"); break;
        }
        // A point on the view axis lands at half of 720 whatever the yaw, and one unit higher must
        // give a smaller Y.
        Assert.Equal(360f, cam.WorldToScreen(cam.Transform.Position + cam.Transform.Forward * 5f).Y, 2);
        Assert.True(cam.WorldToScreen(cam.Transform.Position + cam.Transform.Forward * 5f + Vector3.UnitY).Y < 360f, "up is not up");
    }

    [Fact]
    public void The_frustum_keeps_what_the_camera_sees_and_drops_the_rest()
    {
        var cam = Make(false, ViewRect.Full, Vector3.Zero, Vector3.Zero);
        cam.FarClip = 100f;
        var f = cam.Frustum;
        Assert.True(f.Sees(AxisBox.FromCenter(new Vector3(0f, 0f, 10f), Vector3.One)));
        // This box spans X 10 to 12, so part of it lies outside; touching the view is enough to be
        // kept.
        Assert.True(f.Sees(AxisBox.FromCenter(new Vector3(11f, 0f, 10f), new Vector3(2f))), "a box across the right edge is seen");
        Assert.False(f.Sees(AxisBox.FromCenter(new Vector3(0f, 0f, -10f), Vector3.One)), "behind");
        Assert.False(f.Sees(AxisBox.FromCenter(new Vector3(30f, 0f, 10f), Vector3.One)), "far right");
        Assert.False(f.Sees(AxisBox.FromCenter(new Vector3(0f, 12f, 10f), Vector3.One)), "above");
        Assert.False(f.Sees(AxisBox.FromCenter(new Vector3(0f, 0f, 150f), Vector3.One)), "beyond the far clip");
        runtime.Render.Fog.Enabled = true;
        runtime.Render.Fog.Density = 0.05f;
        // The frustum is read again because f was taken before the fog was set. Depth 60 is well
        // inside the far clip of 100, so fog alone can drop this box.
        Assert.False(cam.Frustum.Sees(AxisBox.FromCenter(new Vector3(0f, 0f, 60f), Vector3.One)), "hidden by fog");
        Assert.True(cam.Frustum.Sees(AxisBox.FromCenter(new Vector3(0f, 0f, 20f), Vector3.One)));
    }
}
