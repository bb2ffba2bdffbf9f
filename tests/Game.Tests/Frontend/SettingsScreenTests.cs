using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>The settings screen's bindings page driven by presses, as a player does: a conflict is named, pressed again it swaps, Esc leaves the key and then the screen.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    readonly Runtime runtime = new(new RuntimeOptions { Seed = 1 });
    SettingsScreen screen = null!;

    public SettingsScreenTests()
    {
        GameActions.Install(runtime);
        runtime.Scenes.Register("SettingsRig", _ => screen = SettingsKit.Build());
        runtime.Scenes.LoadNow("SettingsRig");
        screen.OpenSettings();
        screen.ShowBindings();
        Frames(30);
    }

    public void Dispose() => runtime.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Frame(1f / 60f);
    }

    void Press(Key key)
    {
        runtime.Input.FeedKeyDown(key);
        Frames(1);
        runtime.Input.FeedKeyUp(key);
        Frames(1);
    }

    void PressPad(PadButton button, Key alsoKey = Key.None)
    {
        // The window feeds the pad's B as the back key too.
        runtime.Input.FeedPadButton(button, true);
        if (alsoKey != Key.None) runtime.Input.FeedKeyDown(alsoKey);
        Frames(1);
        runtime.Input.FeedPadButton(button, false);
        if (alsoKey != Key.None) runtime.Input.FeedKeyUp(alsoKey);
        Frames(1);
    }

    int Row(string action) => screen.Rows.FindIndex(r => r.Action == action && r.Index == 0);

    string Message => screen.Message!.Text;

    [Fact]
    public void A_key_in_use_is_named_and_a_second_press_swaps_it_and_the_rows_show_it()
    {
        screen.ChooseKey(Row(GameActions.Jump));
        Press(Key.J);
        Assert.Equal("J is Bite's key. Press J again to swap, or another key.", Message);
        Assert.Equal("Space", runtime.Actions.KeyName(GameActions.Jump));
        Press(Key.J);
        Assert.Equal(("J", "Space"), (runtime.Actions.KeyName(GameActions.Jump), runtime.Actions.KeyName(GameActions.Bite)));
        Assert.Equal(-1, screen.WaitingRow);
        Assert.Equal("J", screen.Rows[Row(GameActions.Jump)].KeyText!.Text);
        Assert.Equal("Space", screen.Rows[Row(GameActions.Bite)].KeyText!.Text);
    }

    [Fact]
    public void A_kept_key_is_refused_and_the_row_still_waits_then_Esc_leaves_it_and_a_second_Esc_closes_the_screen()
    {
        screen.ChooseKey(Row(GameActions.Jump));
        Press(Key.F1);
        Assert.StartsWith("F1 is kept by the game", Message);
        Assert.Equal(Row(GameActions.Jump), screen.WaitingRow);
        Frames(30);
        Press(Key.Escape);
        Assert.Equal(-1, screen.WaitingRow);
        Assert.True(screen.IsOpen);
        Assert.Equal("Space", runtime.Actions.KeyName(GameActions.Jump));
        Frames(30);
        Press(Key.Escape);
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void The_pads_B_answers_a_row_waiting_for_a_pad_button_instead_of_leaving_it()
    {
        screen.ChoosePad(Row(GameActions.Jump));
        Frames(30);
        PressPad(PadButton.FaceRight, Key.Escape);
        Assert.True(screen.IsOpen);
        Assert.Equal("B is Shock wave's button. Press B again to swap, or another button.", Message);
        Frames(30);
        PressPad(PadButton.FaceRight, Key.Escape);
        Assert.Equal((PadButton.FaceRight, PadButton.FaceBottom), (runtime.Actions.Pad(GameActions.Jump), runtime.Actions.Pad(GameActions.Shock)));
        Assert.True(screen.IsOpen);
    }

    [Theory]
    [InlineData(GameActions.Pause)]
    [InlineData(GameActions.Minimap)]
    [InlineData(GameActions.Camera)]
    public void A_row_on_a_kept_key_does_not_wait(string action)
    {
        screen.ChooseKey(Row(action));
        Assert.Equal(-1, screen.WaitingRow);
        Press(Key.N);
        Assert.NotEqual("N", runtime.Actions.KeyName(action));
    }
}
