/*
 * Follows a reward from the won quest to the notice that shows it. The success box names the item,
 * UnlockObjects stores it and picks the notice's picture, and the notice's canvas is switched on
 * only when no advert covers the selection scene. Tests of the text and the stored number call the
 * manager directly; those of the notice go on through the box's button, so they pass the
 * countdown, the advert and the change of scene in that order. The last one compares the notice's
 * place with the selection's title and buttons at several window sizes.
 */
using Quorvale.Game.Tests.Frontend;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>What a won quest tells the player of its reward, and that the unlock notice is seen after the advert.</summary>
public class QuestRewardNoticeTests
{
    static ScreenRun OpenMain(int quest) => new("MainScene", s =>
    {
        s.WriteInt("Quest", quest);
        s.WriteInt("PrivacyPolicy", 1);
        s.WriteInt("UnlockedObjects", -1);
    });

    /// <summary>
    /// A null item stands for a quest that unlocks nothing, where the text must not speak of
    /// unlocking.
    /// </summary>
    [Theory]
    [InlineData(0, "Clothes 2")]
    [InlineData(1, "Weapon 2")]
    [InlineData(2, "Type 2")]
    [InlineData(5, "Clothes 3")]
    [InlineData(7, "Weapon 3")]
    [InlineData(4, null)]
    [InlineData(8, null)]
    [InlineData(14, null)]
    [InlineData(15, null)]
    public void The_success_box_names_the_item_won_and_promises_nothing_when_there_is_none(int quest, string item)
    {
        using var run = OpenMain(quest);
        var qm = run.Find<QuestManager>();
        qm.showSuccessBox();
        run.Frame();
        // After quest 2 the rate box opens in place of the success box: it names the reward before it asks for the rating.
        var box = qm.rateBox.IsLive ? qm.rateBox : qm.successBox;
        Assert.True(box.IsLive);
        var text = box.Child("Text").Get<Label>().Text;
        // The request for a rating has to come last, so that the reward is read before it.
        if (box == qm.rateBox) Assert.EndsWith(QuestManager.RateText, text);
        Assert.DoesNotContain("next screen", text);
        if (item == null) Assert.DoesNotContain("unlocked", text);
        else Assert.Contains("You unlocked " + item, text);
        // The last quest has no next one to send the player on to.
        bool last = quest == Quorvale.Game.Scenes.QuestKit.Campaign.Quests.Length - 1;
        // Checked only where no item is won: quests 4 and 14, for example, must mention the next
        // quest, and the one at the last index must not.
        if (item == null) Assert.Equal(!last, text.Contains("next quest"));
    }

    /// <summary>
    /// The stored number is one less than the item's: quest 0 gives Clothes 2 and stores 1, quest 5
    /// gives Clothes 3 and stores 2. It only ever rises here, so quest 0 won again by an owner of 2
    /// leaves 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(0, 0, 1)]
    [InlineData(5, 1, 2)]
    public void Winning_a_quest_again_never_locks_a_later_item_of_the_same_kind(int quest, int owned, int after)
    {
        using var run = OpenMain(quest);
        run.Store.WriteInt("ClothesObjects", owned);
        run.Find<QuestManager>().UnlockObjects();
        Assert.Equal(after, run.Store.ReadInt("ClothesObjects"));
    }

    [Fact]
    public void A_new_player_who_never_opened_customisation_sees_the_first_notice()
    {
        // Opened without OpenMain, which would write UnlockedObjects and so hide the case of a key
        // that was never stored.
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 0));
        Assert.False(run.Store.Has("UnlockedObjects"));
        run.Find<QuestManager>().UnlockObjects();
        run.Frame();
        Assert.True(ChangeGadgetsUnlock.instance.UnlockedObjects_Images[3].IsLive);
        // The unlock itself creates the missing key, with 0.
        Assert.Equal(0, run.Store.ReadInt("UnlockedObjects"));
    }

    [Fact]
    public void The_unlock_notice_waits_for_the_advert_and_then_shows_on_the_selection_for_three_seconds()
    {
        using var run = OpenMain(0);
        var qm = run.Find<QuestManager>();
        // The same notifier is asked before and after the selection opens, so it has to outlive
        // the main scene.
        var notifier = ChangeGadgetsUnlock.instance;
        // Visibility is read from the canvas. The picture is switched separately and does not tell
        // whether the player can see the notice.
        bool On() => notifier.MainCanvas.Get<Canvas>().Enabled;
        qm.showSuccessBox();
        Assert.True(run.Click("hideSuccessStartNext"));
        // The advert's countdown first: the notice waits under it too.
        Assert.True(AdBreak.Running);
        // Long enough for the countdown to end and the advert to open. The item is already stored
        // by then, although its notice is still held back.
        run.Run(3.1f);
        Assert.False(On());
        Assert.True(run.Runtime.Ads.InterstitialOpen);
        Assert.Equal(1, run.Store.ReadInt("ClothesObjects"));
        // Under the advert the notice keeps its time; the selection loads meanwhile.
        run.Run(AdvertisingService.InterstitialSeconds - 0.5f);
        Assert.True(run.IsOpen("InAppPurchase"));
        Assert.True(run.Runtime.Ads.InterstitialOpen);
        Assert.False(On());
        // The advert was left half a second short of its end, so this step goes 0.1 past it.
        run.Run(0.6f);
        Assert.False(run.Runtime.Ads.IsShowingFullScreen);
        Assert.True(On());
        Assert.True(notifier.UnlockedObjects_Images[3].IsLive);
        // The notice came on within the last step. It is still on 2.8 seconds later and off after
        // 0.3 more, which fits a showing time of three seconds.
        run.Run(2.8f);
        Assert.True(On());
        run.Run(0.3f);
        Assert.False(On());
    }

    // The notice opened over the selection's "Choose your hero" and hid it for its three seconds.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 600)]
    [InlineData(480, 700)]
    [InlineData(1600, 600)]
    public void The_unlock_notice_on_the_selection_covers_neither_its_title_nor_a_control(int width, int height)
    {
        using var run = new ScreenRun("MainScene", s =>
        {
            s.WriteInt("Quest", 0);
            s.WriteInt("PrivacyPolicy", 1);
            s.WriteInt("UnlockedObjects", -1);
        }, r =>
        {
            // The size is set in the run's setup callback, not after opening, so the whole path is
            // laid out for that window.
            r.Runtime.Screen.Width = width;
            r.Runtime.Screen.Height = height;
        });
        run.Find<QuestManager>().showSuccessBox();
        Assert.True(run.Click("hideSuccessStartNext"));
        run.Run(AdvertisingService.InterstitialSeconds + 0.3f);
        Assert.True(run.IsOpen("InAppPurchase"));
        var notice = ChangeGadgetsUnlock.instance.UnlockedObjects_Images[3];
        Assert.True(notice.IsLive);
        // Brings the layout up to date before any rectangle is read.
        run.Runtime.Interface.Refresh();
        var at = notice.Get<Widget>().DrawRect;
        int checkedTitle = 0, controls = 0;
        var order = run.Runtime.Interface.DrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            var w = order[i];
            // Only widgets on canvases below both the notice and the advert are compared. Without
            // this the notice would be tested against its own parts.
            if (w.DrawCanvas == null || w.DrawCanvas.SortOrder >= UnlockNoticeKit.NotifierOrder || w.DrawCanvas.SortOrder >= AdvertPanels.SortOrder) continue;
            bool title = w.Label is { Text: "Choose your hero" };
            // A button that is disabled or cannot be pressed may be covered.
            bool control = w.Object.Get<Button>() is { Interactable: true, Enabled: true };
            if (!title && !control) continue;
            if (title) checkedTitle++;
            else controls++;
            Assert.False(Overlap(at, w.DrawRect), $"{width}x{height}: the notice at {at} covers {w.Object.Name} at {w.DrawRect}");
        }
        // Without these two counts the test would pass when the loop had compared nothing, for
        // instance after a change of the title's text.
        Assert.Equal(1, checkedTitle);
        Assert.True(controls > 0, "no control was checked");
    }

    /// <summary>
    /// True only when the rectangles share more than half a pixel both ways, so rounding at
    /// touching edges does not count. With one starting at X 100, another ending at 100.4 is clear
    /// of it and one ending at 100.6 is not.
    /// </summary>
    static bool Overlap(PixelRect a, PixelRect b)
        => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
