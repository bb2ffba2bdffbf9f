using System.Numerics;
using Quorvale.Platform;

/// <summary>A short-lived effect: it swells (or shrinks) from its start size to <see cref="endScale"/> and is removed after <see cref="seconds"/> (never when they are infinite); it may spin.</summary>
public sealed class EffectLife : Component
{
    /// <summary>Seconds it lasts.</summary>
    public float seconds = 0.5f;
    /// <summary>Its scale at the end, as a factor of the start.</summary>
    public float endScale = 1f;
    /// <summary>Degrees per second it spins about its up axis.</summary>
    public float spin;

    float age;
    Vector3 start;

    protected override void OnBegin()
    {
        start = Transform.LocalScale;
        // An effect that lasts for ever (a spinning pick-up) is not removed.
        if (!float.IsPositiveInfinity(seconds)) Object.Destroy(seconds);
    }

    protected override void OnFrame()
    {
        age += Runtime.Clock.Delta;
        float u = Math.Clamp(age / MathF.Max(seconds, 1e-3f), 0f, 1f);
        Transform.LocalScale = start * (1f + (endScale - 1f) * u);
        if (spin != 0f) Transform.Turn(Vector3.UnitY, spin * Runtime.Clock.Delta);
    }
}
