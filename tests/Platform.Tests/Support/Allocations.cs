namespace Quorvale.Platform.Tests;

/// <summary>Managed bytes a piece of work allocates on this thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes <paramref name="work"/> allocated over a few rounds. The runtime itself now and then
    /// allocates on a test's thread while other tests run (type loads, re-jitting); an allocation the work
    /// makes shows in every round, so the quietest round must be clean.
    /// </summary>
    public static long Quietest(Action work, int rounds = 4)
    {
        long least = long.MaxValue;
        for (int i = 0; i < rounds && least != 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
