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

    // The quests that start at the home gate tell their task in the notifier, which used to open at the
    // very top over the health bar, its level and the pause button, with the keys hint under it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 600)]
    [InlineData(1600, 600)]
    public void A_home_quest_s_task_notice_sits_clear_of_the_bars_and_buttons_and_the_keys_hint_waits_for_it(int width, int height)
    {
        using var run = new ScreenRun("MainScene", s =>
        {
            s.WriteInt("Quest", 11);
            s.WriteInt("PrivacyPolicy", 1);
        }, r =>
        {
            r.Runtime.Screen.Width = width;
            r.Runtime.Screen.Height = height;
        });
        run.Runtime.Ads.ShowTopBanner();
        run.Run(1f);
        run.Runtime.Interface.Refresh();
        var notice = run.Object("notifier");
        Assert.True(notice.IsLive, "the task notice is not showing");
        var hint = run.Object("KeysHint");
        Assert.False(hint.IsLive && hint.Get<Widget>().Opacity > 0f, "the keys hint shows together with the task notice");
        var pieces = new List<(string name, PixelRect at)>();
        foreach (var name in new[] { "notifier", "OnOffMenu", "OpenInfoPanel", "MapCaption", "healthBack", "Level", "StaminaBar", "PowerBar" })
        {
            var o = run.Object(name);
            Assert.True(o != null && o.IsLive, $"{name} is not showing");
            pieces.Add((name, o.Get<Widget>().DrawRect));
        }
        pieces.Add(("targets panel", run.Find<QuestManager>().panel.Child("Back").Get<Widget>().DrawRect));
        pieces.Add(("top banner", run.Runtime.Ads.TopBannerRect));
        pieces.Add(("minimap", run.Find<Minimap>().FrameRect));
        for (int j = 1; j < pieces.Count; j++)
            Assert.False(Overlap(pieces[0].at, pieces[j].at),
                $"{width}x{height}: the task notice at {pieces[0].at} and {pieces[j].name} at {pieces[j].at} sit on each other");

        // Once the notice has closed, the keys hint has its own seconds.
        run.Run(9f);
        Assert.False(notice.IsLive);
        Assert.True(hint.IsLive && hint.Get<Widget>().Opacity > 0.99f, "the keys hint never showed after the task notice");
        run.Run(4.5f);
        Assert.False(hint.IsLive);
    }

    // The notice used to count game time: under the furious attack's slow motion it stayed twice as long,
    // and behind a box that holds the game it must not run out unread.
    [Theory]
    [InlineData(0.5f, 9f, false)]
    [InlineData(1f, 9f, false)]
    [InlineData(QuestManager.HeldScale, 30f, true)]
    public void A_home_quest_s_task_notice_stays_for_seconds_the_player_can_read_it(float scale, float seconds, bool stillShowing)
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 14));
        run.Frame();
        var notice = run.Object("notifier");
        Assert.True(notice.IsLive);
        run.Runtime.Clock.Scale = scale;
        run.Run(seconds);
        Assert.Equal(stillShowing, notice.IsLive);
        run.Runtime.Clock.Scale = 1f;
        run.Run(CanvasScript.NoticeSeconds + 1f);
        Assert.False(notice.IsLive);
    }

    // The home pop-up and the eat prompt open where the keys hint is: entering the yard in the first
    // seconds put the hint over the pop-up's title.
    [Theory]
    [InlineData("HomePopUp")]
    [InlineData("Eat")]
    public void The_keys_hint_gives_way_to_a_panel_opening_in_its_place_and_shows_its_seconds_after(string panel)
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 3));
        QuestStart.PastIntro(run);
        run.Run(1f);
        run.Runtime.Interface.Refresh();
        var hint = run.Object("KeysHint");
        var other = run.Object(panel);
        Assert.True(hint.IsLive && hint.Get<Widget>().Opacity > 0.99f);
        // The pop-up shows while the hero is by the yard; the prompt while it is at a food spot.
        var hero = run.Find<QuestManager>().players[0].Get<PlayerInputControllerC>();
        void Open(bool open)
        {
            if (panel == "HomePopUp") hero.atHome = open;
            else other.Activate(open);
        }
        Open(true);
        run.Frame();
        run.Runtime.Interface.Refresh();
        // The hint has since moved beside the hero, clear of the quest's arrow; it still gives way to what opens for the player to read.
        Assert.True(!hint.IsLive || hint.Get<Widget>().Opacity == 0f, $"the keys hint shows over {panel}");
        run.Run(6f);
        Assert.True(other.IsLive);
        Open(false);
        run.Frame();
        Assert.True(hint.IsLive && hint.Get<Widget>().Opacity > 0.99f, "the keys hint lost its seconds behind the panel");
        run.Run(3.5f);
        Assert.False(hint.IsLive);
    }

    // The furious attack's camera takes the display away for a moment; that used to end the notice's
    // countdown, and the task then stayed up over the play for the rest of the quest.
    [Fact]
    public void A_home_quest_s_task_notice_closes_after_the_display_was_away_for_a_while()
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 14));
        // The hyenas on either side of the gate come for a hero who stands there; this is about the display.
        foreach (var e in run.Runtime.Objects.FindComponents<KitEnemy>()) e.Enabled = false;
        run.Run(1f);
        var qm = run.Find<QuestManager>();
        var notice = run.Object("notifier");
        Assert.True(notice.IsLive);
        qm.hideGUI();
        run.Run(12f);
        qm.showGUI();
        run.Frame();
        // Away, it was not read: it comes back with the display.
        Assert.True(notice.IsLive);
        run.Run(CanvasScript.NoticeSeconds);
        Assert.False(notice.IsLive);
    }

    // The keys hint sat over the quest's arrow, which floats over the hero's head, for the first seconds of every quest.
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(900, 600, 0)]
    [InlineData(1600, 600, 1)]
    [InlineData(480, 700, 9)]
    public void The_keys_hint_leaves_the_quest_arrow_in_view(int width, int height, int quest)
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", quest), r =>
        {
            r.Runtime.Screen.Width = width;
            r.Runtime.Screen.Height = height;
        });
        QuestStart.PastIntro(run);
        run.Run(1f);
        run.Runtime.Interface.Refresh();
        var hint = run.Object("KeysHint");
        Assert.True(hint.IsLive && hint.Get<Widget>().Opacity > 0.99f, "the keys hint is not showing: the case shows nothing");
        var qm = run.Find<QuestManager>();
        SceneObject arrow = null;
        foreach (var a in qm.arrow)
            if (a != null && a.IsLive) arrow = a;
        Assert.True(arrow != null, "no quest arrow shows");
        var cam = Camera.Current;
        var box = hint.Get<Widget>().DrawRect;
        var grown = new PixelRect(box.X - 12f, box.Y - 12f, box.Width + 24f, box.Height + 24f);
        // The arrow's tip and tail, and its middle.
        foreach (var along in new[] { -0.6f, 0f, 0.6f })
        {
            var p = cam.WorldToScreen(arrow.Transform.Position + arrow.Transform.Forward * along);
            Assert.False(grown.Contains(new System.Numerics.Vector2(p.X, p.Y)), $"{width}x{height}: the arrow at {p} lies under the keys hint at {box}");
        }
        // Nor does it cover a control: the stick, the fly button, sprint and the rest.
        var order = run.Runtime.Interface.DrawOrder;
        int controls = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var o = order[i].Object;
            bool control = o.Get<Button>() != null || o.Get<TouchButton>() != null || o.Get<MoveJoystick>() != null;
            if (!control || !o.IsLive || order[i].Opacity <= 0f) continue;
            controls++;
            Assert.False(Overlap(box, order[i].DrawRect), $"{width}x{height}: the keys hint at {box} covers {o.Name} at {order[i].DrawRect}");
        }
        Assert.True(controls >= 8, $"only {controls} controls seen");
    }

    // White words on sand and walls were nearly unreadable: the map's caption and the bottom hints get a
    // dark shade behind them, as wide as their words; a full power bar vanished over the sea.
    [Fact]
    public void The_lines_over_the_world_have_a_dark_shade_and_the_bars_a_dark_rim()
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 3));
        QuestStart.PastIntro(run);
        run.Run(1f);
        run.Runtime.Interface.Refresh();
        foreach (var name in new[] { "MapCaption", "KeyHints", "ButtonHints" })
        {
            var o = run.Object(name);
            var label = o.Get<Label>();
            var shade = o.Get<Image>();
            Assert.True(shade != null, $"{name} has no shade");
            if (label.Text.Length == 0) continue;
            Assert.True(shade.Color.A >= 0.6f && shade.Color.R + shade.Color.G + shade.Color.B < 0.5f, $"{name}'s shade {shade.Color} is not dark");
            var r = o.Get<Widget>().DrawRect;
            float scale = r.Height / o.Get<Widget>().Size.Y;
            Assert.True(r.Width <= (label.Text.Length * label.FontSize * 0.62f + 40f) * scale, $"{name}'s shade is {r.Width} wide for \"{label.Text}\"");
        }
        foreach (var name in new[] { "PowerBar", "StaminaBar", "HealthBar" })
        {
            var fill = run.Object(name);
            if (fill == null || !fill.IsLive) continue;
            var back = fill.Parent;
            var f = fill.Get<Widget>().DrawRect;
            var b = back.Get<Widget>().DrawRect;
            Assert.True(f.X - b.X >= 1.5f && b.Right - f.Right >= 1.5f && f.Y - b.Y >= 1.5f && b.Bottom - f.Bottom >= 1.5f, $"{name}'s fill {f} has no rim in its back {b}");
            Assert.True(back.Get<Image>().Color.A >= NewHealthBarC.BackOpacity - 1e-3f, $"{name}'s back is see-through");
        }
    }

    static bool Overlap(PixelRect a, PixelRect b)
        => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
