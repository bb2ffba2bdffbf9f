/*
 * Exercises loading scenes by name through Runtime.Scenes. WithScenes registers three scenes whose
 * builders each create one named root object, so Objects.Find tells a test which scenes are built.
 * Load and Add leave their work to later Frame calls, whereas LoadNow has taken effect when it
 * returns.
 */
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Core;

public class SceneTests
{
    const float Frame = 1f / 60f;

    static Runtime WithScenes()
    {
        var rt = new Runtime();
        // The trailing strings are further names for the same scene; whichever one is loaded,
        // Active.Name reads MainMenu.
        rt.Scenes.Register("MainMenu", s => new SceneObject("menu root"), "mainMenu", "Mainmenu");
        rt.Scenes.Register("Loading", s => new SceneObject("loading root"));
        rt.Scenes.Register("MainScene", s => new SceneObject("world root"));
        return rt;
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("mainMenu")]
    [InlineData("Mainmenu")]
    public void EverySpellingReachesTheMainMenu(string name)
    {
        using var rt = WithScenes();
        rt.Scenes.Load(name);
        rt.Frame(Frame);
        Assert.True(rt.Scenes.IsOpen("MainMenu"));
        Assert.Equal("MainMenu", rt.Scenes.Active.Name);
    }

    [Fact]
    public void ReplaceClosesEverythingButSurvivors()
    {
        using var rt = WithScenes();
        rt.Scenes.LoadNow("MainMenu");
        var music = new SceneObject("music");
        music.SurviveLoads();
        // Only the parent is marked to survive, and the child must outlive the load with it.
        var child = new SceneObject("child of music", music);
        rt.Scenes.Load("Loading");
        // The load waits for the next Frame, so the old root is still found here.
        Assert.NotNull(rt.Objects.Find("menu root"));
        rt.Frame(Frame);
        Assert.Null(rt.Objects.Find("menu root"));
        Assert.NotNull(rt.Objects.Find("loading root"));
        Assert.False(music.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Single(rt.Scenes.History, h => h.Scene == "Loading");
    }

    [Fact]
    public void AddBuildsBesideTheOpenSceneWithProgress()
    {
        using var rt = WithScenes();
        rt.Scenes.LoadNow("Loading");
        var load = rt.Scenes.Add("MainScene");
        bool completed = false;
        load.Completed += _ => completed = true;
        Assert.Equal(0f, load.Progress);
        rt.Frame(Frame);
        // One frame leaves the load under way but unfinished; two more are allowed before it must
        // be done.
        Assert.InRange(load.Progress, 0.5f, 0.95f);
        Assert.False(load.IsDone);
        rt.Frame(Frame);
        rt.Frame(Frame);
        Assert.True(load.IsDone && completed);
        Assert.True(rt.Scenes.IsOpen("Loading"));
        Assert.True(rt.Scenes.IsOpen("MainScene"));
        Assert.NotNull(rt.Objects.Find("loading root"));
        Assert.NotNull(rt.Objects.Find("world root"));
    }

    [Fact]
    public void UnknownSceneIsRefusedClearly()
    {
        using var rt = WithScenes();
        var e = Assert.Throws<ArgumentException>(() => rt.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
