using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>
/// The player's settings, kept in <c>settings.json</c> in the data folder: the window, vertical sync,
/// the three volume levels, whether adverts show, whether the development shortcuts work, the
/// interface size, the mouse camera, the touch controls and the key bindings. Each change is written
/// to the file at once. The command line wins over the file for the window.
/// </summary>
internal sealed partial class DesktopSettings
{
    /// <summary>Name of the file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Smallest and largest window sides the file may ask for.</summary>
    public const int MinWidth = 320, MinHeight = 240, MaxSide = 16384;

    readonly string? path;
    readonly GameLog? log;
    int width = 1280, height = 720;
    bool fullscreen, verticalSync = true, adverts = true, developerKeys;
    float master = 1f, music = 1f, effects = 1f;
    float interfaceScale = 1f, mouseSensitivity = 1f;
    bool invertLook;
    TouchControlsMode touchControls = TouchControlsMode.Shown;
    // Action name to its keys and pad button, as last taken from the action map (or read from the file).
    readonly SortedDictionary<string, Binding> bindings = new(StringComparer.Ordinal);
    int bindingsFrom = -1;
    bool holding, changedWhileHolding;

    /// <summary>Default settings kept in <paramref name="path"/> (null: in memory only); problems go to <paramref name="log"/>.</summary>
    public DesktopSettings(string? path = null, GameLog? log = null)
    {
        this.path = path == null ? null : System.IO.Path.GetFullPath(path);
        this.log = log;
    }

    /// <summary>The file, or null when the settings live in memory only.</summary>
    public string? Path => path;

    /// <summary>Window width in pixels.</summary>
    public int WindowWidth { get => width; set => Change(ref width, Math.Clamp(value, MinWidth, MaxSide)); }

    /// <summary>Window height in pixels.</summary>
    public int WindowHeight { get => height; set => Change(ref height, Math.Clamp(value, MinHeight, MaxSide)); }

    /// <summary>Start full screen.</summary>
    public bool Fullscreen { get => fullscreen; set => Change(ref fullscreen, value); }

    /// <summary>Wait for the display between frames.</summary>
    public bool VerticalSync { get => verticalSync; set => Change(ref verticalSync, value); }

    /// <summary>Overall volume, 0..1.</summary>
    public float MasterVolume { get => master; set => Change(ref master, Level(value)); }

    /// <summary>Music volume, 0..1.</summary>
    public float MusicVolume { get => music; set => Change(ref music, Level(value)); }

    /// <summary>Volume of every other sound, 0..1.</summary>
    public float EffectsVolume { get => effects; set => Change(ref effects, Level(value)); }

    /// <summary>Adverts show (off once the player paid to remove them).</summary>
    public bool AdvertsEnabled { get => adverts; set => Change(ref adverts, value); }

    /// <summary>The development shortcuts work on the keyboard and the help lists them (as <c>--dev</c> does).</summary>
    public bool DeveloperKeys { get => developerKeys; set => Change(ref developerKeys, value); }

    /// <summary>
    /// Whether the development shortcuts work in a run of <paramref name="launch"/>: asked for on the
    /// command line or in the file, or the run is a developer's own (a play script or a long random run,
    /// whose presses of them always work).
    /// </summary>
    public bool DeveloperKeysFor(LaunchOptions launch)
        => developerKeys || launch.Developer || launch.ScriptPath != null || launch.SoakSeconds != null;

    /// <summary>Interface size, <see cref="PlayerSettings.MinScale"/> to <see cref="PlayerSettings.MaxScale"/>.</summary>
    public float InterfaceScale { get => interfaceScale; set => Change(ref interfaceScale, Math.Clamp(float.IsFinite(value) ? value : 1f, PlayerSettings.MinScale, PlayerSettings.MaxScale)); }

    /// <summary>Mouse and right-stick speed of the camera.</summary>
    public float MouseSensitivity { get => mouseSensitivity; set => Change(ref mouseSensitivity, Math.Clamp(float.IsFinite(value) ? value : 1f, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity)); }

    /// <summary>Moving the mouse up looks down.</summary>
    public bool InvertLook { get => invertLook; set => Change(ref invertLook, value); }

    /// <summary>When the on-screen touch controls show.</summary>
    public TouchControlsMode TouchControls { get => touchControls; set => Change(ref touchControls, Enum.IsDefined(value) ? value : TouchControlsMode.Shown); }

    static float Level(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (holding) changedWhileHolding = true;
        else Save();
    }

    /// <summary>Sets the runtime's volume levels, adverts and the player's settings of the run from the settings.</summary>
    public void ApplyTo(Runtime runtime)
    {
        runtime.Audio.MasterVolume = master;
        runtime.Audio.MusicVolume = music;
        runtime.Audio.EffectsVolume = effects;
        runtime.Ads.AdvertsEnabled = adverts;
        var p = PlayerSettings.Of(runtime);
        p.Fullscreen = fullscreen;
        p.VerticalSync = verticalSync;
        p.WindowWidth = width;
        p.WindowHeight = height;
        p.InterfaceScale = interfaceScale;
        p.MouseSensitivity = mouseSensitivity;
        p.InvertLook = invertLook;
        p.TouchControls = touchControls;
        p.ApplyTo(runtime);
    }

    /// <summary>Sets the window size, full screen and vertical sync of <paramref name="launch"/> from the settings, except those the command line <paramref name="given"/>.</summary>
    public void ApplyTo(LaunchOptions launch, WindowOptionsGiven given)
    {
        if (!given.Size) (launch.Width, launch.Height) = (width, height);
        if (!given.Fullscreen) launch.Fullscreen = fullscreen;
        if (!given.NoVsync) launch.NoVsync = !verticalSync;
    }

    /// <summary>
    /// Takes the runtime's volume levels, adverts, the player's settings and the bindings back (the game
    /// may have changed them); saves once if any changed, on a worker when <paramref name="inBackground"/>
    /// (so a change made during play never holds up the frame).
    /// </summary>
    public void TakeFrom(Runtime runtime, bool inBackground = false)
    {
        holding = true;
        try
        {
            MasterVolume = runtime.Audio.MasterVolume;
            MusicVolume = runtime.Audio.MusicVolume;
            EffectsVolume = runtime.Audio.EffectsVolume;
            AdvertsEnabled = runtime.Ads.AdvertsEnabled;
            var p = PlayerSettings.Of(runtime);
            Fullscreen = p.Fullscreen;
            VerticalSync = p.VerticalSync;
            WindowWidth = p.WindowWidth;
            WindowHeight = p.WindowHeight;
            InterfaceScale = p.InterfaceScale;
            MouseSensitivity = p.MouseSensitivity;
            InvertLook = p.InvertLook;
            TouchControls = p.TouchControls;
            TakeBindings(runtime.Actions);
        }
        finally { holding = false; }
        if (changedWhileHolding)
        {
            if (inBackground) SaveInBackground();
            else Save();
        }
        changedWhileHolding = false;
    }
}
