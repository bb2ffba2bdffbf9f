/*
 * Feeds raw key, pad and touch events into a runtime and checks what the action map and the
 * on-screen buttons report. Input takes effect when a frame runs, so the tests feed first, call
 * Frame, and then read held, pressed and released together. The constructor registers three
 * actions that the tests share, and some tests add or rebind their own. Because pressed and
 * released last a single frame, the number of Frame calls between a feed and an assertion matters.
 */
using System.Numerics;
using Quorvale.Platform.Tests.Interface;

namespace Quorvale.Platform.Tests.Input;

/// <summary>
/// The action map: keys and pad buttons work the action and hold its on-screen button, as a window or a
/// play script feeds them; a taken key works nothing; a binding moves as one; the names a player reads.
/// </summary>
public sealed class ActionMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so bindings and held keys do
    /// not carry over from one to the next.
    /// </summary>
    readonly Runtime rt = new();

    public ActionMapTests()
    {
        // The third argument names the on-screen button the action is tied to; null leaves the
        // action without one, as for the two below.
        rt.Actions.Add("hit", "Hit", "Fire1", PadButton.FaceLeft, Key.J);
        rt.Actions.Add("dash", "Dash", null, PadButton.None, Key.LeftShift, Key.RightShift);
        rt.Actions.Add("back", "Back", null, PadButton.Start, Key.Escape);
    }

    public void Dispose() => rt.Dispose();

    (bool held, bool pressed, bool released) Action(string name) => (rt.Actions.Held(name), rt.Actions.Pressed(name), rt.Actions.Released(name));
    (bool held, bool pressed, bool released) Touch(string name) => (rt.Touch.Held(name), rt.Touch.Pressed(name), rt.Touch.Released(name));

    /// <summary>
    /// Presses or releases J or the left face button, both bound to "hit", so that one test body
    /// can cover both sources.
    /// </summary>
    void Feed(bool pad, bool down)
    {
        if (pad) rt.Input.FeedPadButton(PadButton.FaceLeft, down);
        else if (down) rt.Input.FeedKeyDown(Key.J);
        else rt.Input.FeedKeyUp(Key.J);
    }

    // The window used to turn keys into on-screen buttons itself: headless, a script's "hold J" reached
    // the key state and nothing that reads the button.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_or_pad_button_holds_the_action_and_its_on_screen_button_for_as_long_as_it_is_held(bool pad)
    {
        Feed(pad, true);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, true, false), Action("hit"));
        Assert.Equal((true, true, false), Touch("Fire1"));
        rt.Frame(Ui.Dt);
        Assert.Equal((true, false, false), Action("hit"));
        Assert.Equal((true, false, false), Touch("Fire1"));
        Feed(pad, false);
        rt.Frame(Ui.Dt);
        Assert.Equal((false, false, true), Action("hit"));
        Assert.Equal((false, false, true), Touch("Fire1"));
        rt.Frame(Ui.Dt);
        Assert.Equal((false, false, false), Action("hit"));

        // Down and up between two frames: seen whole, down in one and up in the next.
        Feed(pad, true);
        // No frame runs between the two feeds, so the release has to be kept back for a second
        // frame; otherwise a quick tap would be lost to code that looks once per frame.
        Feed(pad, false);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, true, false), Touch("Fire1"));
        rt.Frame(Ui.Dt);
        Assert.Equal((false, false, true), Touch("Fire1"));
    }

    [Fact]
    public void The_on_screen_button_works_the_action_and_a_key_let_go_leaves_a_button_still_held_by_a_finger_or_a_script()
    {
        rt.Touch.FeedButton("Fire1", true);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, true, false), Action("hit"));
        // The key joins a button that is already held. Letting it go must not produce a release,
        // because the fed touch still holds the button.
        rt.Input.FeedKeyDown(Key.J);
        rt.Frame(Ui.Dt);
        rt.Input.FeedKeyUp(Key.J);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, false, false), Touch("Fire1"));
        Assert.Equal((true, false, false), Action("hit"));
        rt.Touch.FeedButton("Fire1", false);
        rt.Frame(Ui.Dt);
        Assert.Equal((false, false, true), Action("hit"));
    }

    [Fact]
    public void Two_actions_on_one_on_screen_button_hold_it_while_either_is_held()
    {
        rt.Actions.Add("strike", "Strike", "Fire1", PadButton.None, Key.K);
        rt.Input.FeedKeyDown(Key.K);
        rt.Frame(Ui.Dt);
        rt.Input.FeedKeyDown(Key.J);
        rt.Frame(Ui.Dt);
        // J went down a frame before K goes up, so the button passes from one action to the other
        // with no released or pressed edge in between.
        rt.Input.FeedKeyUp(Key.K);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, false, false), Touch("Fire1"));
        rt.Input.FeedKeyUp(Key.J);
        rt.Frame(Ui.Dt);
        Assert.Equal((false, false, true), Touch("Fire1"));
    }

    [Fact]
    public void A_key_something_on_top_has_taken_works_no_action_until_it_is_let_go_and_pressed_again()
    {
        rt.Input.FeedKeyDown(Key.J);
        rt.Input.FeedKeyDown(Key.Escape);
        rt.Frame(Ui.Dt);
        // A dialog answers both keys in this frame: from now on they are its.
        rt.Input.Take(Key.J);
        // Taking a key works at once: "back" reads as not held on the next line, before another
        // frame has run.
        rt.Input.Take(Key.Escape);
        Assert.False(rt.Actions.Held("back"));
        rt.Frame(Ui.Dt);
        Assert.False(rt.Actions.Held("hit"));
        Assert.False(rt.Touch.Held("Fire1"));
        Assert.False(rt.Actions.Held("back"));
        rt.Frame(Ui.Dt);
        Assert.False(rt.Actions.Pressed("hit") || rt.Actions.Held("hit") || rt.Touch.Held("Fire1"));

        rt.Input.FeedKeyUp(Key.J);
        // This frame lets the release be seen before the key goes down again; the new press then
        // counts as a fresh one.
        rt.Frame(Ui.Dt);
        rt.Input.FeedKeyDown(Key.J);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, true, false), Action("hit"));
        Assert.True(rt.Touch.Pressed("Fire1"));
    }

    [Fact]
    public void A_binding_changed_through_the_map_moves_the_action_its_on_screen_button_and_its_name()
    {
        // The version differs after a binding changes, so code that keeps a key name can compare
        // versions to know when to read it again.
        int version = rt.Actions.Version;
        rt.Actions.Bind("hit", PadButton.RightShoulder, Key.K);
        Assert.NotEqual(version, rt.Actions.Version);
        Assert.Equal(("K", "RB"), (rt.Actions.KeyName("hit"), rt.Actions.PadName("hit")));

        // The old key and the old pad button are both pressed to show that Bind replaces the whole
        // binding and does not add to it.
        rt.Input.FeedKeyDown(Key.J);
        rt.Input.FeedPadButton(PadButton.FaceLeft, true);
        rt.Frame(Ui.Dt);
        Assert.False(rt.Actions.Held("hit"));
        Assert.False(rt.Touch.Held("Fire1"));

        rt.Input.FeedKeyDown(Key.K);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, true, false), Action("hit"));
        Assert.True(rt.Touch.Held("Fire1"));
        // The key goes up and the pad button goes down before the same frame, and the on-screen
        // button stays held across the handover.
        rt.Input.FeedKeyUp(Key.K);
        rt.Input.FeedPadButton(PadButton.RightShoulder, true);
        rt.Frame(Ui.Dt);
        Assert.True(rt.Touch.Held("Fire1"));
    }

    [Fact]
    public void Steering_keys_walk_the_stick_by_their_place_in_the_row_and_follow_a_new_binding()
    {
        // The place in the list gives the direction, in repeating groups of four: up, left, down,
        // right. Key.Right is at index 7, the fourth of its group, so it steers right just as D
        // does at index 3.
        rt.Actions.Add("walk", "Walk", null, PadButton.None, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left, Key.Down, Key.Right);
        rt.Actions.SteerWith("walk");
        rt.Input.FeedKeyDown(Key.W);
        rt.Input.FeedKeyDown(Key.Right);
        rt.Frame(Ui.Dt);
        Assert.Equal(new Vector2(1f, 1f), rt.Actions.KeyAxes());
        // KeyAxes gives the raw sum (1, 1), while the stick gets it scaled to length 1, about
        // 0.707 on each axis, so a diagonal is no faster than a straight line. Input.Axis still
        // reads the full 1.
        Assert.Equal(Vector2.Normalize(new Vector2(1f, 1f)), rt.Touch.StickAxes);
        Assert.Equal(1f, rt.Input.Axis("Horizontal"));

        rt.Actions.Bind("walk", PadButton.None, Key.I, Key.J, Key.K, Key.L);
        // W and Right are still down, but they no longer belong to the action, so the stick drops
        // to zero without any key being released.
        rt.Frame(Ui.Dt);
        Assert.Equal(Vector2.Zero, rt.Touch.StickAxes);
        rt.Input.FeedKeyDown(Key.K);
        rt.Frame(Ui.Dt);
        Assert.Equal(new Vector2(0f, -1f), rt.Touch.StickAxes);
    }

    /// <summary>
    /// Left and right modifier keys share one name, and a name that would repeat is shown once. The
    /// four arrows fold into one word whatever their order, but two arrows keep their own names.
    /// </summary>
    [Theory]
    [InlineData("J", Key.J)]
    [InlineData("Space", Key.Space)]
    [InlineData("Esc", Key.Escape)]
    [InlineData("Shift", Key.LeftShift)]
    [InlineData("Shift", Key.LeftShift, Key.RightShift)]
    [InlineData("Ctrl", Key.RightControl)]
    [InlineData("1", Key.Digit1)]
    [InlineData("F1", Key.F1)]
    [InlineData("Q E", Key.Q, Key.E)]
    [InlineData("W A S D / arrows", Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left, Key.Down, Key.Right)]
    [InlineData("arrows", Key.Up, Key.Down, Key.Left, Key.Right)]
    [InlineData("Up Down", Key.Up, Key.Down)]
    [InlineData("")]
    public void An_actions_keys_read_as_the_keyboard_prints_them(string shown, params Key[] keys)
    {
        rt.Actions.Add("act", "Act", null, PadButton.None, keys);
        Assert.Equal(shown, rt.Actions.KeyName("act"));
    }

    [Theory]
    [InlineData(PadButton.FaceBottom, "A")]
    [InlineData(PadButton.FaceLeft, "X")]
    [InlineData(PadButton.FaceRight, "B")]
    [InlineData(PadButton.FaceTop, "Y")]
    [InlineData(PadButton.RightShoulder, "RB")]
    [InlineData(PadButton.Start, "Start")]
    [InlineData(PadButton.None, "")]
    public void An_actions_pad_button_reads_as_the_pad_prints_it(PadButton pad, string shown)
    {
        rt.Actions.Bind("hit", pad, Key.J);
        Assert.Equal(shown, rt.Actions.PadName("hit"));
    }

    [Fact]
    public void The_names_of_an_action_and_of_each_of_its_keys_and_a_name_the_map_lacks()
    {
        rt.Actions.Add("walk", "Walk", null, PadButton.None, Key.W, Key.A, Key.S, Key.D);
        Assert.Equal("Walk", rt.Actions.DisplayName("walk"));
        // Index 4 is one past the last of four keys and gives an empty string instead of throwing.
        Assert.Equal(("W", "D", ""), (rt.Actions.KeyName("walk", 0), rt.Actions.KeyName("walk", 3), rt.Actions.KeyName("walk", 4)));
        Assert.Equal(("", "", false, false), (rt.Actions.KeyName("fly"), rt.Actions.PadName("fly"), rt.Actions.Held("fly"), rt.Actions.Pressed("fly")));
        // Reading an unknown action is harmless and gives empty names and false, but binding one
        // throws, so a misspelt name in a binding shows up.
        Assert.Throws<ArgumentException>(() => rt.Actions.Bind("fly", PadButton.None, Key.F));
    }

    [Fact]
    public void Holding_keys_and_pad_buttons_and_reading_the_actions_allocates_nothing()
    {
        rt.Input.FeedKeyDown(Key.LeftShift);
        rt.Input.FeedPadButton(PadButton.Start, true);
        int presses = 0, releases = 0;
        rt.Frame(Ui.Dt);
        long bytes = Allocations.Quietest(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // J is down for five frames and up for five, so 100 frames give 10 presses and 10
                // releases while Shift and Start stay held throughout.
                if (i % 10 == 0) rt.Input.FeedKeyDown(Key.J);
                if (i % 10 == 5) rt.Input.FeedKeyUp(Key.J);
                rt.Frame(Ui.Dt);
                if (rt.Actions.Held("dash") && rt.Actions.Pressed("hit")) presses++;
                if (rt.Actions.Released("hit") && rt.Actions.Held("back")) releases++;
            }
        });
        Assert.Equal(0, bytes);
        // Guards the zero above: a loop in which no action ever fired would also allocate nothing.
        Assert.True(presses > 0 && releases > 0, $"{presses} presses, {releases} releases");
    }
}
