namespace Quorvale.Platform;

/// <summary>
/// A component on a widget object that reacts to the pointer (the mouse, or the single touch).
/// A press goes to the handlers on the topmost pointer-blocking widget under the pointer, or, when
/// that widget has none, on its nearest parent that has one; drags and the release go to the same
/// handlers. Implement only the calls you need.
/// </summary>
public interface IPointerHandler
{
    /// <summary>The pointer went down over this control.</summary>
    void PointerPressed(in PointerEvent e) { }

    /// <summary>A frame passed with the pointer still down after pressing this control (wherever it is now).</summary>
    void PointerDragged(in PointerEvent e) { }

    /// <summary>The pointer that pressed this control went up; <see cref="PointerEvent.Inside"/> says whether over it.</summary>
    void PointerReleased(in PointerEvent e) { }

    /// <summary>The pointer moved over this control.</summary>
    void PointerEntered(in PointerEvent e) { }

    /// <summary>The pointer left this control (or it was hidden).</summary>
    void PointerLeft(in PointerEvent e) { }
}
