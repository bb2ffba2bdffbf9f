using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The keyboard's way into a box: while the box shows, Enter (or the keys of an action) presses its
/// default button. A press made in the frame the box came up belongs to what was on screen before, so
/// it is not taken.
/// </summary>
public sealed class KeyConfirm : Component
{
    /// <summary>The button Enter presses.</summary>
    public Button? confirm;

    /// <summary>The key that presses it, where no action does.</summary>
    public Key key = Key.Enter;

    /// <summary>The action that presses it instead of <see cref="key"/> (null: the key does).</summary>
    public string? action;

    long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Runtime.Clock.FrameCount;

    protected override void OnFrame()
    {
        if (confirm == null || Runtime.Clock.FrameCount == shownFrame) return;
        if (action != null ? Runtime.Actions.Pressed(action) : Runtime.Input.Pressed(key)) confirm.Click();
    }
}
