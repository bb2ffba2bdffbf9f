/*
 * Puts a daily and a timed reward panel through the same claim, with and without a coin key. Each
 * branch sets up its panel and reduces it to a ready check and a claim action, so the steps after
 * the branch serve both.
 */
namespace Quorvale.Platform.Tests.Services.Rewards;

/// <summary>A reward panel pays into the coin total the game names; with none named, a claim takes nothing away.</summary>
public sealed class RewardPanelKeyTests
{
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(true, "Coins")]
    [InlineData(false, "Coins")]
    public void A_claim_pays_into_the_named_total_and_without_a_name_leaves_the_reward_waiting(bool daily, string key)
    {
        using var rt = new Runtime();
        var o = new SceneObject("Rewards");
        Func<bool> ready;
        Action claim;
        if (daily)
        {
            var panel = o.Add<DailyRewardPanel>();
            panel.Clock = new SetClock(SetClock.Day(3));
            panel.CoinKey = key;
            ready = () => panel.CanClaim;
            claim = panel.ClaimDailyReward;
        }
        else
        {
            var panel = o.Add<TimedRewardPanel>();
            // With no interval to wait for, the timed reward is ready after the single frame
            // below.
            panel.IntervalSeconds = 0f;
            panel.CoinKey = key;
            ready = () => panel.IsReady;
            claim = panel.ClaimTimedReward;
        }
        rt.Frame(1f / 60f);
        Assert.True(ready());
        claim();
        if (key == null)
        {
            Assert.True(ready(), "the reward was used up without paying");
            Assert.True(rt.Log.Contains("has no coin key; nothing was claimed"));
        }
        else Assert.Equal(daily ? 100 : 30, rt.Store.ReadInt(key));
    }
}
