using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The player's own settings of this run, as the settings screen shows them and the program keeps them:
/// the window, the interface size, the mouse camera and the touch controls (the volumes are the
/// runtime's sound levels, the bindings its action map). Every change raises <see cref="Changed"/>, which
/// the program answers by saving; values out of range are clamped.
/// </summary>
public sealed class PlayerSettings
{
    /// <summary>Smallest and largest interface size.</summary>
    public const float MinScale = 0.75f, MaxScale = 1.25f;
    /// <summary>Smallest and largest mouse and stick speed of the camera.</summary>
    public const float MinSensitivity = 0.25f, MaxSensitivity = 3f;

    static readonly RunLocal<PlayerSettings?> current = new(null);

    bool fullscreen, verticalSync = true, invertLook;
    float interfaceScale = 1f, mouseSensitivity = 1f;
    TouchControlsMode touch = TouchControlsMode.Shown;
    int windowWidth = 1280, windowHeight = 720;

    /// <summary>The settings of <paramref name="runtime"/>'s run (made with the defaults on first use).</summary>
    public static PlayerSettings Of(Runtime runtime)
    {
        var s = current.Get(runtime);
        if (s == null) current.Set(runtime, s = new PlayerSettings());
        return s;
    }

    /// <summary>Raised after any value changed (not when a value is set to what it was).</summary>
    public event Action<PlayerSettings>? Changed;

    /// <summary>Goes up by one with every change.</summary>
    public int Version { get; private set; }

    /// <summary>The window fills the screen.</summary>
    public bool Fullscreen { get => fullscreen; set => Set(ref fullscreen, value); }

    /// <summary>Frames wait for the display.</summary>
    public bool VerticalSync { get => verticalSync; set => Set(ref verticalSync, value); }

    /// <summary>The window's size when not full screen, as last left (by a drag too).</summary>
    public int WindowWidth { get => windowWidth; set => Set(ref windowWidth, Math.Max(1, value)); }

    /// <summary>See <see cref="WindowWidth"/>.</summary>
    public int WindowHeight { get => windowHeight; set => Set(ref windowHeight, Math.Max(1, value)); }

    /// <summary>Size of the interface, 1 as the screens are laid out.</summary>
    public float InterfaceScale { get => interfaceScale; set => Set(ref interfaceScale, Clamp(value, MinScale, MaxScale, 1f)); }

    /// <summary>How far the mouse or the right stick turns the camera, 1 by default.</summary>
    public float MouseSensitivity { get => mouseSensitivity; set => Set(ref mouseSensitivity, Clamp(value, MinSensitivity, MaxSensitivity, 1f)); }

    /// <summary>Moving the mouse up looks down.</summary>
    public bool InvertLook { get => invertLook; set => Set(ref invertLook, value); }

    /// <summary>When the touch controls show.</summary>
    public TouchControlsMode TouchControls { get => touch; set => Set(ref touch, Enum.IsDefined(value) ? value : TouchControlsMode.Shown); }

    /// <summary>True while a touch has been seen since the last key (what <see cref="TouchControlsMode.AfterTouch"/> waits for).</summary>
    public bool TouchSeen { get; set; }

    /// <summary>True when the touch controls show now.</summary>
    public bool TouchControlsShowing => touch == TouchControlsMode.Shown || (touch == TouchControlsMode.AfterTouch && TouchSeen);

    /// <summary>Puts every value but the window's size back to its default (one change).</summary>
    public void Reset()
    {
        int before = Version;
        holding = true;
        try
        {
            Fullscreen = false;
            VerticalSync = true;
            InterfaceScale = 1f;
            MouseSensitivity = 1f;
            InvertLook = false;
            TouchControls = TouchControlsMode.Shown;
        }
        finally { holding = false; }
        if (Version != before) Changed?.Invoke(this);
    }

    /// <summary>Tells the keepers that something kept with these settings but held elsewhere changed (the sound levels, the bindings).</summary>
    public void NoteChange()
    {
        Version++;
        Changed?.Invoke(this);
    }

    /// <summary>Sets what the interface shows from these settings: its size and whether the touch controls show.</summary>
    public void ApplyTo(Runtime runtime)
    {
        runtime.Interface.Zoom = interfaceScale;
        runtime.Interface.TouchControlsHidden = !TouchControlsShowing;
    }

    bool holding;

    static float Clamp(float v, float min, float max, float fallback) => float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
        if (!holding) Changed?.Invoke(this);
    }
}
