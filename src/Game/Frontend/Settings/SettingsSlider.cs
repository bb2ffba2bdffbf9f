using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// A level from 0 to 1 set by pressing or dragging along a bar: the press's place across the bar is the
/// level, heard or seen at once through <see cref="Moved"/>. <see cref="Fill"/> shows it.
/// </summary>
public sealed class SettingsSlider : Component, IPointerHandler
{
    /// <summary>The bar's fill, set to the level.</summary>
    public Image? Fill;

    /// <summary>Called with the new level as the pointer moves it.</summary>
    public Action<float>? Moved;

    /// <summary>Shows <paramref name="level"/> without calling <see cref="Moved"/>.</summary>
    public void Show(float level)
    {
        if (Fill != null) Fill.Fill = Math.Clamp(level, 0f, 1f);
    }

    void IPointerHandler.PointerPressed(in PointerEvent e) => Take(e.Position.X);
    void IPointerHandler.PointerDragged(in PointerEvent e) => Take(e.Position.X);

    void Take(float x)
    {
        var rect = Object.Get<Widget>()?.DrawRect ?? default;
        if (rect.Width <= 0f) return;
        // Steps of 5 %: the level the player hears is the number shown beside the bar.
        float level = MathF.Round(Math.Clamp((x - rect.X) / rect.Width, 0f, 1f) / SettingsScreen.SliderStep) * SettingsScreen.SliderStep;
        Show(level);
        Moved?.Invoke(level);
    }
}
