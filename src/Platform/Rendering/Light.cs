using System.Numerics;

namespace Quorvale.Platform;

/// <summary>A light source. The first live directional light is the scene's sun.</summary>
public sealed class Light : Component
{
    /// <summary>Directional, point or spot.</summary>
    public LightKind Kind = LightKind.Directional;

    /// <summary>The light's colour (RGB 0..1; alpha unused).</summary>
    public Vector4 Color = new(1f, 0.96f, 0.88f, 1f);

    /// <summary>Brightness multiplier of the colour.</summary>
    public float Intensity = 0.8f;

    /// <summary>Reach of a point or spot light in world units.</summary>
    public float Range = 10f;

    /// <summary>Full opening angle of a spot light's cone, in degrees.</summary>
    public float ConeAngle = 30f;

    /// <summary>The direction the light travels (its forward).</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => Runtime.Render.Add(this);
    protected internal override void OnDisable() => Runtime.Render.Remove(this);
}
