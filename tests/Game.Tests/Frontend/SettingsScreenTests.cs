/*
 * Drives the settings screen through fed input and direct calls, covering the bindings page and
 * the volume page. The constructor installs the actions, loads a scene whose builder hands over
 * the screen, and opens it on the bindings page. A binding test picks a row, which then waits for
 * a key or pad button, and presses until the row takes it, refuses it or is left. The volume tests
 * switch to the general page and read the levels at the audio service or at a recording device.
 */
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>The settings screen's bindings page driven by presses, as a player does: a conflict is named, pressed again it swaps, Esc leaves the key and then the screen.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    readonly Runtime runtime = new(new RuntimeOptions { Seed = 1 });
    /// <summary>
    /// Filled by the scene builder during LoadNow, so it must not be used before that call in the
    /// constructor.
    /// </summary>
    SettingsScreen screen = null!;

    /// <summary>
    /// xUnit makes a new instance for each test case, so bindings and volumes changed by one do not
    /// reach the next.
    /// </summary>
    public SettingsScreenTests()
    {
        GameActions.Install(runtime);
        runtime.Scenes.Register("SettingsRig", _ => screen = SettingsKit.Build());
        runtime.Scenes.LoadNow("SettingsRig");
        screen.OpenSettings();
        screen.ShowBindings();
        // Half a second of frames lets the newly shown page settle before a test presses anything.
        Frames(30);
    }

    public void Dispose() => runtime.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Frame(1f / 60f);
    }

    /// <summary>
    /// Down and up fall in separate frames, so the screen sees one full press and the key is free
    /// to be pressed again.
    /// </summary>
    void Press(Key key)
    {
        runtime.Input.FeedKeyDown(key);
        Frames(1);
        runtime.Input.FeedKeyUp(key);
        Frames(1);
    }

    /// <summary>
    /// Feeds the button and the key before the same frame, so the screen meets both at once and has
    /// to choose which one to answer.
    /// </summary>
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

    /// <summary>
    /// Finds the action's first binding row, the one with Index 0. An unknown action gives -1,
    /// which is also the value WaitingRow has when no row waits.
    /// </summary>
    int Row(string action) => screen.Rows.FindIndex(r => r.Action == action && r.Index == 0);

    string Message => screen.Message!.Text;

    [Fact]
    public void A_key_in_use_is_named_and_a_second_press_swaps_it_and_the_rows_show_it()
    {
        screen.ChooseKey(Row(GameActions.Jump));
        Press(Key.J);
        Assert.Equal("J is Bite's key. Press J again to swap, or another key.", Message);
        // The first press only asks; the binding must stay as it was until the same key comes
        // again.
        Assert.Equal("Space", runtime.Actions.KeyName(GameActions.Jump));
        Press(Key.J);
        Assert.Equal(("J", "Space"), (runtime.Actions.KeyName(GameActions.Jump), runtime.Actions.KeyName(GameActions.Bite)));
        // -1 means no row waits any longer, so the swap also ended the choice.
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
        // Spaces the presses half a second apart, so that the Esc below comes as a press of its
        // own.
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
        // B arrives with Escape in the same frame. If the screen took the Escape first, the row
        // would be left and no conflict named.
        PressPad(PadButton.FaceRight, Key.Escape);
        Assert.True(screen.IsOpen);
        Assert.Equal("B is Shock wave's button. Press B again to swap, or another button.", Message);
        Frames(30);
        PressPad(PadButton.FaceRight, Key.Escape);
        // A swap hands Jump's former button, FaceBottom, to Shock, so neither action ends up
        // without one.
        Assert.Equal((PadButton.FaceRight, PadButton.FaceBottom), (runtime.Actions.Pad(GameActions.Jump), runtime.Actions.Pad(GameActions.Shock)));
        Assert.True(screen.IsOpen);
    }

    /// <summary>A sound output that keeps the last volume each voice was given.</summary>
    sealed class VolumeMeter : IAudioDevice
    {
        public readonly Dictionary<int, float> Volumes = new();
        int next;
        /// <summary>
        /// Voice numbers start at 1 and are not reused, so each source keeps its own entry in
        /// Volumes.
        /// </summary>
        public int CreateVoice(SoundClip clip, bool loop) => ++next;
        public void Start(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public void SetPitch(int voice, float pitch) { }
        public void SetPan(int voice, float pan) { }
        public float Position(int voice) => 0f;
        /// <summary>
        /// Reports each voice as still playing, so neither sound ends from the device's side during
        /// the test.
        /// </summary>
        public bool IsPlaying(int voice) => true;
        public void Dispose() { }
    }

    // The volume controls act on what the sound device plays now, music and effects each on their own.
    [Fact]
    public void The_volume_controls_reach_the_sound_device_at_once()
    {
        var meter = new VolumeMeter();
        // Attached before either source plays, so that both voices are created on this device and
        // their volumes recorded.
        runtime.Audio.AttachDevice(meter);
        var music = new SceneObject("Music").Add<SoundSource>();
        music.Clip = SoundClip.Silence("tune", 10f);
        music.IsMusic = true;
        music.Loop = true;
        music.Play();
        var effect = new SceneObject("Effect").Add<SoundSource>();
        effect.Clip = SoundClip.Silence("bell", 10f);
        effect.Play();
        screen.ShowGeneral();
        Frames(2);
        Assert.Equal(new[] { 1f, 1f }, meter.Volumes.Values.Order());

        foreach (var name in new[] { "MusicDown", "MusicDown", "EffectsDown" })
            runtime.Objects.Find(name)!.Get<Button>()!.Click();
        Frames(1);
        // Two steps down from 1 give music 0.8 and one step gives effects 0.9. Sorting makes the
        // check independent of which voice came first, and rounding hides float error from the
        // repeated steps.
        Assert.Equal(new[] { 0.8f, 0.9f }, meter.Volumes.Values.Order().Select(v => MathF.Round(v, 3)));
        Assert.Equal("80 %", screen.MusicValue!.Text);
        screen.MusicSlider!.Moved!(0.25f);
        Frames(1);
        Assert.Contains(0.25f, meter.Volumes.Values.Select(v => MathF.Round(v, 3)));
        Assert.Equal("25 %", screen.MusicValue!.Text);
    }

    // A press along the bar sets the level where it lands, and a drag follows the pointer.
    [Fact]
    public void The_volume_bar_takes_the_level_from_where_it_is_pressed_and_dragged()
    {
        screen.ShowGeneral();
        Frames(30);
        var bar = screen.MusicSlider!.Object.Get<Widget>()!.DrawRect;
        // Aims 30% along the drawn bar at half its height, so the level expected is 0.3 whatever
        // the bar's size or place.
        var at = new System.Numerics.Vector2(bar.X + 0.3f * bar.Width, bar.Y + bar.Height * 0.5f);
        runtime.Input.FeedPointer(at);
        runtime.Input.FeedButton(0, true);
        Frames(1);
        Assert.Equal(0.3f, runtime.Audio.MusicVolume, 3);
        // The button is still held, so this is a drag. Going 50 units past the right end must stop
        // at 1 and not run over.
        runtime.Input.FeedPointer(at with { X = bar.Right + 50f });
        Frames(1);
        runtime.Input.FeedButton(0, false);
        Frames(1);
        Assert.Equal(1f, runtime.Audio.MusicVolume, 3);
        Assert.Equal(1f, screen.MusicSlider.Fill!.Fill, 3);
        Assert.Equal(1f, runtime.Audio.EffectsVolume);
    }

    [Theory]
    [InlineData(GameActions.Pause)]
    [InlineData(GameActions.Minimap)]
    [InlineData(GameActions.Camera)]
    public void A_row_on_a_kept_key_does_not_wait(string action)
    {
        screen.ChooseKey(Row(action));
        Assert.Equal(-1, screen.WaitingRow);
        // With no row waiting the key has nothing to bind to, so the action must not end up on N.
        Press(Key.N);
        Assert.NotEqual("N", runtime.Actions.KeyName(action));
    }
}
