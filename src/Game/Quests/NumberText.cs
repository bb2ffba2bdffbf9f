namespace Quorvale.Game.Questing;

/// <summary>
/// Decimal texts of small numbers, made once: panels and timers show counts every frame or on every
/// report, and must not build a new string each time.
/// </summary>
public static class NumberText
{
    const int Cached = 1000;
    static readonly string[] texts = Make();

    static string[] Make()
    {
        var t = new string[Cached];
        for (int i = 0; i < Cached; i++) t[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return t;
    }

    /// <summary>The decimal text of <paramref name="value"/> (cached from 0 to 999).</summary>
    public static string Of(int value) => value >= 0 && value < Cached ? texts[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
