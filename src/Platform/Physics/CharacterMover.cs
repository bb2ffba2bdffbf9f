using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Moves a standing capsule by sweeps instead of forces: it stops at walls and slides along them,
/// walks up gentle slopes, climbs steps up to <see cref="StepOffset"/> and keeps to the ground while
/// it walks. The capsule stays upright whatever the object's rotation; its centre is the object's
/// position plus <see cref="Centre"/> in world axes. Volumes see it move; bodies bump into it.
/// </summary>
public sealed partial class CharacterMover : Collider
{
    [Authored] float radius = 0.5f;
    [Authored] float height = 2f;
    [Authored] Vector3 centre;
    [Authored] internal int herd;

    /// <summary>Capsule radius in metres.</summary>
    public float Radius { get => radius; set { radius = MathF.Max(0.01f, value); GeometryChanged(); } }

    /// <summary>Capsule height tip to tip, at least twice the radius.</summary>
    public float Height { get => height; set { height = value; GeometryChanged(); } }

    /// <summary>The capsule's centre relative to the object's position, world axes.</summary>
    public Vector3 Centre { get => centre; set { centre = value; GeometryChanged(); } }

    /// <summary>
    /// Movers with the same herd number other than 0 do not stop each other (they keep their own
    /// spacing); everything else still stops them. 0, the default, is stopped by every mover.
    /// </summary>
    public int Herd { get => herd; set => herd = value; }

    /// <summary>The highest step, in metres, the mover climbs without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope, in degrees from level, the mover walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>True when the last move ended standing on walkable ground.</summary>
    public bool Grounded { get; private set; }

    /// <summary>The normal of the ground stood on after the last move (up when in the air).</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The last move's actual displacement divided by the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Raised after a move for each thing the capsule ran into during it.</summary>
    public event Action<MoverHit>? Hit;

    internal override bool OwnsBody => true;

    internal override Vector3 LocalCentre => centre;

    internal override Vector3 ShapeScale => Vector3.One;

    internal override Primitive MakePrimitive(Vector3 scale) => CapsuleCollider.Shape(radius, MathF.Max(height, radius * 2f), Vector3.One);

    internal override void OwnPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.Position + centre;
        rotation = Quaternion.Identity;
    }
}
