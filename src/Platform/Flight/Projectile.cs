using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A missile or a bullet in flight. Each physics step it sweeps a ray along its path through the
/// physics world, so however fast it goes it cannot pass through a thin balloon or a wall; the first
/// solid collider it meets that is not part of whoever fired it ends it. What it strikes takes its
/// damage (and, with a blast radius, everything round the point does), its hit effect shows there,
/// and it goes back to the reserve. Falls by <see cref="Drop"/> and expires after <see cref="Life"/>.
/// </summary>
public sealed class Projectile : Component, IReusable
{
    /// <summary>Units per second along the muzzle's forward at launch, on top of the carrier's velocity.</summary>
    public float Speed = 150f;
    /// <summary>Damage dealt to what it strikes.</summary>
    public int Damage = 10;
    /// <summary>Downward pull in units per second squared: 0 flies straight (a missile under power).</summary>
    public float Drop;
    /// <summary>Seconds before it is taken back unspent.</summary>
    public float Life = 3f;
    /// <summary>Radius round the point of impact within which everything takes the damage too; 0 for none.</summary>
    public float BlastRadius;
    /// <summary>The effect template shown where it strikes (an explosion or a spark).</summary>
    public SceneObject? HitEffect;
    /// <summary>The layers it strikes.</summary>
    public int LayerMask = PhysicsWorld.AllLayers;

    /// <summary>
    /// How fast the shot turns after what it locked on to, radians a second; 0 flies straight. It locks,
    /// as it leaves, on the nearest thing that takes damage within <see cref="SeekRange"/> ahead and
    /// <see cref="SeekCone"/> degrees of its nose.
    /// </summary>
    public float Seek;

    /// <summary>How far ahead a seeking shot looks for something to lock on to, metres.</summary>
    public float SeekRange = 160f;

    /// <summary>How far off its nose a seeking shot may lock on, degrees.</summary>
    public float SeekCone = 20f;

    /// <summary>What a seeking shot is after, or null.</summary>
    public Transform? Quarry { get; private set; }

    /// <summary>Its velocity now, units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The controller that fired it, while it flies.</summary>
    public WeaponController? Launcher { get; private set; }

    float age;
    Transform? shooterRoot;

    /// <summary>Handed out again: a fresh shot with nobody behind it yet.</summary>
    public void Reuse(Component template)
    {
        age = 0f;
        Velocity = Vector3.Zero;
        Launcher = null;
        shooterRoot = null;
        Quarry = null;
    }

    internal void Launch(WeaponController from, Vector3 carrierVelocity)
    {
        Launcher = from;
        shooterRoot = from.ShooterRoot();
        age = 0f;
        Velocity = Transform.Forward * Speed + carrierVelocity;
        Quarry = Seek > 0f ? Lock() : null;
    }

    // The nearest thing that takes damage in the cone ahead: the shot turns after it.
    Transform? Lock()
    {
        var at = Transform.Position;
        var ahead = Transform.Forward;
        float half = SeekRange * 0.5f;
        Runtime.Physics.OverlapSphere(at + ahead * half, half, LayerMask, near);
        float cone = MathF.Cos(SeekCone * MathF.PI / 180f);
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < near.Count; i++)
        {
            var o = near[i].Object;
            if (IsShooters(o)) continue;
            var owner = o.GetInParents<IDamageable>() is Component c ? c.Object : o.GetInParents<CharacterStatistics>()?.Object;
            if (owner == null) continue;
            var to = owner.Transform.Position - at;
            float d = to.Length();
            if (d < 1e-3f || d >= bestDistance || Vector3.Dot(to / d, ahead) < cone) continue;
            best = owner.Transform;
            bestDistance = d;
        }
        near.Clear();
        return best;
    }

    void Steer(float dt)
    {
        var q = Quarry!;
        if (q.Object.IsDestroyed || !q.Object.IsLive) { Quarry = null; return; }
        float speed = Velocity.Length();
        if (speed < 1e-3f) return;
        var dir = Velocity / speed;
        var to = q.Position - Transform.Position;
        float d = to.Length();
        if (d < 1e-3f) return;
        var want = to / d;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(dir, want), -1f, 1f));
        if (angle < 1e-4f) return;
        float turn = MathF.Min(1f, Seek * dt / angle);
        Velocity = Vector3.Normalize(Vector3.Lerp(dir, want, turn)) * speed;
    }

    protected internal override void OnStep()
    {
        if (!IsLive) return;
        float dt = Runtime.Clock.Delta;
        age += dt;
        if (age >= Life)
        {
            CopyReserve.Give(Object);
            return;
        }
        if (Drop != 0f) Velocity -= new Vector3(0f, Drop * dt, 0f);
        if (Quarry != null) Steer(dt);
        var move = Velocity * dt;
        float length = move.Length();
        if (length < 1e-6f) return;
        var dir = move / length;
        if (Sweep(Transform.Position, dir, length, out var hit))
        {
            Transform.Position = hit.Point;
            Strike(hit.Collider.Object, hit.Point, dir);
            return;
        }
        Transform.Position += move;
        if (MathF.Abs(dir.Y) < 0.999f) Transform.Rotation = LookAlong(dir);
    }

    // The nearest solid collider on the way that is not the shooter's own; the shooter's parts are
    // passed through by casting on from just beyond them.
    bool Sweep(Vector3 from, Vector3 dir, float length, out RayHit hit)
    {
        for (int pass = 0; pass < 4; pass++)
        {
            if (!Runtime.Physics.Raycast(from, dir, length, LayerMask, out hit)) return false;
            if (!IsShooters(hit.Collider.Object)) return true;
            float on = hit.Distance + 0.05f;
            from += dir * on;
            length -= on;
            if (length <= 0f) return false;
        }
        hit = default;
        return false;
    }

    bool IsShooters(SceneObject o)
    {
        if (shooterRoot == null) return false;
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t == shooterRoot) return true;
        return false;
    }

    readonly List<Collider> near = new(16);
    readonly List<SceneObject> struck = new(8);

    void Strike(SceneObject target, Vector3 point, Vector3 dir)
    {
        struck.Clear();
        Hurt(target, dir);
        if (BlastRadius > 0f)
        {
            Runtime.Physics.OverlapSphere(point, BlastRadius, LayerMask, near);
            for (int i = 0; i < near.Count; i++)
                if (!IsShooters(near[i].Object)) Hurt(near[i].Object, dir);
            near.Clear();
        }
        struck.Clear();
        // The shooter may be gone, and the effect's template with it.
        if (HitEffect != null && !HitEffect.IsDestroyed) CopyReserve.Take(HitEffect, point, Transform.Rotation).Activate(true);
        CopyReserve.Give(Object);
    }

    // One hit for each thing that takes damage, however many of its colliders the blast reaches.
    void Hurt(SceneObject o, Vector3 dir)
    {
        if (o.IsDestroyed) return;
        var receiver = o.GetInParents<IDamageable>();
        var stats = receiver == null ? o.GetInParents<CharacterStatistics>() : null;
        SceneObject? owner = receiver is Component c ? c.Object : stats?.Object;
        if (owner == null || struck.Contains(owner)) return;
        struck.Add(owner);
        var killer = Launcher != null && !Launcher.IsRemoved ? Launcher.Object : null;
        // Read now: a kill may take the object, and its worth with it.
        int worth = owner.Get<IScoreWorth>()?.Worth ?? 0;
        bool killed;
        if (receiver != null)
        {
            receiver.ApplyDamage(Damage, killer);
            killed = owner.IsDestroyed || !owner.IsLive;
        }
        else
        {
            if (stats!.dead) return;
            stats.OnDamage(Damage, 0);
            killed = stats.dead;
        }
        if (!owner.IsDestroyed) StruckMessage.Tell(owner, dir);
        if (Launcher != null && !Launcher.IsRemoved) Launcher.ReportHit(new ShotHit(owner, killed, worth));
    }

    static Quaternion LookAlong(Vector3 dir)
    {
        float yaw = MathF.Atan2(dir.X, dir.Z);
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
