using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>Flies its object round a wavy loop at a steady speed, looking ahead along the way (the render bench's camera).</summary>
public sealed class BenchCameraPath : Component
{
    /// <summary>Radius of the loop around the world origin.</summary>
    public float Radius = 90f;
    /// <summary>Height above the ground.</summary>
    public float Height = 7f;
    /// <summary>Speed along the loop in world units per second.</summary>
    public float Speed = 9f;

    float distance;

    protected override void OnBegin() => Place();

    protected override void OnFrame()
    {
        distance += Speed * Runtime.Clock.FrameDelta;
        Place();
    }

    void Place()
    {
        var here = At(distance);
        var ahead = At(distance + 12f);
        Transform.Position = here;
        Transform.Face(ahead - new Vector3(0f, 2.5f, 0f));
    }

    Vector3 At(float d)
    {
        float a = d / Radius;
        // A loop whose radius swells and shrinks, so the view keeps crossing the crowd.
        float r = Radius * (0.75f + 0.25f * MathF.Sin(a * 3f));
        return new Vector3(MathF.Cos(a) * r, Height + MathF.Sin(a * 5f) * 1.5f, MathF.Sin(a) * r);
    }
}
