using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// A big fish swimming its round: a level loop about <see cref="centre"/>, at <see cref="speed"/>
/// through its mover (so rocks and walls stop it), turning no faster than <see cref="turnRate"/>.
/// Wherever it is let go, it heads back to its loop the same way, so it never jumps. While
/// <see cref="ridden"/> it does nothing: the rider moves it.
/// </summary>
public sealed class FishRound : Component
{
    /// <summary>A rider steers the fish: the round waits.</summary>
    public bool ridden;
    /// <summary>The middle of the loop; its height is the height the fish keeps.</summary>
    public Vector3 centre;
    /// <summary>Radius of the loop.</summary>
    public float radius = 18f;
    /// <summary>Swimming speed, units per second.</summary>
    public float speed = 5f;
    /// <summary>The fastest it turns, degrees per second.</summary>
    public float turnRate = 50f;
    /// <summary>Swims the loop clockwise seen from above.</summary>
    public bool clockwise;

    CharacterMover? mover;
    Vector3 heading;

    /// <summary>The way the fish swims now (unit length).</summary>
    public Vector3 Heading => heading;

    protected override void OnBegin()
    {
        mover = Get<CharacterMover>();
        heading = Level(Transform.Forward);
    }

    protected override void OnFrame()
    {
        // The rider turns the fish; the round goes on from where it was left pointing.
        if (ridden) { heading = Level(Transform.Forward); return; }
        float dt = Runtime.Clock.Delta;
        if (dt <= 0f) return;
        var pos = Transform.Position;
        var want = Vector3.Normalize(Aim(pos) - pos);
        heading = Turn(heading, want, turnRate * Angles.DegToRad * dt);
        var step = heading * speed * dt;
        if (mover != null && mover.IsLive) mover.Move(step);
        else Transform.Position = pos + step;
        Transform.Rotation = Facing(heading);
    }

    /// <summary>The point the fish steers for: a little ahead on the loop from where it is, at the loop's height.</summary>
    public Vector3 Aim(Vector3 pos)
    {
        var d = new Vector2(pos.X - centre.X, pos.Z - centre.Z);
        float a = d.LengthSquared() > 1e-6f ? MathF.Atan2(d.Y, d.X) : 0f;
        // Leading by a third of a radian keeps the chase smooth on the loop and aims inward from outside it.
        a += clockwise ? -0.35f : 0.35f;
        return new Vector3(centre.X + radius * MathF.Cos(a), centre.Y, centre.Z + radius * MathF.Sin(a));
    }

    static Vector3 Level(Vector3 v)
    {
        if (v.LengthSquared() < 1e-8f) return Vector3.UnitZ;
        return Vector3.Normalize(v);
    }

    /// <summary><paramref name="from"/> turned towards <paramref name="to"/> by at most <paramref name="most"/> radians.</summary>
    public static Vector3 Turn(Vector3 from, Vector3 to, float most)
    {
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        float angle = MathF.Acos(dot);
        if (angle <= most) return to;
        var axis = Vector3.Cross(from, to);
        // Straight behind: come round level, through the side.
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.UnitY;
        return Vector3.Normalize(Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), most)));
    }

    /// <summary>The rotation that points a +Z-facing fish along <paramref name="dir"/>, nose up or down with it, never rolled.</summary>
    public static Quaternion Facing(Vector3 dir)
    {
        float yaw = MathF.Atan2(dir.X, dir.Z);
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
