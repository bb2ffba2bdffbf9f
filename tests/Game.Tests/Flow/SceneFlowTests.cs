/*
 * Plays scenes through the runtime and checks which scene is active, which stay open and which
 * objects live on after a load. The scripted tests go through GameScript, whose run carries both
 * the script's failures and the runtime, so the asserts read the state the script left behind. The
 * last test builds a bare Runtime and registers two tiny scenes of its own, so it needs no game
 * content.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Flow;

public class SceneFlowTests
{
    [Fact]
    public void The_first_scene_keeps_the_screen_awake_and_opens_the_main_menu()
    {
        using var run = GameScript.RunFile("Intro", "intro.play");
        Assert.Empty(run.Failures);
        Assert.Equal(ScreenInfo.StayAwake, run.Runtime.Screen.SleepTimeout);
        Assert.Equal("MainMenu", run.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void The_loading_screen_adds_the_main_scene_and_both_stay_open()
    {
        using var run = GameScript.RunFile("Loading", "loading.play");
        Assert.Empty(run.Failures);
        Assert.Equal("Loading", run.Runtime.Scenes.Active.Name);
        Assert.True(run.Runtime.Scenes.IsOpen("MainScene"));
    }

    /// <summary>The bar shows the load's own progress from the first frame until the panel goes.</summary>
    [Fact]
    public void The_loading_bar_follows_the_load()
    {
        using var run = GameScript.Run("Loading", "frames 1");
        var rt = run.Runtime;
        var bar = rt.Objects.Find("Bar").Get<Image>();
        var load = rt.Objects.FindComponent<loadingscene>().Load;
        // The bar and the load are fetched before the loop and kept, because the panel that holds
        // the bar goes away while the loop runs.
        var seen = new List<float> { bar.Fill };
        while (!load.IsDone)
        {
            rt.Frame(1f / 60f);
            // Find gives null once the panel is gone, so the list holds only fills from frames in
            // which the bar was still there.
            if (rt.Objects.Find("Bar") != null) seen.Add(bar.Fill);
        }
        Assert.Equal(0f, seen[0]);
        // One sample must be exactly 0.9, so a bar that jumps from a lower fill straight to full
        // fails here.
        Assert.Contains(0.9f, seen);
        // Equal neighbours pass, so the bar may stand still between frames but must not move back.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
        Assert.Null(rt.Objects.Find("loadobj"));
    }

    [Theory]
    [InlineData("LoadMainMenu", "MainMenu")]
    [InlineData("LoadShop", "shopTable")]
    [InlineData("LoadGame", "game")]
    public void The_shortcuts_load_their_scene_or_say_there_is_none(string shortcut, string scene)
    {
        // The first frame starts the scene, and the two after the call give the load time to take
        // effect before the active scene is read.
        using var run = GameScript.Run("Modes", $"frames 1\ncall GoTo.{shortcut}\nframes 2");
        Assert.Empty(run.Failures);
        if (scene != null) Assert.Equal(scene, run.Runtime.Scenes.Active.Name);
        else
        {
            Assert.Equal("Modes", run.Runtime.Scenes.Active.Name);
            Assert.True(run.Runtime.Log.Contains("no scene named"));
        }
    }

    [Fact]
    public void A_marked_object_outlives_the_scene_it_was_made_in()
    {
        using var rt = new Runtime();
        rt.Scenes.Register("A", _ => new SceneObject("Keeper").Add<NotDestroy>());
        rt.Scenes.Register("B", _ => new SceneObject("Other"));
        rt.Scenes.LoadNow("A");
        var keeper = rt.Objects.Find("Keeper");

        rt.Scenes.LoadNow("B");

        // Same compares identity: a second object also named Keeper, made anew by the load, would
        // fail.
        Assert.Same(keeper, rt.Objects.Find("Keeper"));
        Assert.True(keeper.SurvivesLoads);
    }
}
