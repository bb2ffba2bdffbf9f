/*
 * Checks that registered states pose a widget over time, and what replaying, zero-length and
 * unknown states do. Each test registers states on a WidgetAnimation, calls Play, steps the
 * runtime in frames of 1/60 s and reads the pose back from the widget. Play applies the first pose
 * itself, so that pose is asserted before another frame runs.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

public class WidgetAnimationTests
{
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)]
    [InlineData(0f, true)]
    public void A_state_poses_the_widget_from_start_to_end_over_its_duration(float timeScale, bool gameTime)
    {
        using var rt = new Runtime();
        var panel = Ui.Panel(Ui.Canvas(), "GameOver", 0, 0, 400, 300).Get<Widget>();
        var anim = panel.Object.Add<WidgetAnimation>();
        anim.UsesGameTime = gameTime;
        anim.RegisterFade("GameOver_Open", 0.5f, 0f, 1f);
        string finished = null;
        anim.Finished += (_, s) => finished = s;
        rt.Clock.Scale = timeScale;

        anim.Play("GameOver_Open");
        Assert.Equal(0f, panel.Opacity);
        // Sixteen frames are 0.267 s of the 0.5 s fade, so opacity is near 0.533; the fifteen
        // further on make 0.517 s, just past the end.
        for (int i = 0; i < 16; i++) rt.Frame(Ui.Dt);

        // Scale 0 holds only a state that uses game time; without that flag the same fade must
        // still finish.
        var frozen = timeScale == 0f && gameTime;
        if (frozen)
        {
            Assert.True(anim.IsPlaying);
            Assert.Equal(0f, panel.Opacity);
            return;
        }
        Assert.InRange(panel.Opacity, 0.5f, 0.55f);
        Assert.True(anim.IsPlaying);
        for (int i = 0; i < 15; i++) rt.Frame(Ui.Dt);
        Assert.False(anim.IsPlaying);
        Assert.Equal(1f, panel.Opacity);
        Assert.Equal("GameOver_Open", finished);
    }

    [Fact]
    public void Playing_again_restarts_and_unknown_states_are_logged()
    {
        using var rt = new Runtime();
        var panel = Ui.Box(Ui.Canvas(), "Notifier", 0, 0, 400, 100);
        var anim = panel.Object.Add<WidgetAnimation>();
        anim.RegisterScale("Notifier_Open", 0.2f, Vector2.Zero, Vector2.One);
        // With duration 0 the pose receives t = 1 inside Play, so the object is inactive before
        // any frame runs.
        anim.Register("Notifier_Close", 0f, (w, t) => w.Object.Activate(t < 1f));

        anim.Play("Notifier_Open");
        for (int i = 0; i < 30; i++) rt.Frame(Ui.Dt);
        Assert.Equal(Vector2.One, panel.Scale);
        anim.Play("Notifier_Open");
        Assert.Equal(Vector2.Zero, panel.Scale);

        anim.Play("Notifier_Close");
        Assert.False(panel.Object.IsActivated);
        Assert.False(anim.IsPlaying);

        anim.Play("Notifier_Bounce");
        // An unknown name leaves the last state in place.
        Assert.Equal("Notifier_Close", anim.State);
        Assert.True(rt.Log.Contains("Notifier_Bounce"));
    }
}
