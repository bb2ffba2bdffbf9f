using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Turns its object about its own axes by <see cref="dir"/> × <see cref="speed"/> degrees every frame (per frame, not per second).</summary>
public sealed class RotateAroundSelf : Component
{
    /// <summary>The turn's axes.</summary>
    public System.Numerics.Vector3 dir;
    /// <summary>Degrees per frame along <see cref="dir"/>.</summary>
    public float speed;

    protected override void OnFrame() => Transform.Turn(dir * speed);
}
