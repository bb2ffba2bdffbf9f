using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>The body a collider belongs to: the nearest live one on its object or above, or none (static).</summary>
    static RigidBody? HomeFor(Collider c)
    {
        if (c.OwnsBody) return null;
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.Object.Get<RigidBody>();
            if (rb != null && rb.link != null) return rb;
        }
        return null;
    }

    void Build(Collider c)
    {
        Detach(c);
        var t = c.Transform;
        var scale = c.ShapeScale;
        var home = HomeFor(c);
        BodyLink link;
        JVector offset = JVector.Zero;
        var rotation = Quaternion.Identity;
        c.OwnPose(out var position, out var orientation);
        if (home?.link != null)
        {
            link = home.link;
            var bt = link.Follows;
            var inverse = Quaternion.Inverse(bt.Rotation);
            offset = Vector3.Transform(position - bt.Position, inverse).ToJ();
            rotation = Quaternion.Normalize(inverse * orientation);
            if (!massDirty.Contains(link)) massDirty.Add(link);
        }
        else
        {
            var body = Jitter.CreateRigidBody();
            var kind = c.OwnsBody ? LinkKind.Mover : LinkKind.Static;
            if (kind == LinkKind.Mover) { body.MotionType = MotionType.Kinematic; body.AffectedByGravity = false; }
            else body.MotionType = MotionType.Static;
            body.Position = position.ToJ();
            body.Orientation = orientation.ToJ();
            link = new BodyLink(this, body, kind, null, t) { Version = t.Version, Scale = t.LossyScale };
            Add(kind == LinkKind.Mover ? movers : statics, link);
        }
        c.link = link;
        link.Colliders.Add(c);
        c.prim = c.MakePrimitive(scale);
        c.primOffset = offset;
        c.primRotation = rotation.ToJ();
        if (c.HasPrimitive)
        {
            var shape = c.prim.CreateShape(c);
            if (offset.LengthSquared() > 1e-12f || !JitterMath.NearlyIdentity(rotation))
                shape = new OffsetPart(c, shape, offset, JMatrix.CreateFromQuaternion(rotation.ToJ()));
            c.shapes.Add(shape);
        }
        else c.AddMeshShapes(c.shapes, scale, offset, rotation);
        if (c.shapes.Count > 0) link.Body.AddShapes(c.shapes, MassInertiaUpdateMode.Preserve);
        if (link.IsStatic) Settle(c);
        volumes.Moved(c);
    }

    // The library tracks every shape for movement each step, static ones too, and keeps each pair of
    // overlapping static shapes (a volume on the terrain) in its pair list for good. A static shape
    // moves only when code moves it, which updates it at once: it need not be tracked.
    void Settle(Collider c)
    {
        var tree = Jitter.DynamicTree;
        foreach (var s in c.shapes) tree.DeactivateProxy(s);
    }

    void Detach(Collider c)
    {
        var link = c.link;
        c.link = null;
        if (link == null) { c.shapes.Clear(); return; }
        contacts.Forget(c);
        link.Colliders.Remove(c);
        if (link.Kind == LinkKind.Simulated)
        {
            if (c.shapes.Count > 0) link.Body.RemoveShapes(c.shapes, MassInertiaUpdateMode.Preserve);
            if (!massDirty.Contains(link)) massDirty.Add(link);
        }
        else
        {
            Remove(link.Kind == LinkKind.Mover ? movers : statics, link);
            world?.Remove(link.Body);
        }
        c.shapes.Clear();
    }

    static void Add(List<BodyLink> list, BodyLink link)
    {
        link.Index = list.Count;
        list.Add(link);
    }

    static void Remove(List<BodyLink> list, BodyLink link)
    {
        int i = link.Index, last = list.Count - 1;
        if (i < 0 || i > last || list[i] != link) return;
        list[i] = list[last];
        list[i].Index = i;
        list.RemoveAt(last);
        link.Index = -1;
    }
}
