using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The quest's heads-up display: every piece in its own place at any window size.</summary>
public class HudLayoutTests
{
    // The keys hint used to sit over the lower half of a timed quest's countdown for its first seconds,
    // and on a wide, low window the map grew down over the pause button, Eat, Shock and Cam.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 600)]
    [InlineData(480, 700)]
    [InlineData(1600, 600)]
    public void In_a_timed_quest_the_keys_hint_the_countdown_the_map_and_the_buttons_near_them_sit_apart(int width, int height)
    {
        using var run = new ScreenRun("MainScene", s =>
        {
            s.WriteInt("Quest", 9);
            s.WriteInt("PrivacyPolicy", 1);
        }, r =>
        {
            r.Runtime.Screen.Width = width;
            r.Runtime.Screen.Height = height;
        });
        QuestStart.PastIntro(run);
        run.Runtime.Ads.ShowTopBanner();
        run.Run(0.5f);
        run.Runtime.Interface.Refresh();
        var qm = run.Find<QuestManager>();
        var pieces = new List<(string name, PixelRect at)>();
        void Add(SceneObject o)
        {
            Assert.True(o != null && o.IsLive, $"{o?.Name ?? "a piece"} is not showing");
            pieces.Add((o.Name, o.Get<Widget>().DrawRect));
        }
        foreach (var name in new[] { "KeysHint", "TimerLabel", "OnOffMenu", "OpenInfoPanel", "MapCaption", "healthBack", "notifier", "Eatbar", "CameraOnOff", "Shock" })
            if (name != "notifier" || run.Object(name).IsLive) Add(run.Object(name));
        Add(qm.panel.Child("Back"));
        pieces.Add(("top banner", run.Runtime.Ads.TopBannerRect));
        var map = run.Find<Minimap>();
        Assert.True(map.Showing);
        pieces.Add(("minimap", map.FrameRect));
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                Assert.False(Overlap(pieces[i].at, pieces[j].at),
                    $"{width}x{height}: {pieces[i].name} at {pieces[i].at} and {pieces[j].name} at {pieces[j].at} sit on each other");
    }

    static bool Overlap(PixelRect a, PixelRect b)
        => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
