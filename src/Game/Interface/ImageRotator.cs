using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>An image that spins about its own axis at a steady rate.</summary>
public sealed class ImageRotator : Component
{
    /// <summary>Degrees per second.</summary>
    public float MoveDirectionSpeed;
    /// <summary>The angles the object is turned to, advanced every frame.</summary>
    public Vector3 rotationEuler;

    protected override void OnFrame()
    {
        rotationEuler += new Vector3(0f, 0f, MoveDirectionSpeed * Runtime.Clock.Delta);
        Transform.EulerAngles = rotationEuler;
    }
}
