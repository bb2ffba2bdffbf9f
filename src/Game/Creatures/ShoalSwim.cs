using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// A shoal of small fish, one merged mesh, moved as a whole on a slow loop about <see cref="centre"/>
/// with a gentle weave up and down and in and out, always facing the way it goes.
/// </summary>
public sealed class ShoalSwim : Component
{
    /// <summary>The middle of the loop.</summary>
    public Vector3 centre;
    /// <summary>Radius of the loop.</summary>
    public float radius = 10f;
    /// <summary>Speed along the loop, units per second.</summary>
    public float speed = 2.5f;
    /// <summary>How far the shoal weaves up and down, and a third of it in and out.</summary>
    public float weave = 1.2f;
    /// <summary>Where on the loop it starts, radians.</summary>
    public float phase;
    /// <summary>Swims the loop clockwise seen from above.</summary>
    public bool clockwise;

    float t;

    protected override void OnBegin() => Place();

    protected override void OnFrame()
    {
        t += Runtime.Clock.Delta;
        Place();
    }

    void Place()
    {
        var now = At(t);
        // The way it goes, from a point a moment ahead: exact enough and cheaper than the derivative by hand.
        var ahead = At(t + 0.1f) - now;
        Transform.Position = now;
        if (ahead.LengthSquared() > 1e-8f) Transform.Rotation = FishRound.Facing(Vector3.Normalize(ahead));
    }

    /// <summary>Where the shoal is <paramref name="time"/> seconds after it set out.</summary>
    public Vector3 At(float time)
    {
        float a = phase + (clockwise ? -1f : 1f) * time * speed / MathF.Max(radius, 0.5f);
        float r = radius + weave * 0.33f * MathF.Sin(a * 3f + phase);
        float y = weave * MathF.Sin(a * 2f + phase * 0.5f);
        return centre + new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
    }
}
