using System.Globalization;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The settings screen, over the main menu or the pause menu: the music and effects levels (heard at
/// once), full screen, vertical sync, the window's size, the interface size, the mouse camera, the touch
/// controls and a reset, on one page; every action's key and pad button, rebound by a click and a press,
/// on the other. It writes <see cref="PlayerSettings"/>, the runtime's sound levels and its action map;
/// the program keeps them.
/// </summary>
public sealed partial class SettingsScreen : Component
{
    /// <summary>Step of the volume and interface-size controls.</summary>
    public const float VolumeStep = 0.1f, ScaleStep = 0.05f, SensitivityStep = 0.25f;
    /// <summary>The finest step of a level set along a bar.</summary>
    public const float SliderStep = 0.05f;

    /// <summary>The page of levels and switches.</summary>
    public SceneObject? GeneralPage;
    /// <summary>The page of key bindings.</summary>
    public SceneObject? BindingsPage;
    /// <summary>The bars of the two volume levels.</summary>
    public SettingsSlider? MusicSlider, EffectsSlider;
    /// <summary>The value texts beside each setting.</summary>
    public Label? MusicValue, EffectsValue, FullscreenValue, VerticalSyncValue, WindowValue, ScaleValue, SensitivityValue, InvertValue, TouchValue;
    /// <summary>What the screen was opened from, hidden while it shows (the pause menu, whose keys would answer under it); null for none.</summary>
    public SceneObject? Covers;
    /// <summary>The line under the pages: what a press will do, what a rebinding did.</summary>
    public Label? Message;

    int shownVersion = -1, shownMap = -1;
    float shownMusic = -1f, shownEffects = -1f;

    PlayerSettings Settings => PlayerSettings.Of(Runtime);

    /// <summary>True while the screen shows.</summary>
    public bool IsOpen => Object.IsLive;

    /// <summary>Opens the screen on its first page.</summary>
    public void OpenSettings()
    {
        Object.Activate(true);
        Covers?.Activate(false);
        ShowGeneral();
    }

    /// <summary>
    /// The screen's back control and the back key: drops a rebinding under way (nothing changes), else
    /// closes the screen, back to what it covered.
    /// </summary>
    public void CloseSettings()
    {
        // A pad's B is also the back key: while a pad button is awaited, it is the answer, not a cancel.
        if (waitingPad && waiting >= 0 && Runtime.Input.PadPressed(PadButton.FaceRight)) return;
        if (waiting >= 0)
        {
            StopWaiting("Nothing changed.");
            return;
        }
        if (!IsOpen) return;
        Object.Activate(false);
        Covers?.Activate(true);
    }

    /// <summary>Shows the page of levels and switches.</summary>
    public void ShowGeneral()
    {
        StopWaiting(null);
        GeneralPage?.Activate(true);
        BindingsPage?.Activate(false);
        Say("");
        Refresh(force: true);
    }

    /// <summary>Shows the page of key bindings.</summary>
    public void ShowBindings()
    {
        GeneralPage?.Activate(false);
        BindingsPage?.Activate(true);
        Say("Click a key or pad button, then press the new one.");
        Refresh(force: true);
    }

    /// <summary>Music one step quieter.</summary>
    public void MusicDown() => SetMusic(Runtime.Audio.MusicVolume - VolumeStep);
    /// <summary>Music one step louder.</summary>
    public void MusicUp() => SetMusic(Runtime.Audio.MusicVolume + VolumeStep);
    /// <summary>Effects one step quieter.</summary>
    public void EffectsDown() => SetEffects(Runtime.Audio.EffectsVolume - VolumeStep);
    /// <summary>Effects one step louder.</summary>
    public void EffectsUp() => SetEffects(Runtime.Audio.EffectsVolume + VolumeStep);

    /// <summary>Sets the music level (0..1), heard at once.</summary>
    public void SetMusic(float level)
    {
        Runtime.Audio.MusicVolume = Steps(level, SliderStep);
        SoundChanged();
    }

    /// <summary>Sets the effects level (0..1), heard at once.</summary>
    public void SetEffects(float level)
    {
        Runtime.Audio.EffectsVolume = Steps(level, SliderStep);
        SoundChanged();
    }

    /// <summary>The music level the sound device plays at now.</summary>
    public float HeardMusic => Runtime.Audio.MusicVolume;
    /// <summary>The effects level the sound device plays at now.</summary>
    public float HeardEffects => Runtime.Audio.EffectsVolume;

    /// <summary>The window fills the screen (as the settings say).</summary>
    public bool FullscreenOn => Settings.Fullscreen;
    /// <summary>Vertical sync is on (as the settings say).</summary>
    public bool VerticalSyncOn => Settings.VerticalSync;
    /// <summary>The interface size in force.</summary>
    public float InterfaceSize => Runtime.Interface.Zoom;
    /// <summary>The camera's mouse and stick speed.</summary>
    public float CameraSpeed => Settings.MouseSensitivity;
    /// <summary>Inverted look is on.</summary>
    public bool LookInverted => Settings.InvertLook;
    /// <summary>When the touch controls show.</summary>
    public TouchControlsMode TouchMode => Settings.TouchControls;
    /// <summary>True while the touch controls are off the screen.</summary>
    public bool TouchControlsHidden => Runtime.Interface.TouchControlsHidden;

    /// <summary>Full screen on or off.</summary>
    public void ToggleFullscreen() => Settings.Fullscreen = !Settings.Fullscreen;
    /// <summary>Vertical sync on or off.</summary>
    public void ToggleVerticalSync() => Settings.VerticalSync = !Settings.VerticalSync;
    /// <summary>The interface one step smaller.</summary>
    public void ScaleDown() => SetScale(Settings.InterfaceScale - ScaleStep);
    /// <summary>The interface one step larger.</summary>
    public void ScaleUp() => SetScale(Settings.InterfaceScale + ScaleStep);
    /// <summary>The camera turns less for the same mouse move.</summary>
    public void SensitivityDown() => Settings.MouseSensitivity = Steps(Settings.MouseSensitivity - SensitivityStep, SensitivityStep);
    /// <summary>The camera turns more for the same mouse move.</summary>
    public void SensitivityUp() => Settings.MouseSensitivity = Steps(Settings.MouseSensitivity + SensitivityStep, SensitivityStep);
    /// <summary>Inverted look on or off.</summary>
    public void ToggleInvertLook() => Settings.InvertLook = !Settings.InvertLook;

    /// <summary>The touch controls: shown, then hidden, then shown only after a touch, then shown again.</summary>
    public void NextTouchControls()
    {
        var s = Settings;
        s.TouchControls = s.TouchControls switch
        {
            TouchControlsMode.Shown => TouchControlsMode.Hidden,
            TouchControlsMode.Hidden => TouchControlsMode.AfterTouch,
            _ => TouchControlsMode.Shown,
        };
        s.TouchSeen = false;
        s.ApplyTo(Runtime);
    }

    /// <summary>Every setting, both volumes and every binding back to the game's own.</summary>
    public void ResetDefaults()
    {
        StopWaiting(null);
        Runtime.Audio.MusicVolume = 1f;
        Runtime.Audio.EffectsVolume = 1f;
        Names.GameActions.RestoreDefaults(Runtime);
        Settings.Reset();
        Settings.ApplyTo(Runtime);
        SoundChanged();
        Tell("Everything is back as the game ships it.");
    }

    void SetScale(float scale)
    {
        Settings.InterfaceScale = Steps(scale, ScaleStep);
        Settings.ApplyTo(Runtime);
    }

    // The sound levels live on the runtime; a change counts as a settings change so it is kept.
    void SoundChanged()
    {
        Refresh(force: false);
        Settings.NoteChange();
    }

    static float Steps(float value, float step) => MathF.Round(MathF.Round(value / step) * step, 2);

    protected override void OnFrame()
    {
        Listen();
        Refresh(force: false);
    }

    void Refresh(bool force)
    {
        var s = Settings;
        var audio = Runtime.Audio;
        if (force || shownMusic != audio.MusicVolume || shownEffects != audio.EffectsVolume)
        {
            shownMusic = audio.MusicVolume;
            shownEffects = audio.EffectsVolume;
            MusicSlider?.Show(shownMusic);
            EffectsSlider?.Show(shownEffects);
            MusicValue?.Text = Percent(shownMusic);
            EffectsValue?.Text = Percent(shownEffects);
        }
        if (force || shownVersion != s.Version)
        {
            shownVersion = s.Version;
            FullscreenValue?.Text = s.Fullscreen ? "On" : "Off";
            VerticalSyncValue?.Text = s.VerticalSync ? "On" : "Off";
            WindowValue?.Text = s.Fullscreen ? "Full screen" : s.WindowWidth.ToString(CultureInfo.InvariantCulture) + " × " + s.WindowHeight.ToString(CultureInfo.InvariantCulture) + "  (drag an edge)";
            ScaleValue?.Text = Percent(s.InterfaceScale);
            SensitivityValue?.Text = s.MouseSensitivity.ToString("0.00", CultureInfo.InvariantCulture) + "×";
            InvertValue?.Text = s.InvertLook ? "On" : "Off";
            TouchValue?.Text = s.TouchControls switch
            {
                TouchControlsMode.Hidden => "Hidden",
                TouchControlsMode.AfterTouch => "After a touch",
                _ => "Shown",
            };
        }
        if (force || shownMap != Runtime.Actions.Version)
        {
            shownMap = Runtime.Actions.Version;
            ShowBindingRows();
        }
    }

    static string Percent(float level) => ((int)MathF.Round(level * 100f)).ToString(CultureInfo.InvariantCulture) + " %";

    void Say(string text) => Message?.Text = text;

    // What a rebinding or a reset did is worth a line in the log too: a player's report then says which key went where.
    void Tell(string text)
    {
        Say(text);
        Runtime.Log.Write("Settings: " + text);
    }
}
