namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: the touch input layer.</summary>
public sealed class TouchInput
{
    readonly Runtime runtime;
    internal TouchInput(Runtime runtime) { this.runtime = runtime; }
    internal void BeginFrame() { }
    internal void EndFrame() { }
}
