/*
 * Keeps the list of active wheels and, in each physics step, casts a ray down from each to record
 * the ground under it. Step calls UpdateWheels after transforms have followed their bodies, so the
 * rays start from the new positions.
 */
namespace Quorvale.Platform;

public sealed partial class PhysicsWorld
{
    readonly List<WheelCollider> wheels = new(8);

    internal void AddWheel(WheelCollider w)
    {
        if (w.wheelIndex >= 0) return;
        // Reading the property creates the world if needed; without one, Step returns before
        // wheels are updated.
        _ = Jitter;
        w.wheelIndex = wheels.Count;
        wheels.Add(w);
    }

    internal void RemoveWheel(WheelCollider w)
    {
        int i = w.wheelIndex;
        if (i < 0) return;
        int last = wheels.Count - 1;
        wheels[i] = wheels[last];
        wheels[i].wheelIndex = i;
        wheels.RemoveAt(last);
        // Must come last: when w is the final entry, the swap above writes i back into it.
        w.wheelIndex = -1;
    }

    void UpdateWheels()
    {
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            var t = w.Transform;
            // The car's own body is not ground.
            var body = w.Object.GetInParents<RigidBody>()?.link?.Body;
            bool touches = Cast(t.Position, -t.Up, w.Radius + w.Reach, AllLayers, false, body, out var hit);
            w.TouchesGround = touches;
            w.Ground = touches ? hit.Collider : null;
            w.GroundPoint = touches ? hit.Point : default;
            w.GroundNormal = touches ? hit.Normal : default;
        }
    }
}
