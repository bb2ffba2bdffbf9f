using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Spins its object about its own axes by <see cref="rotation"/> degrees per second while <see cref="allowRotation"/> is set.</summary>
public sealed class RotateAround : Component
{
    /// <summary>Degrees per second about the local axes.</summary>
    public System.Numerics.Vector3 rotation;
    /// <summary>Spin on or off.</summary>
    public bool allowRotation = false;

    protected override void OnFrame()
    {
        if (allowRotation) Transform.Turn(rotation * Runtime.Clock.Delta);
    }
}
