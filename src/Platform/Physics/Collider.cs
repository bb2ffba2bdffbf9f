using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

/// <summary>
/// A collision shape on an object. Under a <see cref="RigidBody"/> (on the same object or a parent)
/// it moves with that body; without one it is static and follows its transform when code moves it.
/// A trigger collider blocks nothing: it reports what enters and leaves it.
/// </summary>
public abstract partial class Collider : Component
{
    [Authored] bool trigger;

    /// <summary>True for a volume that reports what enters and leaves it instead of blocking it.</summary>
    public bool IsTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            if (!registered) { trigger = value; return; }
            var w = World;
            w.Unregister(this);
            trigger = value;
            w.Register(this);
        }
    }

    /// <summary>The physics layer, 0 to 31: the object's layer.</summary>
    public int Layer => Object.Layer;

    /// <summary>The simulated body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedBody => link?.Owner;

    /// <summary>True while the collider takes part in the physics world (live, with its shapes built or about to be).</summary>
    public bool InWorld => registered;

    /// <summary>The world-space box around the collider as of the last physics update; false when it has no shapes.</summary>
    public bool TryGetBounds(out Vector3 min, out Vector3 max)
    {
        world?.Sync();
        if (shapes.Count == 0) { min = max = default; return false; }
        var box = ShapeBounds();
        min = box.Min.ToV();
        max = box.Max.ToV();
        return true;
    }

    protected internal sealed override void OnEnable() => Runtime.Physics.Register(this);
    protected internal sealed override void OnDisable() => world?.Unregister(this);

    // Gone for good (a copy waiting in a reserve too, never switched on): what was kept for a switch-on is freed.
    internal sealed override void Free() => world?.Release(this);

    /// <summary>Subclasses call this when their size or centre changes: the shapes are rebuilt before the next query or step.</summary>
    private protected void GeometryChanged()
    {
        geometryVersion++;
        if (registered) World.MarkRebuild(this);
    }

    /// <summary>The collider's centre in the object's own axes, before scale.</summary>
    internal abstract Vector3 LocalCentre { get; }

    /// <summary>The convex geometry at the given world scale; <see cref="PrimitiveKind.None"/> for meshes.</summary>
    internal abstract Primitive MakePrimitive(Vector3 scale);

    /// <summary>Adds mesh triangles placed in the body's frame (meshes only).</summary>
    internal virtual void AddMeshShapes(List<RigidBodyShape> into, Vector3 scale, JVector offset, Quaternion rotation) { }

    /// <summary>True for a collider that owns a kinematic body it moves itself (the character mover).</summary>
    internal virtual bool OwnsBody => false;

    /// <summary>The scale the shapes are built at.</summary>
    internal virtual Vector3 ShapeScale => Transform.LossyScale;

    /// <summary>Where the collider's own body (or its place on a simulated body) is in the world.</summary>
    internal virtual void OwnPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        position = t.ToWorldPoint(LocalCentre);
        rotation = t.Rotation;
    }
}
