using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>
/// The logo and its loading bar, over the main menu's canvas, once per run of the game: the first
/// arrival in the main menu fills the bar at <see cref="Speed"/> a second, hides it, and
/// <see cref="loadSceneAfter"/> seconds later shows the menu. Later arrivals show the menu at once.
/// </summary>
public class LogoPresetation : Component
{
    static readonly RunLocal<bool> first = new(true);

    /// <summary>The main menu's canvas.</summary>
    public SceneObject? mainCanvas;

    /// <summary>The loading panel, hidden once the bar is full.</summary>
    public SceneObject? loadobj;

    /// <summary>The bar: an object with a filled image.</summary>
    public SceneObject? loadingBarFiller;

    /// <summary>Fill per second.</summary>
    public float Speed = 0.2f;

    /// <summary>Seconds from the full bar to the menu.</summary>
    public float loadSceneAfter = 4f;

    /// <summary>True while the bar runs.</summary>
    public bool execution;

    Image? bar;

    /// <summary>True until the main menu has been shown once in this run; never saved.</summary>
    public static bool firstLaunch { get => first.Value; set => first.Value = value; }

    protected override void OnCreate()
    {
        if (!firstLaunch)
        {
            mainCanvas?.Activate(true);
            Object.Activate(false);
            return;
        }
        firstLaunch = false;
        mainCanvas?.Activate(false);
        execution = true;
    }

    protected override void OnBegin()
    {
        bar = loadingBarFiller?.Get<Image>();
        if (bar != null) bar.Fill = 0f;
        else Runtime.Log.Write("LogoPresetation has no loading bar: the menu follows without one");
    }

    protected override void OnFrame()
    {
        if (!execution) return;
        // Without a bar to fill the logo still gives way to the menu, as though the bar were full.
        if (bar != null)
        {
            bar.Fill += Speed * Runtime.Clock.Delta;
            if (bar.Fill != 1f) return;
        }
        loadobj?.Activate(false);
        // One pending switch is the same as one made again each frame: the earliest decides, the rest change nothing.
        if (!IsCallPending(nameof(ShowMenu))) CallLater(nameof(ShowMenu), loadSceneAfter);
    }

    void ShowMenu()
    {
        mainCanvas?.Activate(true);
        Object.Activate(false);
    }
}
