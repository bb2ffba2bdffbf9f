/*
 * Checks what a rewarded video, or a handler that needs none, does on the mode screen and in the
 * main scene. Open starts a scene with the privacy notice accepted, a test calls one method of
 * watchvideo, and FinishVideo ends the advert as watched or closed early. On the mode screen the
 * reward is an opened lock; in the main scene it is a skipped quest, which AssertSkipped reads
 * from the store and the open scene.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

public class WatchVideoTests
{
    // A player past the privacy notice: adverts may show.
    static ScreenRun Open(string scene, Action<GameStateStore> seed = null)
        => new(scene, store => { store.WriteInt("PrivacyPolicy", 1); seed?.Invoke(store); }, Fixtures.Register);

    /// <summary>
    /// Needs a rewarded video to be open already. Running 0.1 s past its length counts as watched,
    /// closing it at once does not, and the last frame lets the outcome take effect before the
    /// caller asserts.
    /// </summary>
    static void FinishVideo(ScreenRun run, bool watched)
    {
        Assert.True(run.Runtime.Ads.RewardedVideoOpen);
        if (watched) run.Run(AdvertisingService.RewardedSeconds + 0.1f);
        else run.Runtime.Ads.CloseRewardedVideo();
        run.Frame();
    }

    // Skipping quest 5 passes over it: the level selection opens with quest 7 next.
    static void AssertSkipped(ScreenRun run)
    {
        run.Frame();
        Assert.Equal(7, run.Store.ReadInt("Quest"));
        Assert.True(run.Store.ReadInt("SavedQuest") >= 7);
        Assert.True(run.IsOpen("CrazyLevelScene"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnTheModeScreenAWatchedVideoOpensTheLock(bool watched, int opened)
    {
        using var run = Open(Fixtures.Modes);
        run.Find<watchvideo>().watchVideo();
        FinishVideo(run, watched);
        Assert.Equal(opened, run.Find<LockCounter>().Opened);
        Assert.True(run.IsOpen(Fixtures.Modes));
    }

    [Fact]
    public void TheModeScreenFindsNoQuestManagerAndIgnoresTheSkipHandler()
    {
        using var run = Open(Fixtures.Modes);
        var video = run.Find<watchvideo>();
        Assert.Null(video.QuestM);
        Assert.Equal(Fixtures.Modes, video.levelname);
        video.ifVideoWatched();
        run.Frame();
        Assert.False(run.Runtime.Ads.RewardedVideoOpen);
        Assert.Equal(0, run.Find<LockCounter>().Opened);
    }

    [Theory]
    [InlineData("watchVideo")]
    [InlineData("ShowAd")]
    [InlineData("ifVideoWatched")]
    public void InTheMainSceneEachSkipHandlerSkipsTheQuestAtOnce(string handler)
    {
        using var run = Open(Fixtures.SkipOffer);
        var video = run.Find<watchvideo>();
        // ShowAd takes an argument and is called directly. The others are found by the name in the
        // row, which must match a public method exactly, since GetMethod gives null for an unknown
        // name.
        if (handler == "ShowAd") video.ShowAd("rewardedVideo");
        else typeof(watchvideo).GetMethod(handler).Invoke(video, null);
        AssertSkipped(run);
        Assert.False(run.Runtime.Ads.RewardedVideoOpen);
    }

    [Fact]
    public void AWatchedSkipVideoSkipsTheQuest()
    {
        using var run = Open(Fixtures.SkipOffer);
        // Unlike the three handlers above, PlayVideo opens the video first, so the skip hangs on
        // how it ends.
        run.Find<watchvideo>().PlayVideo();
        FinishVideo(run, watched: true);
        AssertSkipped(run);
    }

    [Fact]
    public void ASkipVideoNotWatchedRemovesTheNotifierAndReturnsToTheLevelSelectionWithNothingSaved()
    {
        using var run = Open(Fixtures.SkipOffer, s => s.WriteInt("Quest", 5));
        // Taken before the scene changes, so the same object can be asked afterwards whether it
        // was removed.
        var notifier = ChangeGadgetsUnlock.instance;
        run.Find<watchvideo>().PlayVideo();
        FinishVideo(run, watched: false);
        run.Frame();

        Assert.True(notifier.IsRemoved);
        Assert.True(run.IsOpen("CrazyLevelScene"));
        Assert.Equal(5, run.Store.ReadInt("Quest"));
        Assert.Empty(run.Runtime.Objects.FindComponents<ChangeGadgetsUnlock>(includeInactive: true));
    }
}
