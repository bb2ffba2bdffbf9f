/*
 * Checks what GameBoot puts in place: the sounds the game asks for by name, the words on its
 * adverts and the shortcuts that decide a quest. The boot tests install the game on a bare Runtime
 * without warming up, while the shortcut test plays the main scene through a ScreenRun.
 */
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
        // A sound that is missing yields null here and fails the comparison with its name, instead
        // of throwing.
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
        // A player past the privacy notice: adverts may show.
        rt.Store.WriteInt("PrivacyPolicy", 1);
        if (rewarded) rt.Ads.ShowRewardedVideo(_ => { });
        else rt.Ads.ShowInterstitial();
        // A sixtieth of a second brings the panel up while its countdown still reads the opening 3
        // or 5.
        rt.Frame(1f / 60f);
        // Builds the path of a label under the panels' root, such as Interstitial/Card/Headline.
        string Text(string part) => rt.Ads.Panels.Root.Child(panel + "/Card/" + part).Get<Label>().Text;
        Assert.Equal((headline, tagline, countdown, "ADVERT"), (Text("Headline"), Text("Tagline"), Text("Countdown"), Text("Badge")));
    }
}

public class SoakShortcutTests
{
    // Each shortcut acts only on a quest under way, as the game itself would, and what follows is the box
    // a player meets: the success box after a win, the game-over box after a loss.
    [Theory]
    [InlineData("quest won", "successBox")]
    [InlineData("quest lost", "gameOver")]
    public void A_shortcut_decides_the_quest_under_way_once_and_its_box_follows(string name, string box)
    {
        var shortcut = Array.Find(GameBoot.SoakShortcuts.ToArray(), s => s.Name == name)!;
        using var run = new Frontend.ScreenRun("MainScene", store => store.WriteInt("Quest", 0));
        run.Frame();
        Assert.False(shortcut.Try(run.Runtime), "nothing is decided during the quest's intro");

        QuestStart.PastIntro(run);
        // Waits longer than an interstitial lasts, so that one opened at the quest's start is over
        // before the shortcut is tried.
        run.Run(AdvertisingService.InterstitialSeconds + 0.1f);
        Assert.True(shortcut.Try(run.Runtime));
        // The second try must be refused although the scene is still the same, because the first
        // has already settled the quest.
        Assert.False(shortcut.Try(run.Runtime), "a quest is decided once");
        run.Run(10f);
        Assert.True(run.Object(box)?.IsLive, box + " is up");
    }
}
