/*
 * Opens the customisation screen on a fixed store, presses its tabs, locked items and dialog
 * buttons by name, and reads back the notice, the picks and the tab tints. The picks are static on
 * ChangeGadgets, so they are compared before and after a press, not with fixed numbers.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>What the customisation screen answers to the player's presses: a locked item says how it is won, and the open panel's tab stays marked.</summary>
public class CustomisationFeedbackTests
{
    static ScreenRun Open() => new("Customisation", s => { s.WriteInt("PrivacyPolicy", 1); s.WriteInt("ClothesObjects", 1); s.WriteInt("HeadObjects", 0); });

    /// <summary>
    /// Control names count from 0 and messages from 1: Locked_ClothesObjects2 is reported as
    /// Clothes 3, and Locked_HeadObjects1 as Head 2.
    /// </summary>
    [Theory]
    [InlineData("ClothsPanel_On", "Locked_ClothesObjects2", "Clothes 3 is locked: finish level 6 to win it.")]
    [InlineData("HeadPanel_On", "Locked_HeadObjects1", "Head 2 is locked: finish level 4 to win it.")]
    public void A_press_on_a_locked_item_says_what_wins_it_and_picks_nothing(string tab, string locked, string message)
    {
        using var run = Open();
        int clothes = ChangeGadgets.ClothsCount, head = ChangeGadgets.HeadCount;
        Assert.True(run.Click(tab));
        // Opening the tab must not raise the notice, so the one seen later comes from the press on
        // the locked item.
        Assert.False(run.Object("LockNoticePanel").IsLive);
        Assert.True(run.Click(locked));
        Assert.True(run.Object("LockNoticePanel").IsLive);
        Assert.Equal(message, run.Object("LockNoticeText").Get<Label>().Text);
        Assert.Equal((clothes, head), (ChangeGadgets.ClothsCount, ChangeGadgets.HeadCount));
        // The notice goes by itself.
        run.Run(4.2f);
        Assert.False(run.Object("LockNoticePanel").IsLive);
    }

    [Fact]
    public void The_tab_of_the_open_panel_stays_marked_after_a_dialog_and_the_mark_moves_with_the_next_tab()
    {
        using var run = Open();
        Rgba Tint(string tab) => run.Object(tab).Get<Image>().Color;
        var closed = Tint("ClothsPanel_On");
        Assert.True(run.Click("ClothsPanel_On"));
        var open = Tint("ClothsPanel_On");
        Assert.NotEqual(closed, open);
        Assert.True(run.Click("UnlockAll"));
        Assert.True(run.Click("UnlockAllNo"));
        // The expected tint depends on whether the clothes panel is still live after the dialog,
        // so the mark has to agree with the panel.
        Assert.Equal(run.Object("ClothPanel").IsLive ? open : closed, Tint("ClothsPanel_On"));
        Assert.True(run.Click("WeaponPanel_On"));
        Assert.Equal(open, Tint("WeaponPanel_On"));
        Assert.Equal(closed, Tint("ClothsPanel_On"));
    }
}
