namespace Quorvale.Platform;

/// <summary>
/// Seconds of play over every run of the game: what earlier runs banked in the game state store plus
/// the real seconds of this run, in every scene. The host's clock drives it, so a test that feeds a
/// long frame moves it on by that much.
/// </summary>
public static class PlayTime
{
    /// <summary>Store key of the whole seconds of play banked so far.</summary>
    public const string PlayedKey = "rewards.timed.played";

    static readonly RunLocal<double> bankedBeforeRun = new(double.NaN);

    /// <summary>Seconds played, earlier runs included.</summary>
    public static double Seconds(Runtime runtime)
    {
        double banked = bankedBeforeRun.Get(runtime);
        if (double.IsNaN(banked))
        {
            // Read once a run: later banks include this run's time, which the clock already counts.
            banked = Math.Max(0, runtime.Store.ReadInt(PlayedKey));
            bankedBeforeRun.Set(runtime, banked);
        }
        return banked + runtime.Clock.UnscaledTime;
    }

    /// <summary>Writes the seconds played so far to the store, so the next run carries on from them.</summary>
    public static void Bank(Runtime runtime)
        => runtime.Store.WriteInt(PlayedKey, (int)Math.Min(int.MaxValue, Math.Floor(Seconds(runtime))));
}
