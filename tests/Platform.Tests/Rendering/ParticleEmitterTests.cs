/*
 * Checks the life of particles from birth to removal, by stepping a runtime at 60 frames a second
 * and reading the emitter's counts and particles. Emitter makes one with 30 births a second and a
 * fixed life of one second, and most expected numbers follow from those two values.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Rendering;

public sealed class ParticleEmitterTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime runtime = new(new RuntimeOptions { Seed = 9 });

    public void Dispose() => runtime.Dispose();

    ParticleEmitter Emitter(Action<ParticleEmitter> setup = null)
    {
        var e = new SceneObject("Smoke").Add<ParticleEmitter>();
        e.Rate = 30f;
        e.LifetimeMin = e.LifetimeMax = 1f;
        // Runs last, so a test can override the rate and lifetime set above.
        setup?.Invoke(e);
        return e;
    }

    void Run(float seconds)
    {
        // Rounded because the division may land just under a whole number, and a plain cast would
        // then drop a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Dt); i++) runtime.Frame(Dt);
    }

    [Fact]
    public void Particles_are_born_at_the_rate_and_die_at_the_end_of_their_life()
    {
        var e = Emitter();
        Run(0.5f);
        // 0.5 s at 30 a second is 15, with one either way for where the births fall between
        // frames.
        Assert.InRange(e.Count, 14, 16);
        Run(1.5f);
        // Steady state: a second's worth alive.
        Assert.InRange(e.Count, 29, 31);
        foreach (var p in e.Particles) Assert.True(p.Age < p.Lifetime);
        Assert.Contains(e, runtime.Render.Emitters);
        e.Stop();
        // Stop ends births but lets living particles finish, so the wait must exceed their one
        // second of life.
        Run(1.1f);
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_speed_carries_them_up()
    {
        var rising = Emitter(e => { e.SpeedMin = e.SpeedMax = 3f; e.Spread = 0f; });
        var falling = Emitter(e => { e.SpeedMin = e.SpeedMax = 3f; e.Spread = 0f; e.Gravity = 2f; });
        Run(0.8f);
        // Both emitters ran the same frames, so their mean heights compare directly. The mean
        // needs at least one living particle, which 0.8 s of births provides.
        float Mean(ParticleEmitter e) { float y = 0; foreach (var p in e.Particles) y += p.Position.Y; return y / e.Count; }
        Assert.True(Mean(rising) > 0.5f);
        Assert.True(Mean(falling) < Mean(rising) - 0.5f);
        foreach (var p in rising.Particles) Assert.True(MathF.Abs(p.Position.X) < 0.2f && MathF.Abs(p.Position.Z) < 0.2f, "a zero spread goes straight up");
    }

    [Fact]
    public void A_spawned_effect_that_does_not_loop_removes_itself_once_its_last_particle_dies()
    {
        var e = Emitter(e => { e.Looping = false; e.Duration = 0.5f; e.DestroyWhenDone = true; });
        var obj = e.Object;
        Run(0.6f);
        Assert.False(e.IsPlaying);
        // Emission ended at 0.5 s, but particles born shortly before live until about 1.5 s, so
        // the object must not be destroyed yet.
        Assert.True(e.Count > 0);
        Assert.False(obj.IsDestroyed);
        Run(1.1f);
        Assert.True(obj.IsDestroyed);
        Assert.DoesNotContain(e, runtime.Render.Emitters);
    }

    [Fact]
    public void Room_is_capped_time_scale_freezes_and_colour_and_size_follow_life()
    {
        var e = Emitter(e => { e.Capacity = 10; e.PlayOnBegin = false; e.SizeFrom = 1f; e.SizeTo = 0f; });
        Run(0.5f);
        Assert.Equal(0, e.Count);
        e.Burst(25);
        Assert.Equal(10, e.Count);
        runtime.Clock.Scale = 0f;
        var before = e.Particles[0].Position;
        // With time stopped, moving the emitter shows that living particles neither advance nor
        // follow it.
        e.Object.Transform.Position = Vector3.One;
        Run(0.5f);
        Assert.Equal(before, e.Particles[0].Position);
        runtime.Clock.Scale = 1f;
        Run(0.5f);
        var p = e.Particles[0];
        Assert.InRange(p.Life, 0.45f, 0.55f);
        Assert.InRange(e.ColorAt(p).W, 0.45f, 0.55f);
        // Halfway from 1 to 0 the size is 0.5. The bounds allow a quarter either way for variation
        // between particles, plus 0.05: 0.325 to 0.675.
        Assert.InRange(e.SizeAt(p), 0.5f * 0.75f - 0.05f, 0.5f * 1.25f + 0.05f);
    }

    [Fact]
    public void A_playing_emitter_allocates_nothing_per_frame()
    {
        Emitter(e => e.Rate = 200f);
        // A warm-up longer than one lifetime lets the particle count settle before allocations are
        // measured.
        Run(2f);
        Assert.Equal(0, Allocations.Quietest(() => Run(2f)));
    }
}
