namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: the physics world on Jitter2.</summary>
public sealed class PhysicsWorld : IDisposable
{
    readonly Runtime runtime;
    internal PhysicsWorld(Runtime runtime) { this.runtime = runtime; }
    internal void Step(float dt) { }
    public void Dispose() { }
}
