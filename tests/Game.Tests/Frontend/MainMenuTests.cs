/*
 * Tests the main menu through a MenuRig, which loads the scene in its own runtime and clicks by
 * hit-testing. Each test makes a rig, in some cases seeding the store before the scene starts,
 * then clicks or steps frames and reads the result from the store, labels, audio, adverts or
 * opened links. Together they cover the coin display, start-up state, navigation, click sounds and
 * the notice for links that cannot open.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

public class MainMenuTests
{
    [Fact]
    public void TheCoinDisplayFollowsTheStoredTotal()
    {
        using var rig = new MenuRig();
        Assert.Equal("0", rig.LabelOf("Score").Text);
        // Zero after 1234 shows that the label also goes down, and the extremes that nothing is
        // clamped or grouped: 1234 must read 1234, without a separator.
        foreach (var total in new[] { 1234, 0, -5, int.MaxValue })
        {
            rig.Store.WriteInt("TotalScore", total);
            rig.Frame();
            Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.LabelOf("Score").Text);
        }
    }

    [Fact]
    public void AnIdleMenuAllocatesNothingPerFrameWithOrWithoutTheRewardPanel()
    {
        using var rig = new MenuRig(seed: s => s.WriteInt("TotalScore", 250));
        // The empty name measures the bare menu first; the second pass opens the reward panel on
        // the same rig and measures again.
        foreach (var open in new[] { "", "DailyRewardON" })
        {
            if (open != "") rig.Click(open);
            rig.Wait(2f);
            // The quietest of a few rounds: the runtime may allocate on this thread while other tests run.
            long least = long.MaxValue;
            // One round without allocation is enough and ends the loop. Something allocated every
            // frame shows up in all four rounds, so it still fails.
            for (int round = 0; round < 4 && least != 0; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                rig.Frames(120);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0, least);
        }
    }

    [Fact]
    public void StartingTheMenuCreatesTheTutorialKeyOnlyWhenItIsMissing()
    {
        using (var fresh = new MenuRig())
            Assert.Equal(1, fresh.Store.ReadInt("Tutorial"));
        // A stored 0 must stay 0, so the menu has to decide by whether the key exists and not by
        // its value.
        using var returning = new MenuRig(seed: s => s.WriteInt("Tutorial", 0));
        Assert.Equal(0, returning.Store.ReadInt("Tutorial"));
    }

    [Fact]
    public void StartingTheMenuResumesTimeAndShowsTheTopBanner()
    {
        // The seed hook runs before the scene loads, which makes it the place to slow the clock.
        // The rig is not yet assigned at that point, so the lambda goes through Runtime.Current.
        using var rig = new MenuRig(seed: _ => Runtime.Current.Clock.Scale = 0.001f);
        Assert.Equal(1f, rig.Runtime.Clock.Scale);
        Assert.True(rig.Runtime.Ads.TopBannerVisible);
        Assert.Equal(DisplayOrientation.Landscape, rig.Runtime.Screen.Orientation);
        Assert.False(rig.Shows("exitscreen"));
    }

    [Theory]
    [InlineData("PlayLevel", "InAppPurchase")]
    [InlineData("OpenModes", "Modes")]
    [InlineData("OpenCustomisation", "Customisation")]
    public void TheBigControlsLeadToTheirScreens(string control, string scene)
    {
        using var rig = new MenuRig();
        rig.Click(control);
        // Gives the scene load the click asked for one more frame before the open scenes are
        // checked.
        rig.Frame();
        Assert.True(rig.Runtime.Scenes.IsOpen(scene));
        Assert.False(rig.Runtime.Scenes.IsOpen("MainMenu"));
    }

    [Theory]
    [InlineData("PlayLevel")]
    [InlineData("OpenModes")]
    [InlineData("OpenCustomisation")]
    [InlineData("volume_off")]
    [InlineData("Rateus")]
    [InlineData("DailyRewardON")]
    [InlineData("more")]
    [InlineData("Reset")]
    [InlineData("Exiitscreen")]
    [InlineData("Reset", "ResetNo")]
    [InlineData("Reset", "ResetYes")]
    [InlineData("Exiitscreen", "noexit")]
    [InlineData("Rateus", "Star1")]
    [InlineData("Rateus", "CloseRateUsPanel")]
    [InlineData("DailyRewardON", "ClaimDailyReward")]
    [InlineData("DailyRewardON", "DailyRewardOFF")]
    public void EveryControlSoundsTheMenusClick(params string[] clicks)
    {
        // The names in a row are clicked in order on one rig, so a row such as Reset, ResetYes
        // checks the dialog's button after the one that opens it.
        using var rig = new MenuRig();
        var click = rig.Menu.audio;
        foreach (var name in clicks)
        {
            // Let the previous click end, and the interstitial the exit screen asks for close by itself.
            rig.Wait(AdvertisingService.InterstitialSeconds + 0.5f);
            // Without silence here, a sound left over from the previous click would satisfy the
            // check after the next one.
            Assert.False(click.IsPlaying);
            rig.Click(name);
            Assert.True(click.IsPlaying, $"{name} made no click");
        }
    }

    [Theory]
    [InlineData("market", new[] { "more" }, "The store cannot be opened on this computer: it has no app store.")]
    [InlineData("market", new[] { "Rateus", "Star4", "Rateus" }, "The store cannot be opened on this computer: it has no app store.")]
    [InlineData("mailto", new[] { "Rateus", "Star0", "SendEmail" }, "No mail program is set up here. Write to us at support@zentrobel.example.")]
    public void A_link_this_computer_cannot_open_says_so_on_the_menu(string missing, string[] clicks, string said)
    {
        using var rig = new MenuRig();
        // Only links with the given scheme are refused: for market, a link starting with "market:"
        // fails and others still open.
        rig.Runtime.Screen.LinkCanOpen = link => !link.StartsWith(missing + ":", StringComparison.Ordinal);
        foreach (var name in clicks)
        {
            // The second "Rateus" is the dialog's store button, the first the menu's.
            rig.Click(name);
            rig.Wait(0.1f);
        }
        var notice = rig.Runtime.Objects.FindComponent<ScreenNotice>();
        Assert.True(notice.Panel.IsLive, "nothing told the player the link cannot open");
        Assert.Equal(said, notice.Text.Text);
        // The notice has to close by itself after its own Seconds; the extra 0.2 s is a margin for
        // whole frames.
        rig.Wait(notice.Seconds + 0.2f);
        Assert.False(notice.Panel.IsLive);
    }

    // Each control carries its sound settings, and they add no sound of their own: a click is heard
    // once, from the menu's click.
    [Theory]
    [InlineData("Rateus")]
    [InlineData("DailyRewardON")]
    [InlineData("Reset")]
    public void EveryControlCarriesTheClickSettingsAndAClickIsHeardOnce(string control)
    {
        using var rig = new MenuRig();
        // Inactive objects are included so that the buttons of dialogs not yet opened are checked
        // too.
        var buttons = rig.Runtime.Objects.FindComponents<Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var settings = button.Object.Get<ButtonSoundPlay>();
            Assert.True(settings != null, $"{button.Object.Name} has no sound settings");
            // Comparing one tuple reports all four settings together, and a missing clip gives a
            // null name that fails here without throwing.
            Assert.Equal(("click", ButtonSoundPlay.Trigger.OnClick, 1f, 1f), (settings.audioClip?.Name, settings.trigger, settings.volume, settings.pitch));
        }
        // Lets earlier sounds end before the voices are counted. The click must then add exactly
        // one; a control that also played its own clip would add two.
        rig.Wait(1f);
        int voices = rig.Runtime.Audio.VoiceCount;
        rig.Click(control);
        Assert.Equal(voices + 1, rig.Runtime.Audio.VoiceCount);
        Assert.True(rig.Menu.audio.IsPlaying);
    }

    [Fact]
    public void TheMoreGamesControlOpensThePublishersApps()
    {
        using var rig = new MenuRig();
        rig.Click("more");
        // Assert.Single fails when no link or more than one was opened, and otherwise returns the
        // link to compare.
        Assert.Equal(Idpack.MORE_APPS_URL, Assert.Single(rig.Runtime.Screen.OpenedLinks));
        Assert.False(rig.Runtime.Objects.FindComponent<ScreenNotice>().Panel.IsLive, "a link that opened was reported as failing");
    }
}
