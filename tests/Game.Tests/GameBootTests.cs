using Quorvale.Game;
using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

public class GameBootTests
{
    [Fact]
    public void EverySoundTheGameNamesLoadsAfterBoot()
    {
        using var rt = new Runtime();
        GameBoot.Install(rt, warmUp: false);
        foreach (var name in new[] { "click", "bonus", "Hustle", "Police Siren 2", "coins_sound", "Idle", "sfx_click" })
            Assert.Equal(name, rt.Audio.Load(name)?.Name);
        Assert.False(rt.Log.Contains("no sound named"));
    }

    [Theory]
    [InlineData(false, "Interstitial", "Quorvale Saga", "New valleys, new friends, one brave hero. Play on!", "Closes in 3…")]
    [InlineData(true, "RewardedVideo", "Rewarded video", "Watch to the end to earn your reward", "Reward in 5…")]
    public void The_house_adverts_carry_the_games_words(bool rewarded, string panel, string headline, string tagline, string countdown)
    {
        using var rt = new Runtime();
        GameBoot.Install(rt, warmUp: false);
        if (rewarded) rt.Ads.ShowRewardedVideo(_ => { });
        else rt.Ads.ShowInterstitial();
        rt.Frame(1f / 60f);
        string Text(string part) => rt.Ads.Panels.Root.Child(panel + "/Card/" + part).Get<Label>().Text;
        Assert.Equal((headline, tagline, countdown, "ADVERT"), (Text("Headline"), Text("Tagline"), Text("Countdown"), Text("Badge")));
    }
}
