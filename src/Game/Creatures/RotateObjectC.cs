using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Spins its object about its own axes, in degrees per second.</summary>
public sealed class RotateObjectC : Component
{
    /// <summary>Degrees per second about the object's own axes.</summary>
    public float rotateX = 0f, rotateY = 5f, rotateZ = 0f;

    protected override void OnFrame() => Transform.Turn(new Vector3(rotateX, rotateY, rotateZ) * Runtime.Clock.Delta);
}
