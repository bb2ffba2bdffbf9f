using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>Follows a target from behind and above, turning after it smoothly (the car sample's camera).</summary>
public sealed class SampleChaseCamera : Component
{
    /// <summary>What the camera follows.</summary>
    public Transform Target;
    /// <summary>Distance behind the target.</summary>
    public float Behind = 8f;
    /// <summary>Height above the target.</summary>
    public float Above = 3f;
    /// <summary>How quickly the camera catches up, per second.</summary>
    public float Catch = 4f;

    protected override void OnBegin()
    {
        if (Target == null) return;
        Transform.Position = Wanted(Target);
        Transform.Face(Target.Position + new Vector3(0f, 1f, 0f));
    }

    protected override void OnLateFrame()
    {
        if (Target == null) return;
        float k = 1f - MathF.Exp(-Catch * Runtime.Clock.FrameDelta);
        Transform.Position = Vector3.Lerp(Transform.Position, Wanted(Target), k);
        Transform.Face(Target.Position + new Vector3(0f, 1f, 0f));
    }

    Vector3 Wanted(Transform target)
    {
        var flat = target.Forward with { Y = 0f };
        // Nose straight up or down: keep the last way round rather than spin.
        if (flat.LengthSquared() < 1e-4f) flat = Transform.Forward with { Y = 0f };
        if (flat.LengthSquared() < 1e-4f) flat = Vector3.UnitZ;
        return target.Position - Vector3.Normalize(flat) * Behind + new Vector3(0f, Above, 0f);
    }
}
