/*
 * Checks who receives the Escape key when back controls are showing, and what the rest of the
 * program can still read of it through rt.Input. Dialog builds a canvas with a cancel button wired
 * to a back control, and Tap sends a full key press over two frames. The tests then compare click
 * counts with the Pressed, Held and Released flags, which must stay false for a press that a back
 * control has taken.
 */
namespace Quorvale.Platform.Tests.Interface;

/// <summary>The back key goes to the back control drawn on top; what lies under it never sees that press.</summary>
public sealed class BackControlTests
{
    static (Button button, Func<int> clicks) Dialog(string name, int sortOrder)
    {
        // The sort order decides which dialog is on top and so gets the key first.
        var canvas = Ui.Canvas(name, sortOrder);
        canvas.Object.Add<Widget>().Stretch();
        var button = Ui.Button(canvas, name + "Cancel", 10, 10, 50, 50);
        canvas.Object.Add<BackControl>().Press = button;
        return (button, Ui.CountClicks(button));
    }

    static void Tap(Runtime rt)
    {
        rt.Input.FeedKeyDown(Key.Escape);
        rt.Frame(Ui.Dt);
        rt.Input.FeedKeyUp(Key.Escape);
        rt.Frame(Ui.Dt);
    }

    [Fact]
    public void The_top_dialog_takes_each_press_and_the_one_below_gets_the_next_once_the_top_one_is_gone()
    {
        using var rt = new Runtime();
        var (_, lowClicks) = Dialog("Low", 1);
        var (high, highClicks) = Dialog("High", 5);
        // The first press hides the whole high dialog, which leaves the low one on top for the
        // next press.
        high.Clicked += () => high.Object.Parent.Activate(false);
        bool screenSaw = false;
        rt.Frame(Ui.Dt);

        rt.Input.FeedKeyDown(Key.Escape);
        rt.Frame(Ui.Dt);
        // Collected over both frames because the flags differ: pressed and held belong to the down
        // frame, released to the up frame. By the up frame the high dialog is gone, and the
        // release must still stay hidden.
        screenSaw |= rt.Input.Pressed(Key.Escape) || rt.Input.Held(Key.Escape);
        rt.Input.FeedKeyUp(Key.Escape);
        rt.Frame(Ui.Dt);
        screenSaw |= rt.Input.Released(Key.Escape);
        Assert.Equal((1, 0), (highClicks(), lowClicks()));
        Assert.False(screenSaw, "the screen under the dialogs saw the back key");

        Tap(rt);
        Assert.Equal((1, 1), (highClicks(), lowClicks()));
    }

    [Fact]
    public void A_key_held_since_before_the_dialog_showed_does_not_close_it_and_stays_hidden_until_let_go()
    {
        using var rt = new Runtime();
        rt.Input.FeedKeyDown(Key.Escape);
        rt.Frame(Ui.Dt);
        Assert.True(rt.Input.Pressed(Key.Escape));
        // The dialog appears while Escape is already down, so this hold must not count as a press
        // for it.
        var (_, clicks) = Dialog("Exit", 1);
        for (int i = 0; i < 5; i++)
        {
            rt.Frame(Ui.Dt);
            Assert.False(rt.Input.Held(Key.Escape));
        }
        Assert.Equal(0, clicks());
        rt.Input.FeedKeyUp(Key.Escape);
        rt.Frame(Ui.Dt);
        rt.Frame(Ui.Dt);
        Tap(rt);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_back_control_without_a_control_keeps_the_key_and_a_hidden_one_takes_nothing()
    {
        using var rt = new Runtime();
        var notice = Ui.Canvas("Notice", 10);
        notice.Object.Add<Widget>().Stretch();
        notice.Object.Add<BackControl>();
        rt.Frame(Ui.Dt);
        rt.Input.FeedKeyDown(Key.Escape);
        rt.Frame(Ui.Dt);
        Assert.False(rt.Input.Pressed(Key.Escape));
        rt.Input.FeedKeyUp(Key.Escape);
        rt.Frame(Ui.Dt);

        // With the notice inactive the same key press reaches rt.Input again.
        notice.Object.Activate(false);
        rt.Frame(Ui.Dt);
        rt.Input.FeedKeyDown(Key.Escape);
        rt.Frame(Ui.Dt);
        Assert.True(rt.Input.Pressed(Key.Escape));
    }
}
