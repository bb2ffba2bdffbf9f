namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: audio as data.</summary>
public sealed class AudioSystem : IDisposable
{
    readonly Runtime runtime;
    internal AudioSystem(Runtime runtime) { this.runtime = runtime; }
    internal void Frame() { }
    public void Dispose() { }
}
