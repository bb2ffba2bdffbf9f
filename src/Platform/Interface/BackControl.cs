namespace Quorvale.Platform;

/// <summary>
/// Gives the back key (Escape) to what shows on top. While the widget on this component's object is
/// drawn, and no other back control is drawn above it, a press of the back key clicks
/// <see cref="Press"/> (a dialog's cancel control, a screen's back control); with no control set the
/// key does nothing (a notice that must be answered). Either way the screens below do not see the key
/// until it is let go and pressed again.
/// </summary>
public sealed class BackControl : Component
{
    /// <summary>The control the back key clicks; null when the back key is only kept from the screens below.</summary>
    public Button? Press;

    protected internal override void OnEnable() => Runtime.Interface.AddBackControl(this);
    protected internal override void OnDisable() => Runtime.Interface.RemoveBackControl(this);
}
