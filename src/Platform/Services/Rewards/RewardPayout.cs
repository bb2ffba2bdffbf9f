namespace Quorvale.Platform;

/// <summary>Pays a reward into the coin total kept in the game state store.</summary>
internal static class RewardPayout
{
    /// <summary>True when <paramref name="key"/> names a coin total; otherwise logs that <paramref name="panel"/> claimed nothing.</summary>
    public static bool HasKey(Runtime runtime, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? key, string panel)
    {
        if (!string.IsNullOrEmpty(key)) return true;
        runtime.Log.Error(panel + " has no coin key; nothing was claimed");
        return false;
    }

    /// <summary>Adds <paramref name="amount"/> to the integer under <paramref name="key"/>, stopping at the largest integer rather than wrapping round.</summary>
    public static int Pay(GameStateStore store, string key, int amount)
    {
        long total = (long)store.ReadInt(key) + amount;
        int stored = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        store.WriteInt(key, stored);
        return stored;
    }
}
