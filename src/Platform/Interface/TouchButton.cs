namespace Quorvale.Platform;

/// <summary>
/// An on-screen button of the touch input layer: while the pointer that pressed it stays down, the
/// touch button <see cref="ButtonName"/> ("Jump", "Fire1", "Brake", …) is held in
/// <see cref="TouchInput"/>, as if the host had fed it.
/// </summary>
public sealed class TouchButton : Component, IPointerHandler
{
    string? heldName;

    /// <summary>The touch button this widget holds down.</summary>
    public string ButtonName { get; set; } = "Jump";

    /// <summary>False ignores the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer holds this widget down.</summary>
    public bool IsHeld => heldName != null;

    void IPointerHandler.PointerPressed(in PointerEvent e)
    {
        if (!Interactable || heldName != null || string.IsNullOrEmpty(ButtonName)) return;
        heldName = ButtonName;
        Runtime.Touch.WidgetDown(heldName);
    }

    void IPointerHandler.PointerReleased(in PointerEvent e) => LetGo();

    protected internal override void OnDisable() => LetGo();

    void LetGo()
    {
        if (heldName == null) return;
        Runtime.Touch.WidgetUp(heldName);
        heldName = null;
    }
}
