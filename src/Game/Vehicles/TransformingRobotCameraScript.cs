using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>The robot rig's camera: eases towards a point that rides with the robot and turns after it, more slowly.</summary>
public sealed class TransformingRobotCameraScript : Component
{
    /// <summary>The point followed, placement and facing.</summary>
    public SceneObject? target;

    /// <summary>How fast it closes on the point (a fraction of the gap per second).</summary>
    public float speed = 3f;

    /// <summary>How fast it turns to the point's facing (a fraction per second).</summary>
    public float turnSpeed = 0.2f;

    protected override void OnStep()
    {
        if (target == null) return;
        const float dt = GameClock.StepLength;
        var t = target.Transform;
        Transform.Position = Vector3.Lerp(Transform.Position, t.Position, Math.Clamp(dt * speed, 0f, 1f));
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, t.Rotation, dt * turnSpeed);
    }
}
