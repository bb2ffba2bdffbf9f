/*
 * Checks how CLProgress moves the campaign on in the store. Each test seeds the keys in a fresh
 * runtime, calls the component directly without running a frame, and reads the keys back. Two
 * values are kept apart: the quest to play next, which may go down, and SavedQuest, the highest
 * level opened, which only ResetData lowers here.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Flow;

public class CLProgressTests
{
    /// <summary>Finishing quest 3 with the selection already open to 7 must not close levels; with it at 2 it opens level 4 and says so. Skipping a failed quest 5 passes 6 and lands on 7.</summary>
    [Theory]
    [InlineData(3, 7, 4, 7, false)]
    [InlineData(3, 2, 4, 4, true)]
    [InlineData(3, 4, 4, 4, false)]
    [InlineData(6, 5, 7, 7, true)]
    [InlineData(0, 0, 1, 1, true)]
    public void updateLevel_stores_the_next_quest_and_only_ever_raises_SavedQuest(int finished, int savedBefore, int quest, int savedAfter, bool logged)
    {
        using var rt = new Runtime();
        rt.Store.WriteInt("SavedQuest", savedBefore);
        var progress = new SceneObject("GameManager").Add<CLProgress>();

        progress.updateLevel("Quest", finished);

        Assert.Equal(quest, rt.Store.ReadInt("Quest"));
        Assert.Equal(savedAfter, rt.Store.ReadInt("SavedQuest"));
        Assert.Equal(logged, rt.Log.Contains("Proceed to level : " + quest));
        // The shorter text catches a message about any level, so a case that expects silence
        // cannot pass because another number was logged.
        Assert.Equal(logged, rt.Log.Contains("Proceed to level"));
    }

    [Fact]
    public void getUpdatedLevel_raises_the_same_way_silently_and_returns_the_stored_value()
    {
        using var rt = new Runtime();
        rt.Store.WriteInt("SavedQuest", 2);
        var progress = new SceneObject("GameManager").Add<CLProgress>();

        Assert.Equal(9, progress.getUpdatedLevel("Quest", 8));
        Assert.Equal(9, rt.Store.ReadInt("SavedQuest"));
        // Finishing 2 sets the next quest to 3 and returns that 3, while SavedQuest stays at the 9
        // reached above.
        Assert.Equal(3, progress.getUpdatedLevel("Quest", 2));
        Assert.Equal(9, rt.Store.ReadInt("SavedQuest"));
        Assert.False(rt.Log.Contains("Proceed to level"));
    }

    [Fact]
    public void ResetData_closes_the_levels_and_touches_nothing_else()
    {
        using var rt = new Runtime();
        // The other keys get values that the level screen's confirmed Reset would change, to show
        // that this method alone leaves them as they are.
        rt.Store.WriteInt("Quest", 6);
        rt.Store.WriteInt("SavedQuest", 9);
        rt.Store.WriteInt("Tutorial", 0);
        rt.Store.WriteString("FreeModeLock", "unlocked");

        new SceneObject("GameManager").Add<CLProgress>().ResetData();

        Assert.Equal(0, rt.Store.ReadInt("SavedQuest"));
        Assert.Equal(6, rt.Store.ReadInt("Quest"));
        Assert.Equal(0, rt.Store.ReadInt("Tutorial"));
        Assert.Equal("unlocked", rt.Store.ReadString("FreeModeLock"));
    }
}
