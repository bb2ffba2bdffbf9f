using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>The unlock notice that greets the player on the selection after a win leaves the hero shown in plain view.</summary>
public class UnlockNoticePlacementTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notice_stands_well_clear_of_the_head_of_the_hero_on_the_stage_while_the_camera_glides_in(bool banner)
    {
        using var run = new ScreenRun("InAppPurchase", s => { s.WriteInt("PrivacyPolicy", 1); s.WriteInt("UnlockedObjects", -1); });
        // The advert strip along the top pushes every screen's top down.
        if (banner) run.Runtime.Ads.ShowTopBanner();
        var notifier = UnlockNoticeKit.Notifier();
        notifier.MainCanvas.Activate(true);
        run.Frame();
        notifier.UnlockedObjects(3, 0);
        var g = run.Find<gameplay>();
        var camera = g.cam.Get<Camera>();
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            run.Frame();
            var notice = run.Object("UnlockedImage3");
            if (notice == null || !notice.IsLive) continue;
            var rect = notice.Get<Widget>().DrawRect;
            var box = AxisBox.Empty;
            foreach (var r in g.bikes[0].GetAllInTree<Renderer>()) box = box.Union(r.WorldBounds);
            // The top of the hero's head (the tips of its ears), with a margin: a notice just over the ears reads as lying on them.
            var top = new Vector3((box.Min.X + box.Max.X) * 0.5f, box.Max.Y, (box.Min.Z + box.Max.Z) * 0.5f);
            var at = camera.WorldToScreen(top);
            var head = new PixelRect(at.X - 100f, at.Y - 50f, 200f, 110f);
            bool overlaps = rect.X < head.Right && head.X < rect.Right && rect.Y < head.Bottom && head.Y < rect.Bottom;
            Assert.False(overlaps, $"frame {frame}: the notice {rect} covers the hero's head at {at}");
        }
    }
}
