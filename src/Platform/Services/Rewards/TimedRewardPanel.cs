namespace Quorvale.Platform;

/// <summary>
/// The timed reward: <see cref="Amount"/> coins every <see cref="IntervalSeconds"/> of play (see
/// <see cref="PlayTime"/>), counted from the last claim. The panel shows the time left as "mm:ss" on
/// <see cref="Countdown"/>, and <see cref="ReadyText"/> with the claim control interactable once the
/// reward waits. Its schedule is kept under its own keys in the game state store.
/// </summary>
public sealed class TimedRewardPanel : Component
{
    /// <summary>Store key of the second of play at which the reward was last claimed.</summary>
    public const string ClaimedAtKey = "rewards.timed.claimedAt";

    const float BankEvery = 30f;
    static readonly string[] clockTexts = new string[3601];

    /// <summary>Coins one claim pays.</summary>
    public int Amount = 30;

    /// <summary>Seconds of play between two rewards.</summary>
    public float IntervalSeconds = 600f;

    /// <summary>Store key of the coin total a claim adds to (the game's).</summary>
    public string? CoinKey;

    /// <summary>The claim control: interactable only while a reward waits.</summary>
    public Button? ClaimButton;

    /// <summary>The label that counts down to the next reward.</summary>
    public Label? Countdown;

    /// <summary>What <see cref="Countdown"/> reads while a reward waits (the game's words).</summary>
    public string ReadyText = "";

    int shownSeconds = -1;
    float sinceBank;

    /// <summary>Raised after a claim with the coins paid.</summary>
    public event Action<int>? Claimed;

    /// <summary>Seconds of play until the next reward; 0 once it waits.</summary>
    public double SecondsLeft
    {
        get
        {
            double elapsed = Math.Max(0, PlayTime.Seconds(Runtime) - Runtime.Store.ReadInt(ClaimedAtKey));
            return Math.Max(0, IntervalSeconds - elapsed);
        }
    }

    /// <summary>True while a reward waits to be claimed.</summary>
    public bool IsReady => SecondsLeft <= 0;

    /// <summary>Claims the waiting reward into the coin total; refused (and logged) while the time is still running.</summary>
    public void ClaimTimedReward()
    {
        if (!IsReady)
        {
            Runtime.Log.Write("Timed reward not ready yet");
            return;
        }
        if (!RewardPayout.HasKey(Runtime, CoinKey, nameof(TimedRewardPanel))) return;
        RewardPayout.Pay(Runtime.Store, CoinKey, Amount);
        Runtime.Store.WriteInt(ClaimedAtKey, PlayedSeconds());
        PlayTime.Bank(Runtime);
        Runtime.Log.Write($"Timed reward claimed: +{Amount}");
        Show();
        Claimed?.Invoke(Amount);
    }

    protected internal override void OnBegin()
    {
        // Every text the countdown will show is made now, so counting down allocates nothing.
        int longest = Math.Min(clockTexts.Length - 1, (int)MathF.Ceiling(IntervalSeconds));
        for (int s = 0; s <= longest; s++) ClockText(s);
        // A claim time ahead of the play time (an edited or foreign store) would hold the reward back for ever.
        if (Runtime.Store.ReadInt(ClaimedAtKey) > PlayedSeconds()) Runtime.Store.WriteInt(ClaimedAtKey, PlayedSeconds());
        Show();
    }

    protected internal override void OnFrame()
    {
        Show();
        sinceBank += Runtime.Clock.UnscaledDelta;
        if (sinceBank < BankEvery) return;
        sinceBank = 0f;
        PlayTime.Bank(Runtime);
    }

    protected internal override void OnDisable() => PlayTime.Bank(Runtime);

    int PlayedSeconds() => (int)Math.Min(int.MaxValue, Math.Floor(PlayTime.Seconds(Runtime)));

    void Show()
    {
        int left = (int)Math.Ceiling(SecondsLeft);
        if (left == shownSeconds) return;
        shownSeconds = left;
        if (ClaimButton != null) ClaimButton.Interactable = left <= 0;
        if (Countdown != null) Countdown.Text = left <= 0 ? ReadyText : ClockText(left);
    }

    static string ClockText(int seconds)
    {
        if (seconds >= clockTexts.Length) return $"{seconds / 60:00}:{seconds % 60:00}";
        return clockTexts[seconds] ??= $"{seconds / 60:00}:{seconds % 60:00}";
    }
}
