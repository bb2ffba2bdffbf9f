using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// Keeps the camera behind a moving object: its yaw eases after the target's, its pitch stays at
/// <see cref="Angle"/>, and it stands <see cref="distance"/> back from a point <see cref="height"/>
/// above the target, or closer when something on <see cref="lineOfSightMask"/>, or any wall, is in
/// between. Hemmed in (the hero backed against a wall, visible or not), it rises over the hero and
/// looks down rather than pressing into its head. The camera key (a development shortcut) or
/// <see cref="CamSwitch"/> steps through fixed viewpoints and back to following. The player may turn
/// the view round the target with the mouse or the right stick and zoom with the wheel
/// (<see cref="Orbit"/>); the walls are then looked for along the turned view, at the zoomed distance.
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
    /// <summary>Fixed viewpoints the camera key steps through.</summary>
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

    /// <summary>Closer than this behind the target, the camera rises over it instead.</summary>
    public const float Comfort = 1.8f;
    /// <summary>The camera never stands nearer the look-from point than this.</summary>
    public const float Nearest = 0.9f;
    /// <summary>The climbs, in degrees over the level, the risen camera tries from the lowest up.</summary>
    static readonly float[] RiseAngles = { 40f, 55f, 68f, 80f, 86f };

    /// <summary>Seconds the camera takes to rise over the target or to come down behind it again.</summary>
    public const float RiseTime = 0.35f;

    readonly List<RayHit> hits = new();
    // 0 behind the target at the fixed pitch, 1 risen over it; eased so a wall never makes it jump.
    float rise;

    protected override void OnLateFrame()
    {
        if (DeveloperKeys.CameraPressed(Runtime) && Step()) { Follow(); return; }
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
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var eye = target.Position + new Vector3(0f, height, 0f);
        // The wheel's zoom sets how far back the camera would stand; the walls are looked for that far.
        float reach = distance * Orbit.Zoom;
        float free = FreeDistance(eye, back, reach);
        float step = RiseTime > 0f ? Runtime.Clock.Delta / RiseTime : 1f;
        rise = Math.Clamp(rise + (free < Comfort && free < reach ? step : -step), 0f, 1f);
        if (rise <= 0f)
        {
            t.Position = eye + back * free;
            return;
        }
        // Risen: the same way back but from above, where a wall at the hero's back is no longer in the
        // way: the lowest of a few climbs that leaves the camera most of its distance, else the freest.
        var flat = new Vector3(back.X, 0f, back.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var over = flat;
        float best = -1f;
        for (int i = 0; i < RiseAngles.Length; i++)
        {
            float a = RiseAngles[i] * Angles.DegToRad;
            var candidate = flat * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
            float room = FreeDistance(eye, candidate, reach);
            if (room > best) { best = room; over = candidate; }
            if (room >= 0.8f * reach) break;
        }
        var dir = Vector3.Normalize(Vector3.Lerp(back, over, rise * rise * (3f - 2f * rise)));
        float d = MathF.Max(Nearest, FreeDistance(eye, dir, reach));
        t.Position = eye + dir * d;
        t.Face(eye);
    }

    /// <summary>
    /// How far from <paramref name="eye"/> along <paramref name="dir"/> the camera may stand, up to
    /// <paramref name="reach"/>: the first collider on <see cref="lineOfSightMask"/> or tagged a wall
    /// stops it (invisible walls too); the target's own colliders do not.
    /// </summary>
    float FreeDistance(Vector3 eye, Vector3 dir, float reach)
    {
        int n = Runtime.Physics.RaycastAll(eye, dir, reach, PhysicsWorld.AllLayers, hits);
        for (int i = 0; i < n; i++)
        {
            var o = hits[i].Collider.Object;
            bool blocks = (lineOfSightMask & (1 << o.Layer)) != 0 || o.Tag == Tags.Wall;
            if (!blocks || IsTarget(o)) continue;
            return hits[i].Distance;
        }
        return reach;
    }

    bool IsTarget(SceneObject o)
    {
        var root = target?.Object;
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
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
