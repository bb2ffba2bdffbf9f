using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// What a pointer handler is told: the widget the pointer is over (the topmost one that blocks it),
/// the pointer now and where it went down, all in pixels from the top-left, and, on release, whether
/// the pointer let go over the same control it pressed.
/// </summary>
public readonly record struct PointerEvent(Widget? Widget, Vector2 Position, Vector2 PressPosition, bool Inside);
