/*
 * Tests the screen where career or free mode is chosen, and the lock on free mode. The tests run
 * the Modes scene by script and then read the store and the scene's objects. The lock is decided
 * by the campaign's progress and a stored value, and a watched video can lift it for one visit.
 * The last test carries one store through several runs to show that the lock opens and closes
 * again.
 */
namespace Quorvale.Game.Tests.Flow;

public class ModesTests
{
    /// <summary>The lock shows unless "FreeModeLock" holds exactly "unlocked"; passing quest 8 writes that value.</summary>
    [Theory]
    [InlineData(0, null, true, null)]
    [InlineData(8, null, true, null)]
    [InlineData(9, null, false, "unlocked")]
    [InlineData(15, "locked", false, "unlocked")]
    [InlineData(0, "unlocked", false, "unlocked")]
    [InlineData(3, "Unlocked", true, "Unlocked")]
    [InlineData(3, "", true, "")]
    public void The_free_mode_lock_follows_the_campaign(int quest, string lockValue, bool lockShown, string lockAfter)
    {
        // A null lock value writes no key, while an empty one writes a key with no text; the later
        // Has check tells the two apart.
        var setup = $"store int Quest {quest}\n" + (lockValue == null ? "" : $"store string FreeModeLock \"{lockValue}\"\n");
        using var run = GameScript.Run("Modes", setup + "frames 2");

        Assert.Empty(run.Failures);
        var store = run.Runtime.Store;
        // The lock counts as shown when Find returns it, so a null result is what an open free
        // mode looks like.
        Assert.Equal(lockShown, run.Runtime.Objects.Find("lockImage") != null);
        Assert.Equal(lockAfter != null, store.Has("FreeModeLock"));
        if (lockAfter != null) Assert.Equal(lockAfter, store.ReadString("FreeModeLock"));
    }

    [Theory]
    [InlineData("playCareerMode", "InAppPurchase", 0, "Career Mode")]
    [InlineData("playFreeMode", "Loading", 1, "Free Mode")]
    public void Each_mode_marks_the_store_and_goes_its_way(string control, string scene, int freeMode, string line)
    {
        // Quest 12 is past the point where free mode opens, so the lock is out of the way for both
        // buttons, and neither may alter the quest.
        using var run = GameScript.Run("Modes", $"""
            store int Quest 12
            frames 2
            click {control}
            until scene {scene} 2
            expect store FreeMode {freeMode}
            expect store Scene CutScene
            expect store Quest 12
            expect log {line}
            """);
        Assert.Empty(run.Failures);
    }

    [Fact]
    public void Free_mode_plays_through_the_lock_when_called_directly()
    {
        // The script calls the method and does not click, so the visible lock is not consulted:
        // the store is marked and loading begins all the same.
        using var run = GameScript.Run("Modes", "frames 2\nexpect active lockImage\ncall Modes.playFreeMode\nuntil scene Loading 2\nexpect store FreeMode 1");
        Assert.Empty(run.Failures);
    }

    [Fact]
    public void A_watched_video_unlocks_free_mode_for_this_visit_only()
    {
        using var run = GameScript.RunFile("Modes", "free_mode_video.play", DataDir.Fresh());
        Assert.Empty(run.Failures);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_lock()
    {
        using var run = GameScript.Run("Modes", """
            store int PrivacyPolicy 1
            frames 2
            click showCnvFreeMode
            click watchVideo
            wait 1
            """);
        Assert.Empty(run.Failures);
        // The video is closed from here once the script has ended, and one more frame lets the
        // scene respond before the lock and the panel are looked for.
        run.Runtime.Ads.CloseRewardedVideo();
        run.Runtime.Frame(1f / 60f);
        Assert.NotNull(run.Runtime.Objects.Find("lockImage"));
        Assert.NotNull(run.Runtime.Objects.Find("CnvFreeMode"));
    }

    /// <summary>
    /// Over three runs of the game on one store: quest 9 opens free mode for good, the level
    /// selection's reset closes it again, and the next visit shows the lock.
    /// </summary>
    [Fact]
    public void The_lock_goes_at_quest_9_and_comes_back_after_a_level_selection_reset()
    {
        // All three runs get this one directory, which is how the lock's state passes from one to
        // the next, so the order of the scripts matters.
        var data = DataDir.Fresh();
        foreach (var (scene, script) in new[] { ("Modes", "modes_unlock.play"), ("CrazyLevelScene", "levels_reset.play"), ("Modes", "modes_locked.play") })
        {
            // Declared inside the loop, each run is disposed before the next one opens the same
            // data.
            using var run = GameScript.RunFile(scene, script, data);
            Assert.True(run.Failures.Count == 0, script + ": " + string.Join("; ", run.Failures));
        }
    }
}
