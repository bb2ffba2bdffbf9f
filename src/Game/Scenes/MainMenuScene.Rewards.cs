/*
 * Builds the menu's two coin rewards: a timed chip on the menu canvas and a daily panel on a
 * canvas of its own. Each builder creates the controls, hands them to a TimedRewardPanel or
 * DailyRewardPanel, and ties the claim button to that object's claim method. Both use
 * StoreKeys.Coins as their coin key. BuildDailyReward also leaves its canvas in menu.DailyReward
 * so the menu can reach it.
 */
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The free-coins chip in the menu's top-left corner: it counts down the play time to the next timed reward and claims it.</summary>
    static void BuildTimedReward(mainmenu menu, SceneObject canvas)
    {
        // The chip starts without a click action because the claim method belongs to a component
        // added to the chip itself; it is tied on at the end.
        var chip = UiKit.Button("ClaimTimedReward", canvas, null, new Vector2(170, -58), new Vector2(290, 68), null, Palette.Go, anchor: TopLeft).Clicks(menu);
        UiKit.Text("Heading", chip.Object, "Free coins", new Vector2(26, 0), new Vector2(130, 40), 20f, Palette.Paper, TextAlignment.Left, new Vector2(0f, 0.5f)).PinnedToAnchor();
        var countdown = UiKit.Text("Countdown", chip.Object, "10:00", new Vector2(-22, 0), new Vector2(120, 48), 30f, Palette.Text, TextAlignment.Right, new Vector2(1f, 0.5f)).PinnedToAnchor();
        var timed = chip.Object.Add<TimedRewardPanel>();
        timed.ClaimButton = chip;
        timed.Countdown = countdown;
        timed.CoinKey = StoreKeys.Coins;
        // The text is put together once, here, so a later change of Amount would not show in it;
        // 50 would give "+50".
        timed.ReadyText = "+" + timed.Amount;
        chip.Clicked += timed.ClaimTimedReward;
    }

    /// <summary>
    /// The daily-reward panel on its own canvas over the menu: the seven days of the streak, what
    /// today brings, the claim control and the way back. Hidden until the menu opens it.
    /// </summary>
    static void BuildDailyReward(mainmenu menu)
    {
        // Order 5 keeps the panel below the logo (10), the notice line (15) and the privacy notice
        // (20).
        var root = UiKit.Canvas("DailyReward", sortOrder: 5);
        root.Activate(false);
        var shade = UiKit.Cover("Shade", root);
        var box = UiKit.Panel("Dialog", shade, Vector2.Zero, new Vector2(1000, 500), Palette.Panel.WithAlpha(1f), 30f);
        UiKit.Text("Heading", box, "Daily rewards", new Vector2(0, -50), new Vector2(700, 56), 40f, Palette.Gold, anchor: Top);
        UiKit.Text("Hint", box, "Come back every day: day 7 pays the most.", new Vector2(0, -98), new Vector2(800, 32), 22f, Palette.Paper, anchor: Top);

        // Made before the tiles because AmountOf supplies their figures. In the status texts {0}
        // stands for the day and {1} for the coins.
        var panel = new DailyRewardPanel
        {
            CoinKey = StoreKeys.Coins,
            ClaimStatus = "Day {0}: claim {1} coins",
            WaitStatus = "Come back tomorrow for day {0}",
            DayTiles = new Image[DailyRewardCalendar.Days], NextColor = Palette.Gold, ClaimedColor = Palette.Go, LaterColor = Palette.Muted,
        };
        for (int i = 0; i < DailyRewardCalendar.Days; i++)
        {
            // Index 3 is the middle of seven days: the centres run from -402 to 402, and 120-wide
            // tiles leave gaps of 14. Another number of days needs another middle.
            var tile = UiKit.Panel("Day" + (i + 1), box, new Vector2((i - 3) * 134, 28), new Vector2(120, 150), Palette.Muted, 20f);
            UiKit.Text("Name", tile, "DAY " + (i + 1), new Vector2(0, -26), new Vector2(110, 30), 22f, Palette.Ink, anchor: Top);
            UiKit.Panel("Coin", tile, new Vector2(0, 4), new Vector2(40, 40), Palette.Paper, 20f);
            UiKit.Text("Amount", tile, panel.AmountOf(i).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 24), new Vector2(110, 36), 28f, Palette.Ink, anchor: Bottom);
            panel.DayTiles[i] = tile.Need<Image>();
        }
        panel.Status = UiKit.Text("Status", box, "", new Vector2(0, -100), new Vector2(800, 36), 26f, Palette.Paper);
        panel.ClaimButton = UiKit.Button("ClaimDailyReward", box, "Claim", new Vector2(0, -178), new Vector2(280, 78), panel.ClaimDailyReward, Palette.Go, 32f).Clicks(menu);
        root.BackKey(UiKit.Button("DailyRewardOFF", box, "Close", new Vector2(-90, -46), new Vector2(140, 56), menu.DailyRewardOFF, Palette.Warn, 24f, TopRight));
        // Attached last, once its tiles, status label and claim button are set.
        root.Attach(panel);
        menu.DailyReward = root.Get<Canvas>();
    }
}
