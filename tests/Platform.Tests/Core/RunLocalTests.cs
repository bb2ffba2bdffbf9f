/*
 * Checks that a static RunLocal gives each Runtime its own value: the first run's 9 survives a
 * scene load, a second run starts at 5, and MakeCurrent switches which run Value reads.
 */
namespace Quorvale.Platform.Tests.Core;

public class RunLocalTests
{
    static readonly RunLocal<int> counter = new(5);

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
        first.MakeCurrent();
        Assert.Equal(9, counter.Value);
    }
}
