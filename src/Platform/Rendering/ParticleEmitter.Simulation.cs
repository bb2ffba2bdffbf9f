/*
 * Steps an emitter's particles through time and births new ones. Simulate ages, removes and moves
 * the live entries, which fill the first count slots of particles, then turns elapsed time into
 * births by calling Spawn once per whole unit of emitDebt. Spawn takes its random values from
 * Next, which advances the shared random state.
 */
using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class ParticleEmitter
{
    void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var pull = new Vector3(0f, -9.81f * Gravity * dt, 0f);
        float keep = MathF.Max(0f, 1f - Drag * dt);
        // Nothing to age before the first particle is born.
        var live = particles;
        if (live != null)
            for (int i = count - 1; i >= 0; i--)
            {
                ref var p = ref live[i];
                p.Age += dt;
                // The last live particle fills the gap; walking downwards means it was already
                // stepped, so none is skipped or aged twice.
                if (p.Age >= p.Lifetime) { live[i] = live[--count]; continue; }
                p.Velocity = (p.Velocity + pull) * keep;
                p.Position += p.Velocity * dt;
            }
        if (!IsPlaying) return;
        float active = dt;
        if (!Looping)
        {
            active = MathF.Min(dt, MathF.Max(0f, Duration - playedFor));
            playedFor += dt;
            if (playedFor >= Duration) IsPlaying = false;
        }
        // Fractions carry over: Rate 10 with steps of 0.016 adds 0.16 each, so from zero the
        // seventh step spawns one and keeps 0.12.
        emitDebt += Rate * active;
        while (emitDebt >= 1f) { emitDebt -= 1f; Spawn(); }
    }

    void Spawn()
    {
        int capacity = Math.Max(1, Capacity);
        if (particles == null || particles.Length != capacity) { Array.Resize(ref particles, capacity); count = Math.Min(count, capacity); }
        // A birth at full capacity is dropped, its debt already spent, so no backlog builds up.
        if (count >= capacity) return;
        var t = Transform;
        float cosSpread = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * Angles.DegToRad);
        // A direction uniform over the cap of the cone around +Y, then turned with the emitter.
        float y = cosSpread + (1f - cosSpread) * Next();
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float phi = MathF.Tau * Next();
        var dir = Vector3.Transform(new Vector3(ring * MathF.Cos(phi), y, ring * MathF.Sin(phi)), t.Rotation);
        var offset = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f) * Radius;
        particles[count++] = new Particle
        {
            Position = t.Position + offset,
            Velocity = dir * (SpeedMin + (SpeedMax - SpeedMin) * Next()),
            Lifetime = MathF.Max(0.01f, LifetimeMin + (LifetimeMax - LifetimeMin) * Next()),
            Seed = Next(),
        };
    }

    // A small generator of our own, so effects never shift the game's seeded sequence.
    float Next()
    {
        // Xorshift needs a non-zero state, since zero only yields zero.
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random & 0xFFFFFF) / 16777216f;
    }
}
