namespace Quorvale.Game.Frontend;

// The game has always called these components by lower-case names.
#pragma warning disable CS8981

using Quorvale.Game.Names;
using Quorvale.Platform;

/// <summary>
/// The character selection screen that fills its scene: it owns the selected character index that
/// the main scene reads, and the count of quest failures since the player last chose a hero.
/// </summary>
public sealed class gameplay : CharacterStage
{
    static readonly RunLocal<int> selected = new(), failures = new();
    static readonly RunLocal<bool> watched = new(), waiting = new();

    /// <summary>The selected character index, 0 to 2; kept equal to the index shown.</summary>
    public static int count { get => selected.Value; set => selected.Value = value; }

    /// <summary>Game overs in a row since the selection screen last opened.</summary>
    public static int failCount { get => failures.Value; set => failures.Value = value; }

    /// <summary>The last rewarded video was watched to the end.</summary>
    public static bool watchedvideo { get => watched.Value; set => watched.Value = value; }

    /// <summary>A rewarded-video result waits to be applied on the next frame.</summary>
    public static bool show { get => waiting.Value; set => waiting.Value = value; }

    protected override int Selected { get => count; set => count = value; }

    protected override void OnBegin()
    {
        watchedvideo = false;
        show = false;
        MeasureGlide();
        Runtime.Clock.Scale = 1f;
        failCount = 0;
        count = 0;
        PrepareStage();
    }

    protected override void OnFrame()
    {
        if (show) showads();
        if (Runtime.Input.Held(Key.Escape)) Runtime.Scenes.Load(SceneNames.MainMenu);
        Glide();
    }

    /// <summary>Shows the next hero.</summary>
    public void nextteam() => StepForward(hidePrevious: true);

    /// <summary>Shows the previous hero.</summary>
    public void backteam() => StepBack(hidePrevious: true);

    /// <summary>Closes the not-available notice.</summary>
    public void OKfalsi()
    {
        notavail?.Enabled = false;
        maincanvas?.Enabled = true;
    }

    /// <summary>Opens the not-enough notice with its video offer.</summary>
    public void buyflycar()
    {
        notEnoughscr?.Enabled = true;
        maincanvas?.Enabled = false;
    }

    /// <summary>The watch-video button's own part: its click (the video itself is asked for beside it).</summary>
    public void watchVideo() => Play_ButtonClickSound();

    /// <summary>Does nothing.</summary>
    public void ShowAd(string zone) { }

    /// <summary>Applies a waiting rewarded-video result.</summary>
    public void showads()
    {
        show = false;
        if (watchedvideo) ifVideoWatched();
        else ifVideoNotWatched();
    }

    /// <summary>Play: on to the level selection after 0.5 s.</summary>
    public void playlevel()
    {
        Play_ButtonClickSound();
        Run(delayPlay());
    }
}
