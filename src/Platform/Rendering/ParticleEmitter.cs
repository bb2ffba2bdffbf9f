using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Sprays small camera-facing squares from its object: smoke, sparks, dust, bubbles. Particles live in
/// world space on game time, in an array sized once by <see cref="Capacity"/>. A spawned effect can
/// remove itself once it has finished and its last particle has died (<see cref="DestroyWhenDone"/>).
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    Particle[]? particles;
    int count;
    float emitDebt, playedFor;
    bool hasPlayed;
    uint random;
    internal int listIndex = -1;

    /// <summary>Particles born per second of game time while playing.</summary>
    public float Rate = 20f;
    /// <summary>Seconds each particle lives, between the two values.</summary>
    public float LifetimeMin = 0.8f, LifetimeMax = 1.4f;
    /// <summary>Starting speed, between the two values, along the emitter's up (+Y) spread by <see cref="Spread"/>.</summary>
    public float SpeedMin = 1f, SpeedMax = 2.5f;
    /// <summary>Half-angle in degrees of the cone particles leave in (180 for every direction).</summary>
    public float Spread = 25f;
    /// <summary>Radius of the sphere around the emitter that particles are born in.</summary>
    public float Radius = 0.1f;
    /// <summary>Width of a particle at birth and at death, in world units.</summary>
    public float SizeFrom = 0.3f, SizeTo = 0.1f;
    /// <summary>Colour (RGBA 0..1) at birth and at death; the alpha fades with it.</summary>
    public Vector4 ColorFrom = new(1f, 1f, 1f, 1f), ColorTo = new(1f, 1f, 1f, 0f);
    /// <summary>Multiplier of the world's gravity (9.81 downward); negative floats up.</summary>
    public float Gravity;
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag;
    /// <summary>Keep emitting for ever; otherwise stop after <see cref="Duration"/> seconds.</summary>
    public bool Looping = true;
    /// <summary>Seconds a non-looping emitter plays.</summary>
    public float Duration = 1f;
    /// <summary>Start playing as soon as the emitter begins.</summary>
    public bool PlayOnBegin = true;
    /// <summary>Destroy the object once the emitter has stopped and its last particle has died.</summary>
    public bool DestroyWhenDone;
    /// <summary>Most particles alive at once (the array is sized to it at the first birth).</summary>
    public int Capacity = 256;

    /// <summary>True while new particles are being born.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int Count => count;

    /// <summary>The live particles, oldest first is not promised.</summary>
    public ReadOnlySpan<Particle> Particles => particles == null ? default : new(particles, 0, count);

    /// <summary>Starts (or restarts) emitting.</summary>
    public void Play() { IsPlaying = true; hasPlayed = true; playedFor = 0f; emitDebt = 0f; }

    /// <summary>Stops emitting; living particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false) { IsPlaying = false; if (clear) count = 0; }

    /// <summary>Bears <paramref name="n"/> particles at once (as many as there is room for).</summary>
    public void Burst(int n) { hasPlayed = true; for (int i = 0; i < n; i++) Spawn(); }

    /// <summary>Size of a particle at a point of its life.</summary>
    public float SizeAt(in Particle p) => (SizeFrom + (SizeTo - SizeFrom) * p.Life) * (0.75f + 0.5f * p.Seed);

    /// <summary>Colour of a particle at a point of its life.</summary>
    public Vector4 ColorAt(in Particle p) => Vector4.Lerp(ColorFrom, ColorTo, p.Life);

    protected internal override void OnCreate() => random = Runtime.Render.NextEmitterSeed();

    protected internal override void OnBegin() { if (PlayOnBegin) Play(); }
    protected internal override void OnEnable() => Runtime.Render.Add(this);
    protected internal override void OnDisable() => Runtime.Render.Remove(this);

    protected internal override void OnFrame()
    {
        float dt = Runtime.Clock.FrameDelta;
        Simulate(dt);
        if (DestroyWhenDone && hasPlayed && !IsPlaying && count == 0) Object.Destroy();
    }
}
