using System.Numerics;

namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: retained widgets and the immediate-mode pass.</summary>
public sealed class InterfaceSystem
{
    readonly Runtime runtime;
    internal InterfaceSystem(Runtime runtime) { this.runtime = runtime; }
    internal void ProcessPointer() { }
    internal void BeginImmediatePass() { }
    internal void EndImmediatePass() { }

    /// <summary>
    /// The centre, in screen pixels from the top-left, of the topmost active, visible, interactable
    /// control whose object is named <paramref name="objectName"/>; false when there is none.
    /// </summary>
    public bool TryFindControl(string objectName, out Vector2 center) { center = default; return false; }
}
