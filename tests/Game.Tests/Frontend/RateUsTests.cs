/*
 * Works the rating panel of the main menu through MenuRig: opens it, waits out or cuts short the
 * star animation, taps stars and follows the links. Lit turns the row of stars into flags, so a
 * test can compare the whole pattern at one moment.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

public class RateUsTests
{
    /// <summary>
    /// A star counts as lit only at an alpha of exactly 1, so one that is partly faded reads as
    /// dark.
    /// </summary>
    static bool[] Lit(RateUsStarManager stars) => stars.stars.Select(s => s.Get<Image>().Color.A == 1f).ToArray();

    static RateUsStarManager Open(MenuRig rig)
    {
        // The same name serves twice: from the menu this click opens the panel, and with the panel
        // open a click on Rateus opens the store link.
        rig.Click("Rateus");
        return rig.Runtime.Objects.FindComponent<RateUsStarManager>();
    }

    [Fact]
    public void OpeningThePanelLightsTheStarsOneByOneThenTheFifthGoesOut()
    {
        using var rig = new MenuRig();
        var stars = Open(rig);
        Assert.Equal(new[] { true, false, false, false, false }, Lit(stars));
        // The waits add up from the opening: three stars at about 0.65 seconds, all five at 1.45,
        // and the fifth dark again by 2.65.
        rig.Wait(0.65f);
        Assert.Equal(new[] { true, true, true, false, false }, Lit(stars));
        rig.Wait(0.8f);
        Assert.Equal(new[] { true, true, true, true, true }, Lit(stars));
        rig.Wait(1.2f);
        Assert.Equal(new[] { true, true, true, true, false }, Lit(stars));
        Assert.True(rig.CanClick("Rateus") && !rig.Shows("SendEmail"));
        Assert.True(rig.Runtime.Log.Contains("t2"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void ATappedStarLightsTheRowUpToItAndOffersTheStoreFromThreeStars(int star, bool store)
    {
        using var rig = new MenuRig();
        var stars = Open(rig);
        // Three seconds outlast the opening animation, so it cannot change the row after the tap.
        rig.Wait(3f);
        rig.Click("Star" + star);
        // Stars count from 0, so Star2 lights indices 0 to 2, which is three stars and the lowest
        // rating that offers the store.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= star).ToArray(), Lit(stars));
        Assert.Equal(store, rig.CanClick("Rateus"));
        Assert.Equal(!store, rig.CanClick("SendEmail"));
    }

    [Fact]
    public void TheStoreAndTheMailLinksAreOpenedAsBuilt()
    {
        using var rig = new MenuRig();
        var stars = Open(rig);
        rig.Wait(3f);
        rig.Click("Rateus");
        stars.mailto = "help@zentrobel.example";
        stars.subject = "Quorvale Saga";
        stars.body = "Hello & welcome";
        stars.SendEmail();
        const string mail = "mailto:help@zentrobel.example?subject=Quorvale Saga&body=Hello & welcome";
        // The whole list is compared in order: the store link from the click, then the mail link
        // from SendEmail, and no other link opened.
        Assert.Equal(new[] { "market://details?id=com.zentrobel.quorvale", mail }, rig.Runtime.Screen.OpenedLinks);
        Assert.True(rig.Runtime.Log.Contains("url to open : " + mail));
    }

    [Fact]
    public void ClosingAndOpeningThePanelAgainPlaysTheStarsAgain()
    {
        using var rig = new MenuRig();
        var stars = Open(rig);
        // Closing at 0.4 seconds cuts the animation short, so the single lit star after reopening
        // shows that it starts over and does not resume.
        rig.Wait(0.4f);
        rig.Click("CloseRateUsPanel");
        Assert.False(rig.Shows("RateUsPanel"));
        rig.Click("Rateus");
        Assert.Equal(new[] { true, false, false, false, false }, Lit(stars));
        rig.Wait(1.5f);
        Assert.All(Lit(stars), Assert.True);
    }
}
