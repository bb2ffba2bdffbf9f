using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>The F1 help names the controls of the hands in use: the pad's buttons once the pad is picked up, the keys again at the next key.</summary>
[Collection(WindowCollection.Name)]
public sealed class HelpPadTests
{
    [Fact]
    public void With_the_pad_in_use_the_rows_name_its_buttons_and_the_keys_are_kept_for_the_rest()
    {
        using var runtime = new Runtime();
        GameActions.Install(runtime);
        var pad = HelpOverlay.Play(runtime.Actions, pad: true);
        Assert.Contains(pad, r => r.keys == "Left stick" && r.does == "Move");
        Assert.Contains(pad, r => r.keys == "A" && r.does == "Jump");
        Assert.Contains(pad, r => r.keys == "RB" && r.does.StartsWith("Fury", StringComparison.Ordinal));
        Assert.Contains(pad, r => r.keys == "Right stick");
        // An action without a pad button is still named by its key.
        Assert.Contains(pad, r => r.keys == "E" && r.does.StartsWith("Eat", StringComparison.Ordinal));
        Assert.Contains(pad, r => r.keys == "Esc / pad B / Start");
        GameActions.RebindPad(runtime.Actions, GameActions.Jump, PadButton.LeftStick, swap: false, out _);
        Assert.Contains(HelpOverlay.Play(runtime.Actions, pad: true), r => r.keys == "LS" && r.does == "Jump");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pad_counts_as_in_use_from_its_first_button_until_a_key_or_the_mouse(bool stick)
    {
        using var runtime = new Runtime();
        var input = runtime.Input;
        runtime.Frame(1f / 60f);
        Assert.False(input.PadInUse);
        if (stick) input.FeedLookStick(new System.Numerics.Vector2(0.8f, 0f));
        else { input.FeedPadButton(PadButton.FaceBottom, true); }
        runtime.Frame(1f / 60f);
        input.FeedPadButton(PadButton.FaceBottom, false);
        input.FeedLookStick(default);
        runtime.Frame(1f / 60f);
        Assert.True(input.PadInUse);
        input.FeedKeyDown(Key.J);
        runtime.Frame(1f / 60f);
        Assert.False(input.PadInUse);
        input.FeedKeyUp(Key.J);
        input.FeedPadButton(PadButton.Start, true);
        runtime.Frame(1f / 60f);
        Assert.True(input.PadInUse);
        input.FeedPointer(new System.Numerics.Vector2(10f, 10f));
        runtime.Frame(1f / 60f);
        Assert.False(input.PadInUse);
    }

    // A pad simulated by feeding its buttons, the way the window feeds a real one. With QUORVALE_SCREENS_DIR
    // set, the help with the pad in use is kept there as help-pad.png.
    [DisplayFact]
    public void The_help_drawn_with_the_pad_in_use_differs_from_the_keys_one()
    {
        using var run = new WindowRun();
        GameActions.Install(run.Runtime);
        run.Host.Interface.HelpVisible = true;
        run.Frames(3);
        var keys = run.Capture();
        run.Host.Interface.HelpVisible = false;
        run.Runtime.Input.FeedPadButton(PadButton.FaceBottom, true);
        run.Frames(2);
        run.Runtime.Input.FeedPadButton(PadButton.FaceBottom, false);
        // The help opened by its key: the pad stays the hands in use.
        run.Runtime.Input.FeedKeyDown(Key.F1);
        run.Frames(1);
        run.Runtime.Input.FeedKeyUp(Key.F1);
        run.Frames(3);
        Assert.True(run.Host.Interface.HelpVisible);
        Assert.True(run.Runtime.Input.PadInUse);
        var folder = Environment.GetEnvironmentVariable("QUORVALE_SCREENS_DIR");
        var pad = run.Capture(string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, "help-pad.png"));
        Assert.True(keys.Differing(pad, 40) > 200, "the help looks the same with the pad in use");
    }
}
