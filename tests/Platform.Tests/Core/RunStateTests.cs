/*
 * Tests that RunLocal values belong to a Runtime and not to the static field that declares them.
 * One test switches between two runs on a single thread, one gives two threads a run each, and one
 * writes on a thread that has no run. Constructing a Runtime makes it current, and Value then
 * refers to it.
 */
namespace Quorvale.Platform.Tests.Core;

public class RunStateTests
{
    static readonly RunLocal<int> counter = new(5);
    static readonly RunLocal<string> word = new("first");

    [Fact]
    public void EachRunStartsFromTheInitialValueAndKeepsItsOwnAcrossSceneLoads()
    {
        using var first = new Runtime();
        first.Scenes.Register("A", _ => { });
        counter.Value = 9;
        first.Scenes.LoadNow("A");
        Assert.Equal(9, counter.Value);

        using var second = new Runtime();
        Assert.Equal(5, counter.Value);
        counter.Value = 1;
        Assert.Equal(9, counter.Get(first));
        Assert.Equal(1, counter.Get(second));
        // Until this call Value refers to second, the run constructed last; Get reads a given run
        // without switching.
        first.MakeCurrent();
        Assert.Equal(9, counter.Value);
    }

    [Fact]
    public void RunsOnTwoThreadsAtOnceNeverSeeEachOthersValues()
    {
        // Both threads write before either reads back, so one shared slot would show the other's value.
        using var bothWrote = new Barrier(2);
        var seen = new (int, string)[2];
        var threads = new Thread[2];
        for (int t = 0; t < 2; t++)
        {
            // A copy per iteration, since the lambda would otherwise share t, which may have moved
            // on before the thread reads it.
            int me = t;
            threads[t] = new Thread(() =>
            {
                using var runtime = new Runtime();
                counter.Value = 100 + me;
                word.Value = "run" + me;
                bothWrote.SignalAndWait();
                runtime.Frame(1f / 60f);
                seen[me] = (counter.Value, word.Value);
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();
        Assert.Equal(new[] { (100, "run0"), (101, "run1") }, seen);
    }

    [Fact]
    public void ThereIsNoValueOutsideARun()
    {
        Exception error = null;
        // No Runtime was constructed on this new thread, so the write throws; Record catches it
        // there, where an unhandled exception would end the process.
        var thread = new Thread(() => error = Record.Exception(() => counter.Value = 3));
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(error);
    }
}
