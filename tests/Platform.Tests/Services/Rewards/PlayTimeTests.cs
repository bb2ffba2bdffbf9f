/*
 * Checks that play time is the banked seconds of earlier runs plus the real seconds of this one,
 * using two runtimes in turn on one data folder.
 */
using Quorvale.Platform.Tests.Storage;

namespace Quorvale.Platform.Tests.Services.Rewards;

public class PlayTimeTests
{
    [Fact]
    public void PlayTimeCountsRealTimeWhateverTheTimeScaleAndCarriesOnInTheNextRun()
    {
        using var folder = new TempFolder();
        using (var first = new Runtime(new RuntimeOptions { DataDir = folder.Path }))
        {
            first.Clock.Scale = 0f;
            first.Frame(100f);
            Assert.Equal(100, PlayTime.Seconds(first), 3);
            PlayTime.Bank(first);
            // Banking twice must not count the same seconds twice: the store holds 100, not 200.
            PlayTime.Bank(first);
            Assert.Equal(100, first.Store.ReadInt(PlayTime.PlayedKey));
        }
        using var second = new Runtime(new RuntimeOptions { DataDir = folder.Path });
        Assert.Equal(100, PlayTime.Seconds(second), 3);
        second.Frame(50f);
        Assert.Equal(150, PlayTime.Seconds(second), 3);
    }

    [Fact]
    public void ANegativeBankCountsAsNone()
    {
        using var rt = new Runtime();
        // Added as it stands, -300 would give -298 after two seconds; the expected 2 shows it is
        // read as zero.
        rt.Store.WriteInt(PlayTime.PlayedKey, -300);
        rt.Frame(2f);
        Assert.Equal(2, PlayTime.Seconds(rt), 3);
    }
}
