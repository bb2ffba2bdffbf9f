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
    [InlineData(new[] { false, false, false }, -1)]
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
        Assert.Same(picked < 0 ? null : dn.Cams[picked], dn.MainCam);
        if (picked >= 0)
        {
            dn.startNight();
            Assert.False(dn.Cams[picked].IsActivated);
            dn.startDay();
            Assert.True(dn.Cams[picked].IsActivated);
        }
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
