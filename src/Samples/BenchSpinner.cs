using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>Turns and bobs its object in place: a moving, unbatched object for the render bench.</summary>
public sealed class BenchSpinner : Component
{
    /// <summary>Degrees per second about the world's up.</summary>
    public float TurnSpeed = 45f;
    /// <summary>How far it rises and falls.</summary>
    public float Bob = 0.4f;
    /// <summary>Phase of the bob in radians, so neighbours do not move in step.</summary>
    public float Phase;

    Vector3 home;

    protected override void OnBegin() => home = Transform.Position;

    protected override void OnFrame()
    {
        var t = Runtime.Clock.TimeF;
        Transform.Turn(Vector3.UnitY, TurnSpeed * Runtime.Clock.FrameDelta, Space.World);
        Transform.Position = home + new Vector3(0f, MathF.Sin(t * 2f + Phase) * Bob, 0f);
    }
}
