using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> colliders = new(256);
    readonly List<Collider> rebuilds = new(64);
    readonly List<BodyLink> statics = new(256);
    readonly List<BodyLink> simulated = new(256);
    readonly List<BodyLink> movers = new(4);
    readonly List<BodyLink> massDirty = new(16);
    bool homesDirty;
    int nextId;

    internal void Register(Collider c)
    {
        if (c.registered || disposed) return;
        _ = Jitter;
        c.world = this;
        c.registered = true;
        EnsureId(c);
        c.listIndex = colliders.Count;
        colliders.Add(c);
        MarkRebuild(c);
        volumes.Added(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        volumes.Removed(c);
        if (!disposed) Detach(c);
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.listIndex] = moved;
        moved.listIndex = c.listIndex;
        colliders.RemoveAt(last);
        c.listIndex = -1;
    }

    internal void EnsureId(Collider c)
    {
        if (c.id == 0) c.id = ++nextId;
    }

    internal void MarkRebuild(Collider c)
    {
        if (c.pending) return;
        c.pending = true;
        rebuilds.Add(c);
    }

    internal void AddBody(RigidBody rb)
    {
        if (rb.link != null || disposed) return;
        var body = Jitter.CreateRigidBody();
        var t = rb.Transform;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        var link = new BodyLink(this, body, LinkKind.Simulated, rb, t) { Version = t.Version, Scale = t.LossyScale };
        rb.world = this;
        rb.link = link;
        Add(simulated, link);
        rb.Apply();
        rb.ApplyVelocities();
        UpdateMass(link);
        homesDirty = true;
    }

    internal void RemoveBody(RigidBody rb)
    {
        var link = rb.link;
        if (link == null) return;
        rb.KeepVelocities();
        rb.link = null;
        // Its colliders wait for a new home: a body further up, or their own static body.
        foreach (var c in link.Colliders)
        {
            contacts.Forget(c);
            c.shapes.Clear();
            c.link = null;
            MarkRebuild(c);
        }
        link.Colliders.Clear();
        Remove(simulated, link);
        if (!disposed) world.Remove(link.Body);
        homesDirty = true;
    }

    /// <summary>Builds whatever changed since the last call: new colliders, changed shapes, new homes.</summary>
    internal void Sync()
    {
        if (rebuilds.Count == 0 && !homesDirty) return;
        if (homesDirty)
        {
            homesDirty = false;
            foreach (var c in colliders)
                if (!c.pending && (c.link == null || HomeFor(c) != c.link.Owner)) MarkRebuild(c);
        }
        for (int i = 0; i < rebuilds.Count; i++)
        {
            var c = rebuilds[i];
            c.pending = false;
            if (c.registered) Build(c);
        }
        rebuilds.Clear();
        foreach (var link in massDirty)
            if (link.Owner.link == link) UpdateMass(link);
        massDirty.Clear();
    }

    static RigidBody HomeFor(Collider c)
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
        if (home != null)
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
        volumes.Moved(c);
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
            world.Remove(link.Body);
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
