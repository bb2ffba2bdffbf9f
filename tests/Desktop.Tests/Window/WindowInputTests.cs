/*
 * Checks that keys and clicks travel from a real window to the runtime, the game's actions and the
 * window's own keys. Input arrives in two ways: xdotool runs as a separate process while frames
 * are pumped, or the test feeds presses straight into the runtime's input. Either way a frame has
 * to run before the result can be read, so conditions are polled after a frame and never straight
 * after sending. The tests that take screenshots give the run a data folder of its own and delete
 * it at the end.
 */
using System.Numerics;
using Quorvale.Game;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowInputTests
{
    [DisplayFact]
    public void Keys_and_a_click_injected_into_the_window_reach_the_runtime()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = new WindowRun();
        GameActions.Install(run.Runtime);
        TestScenes.Yard();
        run.Frames(2);
        // RunUntil calls its condition after every frame, and a press may be gone by the next one,
        // so the flags are latched with |= and judged once the loop is over.
        bool sawJ = false, sawHeldW = false, sawBite = false, sawWalk = false;
        using (var xdo = XDo.OnWindow(WindowHost.Title, "key j keydown w sleep 0.3 keyup w"))
        {
            Assert.True(run.RunUntil(() =>
            {
                sawJ |= run.Runtime.Input.Pressed(Key.J);
                sawHeldW |= run.Runtime.Input.Held(Key.W);
                // The game's actions and their on-screen buttons come from the same keys.
                sawBite |= run.Runtime.Actions.Pressed(GameActions.Bite) && run.Runtime.Touch.Pressed("Fire1");
                // W alone must push the stick fully forward, (0, 1), with nothing sideways.
                sawWalk |= run.Runtime.Touch.StickAxes == new Vector2(0f, 1f);
                // The wait ends once W has been seen down and is up again, which lets the check
                // after the loop expect a stick back at zero. Bite and walk are not waited for, so
                // they are asserted separately.
                return sawJ && sawHeldW && !run.Runtime.Input.Held(Key.W);
            }, 5f), $"J pressed {sawJ}, W held {sawHeldW}; {XDo.Said(xdo)}");
        }
        Assert.True(sawBite, "the tap of J bit nothing");
        Assert.True(sawWalk, "W held walked nothing");
        Assert.Equal(Vector2.Zero, run.Runtime.Touch.StickAxes);
        bool clicked = false;
        Vector2 at = default;
        using (var xdo = XDo.OnWindow(WindowHost.Title, "mousemove --window %1 300 200 mousedown 1 sleep 0.05 mouseup 1"))
        {
            Assert.True(run.RunUntil(() =>
            {
                // The pointer is read in the same frame as the press, so the position belongs to
                // the click.
                if (run.Runtime.Input.ButtonPressed(0)) { clicked = true; at = run.Runtime.Input.Pointer; }
                return clicked && !run.Runtime.Input.ButtonHeld(0);
            }, 5f), $"the click never arrived; {XDo.Said(xdo)}");
        }
        // Two pixels of slack on either side of the 300, 200 that xdotool was told to move to.
        Assert.InRange(at.X, 298f, 302f);
        Assert.InRange(at.Y, 198f, 202f);
    }

    [DisplayFact]
    public void F3_shows_the_overlay_F12_saves_a_screenshot_of_it_and_escape_does_not_close()
    {
        // A new name for every run, so a screenshot found in the folder can only come from this
        // test.
        var data = Path.Combine(Path.GetTempPath(), $"quorvale-shot-{Guid.NewGuid():N}");
        try
        {
            using var run = new WindowRun(data);
            TestScenes.Yard();
            run.Frames(2);
            var folder = Path.Combine(data, "screenshots");
            // Escape goes first, so the frames that follow would show a close request. The pause
            // after F3 gives the overlay time to be drawn before F12 captures it.
            using (var xdo = XDo.OnWindow(WindowHost.Title, "key Escape key F3 sleep 0.2 key F12"))
                Assert.True(run.RunUntil(() => Directory.Exists(folder) && Directory.GetFiles(folder, "*.png").Length > 0, 5f), $"no screenshot appeared; {XDo.Said(xdo)}");
            run.Frames(3);
            Assert.False(run.Host.CloseRequested);
            var file = Directory.GetFiles(folder, "*.png")[0];
            // The window says where it went.
            Assert.Equal("Screenshot saved: " + Path.GetFileName(file), run.Host.Interface.Toast);
            Assert.Matches(@"quorvale-\d{8}-\d{6}-\d{3}\.png$", file);
            var shot = ScreenPixels.Load(file);
            // Copied before the pixels are judged, so the picture is kept even when the count
            // fails.
            if (Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } keep) File.Copy(file, Path.Combine(keep, "overlay.png"), true);
            int white = 0;
            // The top left patch where the overlay writes is 364 by 80 pixels, 29120 in all; a
            // little over one percent of it has to be nearly white.
            for (int y = 16; y < 96; y++)
            for (int x = 16; x < 380; x++)
            {
                var c = shot.At(x, y);
                if (c.R > 230 && c.G > 230 && c.B > 230) white++;
            }
            Assert.True(white > 300, $"the overlay text is missing ({white} white pixels)");
        }
        finally
        {
            // The run is declared inside the try block, so the window and runtime are already
            // disposed when the folder is deleted.
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    // The window's own keys used to be read from the keyboard alone, so a play script's press of F1
    // never opened the help and no script could show it.
    [DisplayFact]
    public void A_press_fed_as_a_play_script_feeds_it_works_the_windows_own_keys()
    {
        var data = Path.Combine(Path.GetTempPath(), $"quorvale-keys-{Guid.NewGuid():N}");
        try
        {
            using var run = new WindowRun(data);
            TestScenes.Yard();
            run.Frames(2);
            var input = run.Runtime.Input;
            // One frame with the key down and one with it up: without the second, two calls in a
            // row for the same key would not be two separate presses.
            void Press(Key key)
            {
                input.FeedKeyDown(key);
                run.Frame();
                input.FeedKeyUp(key);
                run.Frame();
            }

            Press(Key.F1);
            Assert.True(run.Host.Interface.HelpVisible, "F1 did not open the help");
            // The help covers the game: its keys and clicks stop there.
            input.FeedKeyDown(Key.J);
            input.FeedButton(0, true);
            run.Frame();
            Assert.False(input.Pressed(Key.J) || input.Held(Key.J), "a key reached the game under the help");
            Assert.False(input.ButtonPressed(0), "a click reached the game under the help");
            // J and the button are let go while the help is still open, so neither is left down
            // when Escape closes it.
            input.FeedKeyUp(Key.J);
            input.FeedButton(0, false);
            run.Frame();
            // Fed by hand instead of through Press, because the checks must read the very frame in
            // which Escape goes down; Press would already have run the release frame.
            input.FeedKeyDown(Key.Escape);
            run.Frame();
            Assert.False(run.Host.Interface.HelpVisible, "Escape did not close the help");
            Assert.False(input.Pressed(Key.Escape), "the Escape that closed the help reached the game");
            input.FeedKeyUp(Key.Escape);
            run.Frame();
            // The help is closed at this point, so the first press opens it and the second has to
            // close it.
            Press(Key.F1);
            Press(Key.F1);
            Assert.False(run.Host.Interface.HelpVisible, "a second F1 did not close the help");

            Press(Key.F12);
            var folder = Path.Combine(data, "screenshots");
            // Press has run just two frames and nothing waits here, so the file must be on disk by
            // then, and one press must give exactly one file.
            Assert.True(Directory.Exists(folder) && Directory.GetFiles(folder, "*.png").Length == 1, "F12 saved no screenshot");
            // And the keyboard still works them.
            Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
            using (var xdo = XDo.OnWindow(WindowHost.Title, "key F1"))
                Assert.True(run.RunUntil(() => run.Host.Interface.HelpVisible, 5f), $"the keyboard's F1 did not open the help; {XDo.Said(xdo)}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
