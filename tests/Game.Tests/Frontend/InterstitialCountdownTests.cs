/*
 * Checks the advert countdown's label and lifetime. The theory drives a countdown built by hand in
 * a fixture scene, writing its time directly, while the other tests start from the Intro scene,
 * which makes the real one. Those then check that it survives scene loads, restarts when shown and
 * is not duplicated.
 */
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

public class InterstitialCountdownTests
{
    [Theory]
    [InlineData(2.5f, "Loading ad in 3")]
    [InlineData(1.5f, "Loading ad in 2")]
    [InlineData(0.2f, "Loading ad in 1")]
    [InlineData(-0.5f, "Loading ")]
    [InlineData(-1.5f, "Loading .")]
    [InlineData(-2.5f, "Loading ..")]
    [InlineData(-3.5f, "Loading ...")]
    [InlineData(-4.5f, "Loading ")]
    [InlineData(-5.5f, "Loading .")]
    public void TheLabelCountsDownThenCyclesItsDots(float timeLeft, string text)
    {
        using var run = new ScreenRun(Fixtures.Notifier, beforeStart: Fixtures.Register);
        var o = new SceneObject("Countdown");
        var label = o.Add<Label>();
        var countdown = o.Add<IntersentialLoadingScrean>();
        countdown.m_loadingMessage = label;
        // A frame runs first, so that anything the countdown sets up as it starts cannot overwrite
        // the time written below.
        run.Frame();

        // The coming frame is expected to take one Dt off, leaving timeLeft. Above zero the label
        // rounds up, so 2.5 reads 3; below zero the dots follow the whole seconds passed, modulo
        // four, so -3.5 gives three dots and -4.5 none.
        countdown.m_time = timeLeft + ScreenRun.Dt;
        run.Frame();

        Assert.Equal(text, label.Text);
    }

    // The countdown the start-up scene makes: it outlives every scene after it, and starts again at
    // 3 s each time it is shown.
    [Fact]
    public void TheStartUpCountdownOutlivesTheScenesAndStartsAgainEachTimeItIsShown()
    {
        using var run = new ScreenRun("Intro");
        for (int i = 0; i < 10 && !run.IsOpen("MainMenu"); i++) run.Frame();
        Assert.True(run.IsOpen("MainMenu"));
        run.Runtime.Scenes.Load("InAppPurchase");
        run.Run(0.2f);
        Assert.True(run.IsOpen("InAppPurchase"));

        var o = run.Object(IntroScene.AdLoadingName);
        Assert.NotNull(o);
        Assert.True(o.SurvivesLoads);
        Assert.False(o.IsActivated, "hidden until it is shown");
        var countdown = o.Get<IntersentialLoadingScrean>();
        var label = countdown.m_loadingMessage;
        Assert.Same(o, label.Object.Parent.Parent);

        o.Activate(true);
        // From 3 s, 2.5 s of running leaves about 0.5, shown as 1; the 2 s after that lead to
        // about -1.5, shown as one dot.
        run.Run(2.5f);
        Assert.Equal("Loading ad in 1", label.Text);
        run.Run(2f);
        Assert.Equal("Loading .", label.Text);

        o.Activate(false);
        o.Activate(true);
        run.Frame();
        Assert.Equal("Loading ad in 3", label.Text);
        Assert.InRange(countdown.m_time, 2.9f, 3f);
    }

    [Fact]
    public void TheStartUpSceneOpenedAgainKeepsTheOneCountdown()
    {
        using var run = new ScreenRun("Intro");
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < 10 && !run.IsOpen("MainMenu"); i++) run.Frame();
            Assert.True(run.IsOpen("MainMenu"));
            run.Runtime.Scenes.Load("Intro");
            run.Frame();
        }
        // The count comes after three returns to Intro, so a copy made on any later visit would
        // raise it above one.
        int countdowns = 0;
        foreach (var o in run.Runtime.Objects.All) if (o.Name == IntroScene.AdLoadingName) countdowns++;
        Assert.Equal(1, countdowns);
    }
}
