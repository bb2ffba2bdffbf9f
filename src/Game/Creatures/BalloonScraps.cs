using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// What is left of a burst balloon: it pops, and its scraps fly apart and tumble down under gravity
/// until, after <see cref="seconds"/>, the whole goes back to the reserve. Every child is a scrap.
/// </summary>
public sealed class BalloonScraps : Component, IReusable
{
    /// <summary>The pop.</summary>
    public SoundClip? popSound;
    /// <summary>Seconds the scraps fall before they go.</summary>
    public float seconds = 4f;
    /// <summary>Units per second the scraps fly apart at.</summary>
    public float burst = 7f;
    /// <summary>Downward pull on the scraps, units per second squared.</summary>
    public float gravity = 9.8f;

    Vector3[] start = Array.Empty<Vector3>();
    Vector3[] velocity = Array.Empty<Vector3>();
    float age;
    bool popped;
    SoundSource? voice;

    protected override void OnBegin()
    {
        int n = Transform.ChildCount;
        start = new Vector3[n];
        velocity = new Vector3[n];
        for (int i = 0; i < n; i++) start[i] = Transform.Child(i).LocalPosition;
        Scatter();
    }

    /// <summary>Handed out again: whole, about to pop.</summary>
    public void Reuse(Component template)
    {
        for (int i = 0; i < start.Length && i < Transform.ChildCount; i++)
        {
            Transform.Child(i).LocalPosition = start[i];
            Transform.Child(i).LocalRotation = Quaternion.Identity;
        }
        Scatter();
    }

    // Each scrap flies out from the middle, a little upward, at its own angle: the same every time.
    void Scatter()
    {
        age = 0f;
        popped = false;
        for (int i = 0; i < velocity.Length; i++)
        {
            var outward = start[i].LengthSquared() > 1e-4f ? Vector3.Normalize(start[i]) : Vector3.UnitY;
            float wobble = 0.6f + 0.4f * MathF.Abs(MathF.Sin(i * 2.3f + 0.7f));
            velocity[i] = (outward + new Vector3(0f, 0.5f, 0f)) * burst * wobble;
        }
    }

    protected override void OnFrame()
    {
        if (!popped)
        {
            popped = true;
            if (popSound != null) (voice ??= Object.Get<SoundSource>() ?? Object.Add<SoundSource>()).PlayOnce(popSound);
        }
        float dt = Runtime.Clock.Delta;
        age += dt;
        if (age >= seconds)
        {
            CopyReserve.Give(Object);
            return;
        }
        for (int i = 0; i < velocity.Length && i < Transform.ChildCount; i++)
        {
            velocity[i].Y -= gravity * dt;
            // Air drag: a scrap of skin flutters down rather than dropping like a stone.
            velocity[i] *= MathF.Max(0f, 1f - 1.2f * dt);
            var c = Transform.Child(i);
            c.LocalPosition += velocity[i] * dt;
            c.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, i, 0.5f)), 4f * dt);
        }
    }
}
