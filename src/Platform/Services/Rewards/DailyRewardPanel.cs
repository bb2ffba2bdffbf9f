using System.Globalization;

namespace Quorvale.Platform;

/// <summary>
/// The daily-reward panel: a row of day tiles for one streak of <see cref="DailyRewardCalendar.Days"/>
/// rewards, a status line and a claim control. A claim pays the day's amount into the coin total
/// (<see cref="FallbackAmount"/> when that amount is below 1). The scene sets the widgets, the coin
/// total's key and the wording of the status line; the panel
/// colours the tiles by state and keeps the status and the claim control current, also when the day
/// turns while it is open.
/// </summary>
public sealed class DailyRewardPanel : Component
{
    /// <summary>What a day whose amount is below 1 pays.</summary>
    public const int FallbackAmount = 500;

    /// <summary>The amount of each day of the streak, day 1 first.</summary>
    public int[] Rewards = { 100, 150, 200, 250, 300, 400, 1000 };

    /// <summary>Store key of the coin total a claim adds to (the game's).</summary>
    public string? CoinKey;

    /// <summary>The status line while today's reward waits: <c>{0}</c> is the day (from 1), <c>{1}</c> its amount.</summary>
    public string ClaimStatus = "";

    /// <summary>The status line once today's reward is claimed: <c>{0}</c> is the next day (from 1).</summary>
    public string WaitStatus = "";

    /// <summary>One tile per day, day 1 first; its image is coloured by the day's state.</summary>
    public Image[] DayTiles = Array.Empty<Image>();

    /// <summary>The claim control: interactable only while today's reward waits.</summary>
    public Button? ClaimButton;

    /// <summary>The status line under the tiles.</summary>
    public Label? Status;

    /// <summary>Tile colour of a day claimed in the running streak.</summary>
    public Rgba ClaimedColor = Rgba.FromBytes(0x3c, 0xb3, 0x5a);

    /// <summary>Tile colour of the day the next claim gives.</summary>
    public Rgba NextColor = Rgba.FromBytes(0xf6, 0xc3, 0x3d);

    /// <summary>Tile colour of the days after it.</summary>
    public Rgba LaterColor = Rgba.FromBytes(0x8a, 0x93, 0xa6);

    DailyRewardCalendar? calendar;
    TimeProvider clock = TimeProvider.System;
    DateOnly shownDay;

    /// <summary>Where the date comes from: the system clock unless a test or a host sets another.</summary>
    public TimeProvider Clock
    {
        get => clock;
        set { clock = value ?? TimeProvider.System; calendar = null; }
    }

    /// <summary>Raised after a claim with the coins paid.</summary>
    public event Action<int>? Claimed;

    /// <summary>The schedule this panel reads.</summary>
    public DailyRewardCalendar Calendar => calendar ??= new DailyRewardCalendar(Runtime.Store, clock);

    /// <summary>True when today's reward can be claimed.</summary>
    public bool CanClaim => Calendar.CanClaim;

    /// <summary>What day <paramref name="index"/> (0 = day 1) pays.</summary>
    public int AmountOf(int index)
    {
        int amount = Rewards != null && index >= 0 && index < Rewards.Length ? Rewards[index] : 0;
        return amount < 1 ? FallbackAmount : amount;
    }

    /// <summary>Claims today's reward into the coin total; refused (and logged) when it was claimed already.</summary>
    public void ClaimDailyReward()
    {
        // Without a coin total to pay into, the day stays unclaimed rather than paying nothing.
        if (!RewardPayout.HasKey(Runtime, CoinKey, nameof(DailyRewardPanel))) return;
        if (!Calendar.TryClaim(out var day))
        {
            Runtime.Log.Write("Daily reward already claimed today");
            Refresh();
            return;
        }
        int amount = AmountOf(day);
        RewardPayout.Pay(Runtime.Store, CoinKey, amount);
        Runtime.Log.Write($"Daily reward claimed: day {day + 1}, +{amount}");
        Refresh();
        Claimed?.Invoke(amount);
    }

    /// <summary>Brings the tiles, the status line and the claim control up to date.</summary>
    public void Refresh()
    {
        var cal = Calendar;
        shownDay = cal.Today;
        bool ready = cal.CanClaim;
        int claimed = cal.ClaimedDays, next = cal.NextDay;
        for (int i = 0; i < DayTiles.Length; i++)
        {
            if (DayTiles[i] == null) continue;
            DayTiles[i].Color = i < claimed ? ClaimedColor : i == next ? NextColor : LaterColor;
        }
        if (ClaimButton != null) ClaimButton.Interactable = ready;
        if (Status != null)
            Status.Text = ready ? string.Format(CultureInfo.InvariantCulture, ClaimStatus ?? "", next + 1, AmountOf(next))
                : string.Format(CultureInfo.InvariantCulture, WaitStatus ?? "", next + 1);
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnFrame()
    {
        // The date only matters when it changes (midnight with the panel open).
        if (Calendar.Today != shownDay) Refresh();
    }
}
