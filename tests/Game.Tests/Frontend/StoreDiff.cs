using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>What changed in the game state store between two snapshots: keys written (with their new values) and keys deleted.</summary>
public static class StoreDiff
{
    public static SortedDictionary<string, string> Between(IReadOnlyDictionary<string, object> before, IReadOnlyDictionary<string, object> after)
    {
        var changes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in after)
            if (!before.TryGetValue(key, out var old) || !Equals(old, value)) changes[key] = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
        foreach (var key in before.Keys)
            if (!after.ContainsKey(key)) changes[key] = "(deleted)";
        return changes;
    }

    /// <summary>The three changes of the main menu's reset.</summary>
    public static readonly SortedDictionary<string, string> MenuReset = new(StringComparer.Ordinal)
    {
        ["FreeModeLock"] = "(deleted)",
        ["Quest"] = "0",
        ["Tutorial"] = "1",
    };

    /// <summary>A store well into the game: quests, coins, characters and items.</summary>
    public static void Progressed(GameStateStore store)
    {
        store.WriteInt("Quest", 7);
        store.WriteInt("SavedQuest", 9);
        store.WriteInt("Tutorial", 0);
        store.WriteString("FreeModeLock", "unlocked");
        store.WriteString("tutorialAccess", "false");
        store.WriteInt("FreeMode", 1);
        store.WriteInt("TotalScore", 5000);
        store.WriteInt("car1", 1);
        store.WriteInt("car2", 1);
        store.WriteInt("HeadObjects", 2);
        store.WriteInt("UnlockedObjects", 4);
    }
}
