using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>
/// Raises the saved quest number when a quest is finished or skipped, and the highest quest the
/// level selection opens ("SavedQuest") with it. Holds no state: it works on the game state store only.
/// </summary>
public class CLProgress : Component
{
    /// <summary>Records that quest <paramref name="currentLevel"/> is finished: the next one is stored under <paramref name="key"/> and opened in the level selection.</summary>
    public void updateLevel(string key, int currentLevel)
    {
        if (Raise(key, currentLevel))
            Runtime.Log.Write("Proceed to level : " + (currentLevel + 1));
    }

    /// <summary>The same as <see cref="updateLevel"/> without the log line; returns the value now stored under <paramref name="key"/>.</summary>
    public int getUpdatedLevel(string key, int currentLevel)
    {
        Raise(key, currentLevel);
        return Runtime.Store.ReadInt(key);
    }

    /// <summary>Closes every level of the level selection but the first ("SavedQuest" = 0).</summary>
    public void ResetData() => Runtime.Store.WriteInt(StoreKeys.SavedQuest, 0);

    /// <summary>True when "SavedQuest" went up; it never goes down here.</summary>
    bool Raise(string key, int currentLevel)
    {
        var store = Runtime.Store;
        store.WriteInt(key, currentLevel + 1);
        int v = store.ReadInt(key);
        if (store.ReadInt(StoreKeys.SavedQuest) >= v) return false;
        store.WriteInt(StoreKeys.SavedQuest, v);
        return true;
    }
}
