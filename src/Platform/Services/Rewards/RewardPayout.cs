namespace Quorvale.Platform;

/// <summary>Pays a reward into the coin total kept in the game state store.</summary>
internal static class RewardPayout
{
    /// <summary>Adds <paramref name="amount"/> to the integer under <paramref name="key"/>, stopping at the largest integer rather than wrapping round.</summary>
    public static int Pay(GameStateStore store, string key, int amount)
    {
        long total = (long)store.ReadInt(key) + amount;
        int stored = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        store.WriteInt(key, stored);
        return stored;
    }
}
