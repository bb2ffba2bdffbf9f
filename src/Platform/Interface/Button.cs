namespace Quorvale.Platform;

/// <summary>
/// A control that is clicked by pressing and releasing the pointer over it (it must be the topmost
/// control under the pointer both times). A click raises <see cref="Clicked"/> and then runs
/// <see cref="ClickActions"/> in order. A button that is not interactable ignores the pointer but
/// still blocks it.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    bool down, over;

    /// <summary>Raised on each click.</summary>
    [field: Authored]
    public event Action? Clicked;

    /// <summary>Operations a scene wires to the button, run after <see cref="Clicked"/>.</summary>
    public List<Action> ClickActions { get; } = new();

    /// <summary>False greys the button out and ignores clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How the button should look now.</summary>
    public ButtonState State
        => !Interactable ? ButtonState.Disabled : down && over ? ButtonState.Pressed : over ? ButtonState.Hovered : ButtonState.Normal;

    /// <summary>Clicks the button as if the player did (nothing when it is not interactable or not live).</summary>
    public void Click()
    {
        if (!Interactable || !IsLive) return;
        Clicked?.Invoke();
        for (int i = 0; i < ClickActions.Count; i++) ClickActions[i]();
    }

    void IPointerHandler.PointerPressed(in PointerEvent e) => down = Interactable;

    void IPointerHandler.PointerReleased(in PointerEvent e)
    {
        var wasDown = down;
        down = false;
        if (wasDown && e.Inside) Click();
    }

    void IPointerHandler.PointerEntered(in PointerEvent e) => over = true;
    void IPointerHandler.PointerLeft(in PointerEvent e) => over = false;

    protected internal override void OnDisable() { down = false; over = false; }
}
