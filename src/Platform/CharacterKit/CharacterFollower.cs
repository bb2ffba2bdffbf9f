using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A companion (mate, young, pet) that walks after its master while following is allowed: through
/// the character mover on its object when it has one (falling while off the ground), turned the way
/// it walks; left farther behind than <see cref="catchUpDistance"/> (its master rode off, teleported),
/// it is put just behind the master instead of walking the whole way.
/// </summary>
public sealed class CharacterFollower : Component
{
    /// <summary>Following is on.</summary>
    public bool allowFollowing;

    /// <summary>Who to follow.</summary>
    public SceneObject? master;

    /// <summary>Walking speed in units per second.</summary>
    public float speed = 5f;

    /// <summary>How close to the master it stops.</summary>
    public float stopDistance = 2.5f;

    /// <summary>Farther than this from its master it is put behind it at once (0: it always walks).</summary>
    public float catchUpDistance = 40f;

    /// <summary>Downward acceleration while off the ground (with a mover).</summary>
    public float gravity = 20f;

    float fall;

    protected internal override void OnFrame()
    {
        if (!allowFollowing || master == null || !master.Exists) return;
        float dt = Runtime.Clock.Delta;
        if (dt <= 0f) return;
        var to = master.Transform.Position - Transform.Position;
        to.Y = 0f;
        float distance = to.Length();
        var mover = Get<CharacterMover>();
        if (catchUpDistance > 0f && distance > catchUpDistance)
        {
            var back = master.Transform.Forward;
            back.Y = 0f;
            back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : Vector3.UnitZ;
            Transform.Position = master.Transform.Position - back * stopDistance;
            fall = 0f;
            return;
        }
        var move = Vector3.Zero;
        if (distance > stopDistance)
        {
            float step = MathF.Min(speed * dt, distance - stopDistance);
            move = to / distance * step;
            Transform.Rotation = Angles.FromEuler(0f, MathF.Atan2(to.X, to.Z) * Angles.RadToDeg, 0f);
        }
        if (mover == null || !mover.IsLive)
        {
            Transform.Position += move;
            return;
        }
        if (move == Vector3.Zero && mover.Grounded && fall == 0f) return;
        fall = mover.Grounded ? 0f : MathF.Min(fall + gravity * dt, 40f);
        mover.Move(move + new Vector3(0f, mover.Grounded ? -0.05f : -fall * dt, 0f));
        if (mover.Grounded) fall = 0f;
    }
}
