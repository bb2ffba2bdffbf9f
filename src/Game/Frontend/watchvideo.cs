namespace Quorvale.Game.Frontend;

// The game has always called these components by lower-case names.
#pragma warning disable CS8981

using Quorvale.Game.Flow;
using Quorvale.Game.Names;
using Quorvale.Platform;

/// <summary>
/// The rewarded-video offers. In the main scene it is the skip offer after repeated failures: a
/// watched video (or the skip control itself) skips the quest through the quest manager, a video not
/// watched returns to the level selection. On the character selection a video's result is handed to
/// the selection's pending flags; on the mode screen a watched video opens free mode for the visit.
/// </summary>
public sealed class watchvideo : Component, IVideoOffer
{
    /// <summary>The scene's quest manager, found when the component starts; none outside the main scene.</summary>
    public IQuestRun? QuestM;

    /// <summary>The name of the scene this component was loaded with.</summary>
    public string? levelname;

    /// <summary>The offer's text, which says so when videos cannot play before the privacy notice is accepted; may be unset.</summary>
    public Label? consentNotice;

    /// <summary>What the offer says while the player has not accepted the privacy notice.</summary>
    public const string NeedsConsentText = "Videos need your consent first: accept the privacy notice in the main menu.";

    readonly Action<bool> answered;

    public watchvideo() => answered = VideoAnswered;

    protected override void OnBegin()
    {
        levelname = Object.Scene?.Name;
        QuestM ??= Runtime.Objects.FindComponent<IQuestRun>();
    }

    /// <summary>
    /// Skips the running quest where there is a quest manager. Elsewhere (the mode screen hands its
    /// watch-video control over to this) it asks for a rewarded video instead.
    /// </summary>
    public void watchVideo()
    {
        if (QuestM != null) SkipQuest();
        else PlayVideo();
    }

    /// <summary>The same as <see cref="watchVideo"/>; the zone is not used.</summary>
    public void ShowAd(string zone) => watchVideo();

    /// <summary>A skip video watched: the quest is skipped (nothing without a quest manager).</summary>
    public void ifVideoWatched()
    {
        if (QuestM != null) SkipQuest();
    }

    /// <summary>A skip video not watched: the unlock notifier goes and the level selection loads, with nothing saved.</summary>
    public void ifVideoNotWatched()
    {
        var notifier = ChangeGadgetsUnlock.instance;
        if (notifier != null && notifier.MainCanvas != null) notifier.MainCanvas.Destroy();
        Runtime.Scenes.Load(SceneNames.CrazyLevelScene);
    }

    /// <summary>The watch-video control: asks the advertising service for a rewarded video and applies its outcome.</summary>
    public void PlayVideo()
    {
        // Before consent no advert may play: the offer says why instead of failing silently.
        if (!Runtime.Ads.HasConsent)
        {
            Runtime.Log.Write("Rewarded video needs consent");
            if (consentNotice != null) consentNotice.Text = NeedsConsentText;
            return;
        }
        Runtime.Ads.ShowRewardedVideo(answered);
    }

    void VideoAnswered(bool watched)
    {
        // The player may have left the screen while the video played.
        if (IsRemoved) return;
        if (QuestM != null)
        {
            if (watched) ifVideoWatched();
            else ifVideoNotWatched();
            return;
        }
        if (Runtime.Objects.FindComponent<gameplay>() != null)
        {
            gameplay.watchedvideo = watched;
            gameplay.show = true;
            return;
        }
        // The mode screen keeps its lock beside this component and opens it for the visit.
        if (watched && Get<IFreeModeLock>() is { IsLive: true } freeMode) freeMode.hideLocker();
    }

    void SkipQuest() => QuestM?.OnSkipLevel();
}
