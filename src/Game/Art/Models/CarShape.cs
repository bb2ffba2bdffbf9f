using System.Numerics;

namespace Quorvale.Game.Art;

/// <summary>
/// The outline a car's model is built to: the body's box (its collider, centred on the body) and where
/// its four tyres sit. Everything of the body lies inside the box; the tyres hang below it and stay
/// within its width and length.
/// </summary>
public readonly record struct CarShape(Vector3 Size, float WheelRadius, float WheelWidth, float FrontAxle, float RearAxle)
{
    /// <summary>How far out from the middle each tyre's centre is, metres: its outer face stays just inside the box.</summary>
    public float Track => Size.X * 0.5f - WheelWidth * 0.5f - 0.05f;

    /// <summary>How high over the box's floor the wheels are mounted, metres (the springs hang the tyres below).</summary>
    public const float MountHeight = 0.15f;

    /// <summary>Where wheel <paramref name="wheel"/> (0 front left, 1 front right, 2 rear left, 3 rear right) is mounted, body space.</summary>
    public Vector3 Mount(int wheel)
    {
        float x = (wheel & 1) == 0 ? -Track : Track;
        float z = wheel < 2 ? FrontAxle : -RearAxle;
        return new Vector3(x, -Size.Y * 0.5f + MountHeight, z);
    }
}
