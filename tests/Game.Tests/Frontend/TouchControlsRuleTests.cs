/*
 * Checks when the on-screen controls are visible under each TouchControlsMode. The constructor
 * loads a small scene with one Jump button on a canvas ruled by TouchControlsRule; the test then
 * sets the mode, touches the screen, presses a key and touches again, reading Shown after each
 * step. Input only counts once a frame has run, so the helpers feed an event and then step the
 * runtime.
 */
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>The touch controls as the player's setting says: always, never, or from a touch of the screen until the next key.</summary>
public sealed class TouchControlsRuleTests : IDisposable
{
    readonly Runtime runtime = new(new RuntimeOptions { Seed = 1 });

    public TouchControlsRuleTests()
    {
        runtime.Scenes.Register("TouchRig", _ =>
        {
            var canvas = new SceneObject("HeroControls");
            canvas.Add<Canvas>();
            canvas.Add<Widget>().Stretch();
            canvas.Add<TouchControlsRule>();
            var jump = new SceneObject("Jump", canvas);
            var w = jump.Add<Widget>();
            w.Anchor = new Vector2(1f, 0f);
            w.LocalPosition = new Vector2(-150f, 150f);
            w.Size = new Vector2(150f, 150f);
            jump.Add<Image>();
            jump.Add<TouchButton>().ButtonName = "Jump";
        });
        runtime.Scenes.LoadNow("TouchRig");
    }

    public void Dispose() => runtime.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Frame(1f / 60f);
    }

    /// <summary>
    /// Both halves are needed: the interface must not be hiding touch controls, and the button must
    /// be there to be found.
    /// </summary>
    bool Shown => !runtime.Interface.TouchControlsHidden && runtime.Interface.TryFindControl("Jump", out _);

    void TouchTheWorld()
    {
        Frames(30);
        runtime.Input.FeedPointer(new Vector2(300f, 300f));
        runtime.Input.FeedButton(0, true);
        Frames(1);
        runtime.Input.FeedButton(0, false);
        Frames(1);
    }

    void PressKey(Key key)
    {
        runtime.Input.FeedKeyDown(key);
        Frames(1);
        runtime.Input.FeedKeyUp(key);
        Frames(1);
    }

    /// <summary>
    /// The three flags are what is expected before a touch, after it and after a key; AfterTouch
    /// gives false, true, false.
    /// </summary>
    [Theory]
    [InlineData(TouchControlsMode.Shown, true, true, true)]
    [InlineData(TouchControlsMode.Hidden, false, false, false)]
    [InlineData(TouchControlsMode.AfterTouch, false, true, false)]
    public void The_controls_show_as_the_setting_says_before_a_touch_after_it_and_after_a_key(TouchControlsMode mode, bool first, bool touched, bool keyed)
    {
        // The scene is already loaded by now, so the rule has to pick up a changed setting while
        // it runs.
        PlayerSettings.Of(runtime).TouchControls = mode;
        Frames(2);
        Assert.Equal(first, Shown);
        TouchTheWorld();
        Assert.Equal(touched, Shown);
        PressKey(Key.J);
        Assert.Equal(keyed, Shown);
        // A key must not switch the controls off for good: in AfterTouch mode the second touch
        // brings them back.
        TouchTheWorld();
        Assert.Equal(touched, Shown);
    }
}
