namespace Quorvale.Platform.Tests.Storage;

/// <summary>Waits for the store's background writer where a test must not flush (a flush is what it checks is not needed).</summary>
static class StoreWaits
{
    /// <summary>Returns once <paramref name="store"/> has written <paramref name="saves"/> saves; fails after a generous wait.</summary>
    public static void ForSaves(GameStateStore store, int saves)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (store.SavesWritten < saves)
        {
            Assert.True(DateTime.UtcNow < deadline, $"the writer saved {store.SavesWritten} times, {saves} expected");
            Thread.Sleep(1);
        }
    }
}
