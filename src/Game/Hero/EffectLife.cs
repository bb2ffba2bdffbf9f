using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// A short-lived effect: it swells (or shrinks) from its start size to <see cref="endScale"/> and goes
/// after <see cref="seconds"/> (never when they are infinite, nor when it <see cref="stays"/>); it may
/// spin. A copy from the reserve goes back to it; anything else is destroyed.
/// </summary>
public sealed class EffectLife : Component, IReusable
{
    /// <summary>Seconds it lasts.</summary>
    public float seconds = 0.5f;
    /// <summary>Its scale at the end, as a factor of the start.</summary>
    public float endScale = 1f;
    /// <summary>Degrees per second it spins about its up axis.</summary>
    public float spin;
    /// <summary>Stays at its end size when its time is up: a part of a bigger effect that goes as a whole.</summary>
    public bool stays;

    float age;
    Vector3 start;

    protected override void OnBegin() => start = Transform.LocalScale;

    /// <summary>Handed out again: young, at its template's size.</summary>
    public void Reuse(Component template)
    {
        age = 0f;
        start = template.Transform.LocalScale;
        Transform.LocalScale = start;
    }

    protected override void OnFrame()
    {
        age += Runtime.Clock.Delta;
        float u = Math.Clamp(age / MathF.Max(seconds, 1e-3f), 0f, 1f);
        Transform.LocalScale = start * (1f + (endScale - 1f) * u);
        if (spin != 0f) Transform.Turn(Vector3.UnitY, spin * Runtime.Clock.Delta);
        // An effect that lasts for ever (a spinning pick-up) is never taken away.
        if (!stays && age >= seconds && !float.IsPositiveInfinity(seconds)) CopyReserve.Give(Object);
    }
}
