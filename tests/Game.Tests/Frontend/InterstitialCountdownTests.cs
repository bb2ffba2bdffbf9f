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
        run.Frame();

        countdown.m_time = timeLeft + ScreenRun.Dt;
        run.Frame();

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void ItStartsAgainAtThreeSecondsEachTimeItIsShown()
    {
        using var run = new ScreenRun(Fixtures.Notifier, beforeStart: Fixtures.Register);
        var o = new SceneObject("Countdown");
        var label = o.Add<Label>();
        var countdown = o.Add<IntersentialLoadingScrean>();
        countdown.m_loadingMessage = label;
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
}
