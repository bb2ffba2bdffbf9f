using System.Numerics;
using Quorvale.Game.Tests.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The minimap: a square in the top-right corner that follows the chosen hero from above and zooms by its buttons.</summary>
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
        using var rig = new HomeLifeRig(more: r => map = Map(r, 20, 31));
        Assert.Equal(25f, map.cam.OrthographicSize);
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
        Assert.Equal(new Vector3(5f, 2.5f, 5f), icon.Transform.LocalScale);
    }

    [Fact]
    public void Plus_zooms_in_and_minus_out_by_two_within_the_limits()
    {
        Minimap map = null;
        using var rig = new HomeLifeRig(more: r => map = Map(r, 20, 30));
        rig.Frame();
        var cam = map.cam;
        var plus = map.PlusRect.Center;
        var minus = map.MinusRect.Center;
        // (button, size after the click)
        (Vector2 at, float size)[] clicks =
        {
            (plus, 23f), (plus, 21f), (plus, 19f), (plus, 19f),
            (minus, 21f), (minus, 23f), (minus, 25f), (minus, 27f), (minus, 29f), (minus, 31f), (minus, 31f),
        };
        foreach (var c in clicks)
        {
            Click(rig, c.at);
            Assert.Equal(c.size, cam.OrthographicSize);
        }
        var icon = rig.Hero.Child("MapIcon");
        Assert.Equal(new Vector3(31f / 5f, 31f / 10f, 31f / 5f), icon.Transform.LocalScale);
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
