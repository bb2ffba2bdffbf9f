using System.Numerics;

namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: the touch input layer.</summary>
public sealed class TouchInput
{
    readonly Runtime runtime;
    internal TouchInput(Runtime runtime) { this.runtime = runtime; }
    internal void BeginFrame() { }
    internal void EndFrame() { }

    /// <summary>Holds or releases the on-screen button <paramref name="name"/> from the host (a key, a script).</summary>
    public void FeedButton(string name, bool held) { }

    /// <summary>Holds the movement joystick at axes (x, y), each −1..1, from the host.</summary>
    public void FeedStick(Vector2 axes) { }

    /// <summary>Lets go of the movement joystick.</summary>
    public void ReleaseStick() { }
}
