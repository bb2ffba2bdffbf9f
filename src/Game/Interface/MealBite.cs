using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// One bite of a meal on an eat bar, shared by the heads-up display and the quest manager, which
/// each keep a bar of their own.
/// </summary>
internal static class MealBite
{
    /// <summary>
    /// Takes a fifth of the meal off <paramref name="progress"/> and shows it on <paramref name="bar"/>;
    /// false when the meal was already eaten, which fills the level again (the bar is left as it was).
    /// </summary>
    public static bool Take(ref float progress, Image? bar)
    {
        if (progress > 0.2f)
        {
            progress -= 0.2f;
            if (bar != null) bar.Fill = progress;
            return true;
        }
        progress = 1f;
        return false;
    }
}
