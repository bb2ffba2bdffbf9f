/*
 * Checks which camera the day and night switch takes as its day camera, and what startNight and
 * startDay then turn on and off. The rig makes the pick while it is being built, so each test that
 * sets up cameras does so in the rig's callback. startFlow stays true while no active camera has
 * been found and turns false once MainCam is set. After that the pick holds, and the two calls act
 * on it.
 */
using Quorvale.Game.Tests.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>Day and night swap the scenery and the camera; the day camera is the last active one of three.</summary>
public sealed class DayNightTests
{
    [Theory]
    // Which of the three slots hold an active camera → which becomes the day camera.
    [InlineData(new[] { true, false, false }, 0)]
    [InlineData(new[] { true, true, false }, 1)]
    [InlineData(new[] { true, false, true }, 2)]
    public void The_first_frame_takes_the_last_active_camera(bool[] active, int picked)
    {
        using var rig = new HomeLifeRig(more: r =>
        {
            var dn = r.DayNight;
            for (int i = 0; i < 3; i++)
            {
                var cam = new SceneObject("Cam" + i);
                cam.Add<Camera>();
                cam.Activate(active[i]);
                dn.Cams[i] = cam;
            }
        });
        var dn = rig.DayNight;
        Assert.False(dn.startFlow);
        Assert.Same(dn.Cams[picked], dn.MainCam);
        // In the row with picked 0 this turns on slot 1, which a second search for the last active
        // camera would choose.
        dn.Cams[picked == 0 ? 1 : 0].Activate(true);
        rig.Frame();
        Assert.Same(dn.Cams[picked], dn.MainCam);
        dn.startNight();
        Assert.False(dn.Cams[picked].IsActivated);
        dn.startDay();
        Assert.True(dn.Cams[picked].IsActivated);
    }

    [Fact]
    public void With_every_camera_away_at_first_the_pick_waits_for_one_to_come_back()
    {
        SceneObject cam = null;
        using var rig = new HomeLifeRig(more: r =>
        {
            cam = new SceneObject("Cam");
            cam.Add<Camera>();
            cam.Activate(false);
            // An empty slot and an inactive camera both count as no candidate, so the pick stays
            // open.
            r.DayNight.Cams[1] = null;
            r.DayNight.Cams[2] = cam;
        });
        var dn = rig.DayNight;
        rig.Run(0.5f);
        Assert.True(dn.startFlow);
        Assert.Null(dn.MainCam);
        cam.Activate(true);
        rig.Frame();
        Assert.False(dn.startFlow);
        Assert.Same(cam, dn.MainCam);
        dn.startNight();
        Assert.False(cam.IsActivated);
        Assert.True(rig.NightCam.IsLive);
    }

    [Fact]
    public void Night_and_day_swap_groups_cameras_and_the_sky()
    {
        using var rig = new HomeLifeRig(more: r =>
        {
            r.Day.Add<SkyLook>();
            var look = r.Night.Add<SkyLook>();
            look.Top = new System.Numerics.Vector4(0f, 0f, 0.1f, 1f);
        });
        var render = rig.Runtime.Render;
        // Read while it is day, so the last check shows the day's own sky coming back, not just
        // the night's going.
        var dayTop = render.Sky.Top;
        rig.DayNight.startNight();
        Assert.True(rig.IsNight);
        Assert.Same(rig.NightCam.Get<Camera>(), render.MainCamera);
        Assert.Equal(0.1f, render.Sky.Top.Z);
        rig.DayNight.startDay();
        Assert.True(rig.IsDay);
        Assert.Same(rig.MainCam.Get<Camera>(), render.MainCamera);
        Assert.Equal(dayTop, render.Sky.Top);
    }
}
