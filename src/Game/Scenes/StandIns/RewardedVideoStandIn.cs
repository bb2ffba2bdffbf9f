using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Stands in for the rewarded-video handler on the mode screen until it exists: plays a rewarded
/// video, and a video watched to the end unlocks free mode for this visit.
/// </summary>
public sealed class RewardedVideoStandIn : Component
{
    readonly Action<bool> answered;

    public RewardedVideoStandIn() { answered = Answered; }

    /// <summary>Asks the advertising service for a rewarded video.</summary>
    public void watchVideo() => Runtime.Ads.ShowRewardedVideo(answered);

    void Answered(bool watched)
    {
        if (watched && !IsRemoved) Get<Modes>()?.hideLocker();
    }
}
