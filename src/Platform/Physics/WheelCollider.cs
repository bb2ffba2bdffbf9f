using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A wheel that feels for the ground: each physics step a short ray from the wheel's centre along
/// the object's down axis tells whether the tyre touches something solid. It has no shape of its own.
/// </summary>
public sealed class WheelCollider : Component
{
    internal int wheelIndex = -1;

    /// <summary>Tyre radius in metres.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>How far past the tyre the ground still counts as touched (suspension give).</summary>
    public float Reach { get; set; } = 0.05f;

    /// <summary>True when the last step found ground within <see cref="Radius"/> + <see cref="Reach"/>.</summary>
    public bool TouchesGround { get; internal set; }

    /// <summary>The ground point under the wheel when touching.</summary>
    public Vector3 GroundPoint { get; internal set; }

    /// <summary>The ground's normal when touching.</summary>
    public Vector3 GroundNormal { get; internal set; }

    /// <summary>What the wheel stands on, or null.</summary>
    public Collider? Ground { get; internal set; }

    protected internal override void OnEnable() => Runtime.Physics.AddWheel(this);

    protected internal override void OnDisable()
    {
        Runtime.Physics.RemoveWheel(this);
        TouchesGround = false;
        Ground = null;
    }
}
