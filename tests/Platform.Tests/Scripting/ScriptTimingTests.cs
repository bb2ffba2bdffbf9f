/*
 * Checks how many frames each script command takes and in which frame its input reaches the game.
 * Most tests run a script in a headless harness with a fixed step, so durations turn into exact
 * frame counts. InputRecorder notes the key, button and pointer state once per frame, and the
 * tests compare those notes in order. Others cover waiting for a scene, the ways the loop can
 * stop, and commands that cannot do their work without a window or a control.
 */
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Scripting;

public class ScriptTimingTests
{
    /// <summary>
    /// A duration takes its seconds divided by the step: hold A 0.5 at 1/60 s is 30 frames. press,
    /// clickat and tap take two, one down and one up, while down, up, store, expect, dump and call
    /// take none. The 20000-frame wait is long enough for rounding in a summed step to show as a
    /// frame too many or too few. The last row adds up 5 + 3 + 2 = 10.
    /// </summary>
    [Theory]
    [InlineData("wait 1", 1 / 60f, 60)]
    [InlineData("wait 0.5", 0.1f, 5)]
    [InlineData("wait 0", 1 / 60f, 0)]
    [InlineData("wait 400", 0.02f, 20000)]
    [InlineData("frames 7", 1 / 60f, 7)]
    [InlineData("press A", 1 / 60f, 2)]
    [InlineData("hold A 0.5", 1 / 60f, 30)]
    [InlineData("down A\nup A", 1 / 60f, 0)]
    [InlineData("clickat 3 4", 1 / 60f, 2)]
    [InlineData("tap Jump", 1 / 60f, 2)]
    [InlineData("touch Fire1 0.25", 1 / 60f, 15)]
    [InlineData("stick 0.5 -1 0.5", 0.05f, 10)]
    [InlineData("until scene Start", 1 / 60f, 0)]
    [InlineData("store int a 1\nexpect store a 1\ndump /dev/null\ncall InputRecorder.ToString", 1 / 60f, 0)]
    [InlineData("wait 0.25\nframes 3\npress Space", 0.05f, 10)]
    public void Each_line_takes_its_frames(string script, float step, int frames)
    {
        using var h = new ScriptHarness(_ => new SceneObject("Rec").Add<InputRecorder>(), step).Run(script);
        Assert.Equal(frames, h.Loop.FramesRun);
        Assert.Empty(h.Output);
    }

    [Fact]
    public void A_fixed_step_on_the_loop_sets_both_the_frame_count_and_the_game_time()
    {
        using var h = new ScriptHarness();
        h.Runtime.Clock.Scale = 0.5f;
        // The runner and loop are built by hand because the harness's Run offers no way to set
        // FixedStep.
        var runner = new ScriptRunner(PlayScript.Parse("wait 1", "t.play"), h.Runtime, h.Host, TextWriter.Null);
        var loop = new GameLoop(h.Runtime, h.Host) { Script = runner, FixedStep = 0.1f };
        loop.Run();
        // Durations count unscaled frame time: half-speed game time does not stretch the wait.
        Assert.Equal(10, loop.FramesRun);
        // Ten frames of 0.1 s at half speed make 0.5 s of game time.
        Assert.Equal(0.5, h.Runtime.Clock.Time, 4);
    }

    [Fact]
    public void A_press_is_down_in_one_frame_and_up_in_the_next()
    {
        InputRecorder rec = null;
        using var h = new ScriptHarness(_ => rec = new SceneObject("Rec").Add<InputRecorder>()).Run("frames 1\npress A\nframes 1");
        // The part before the first space is the A key: p for pressed, h for held, r for released.
        // The lines take 1 + 2 + 1 frames, hence four entries.
        Assert.Equal(new[] { "A:", "A:ph", "A:r", "A:" }, rec.Frames.Select(f => f.Split(' ')[0]));
    }

    [Fact]
    public void A_hold_keeps_the_key_down_for_its_time_then_releases_it()
    {
        InputRecorder rec = null;
        using var h = new ScriptHarness(_ => rec = new SceneObject("Rec").Add<InputRecorder>(), 0.1f).Run("hold A 0.3\nframes 1");
        // 0.3 s at a step of 0.1 s is three frames down. The release shows up in the next frame,
        // so without the closing "frames 1" it would not be recorded.
        Assert.Equal(new[] { "A:ph", "A:h", "A:h", "A:r" }, rec.Frames.Select(f => f.Split(' ')[0]));
    }

    [Fact]
    public void Clickat_moves_the_pointer_and_presses_then_releases_the_button()
    {
        InputRecorder rec = null;
        using var h = new ScriptHarness(_ => rec = new SceneObject("Rec").Add<InputRecorder>()).Run("clickat 640 360.5\nframes 1");
        // Cutting at the first space leaves the button and the pointer. The pointer is already in
        // place in the frame of the press, and stays there after the release.
        Assert.Equal(new[] { "B0:ph @640,360.5", "B0:r @640,360.5", "B0: @640,360.5" }, rec.Frames.Select(f => f.Substring(f.IndexOf(' ') + 1)));
    }

    [Fact]
    public void Clicking_a_missing_control_fails_and_presses_nothing()
    {
        InputRecorder rec = null;
        using var h = new ScriptHarness(_ => rec = new SceneObject("Rec").Add<InputRecorder>()).Run("click PlayLevel\nframes 1\nstore int after 1");
        Assert.Equal(new[] { "expect failed (t.play:1): click PlayLevel — found no active, visible, interactable control named PlayLevel" }, h.Output);
        // The single entry comes from "frames 1": the failed click took no frame and touched
        // neither button nor pointer.
        Assert.Equal(new[] { "A: B0: @0,0" }, rec.Frames);
        Assert.True(h.Runtime.Store.Has("after"));
    }

    [Fact]
    public void Until_scene_runs_frames_until_the_scene_is_loaded()
    {
        // Apply sets the fields within the expression, before the first frame runs and LoadAfter
        // starts counting.
        using var h = new ScriptHarness(_ => new SceneObject("Loader").Add<LoadAfter>().Apply(l => { l.Frames = 12; l.Scene = "Next"; }));
        h.Runtime.Scenes.Register("Next", _ => new SceneObject("Arrived"));
        h.Run("until scene Next 1\nexpect active Arrived");
        // Requested in frame 12, built at the start of frame 13, seen loaded before frame 14.
        Assert.Equal(13, h.Loop.FramesRun);
        Assert.Empty(h.Output);
    }

    [Fact]
    public void Until_scene_fails_when_its_time_runs_out()
    {
        using var h = new ScriptHarness().Run("until scene Never 0.5\nstore int after 1");
        // Half a second at 1/60 s is 30 frames, after which the line fails and the script moves
        // on.
        Assert.Equal(30, h.Loop.FramesRun);
        Assert.Equal(new[] { "expect failed (t.play:1): until scene Never 0.5 — found scenes [Start]" }, h.Output);
        Assert.True(h.Runtime.Store.Has("after"));
    }

    [Fact]
    public void The_loop_stops_at_its_frame_limit_and_when_the_game_quits()
    {
        // The wait alone would need 600 frames, so the limit of 25 ends the loop with the script
        // unfinished.
        using (var h = new ScriptHarness().Run("wait 10", maxFrames: 25))
        {
            Assert.Equal((LoopStop.FrameLimit, 25L), (h.Loop.Stopped, h.Loop.FramesRun));
            Assert.False(h.Runner.Finished);
        }
        // The frame in which the game asks to quit is still counted, so quitting in frame 5 gives
        // FramesRun 5.
        using (var h = new ScriptHarness(_ => new SceneObject("Q").Add<QuitAfter>().Frames = 5).Run("wait 10"))
            Assert.Equal((LoopStop.QuitRequested, 5L), (h.Loop.Stopped, h.Loop.FramesRun));
    }

    [Fact]
    public void A_headless_screenshot_is_skipped_with_a_warning_and_is_no_failure()
    {
        var path = Path.Combine(Path.GetTempPath(), "shot-" + Guid.NewGuid() + ".png");
        using var h = new ScriptHarness().Run($"screenshot {path}");
        // The warning shares the output with failures but is not added to Failures.
        Assert.Equal(new[] { "warning (t.play:1): screenshot skipped: no window" }, h.Output);
        Assert.Empty(h.Runner.Failures);
        Assert.False(File.Exists(path));
    }
}

/// <summary>
/// Lets a fixture set several fields of a new component inside a one-line scene builder.
/// </summary>
static class FixtureExtensions
{
    /// <summary>
    /// Returns the value it was given, so calls can be chained. With a struct, set would change its
    /// own copy and the result would come back unchanged; the use here passes a component, which is
    /// a class.
    /// </summary>
    public static T Apply<T>(this T value, Action<T> set)
    {
        set(value);
        return value;
    }
}
