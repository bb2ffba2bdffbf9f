using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>A balloon riding the breeze: its look rises and sinks gently and sways a little about its rope.</summary>
public sealed class BalloonBob : Component
{
    /// <summary>Units up and down from where it was placed.</summary>
    public float height = 0.6f;
    /// <summary>Seconds for one rise and fall.</summary>
    public float period = 4f;
    /// <summary>Degrees it sways either way.</summary>
    public float sway = 4f;
    /// <summary>Where in the cycle it starts (0 to 1), so neighbours do not move as one.</summary>
    public float phase;

    Vector3 rest;
    float t;

    protected override void OnBegin() => rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        t += Runtime.Clock.Delta;
        float a = (t / MathF.Max(period, 0.1f) + phase) * MathF.Tau;
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(a) * height, 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Cos(a * 0.5f) * sway * MathF.PI / 180f);
    }
}
