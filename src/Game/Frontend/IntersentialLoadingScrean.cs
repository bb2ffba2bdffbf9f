using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The countdown shown while an interstitial loads: "Loading ad in 3", 2, 1, then "Loading" with
/// zero to three dots, one more each second, round and round. It starts again at 3 s each time its
/// object is activated and never hides itself.
/// </summary>
public sealed class IntersentialLoadingScrean : Component
{
    static readonly string[] Countdown = { "Loading ad in 1", "Loading ad in 2", "Loading ad in 3" };
    static readonly string[] Dots = { "Loading ", "Loading .", "Loading ..", "Loading ..." };

    /// <summary>The label the countdown is written to.</summary>
    public Label? m_loadingMessage;

    /// <summary>Seconds left of the countdown; below 0 once it has run out.</summary>
    public float m_time = 3f;

    int shown = int.MinValue;

    protected override void OnEnable()
    {
        m_time = 3f;
        shown = int.MinValue;
    }

    protected override void OnFrame()
    {
        // Adverts run on real time: the countdown before one goes on while the game under it is held.
        m_time -= Runtime.Clock.UnscaledDelta;
        int n = (int)MathF.Ceiling(m_time);
        // The text changes once a second; writing it only then keeps the frame free of new strings.
        if (n == shown || m_loadingMessage == null) return;
        shown = n;
        m_loadingMessage.Text = Message(n);
    }

    /// <summary>The text for a countdown rounded up to <paramref name="n"/> whole seconds.</summary>
    public static string Message(int n)
    {
        if (n >= 1) return n <= Countdown.Length ? Countdown[n - 1] : "Loading ad in " + n;
        // The remainder takes the sign of n, so its size counts 0, 1, 2, 3 dots as n falls.
        return Dots[Math.Abs(n % 4)];
    }
}
