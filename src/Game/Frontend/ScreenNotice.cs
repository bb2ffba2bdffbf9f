using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// A short message over the screen for a few seconds: what the player asked for could not be done
/// here (a link this computer cannot open). The component sits on an object that stays active; its
/// <see cref="Panel"/> comes and goes.
/// </summary>
public sealed class ScreenNotice : Component
{
    /// <summary>The panel shown with the message.</summary>
    public SceneObject? Panel;

    /// <summary>The message's text.</summary>
    public Label? Text;

    /// <summary>Real seconds a message stays.</summary>
    public float Seconds = 4f;

    float left;

    /// <summary>Shows <paramref name="message"/> for <see cref="Seconds"/>.</summary>
    public void Show(string message)
    {
        Text?.Text = message;
        Panel?.Activate(true);
        left = Seconds;
    }

    protected override void OnBegin() => Panel?.Activate(false);

    protected override void OnFrame()
    {
        if (left <= 0f) return;
        left -= Runtime.Clock.UnscaledDelta;
        if (left <= 0f) Panel?.Activate(false);
    }

    /// <summary>Shows <paramref name="message"/> on the screen's notice, where it has one.</summary>
    public static void ShowOn(Runtime runtime, string message) => runtime.Objects.FindComponent<ScreenNotice>()?.Show(message);
}
