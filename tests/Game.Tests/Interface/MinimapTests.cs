using System.Numerics;
using Quorvale.Game.Tests.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The minimap: a square in the top-right corner that follows the chosen hero from above, zooms by its buttons in halving steps and marks the quest's targets.</summary>
public sealed class MinimapTests
{
    static Minimap Map(HomeLifeRig r, int min = 20, int max = 30)
    {
        var o = new SceneObject("MinimapCamera") { Tag = "MinimapCamera" };
        o.Transform.Position = new Vector3(0f, 300f, 0f);
        o.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        o.Add<Camera>().Orthographic = true;
        var map = o.Add<Minimap>();
        map.minSize = min;
        map.maxSize = max;
        map.targets[0] = r.Hero.Transform;
        var icon = new SceneObject("MapIcon", r.Hero);
        icon.Add<MinimapElement>();
        return map;
    }

    void Click(HomeLifeRig rig, Vector2 at)
    {
        rig.Runtime.Input.FeedPointer(at);
        rig.Runtime.Input.FeedButton(0, true);
        rig.Frame();
        rig.Runtime.Input.FeedButton(0, false);
        rig.Frame();
    }

    [Fact]
    public void It_starts_between_its_zoom_limits_in_the_top_right_corner_over_the_hero()
    {
        Minimap map = null;
        using var rig = new HomeLifeRig(more: r => map = Map(r, 20, 80));
        // Steps 80, 40, 20: it starts at the one nearest the middle of the range.
        Assert.Equal(40f, map.cam.OrthographicSize);
        rig.Frame();
        // At 1280×720: a square 224 pixels wide, 0.015 H from the right edge and 0.13 H from the top.
        var f = map.FrameRect;
        Assert.Equal(1045.2f, f.X, 1);
        Assert.Equal(93.6f, f.Y, 1);
        Assert.Equal(224f, f.Width, 1);
        Assert.Equal(224f, f.Height, 1);
        rig.Hero.Transform.Position = new Vector3(40f, 0f, -25f);
        rig.Run(0.5f);
        Assert.True(Vector3.Distance(new Vector3(40f, 10f, -25f), map.Transform.Position) < 0.05f);
        var icon = rig.Hero.Child("MapIcon");
        Assert.Equal(new Vector3(8f, 4f, 8f), icon.Transform.LocalScale);
    }

    // Plus and minus used to change the span by 2 of about 70 units: a click barely showed.
    [Theory]
    // (smallest and largest size, the steps, widest first, and the one the map starts at)
    [InlineData(20, 120, new[] { 120f, 60f, 30f }, 1)]
    [InlineData(15, 120, new[] { 120f, 60f, 30f, 15f }, 1)]
    [InlineData(20, 30, new[] { 30f }, 0)]
    public void Plus_halves_the_span_and_minus_doubles_it_step_by_step_within_the_limits(int min, int max, float[] steps, int start)
    {
        Minimap map = null;
        using var rig = new HomeLifeRig(more: r => map = Map(r, min, max));
        rig.Frame();
        var cam = map.cam;
        Assert.Equal(steps, map.zoomSizes);
        Assert.Equal(steps[start], cam.OrthographicSize);
        Assert.Equal("x" + (1 << start), map.ZoomCaption);
        // In past the closest step, then out past the widest: each click one step, the ends hold.
        for (int i = start + 1; i <= steps.Length; i++)
        {
            Click(rig, map.PlusRect.Center);
            Assert.Equal(steps[Math.Min(i, steps.Length - 1)], cam.OrthographicSize);
        }
        for (int i = steps.Length - 2; i >= -1; i--)
        {
            Click(rig, map.MinusRect.Center);
            Assert.Equal(steps[Math.Max(i, 0)], cam.OrthographicSize);
        }
        Assert.Equal("x1", map.ZoomCaption);
        var icon = rig.Hero.Child("MapIcon");
        Assert.Equal(new Vector3(max / 5f, max / 10f, max / 5f), icon.Transform.LocalScale);
    }

    // Creatures showed on the map only when close: the quest's targets are marked however far they are,
    // on the map's edge, towards them, when they lie beyond it.
    [Fact]
    public void Every_target_of_the_hunt_is_marked_inside_the_map_or_on_its_edge_towards_it()
    {
        using var run = new Frontend.ScreenRun("MainScene", s => s.WriteInt("Quest", 0));
        QuestStart.PastIntro(run);
        run.Run(1f);
        var map = run.Find<Minimap>();
        var qm = run.Find<QuestManager>();
        var wanted = qm.getTargets()[0];
        int live = 0;
        foreach (var o in run.Runtime.Objects.All)
            if (o.IsLive && o.Name == wanted) live++;
        Assert.True(live >= 3, $"{live} live {wanted}: the test lost its point");
        Assert.Equal(Math.Min(live, Minimap.MaxMarks), map.Marked.Count);
        var f = map.FrameRect;
        int beyond = 0;
        foreach (var t in map.Marked)
        {
            Assert.Equal(wanted, t.Object.Name);
            var (at, edge) = map.MarkOf(t.Position);
            Assert.True(f.Contains(at), $"{t.Object.Name} at {t.Position} marked at {at}, outside the map {f}");
            var seen = map.cam.WorldToScreen(t.Position);
            var towards = Vector2.Normalize(new Vector2(seen.X, seen.Y) - f.Center);
            if (edge) beyond++;
            if (edge) Assert.True(Vector2.Dot(towards, Vector2.Normalize(at - f.Center)) > 0.999f, "an edge mark points away from its target");
            else Assert.Equal(new Vector2(seen.X, seen.Y), at);
        }
        // Zoomed in to the closest step, more of them lie beyond the edge, and still each is marked.
        while (map.zoomStep < map.zoomSizes.Length - 1) map.ZoomIn();
        int beyondClose = 0;
        foreach (var t in map.Marked)
            if (map.MarkOf(t.Position).beyond) beyondClose++;
        Assert.True(beyondClose >= beyond && beyondClose > 0, $"{beyondClose} beyond the edge zoomed in, {beyond} before");
        // The marks are drawn: a ring and a dot each.
        run.Frame();
        int dots = 0;
        foreach (var c in run.Runtime.Interface.Immediate.Commands)
            if (c.Kind == ImmediateCommandKind.Label && c.Text.Length == 0) dots++;
        Assert.Equal(2 * (map.Marked.Count + 3), dots);
    }

    [Fact]
    public void While_the_hero_is_dead_the_map_stays_where_it_was()
    {
        Minimap map = null;
        using var rig = new HomeLifeRig(more: r => map = Map(r));
        rig.Run(0.5f);
        var at = map.Transform.Position;
        rig.Quests.death = true;
        rig.Hero.Transform.Position = new Vector3(30f, 0f, 30f);
        rig.Run(0.5f);
        Assert.Equal(at, map.Transform.Position);
        rig.Quests.death = false;
        rig.Run(0.5f);
        Assert.True(Vector3.Distance(new Vector3(30f, 10f, 30f), map.Transform.Position) < 0.05f);
    }

    [Theory]
    // (heads-up display shown, time scale, advert open) → map shown
    [InlineData(true, 1f, false, true)]
    [InlineData(false, 1f, false, false)]
    [InlineData(true, 0f, false, false)]
    [InlineData(true, 0.001f, false, false)]
    [InlineData(true, 0.5f, false, true)]
    [InlineData(true, 1f, true, false)]
    public void The_map_shows_only_with_the_heads_up_display_and_play_running(bool hud, float scale, bool advert, bool shown)
    {
        Minimap map = null;
        using var rig = new HomeLifeRig(more: r =>
        {
            map = Map(r);
            r.Quests.canvas = new SceneObject("Canvas");
        });
        rig.Quests.canvas.Activate(hud);
        rig.Runtime.Clock.Scale = scale;
        if (advert) rig.Runtime.Ads.ShowInterstitial();
        rig.Frame();
        Assert.Equal(shown, map.cam.Enabled);
        Assert.Equal(shown, rig.Runtime.Render.Cameras.Contains(map.cam));
        int buttons = 0;
        foreach (var c in rig.Runtime.Interface.Immediate.Commands)
            if (c.Kind == ImmediateCommandKind.Button) buttons++;
        Assert.Equal(shown ? 2 : 0, buttons);
    }

    // The map's picture is drawn over the interface: it stood bright over the shade of the first-time pages
    // and over the corner of the quest's info panel.
    [Fact]
    public void The_map_waits_under_the_first_time_pages_and_the_info_panel()
    {
        using var run = new Frontend.ScreenRun("MainScene", s =>
        {
            s.WriteInt("Quest", 0);
            s.WriteInt("Tutorial", 1);
        });
        var map = run.Find<Minimap>();
        var panel = run.Object("tutorialPanel");
        run.Settle();
        for (int page = 0; page < panel.ChildCount; page++)
        {
            Assert.True(panel.Child(page).IsLive, "page " + page);
            Assert.False(map.Showing, "the map shows over page " + page);
            Assert.False(map.cam.Enabled);
            run.Tap(Key.Enter);
        }
        Assert.False(panel.IsActivated);
        // The quest's intro follows, with the display away; once it is played the map is back.
        QuestStart.PastIntro(run);
        Assert.True(map.Showing);
        // The info panel lets play run on, and the map stood over its corner.
        Assert.True(run.Click("OpenInfoPanel"));
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.False(map.Showing);
        run.Find<QuestManager>().CloseInfoPanel();
        Assert.True(map.Showing);
    }

    // The celebration's camera and the furious attack's saw the icons over the creatures: dark slivers in the sky.
    [Fact]
    public void In_the_main_scene_only_the_map_camera_sees_the_map_icons()
    {
        using var run = new Frontend.ScreenRun("MainScene", s => s.WriteInt("Quest", 0));
        int cameras = 0;
        foreach (var o in run.Runtime.Objects.All)
        {
            var cam = o.Get<Camera>();
            if (cam == null) continue;
            cameras++;
            Assert.Equal(o.Get<Minimap>() != null, cam.Sees(Quorvale.Game.Scenes.MainSceneLife.MapLayer));
        }
        // The main, night, intro and map cameras and each hero's celebration and attack cameras.
        Assert.True(cameras >= 10, $"{cameras} cameras");
    }

    // On a narrow window the map's buttons are a dozen pixels wide: their 30-pixel signs spilled over each other.
    [Theory]
    [InlineData(1280, 720, 30f)]
    [InlineData(480, 700, 12.6f)]
    public void The_zoom_signs_fit_their_buttons(int width, int height, float font)
    {
        Minimap map = null;
        using var rig = new HomeLifeRig(more: r =>
        {
            map = Map(r);
            r.Runtime.Screen.Width = width;
            r.Runtime.Screen.Height = height;
        });
        rig.Frame();
        int buttons = 0;
        foreach (var c in rig.Runtime.Interface.Immediate.Commands)
        {
            if (c.Kind != ImmediateCommandKind.Button) continue;
            buttons++;
            Assert.Equal(font, c.Style.FontSize, 1);
            Assert.True(c.Style.FontSize <= c.Rect.Width + 0.01f, $"a {c.Style.FontSize} px sign on a {c.Rect.Width} px button");
        }
        Assert.Equal(2, buttons);
    }

    // The map's caption and the help both name M; nothing in the main scene used to answer it.
    [Fact]
    public void M_in_the_main_scene_takes_the_map_away_and_back()
    {
        using var script = GameScript.RunFile("MainScene", "minimap_key.play", DataDir.Fresh());
        Assert.Empty(script.Failures);
    }
    // A quest with no intro switched the map on in the frame its scene opened, while the loading
    // panel still covered the screen: the frame and the zoom buttons flashed over "Loading".
    [Theory]
    [InlineData(12)]
    [InlineData(3)]
    public void The_map_stays_away_while_the_loading_panel_covers_the_scene_coming_up(int quest)
    {
        using var run = new Frontend.ScreenRun("Loading", s => s.WriteInt("Quest", quest));
        var cover = run.Object("loadobj");
        int covered = 0;
        for (int i = 0; i < 600 && cover.IsLive; i++)
        {
            // The panel goes at the end of the scene's first frame: that frame is drawn under it.
            run.Frame();
            if (run.Runtime.Objects.FindComponent<Minimap>() == null) continue;
            covered++;
            foreach (var c in run.Runtime.Interface.Immediate.Commands)
                Assert.False(c.Text == "+" || c.Text == "-", "the map's zoom buttons show over the loading panel");
        }
        Assert.False(cover.IsLive);
        Assert.True(covered > 0, "the scene never ran under the loading panel");
        run.Run(QuestStart.UntilOk + 1f);
        if (quest > 10) Assert.Contains(run.Runtime.Interface.Immediate.Commands, c => c.Text == "+");
    }
}
