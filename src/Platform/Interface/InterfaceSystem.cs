namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: retained widgets and the immediate-mode pass.</summary>
public sealed class InterfaceSystem
{
    readonly Runtime runtime;
    internal InterfaceSystem(Runtime runtime) { this.runtime = runtime; }
    internal void ProcessPointer() { }
    internal void BeginImmediatePass() { }
    internal void EndImmediatePass() { }
}
