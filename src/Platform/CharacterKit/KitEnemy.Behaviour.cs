using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class KitEnemy
{
    protected internal override void OnBegin()
    {
        stats = Get<CharacterStatistics>();
        mover = Get<CharacterMover>();
        var model = stats?.mainModel;
        clips = model != null ? model.Get<ClipPlayer>() : null;
        clips ??= Object.GetInTree<ClipPlayer>();
        if (!homeSet) SetHome(Transform.Position);
        lastHealth = stats?.health ?? 0;
        // Each creature keeps to its own side of the target, so a pack spreads round it instead of queueing.
        int n = slots.Value++;
        slotTurn = ((n * 7) % 5 - 2) * 28f * Angles.DegToRad;
        Play(idleClip);
    }

    static readonly RunLocal<int> slots = new();

    /// <summary>
    /// The struck message: the striker is noticed; unless it stands firm (<see cref="stability"/>) or was
    /// staggered less than <see cref="staggerGuard"/> seconds ago, it is pushed back and a wind-up is broken.
    /// </summary>
    public void Flinch(Vector3 direction)
    {
        provoked = true;
        if (stability) return;
        double now = Runtime.Clock.Time;
        if (now < guardUntil) { Play(hurtClip); return; }
        guardUntil = now + staggerGuard;
        var d = new Vector3(direction.X, 0f, direction.Z);
        knockDirection = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : -Flat(Transform.Forward);
        knock = knockTime;
        Play(hurtClip);
        if (State == EnemyState.WindUp) Enter(EnemyState.Recover, recover * 0.5f);
    }

    protected internal override void OnFrame()
    {
        float dt = Runtime.Clock.Delta;
        if (dt <= 0f || (stats != null && stats.dead)) return;
        FindTarget(dt);
        if (stats != null)
        {
            if (stats.health < lastHealth) provoked = true;
            lastHealth = stats.health;
        }

        var here = Transform.Position;
        bool valid = TargetValid();
        var to = valid ? Flat(watched!.Position - here) : Vector3.Zero;
        float distance = to.Length();
        float fromHome = Flat(here - home).Length();
        bool targetInLeash = valid && Flat(watched!.Position - home).Length() <= leashRange;
        var walk = Vector3.Zero;

        switch (State)
        {
            case EnemyState.Idle:
                if (valid && targetInLeash && (provoked || distance <= NoticeRange()))
                {
                    Enter(EnemyState.Chase, 0f);
                    Alarm();
                }
                break;
            case EnemyState.Chase:
                if (!valid || !targetInLeash || fromHome > leashRange) { Enter(EnemyState.Return, 0f); break; }
                if (distance <= attackRange) { TurnTowards(to, dt); Enter(EnemyState.WindUp, windUp); break; }
                var goal = Approach(to, distance);
                float reach = goal.Length();
                TurnTowards(distance < attackRange * 2.5f ? to : goal, dt);
                walk = reach < 1e-4f ? Vector3.Zero : goal / reach * MathF.Min(speed, reach / dt);
                break;
            case EnemyState.WindUp:
                timer -= dt;
                if (timer <= 0f) { Strike(valid, to, distance); Enter(EnemyState.Recover, recover); }
                break;
            case EnemyState.Recover:
                timer -= dt;
                if (timer <= 0f) Enter(valid && targetInLeash ? EnemyState.Chase : EnemyState.Return, 0f);
                break;
            case EnemyState.Return:
                if (provoked && valid && targetInLeash && fromHome <= leashRange) { Enter(EnemyState.Chase, 0f); break; }
                var back = Flat(home - here);
                float left = back.Length();
                if (left < 0.3f) { Arrive(); break; }
                TurnTowards(back, dt);
                walk = back / left * MathF.Min(returnSpeed, left / dt);
                break;
        }

        if (knock > 0f)
        {
            knock -= dt;
            walk = knockDirection * knockSpeed;
        }
        Travel(walk, dt);
    }

    // Where to run: at the target from afar; near it, to this creature's own place on a ring just inside the attack range.
    Vector3 Approach(Vector3 to, float distance)
    {
        if (distance > attackRange * 4f || distance < 1e-4f) return to;
        float c = MathF.Cos(slotTurn), s = MathF.Sin(slotTurn);
        var away = -to / distance;
        var side = new Vector3(away.X * c - away.Z * s, 0f, away.X * s + away.Z * c);
        return to + side * (attackRange * 0.8f);
    }

    [ThreadStatic] static List<KitEnemy>? pack;

    // The pack hears one of its own: every idle creature of the same name near enough is provoked.
    void Alarm()
    {
        if (alarmRange <= 0f) return;
        var list = pack ??= new List<KitEnemy>(64);
        list.Clear();
        Runtime.Objects.FindComponents(into: list);
        var here = Transform.Position;
        for (int i = 0; i < list.Count; i++)
        {
            var other = list[i];
            if (other == this || other.State != EnemyState.Idle || other.Object.Name != Object.Name) continue;
            if (Vector3.DistanceSquared(other.Transform.Position, here) > alarmRange * alarmRange) continue;
            other.provoked = true;
            if (other.followTarget == null) other.followTarget = followTarget;
        }
        list.Clear();
    }

    float NoticeRange() => stats != null && stats.health < stats.maxHealth ? MathF.Max(noticeRange, hurtNoticeRange) : noticeRange;

    void Strike(bool valid, Vector3 to, float distance)
    {
        CharacterStatistics? hit = null;
        string? answer = null;
        if (valid && distance <= strikeReach && targetStats != null)
        {
            var facing = Flat(Transform.Forward);
            float cos = distance < 1e-3f ? 1f : Vector3.Dot(facing, to / distance) / MathF.Max(facing.Length(), 1e-4f);
            if (cos >= MathF.Cos(strikeAngle * Angles.DegToRad))
            {
                hit = targetStats;
                answer = hit.OnDamage(stats != null ? stats.atk : 1, attackElement);
                StruckMessage.Tell(hit.Object, to);
            }
        }
        Struck?.Invoke(this, hit, answer);
    }

    void Arrive()
    {
        provoked = false;
        if (stats != null) lastHealth = stats.health = stats.maxHealth;
        Enter(EnemyState.Idle, 0f);
    }

    void Enter(EnemyState state, float seconds)
    {
        timer = seconds;
        if (state == State) return;
        State = state;
        if (state == EnemyState.Return) provoked = false;
        Play(state switch
        {
            EnemyState.Chase => runClip,
            EnemyState.WindUp => windUpClip,
            EnemyState.Return => walkClip,
            _ => idleClip,
        });
        StateChanged?.Invoke(this, state);
    }

    void Play(string clip)
    {
        if (clips == null || string.IsNullOrEmpty(clip) || !clips.HasClip(clip)) return;
        clips.BlendTo(clip, 0.15f);
    }

    void FindTarget(float dt)
    {
        if (followTarget != null && followTarget.Object.IsDestroyed) followTarget = null;
        if (followTarget == null && targetTag.Length > 0)
        {
            // Looked up now and then, not every frame: a whole herd waiting for a hero costs nothing.
            searchIn -= dt;
            if (searchIn <= 0f)
            {
                searchIn = 1f;
                followTarget = Runtime.Objects.FindTagged(targetTag)?.Transform;
            }
        }
        if (followTarget == watched) return;
        watched = followTarget;
        targetStats = watched?.Object.Get<CharacterStatistics>();
    }

    bool TargetValid() => watched != null && !watched.Object.IsDestroyed && watched.Object.IsLive && (targetStats == null || !targetStats.dead);

    void TurnTowards(Vector3 flat, float dt)
    {
        if (flat.LengthSquared() < 1e-6f) return;
        float want = MathF.Atan2(flat.X, flat.Z) * Angles.RadToDeg;
        var f = Transform.Forward;
        float yaw = MathF.Atan2(f.X, f.Z) * Angles.RadToDeg;
        float delta = Angles.Delta(yaw, want);
        float step = turnSpeed * dt;
        yaw += Math.Clamp(delta, -step, step);
        if (MathF.Abs(yaw - lastYaw) < 1e-4f && MathF.Abs(delta) < 1e-3f) return;
        lastYaw = yaw;
        Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
    }

    void Travel(Vector3 walk, float dt)
    {
        // Something else moved it (a push, a teleport): the ground under it has to be found again.
        bool grounded = mover == null || (mover.Grounded && Transform.Position == rested);
        // A creature standing on the ground with nowhere to go is left alone: most of a herd stands.
        if (walk.LengthSquared() < 1e-8f && grounded && fallSpeed == 0f) return;
        if (mover == null || !mover.IsLive)
        {
            Transform.Position += walk * dt;
            return;
        }
        fallSpeed = grounded ? 0f : MathF.Min(fallSpeed + gravity * dt, 40f);
        // A little downward push keeps it on the ground going over bumps and down slopes.
        float down = grounded ? 0.05f : fallSpeed * dt;
        mover.Move(new Vector3(walk.X * dt, -down, walk.Z * dt));
        if (mover.Grounded) fallSpeed = 0f;
        rested = Transform.Position;
    }

    /// <summary>Stops every motion at once: no fall speed, no push, standing idle (after it was put somewhere else).</summary>
    public void Halt()
    {
        fallSpeed = 0f;
        knock = 0f;
        provoked = false;
        Enter(EnemyState.Idle, 0f);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Handed out again: idle at its new place, which is its home, watching what its template watches.</summary>
    public void Reuse(Component template)
    {
        var t = (KitEnemy)template;
        followTarget = t.followTarget;
        watched = null;
        targetStats = null;
        timer = knock = fallSpeed = searchIn = 0f;
        guardUntil = double.NegativeInfinity;
        provoked = false;
        rested = default;
        SetHome(Transform.Position);
        lastHealth = stats?.health ?? 0;
        State = EnemyState.Idle;
        Play(idleClip);
    }
}
