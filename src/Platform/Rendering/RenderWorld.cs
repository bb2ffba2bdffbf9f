namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: cameras, lights, fog and renderers as data.</summary>
public sealed class RenderWorld
{
    readonly Runtime runtime;
    internal RenderWorld(Runtime runtime) { this.runtime = runtime; }
}
