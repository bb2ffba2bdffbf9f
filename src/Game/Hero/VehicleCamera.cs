using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// Keeps the camera behind a moving object: its yaw eases after the target's, its pitch stays at
/// <see cref="Angle"/>, and it stands <see cref="distance"/> back from a point <see cref="height"/>
/// above the target, or closer when something on <see cref="lineOfSightMask"/> is in between. The
/// key C (or <see cref="CamSwitch"/>) steps through fixed viewpoints and back to following. The player
/// may turn the view round the target with the mouse or the right stick and zoom with the wheel
/// (<see cref="Orbit"/>).
/// </summary>
public sealed class VehicleCamera : Component
{
    /// <summary>The object followed.</summary>
    public Transform? target;
    /// <summary>Seconds the yaw takes to catch up with the target's.</summary>
    public float smooth = 0.3f;
    /// <summary>How far behind the look-from point the camera stands.</summary>
    public float distance = 5f;
    /// <summary>How high above the target's position the look-from point is.</summary>
    public float height = 1f;
    /// <summary>The fixed downward pitch, in degrees.</summary>
    public float Angle = 20f;
    /// <summary>Fixed viewpoints the key C steps through.</summary>
    public List<Transform> cameraSwitchView = new();
    /// <summary>Layers that block the view; none by default.</summary>
    public int lineOfSightMask;
    /// <summary>How fast the yaw is easing, carried between frames.</summary>
    public float yVelocity;
    /// <summary>Kept for the pitch, which never eases.</summary>
    public float xVelocity;
    /// <summary>0 follows the target; k sits at viewpoint k − 1.</summary>
    public int Switch;
    /// <summary>The mouse and right-stick turn and the wheel's zoom, laid over the follow.</summary>
    public readonly CameraOrbit Orbit = new();
    float orbitYaw;

    protected override void OnLateFrame()
    {
        if (Runtime.Actions.Pressed(GameActions.Camera) && Step()) { Follow(); return; }
        if (Switch != 0)
        {
            var v = cameraSwitchView[Switch - 1];
            var t = Transform;
            t.Position = v.Position;
            float f = Math.Clamp(5f * Runtime.Clock.Delta, 0f, 1f);
            t.Rotation = Quaternion.Normalize(Quaternion.Lerp(t.Rotation, v.Rotation, f));
            return;
        }
        Follow();
    }

    /// <summary>Goes to the next viewpoint, or back to following after the last.</summary>
    public void CamSwitch() => Step();

    /// <summary>Advances <see cref="Switch"/>; true when it wrapped back to following.</summary>
    bool Step()
    {
        Switch++;
        int count = cameraSwitchView == null ? 0 : cameraSwitchView.Count;
        if (Switch <= count) return false;
        Switch = 0;
        return true;
    }

    void Follow()
    {
        if (target == null || target.Object.IsDestroyed) return;
        var t = Transform;
        // The follow eases from where it stood before the player's turn was added on top.
        float yaw = DampAngle(t.EulerAngles.Y - orbitYaw, target.EulerAngles.Y, ref yVelocity, smooth, Runtime.Clock.Delta);
        Orbit.Update(Runtime, Runtime.Clock.Delta);
        orbitYaw = Orbit.Yaw;
        var rotation = Angles.FromEuler(Angle + Orbit.Tilt, yaw + Orbit.Yaw, 0f);
        t.Rotation = rotation;
        var dir = -Vector3.Transform(Vector3.UnitZ, rotation);
        var eye = target.Position + new Vector3(0f, height, 0f);
        float d = distance * Orbit.Zoom;
        if (lineOfSightMask != 0 && Runtime.Physics.Raycast(eye, dir, d, lineOfSightMask, out var hit))
            d = hit.Distance;
        t.Position = eye + dir * d;
    }

    /// <summary>
    /// Eases an angle in degrees towards a goal the short way round, like a critically damped
    /// spring that settles in about <paramref name="time"/> seconds.
    /// </summary>
    static float DampAngle(float current, float goal, ref float velocity, float time, float dt)
    {
        goal = current + Angles.Delta(current, goal);
        if (dt <= 0f) return current;
        time = MathF.Max(1e-4f, time);
        float omega = 2f / time;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float gap = current - goal;
        float push = (velocity + omega * gap) * dt;
        velocity = (velocity - omega * push) * decay;
        float next = goal + (gap + push) * decay;
        // Never overshoot the goal: land on it and stop.
        if ((goal - current > 0f) == (next > goal))
        {
            next = goal;
            velocity = 0f;
        }
        return next;
    }
}
