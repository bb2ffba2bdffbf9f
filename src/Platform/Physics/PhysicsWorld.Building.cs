using System.Numerics;
using Jitter2.Collision.Shapes;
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
            DropSpareBody(c);
            link = home.link;
            var bt = link.Follows;
            var inverse = Quaternion.Inverse(bt.Rotation);
            offset = Vector3.Transform(position - bt.Position, inverse).ToJ();
            rotation = Quaternion.Normalize(inverse * orientation);
            if (!massDirty.Contains(link)) massDirty.Add(link);
        }
        else
        {
            var kind = c.OwnsBody ? LinkKind.Mover : LinkKind.Static;
            if (c.meshParked && TakeParkedMesh(c, kind, position, orientation, scale)) return;
            if (c.spareLink != null)
            {
                link = c.spareLink;
                c.spareLink = null;
                parked--;
            }
            else link = OwnBody(c, kind);
            var body = link.Body;
            if (kind == LinkKind.Mover && body.MotionType != MotionType.Kinematic) body.MotionType = MotionType.Kinematic;
            body.Position = position.ToJ();
            body.Orientation = orientation.ToJ();
            link.Version = t.Version;
            link.Scale = t.LossyScale;
            link.testedPosition = new JVector(float.MaxValue);
            Add(ListOf(kind), link);
        }
        c.link = link;
        link.Colliders.Add(c);
        var prim = c.MakePrimitive(scale);
        var turn = rotation.ToJ();
        // The shapes it had fit still when nothing they were made from changed.
        // A part riding on a body finds its place on the body again a hair off after the body has moved
        // and been put away: within a tenth of a millimetre it is the same place.
        bool same = c.spareShapes.Count > 0 && c.builtVersion == c.geometryVersion && c.builtScale == scale
            && prim.Same(c.prim) && (offset - c.primOffset).LengthSquared() < 1e-8f && MathF.Abs(JQuaternion.Dot(turn, c.primRotation)) > 1f - 1e-7f;
        if (same) (c.shapes, c.spareShapes) = (c.spareShapes, c.shapes);
        else
        {
            c.spareShapes.Clear();
            MakeShapes(c, c.shapes, prim, scale, offset, rotation);
        }
        var into = link.Body;
        for (int i = 0; i < c.shapes.Count; i++) into.AddShape(c.shapes[i], MassInertiaUpdateMode.Preserve);
        if (link.IsStatic) Settle(c);
        volumes.Moved(c);
    }

    static void MakeShapes(Collider c, List<RigidBodyShape> into, in Primitive prim, Vector3 scale, JVector offset, Quaternion rotation)
    {
        var turn = rotation.ToJ();
        c.prim = prim;
        c.primOffset = offset;
        c.primRotation = turn;
        c.builtVersion = c.geometryVersion;
        c.builtScale = scale;
        if (c.HasPrimitive)
        {
            var shape = prim.CreateShape(c);
            if (offset.LengthSquared() > 1e-12f || !JitterMath.NearlyIdentity(rotation))
                shape = new OffsetPart(c, shape, offset, JMatrix.CreateFromQuaternion(turn));
            into.Add(shape);
        }
        else c.AddMeshShapes(into, scale, offset, rotation);
    }

    /// <summary>
    /// Makes a switched-off collider's own body and shapes ahead of its first switch-on, kept as a
    /// switched-off collider keeps them (a copy waiting in a reserve). Nothing for a collider that
    /// will ride on a body.
    /// </summary>
    internal void Prepare(Collider c)
    {
        if (disposed || c.registered || c.spareLink != null || c is MeshCollider || c.Object.GetInParents<RigidBody>() != null) return;
        var link = OwnBody(c, c.OwnsBody ? LinkKind.Mover : LinkKind.Static);
        c.world = this;
        Park(link);
        c.spareLink = link;
        EnsureId(c);
        if (c.IsTrigger) c.inside ??= new List<Collider>(4);
        c.spareShapes.Clear();
        MakeShapes(c, c.spareShapes, c.MakePrimitive(c.ShapeScale), c.ShapeScale, JVector.Zero, Quaternion.Identity);
    }

    BodyLink OwnBody(Collider c, LinkKind kind)
    {
        var body = Jitter.CreateRigidBody();
        if (kind == LinkKind.Mover) { body.MotionType = MotionType.Kinematic; body.AffectedByGravity = false; }
        else body.MotionType = MotionType.Static;
        return new BodyLink(this, body, kind, null, c.Transform);
    }

    // The library tracks every shape for movement each step, static ones too, and keeps each pair of
    // overlapping static shapes (a volume on the terrain) in its pair list for good. A static shape
    // moves only when code moves it, which updates it at once: it need not be tracked.
    void Settle(Collider c)
    {
        var tree = Jitter.DynamicTree;
        foreach (var s in c.shapes) tree.DeactivateProxy(s);
    }

    /// <summary>
    /// Takes a collider's shapes off its body and out of the broad phase, and its own body out of the
    /// simulation; both are kept for its next build (a mesh's own body is removed).
    /// </summary>
    void Detach(Collider c)
    {
        var link = c.link;
        c.link = null;
        if (link == null) return;
        contacts.Forget(c);
        link.Colliders.Remove(c);
        if (link.Kind != LinkKind.Simulated && !c.HasPrimitive)
        {
            // A mesh (a terrain of thousands of triangles) keeps its shapes on its own body while it is
            // off: taking them off one by one, or building them again, would cost far more. Every
            // query, pair and volume passes a collider that is not registered, so the parked body is
            // unseen; switched on again unchanged, it is back at once (a world swapped out and in
            // for a dive builds nothing).
            Remove(ListOf(link.Kind), link);
            Park(link);
            c.spareLink = link;
            c.meshParked = true;
            c.parkedVersion = c.Transform.Version;
            return;
        }
        TakeShapesOff(c, link);
        if (link.Kind == LinkKind.Simulated)
        {
            if (!massDirty.Contains(link)) massDirty.Add(link);
        }
        else
        {
            Remove(ListOf(link.Kind), link);
            Park(link);
            c.spareLink = link;
        }
    }

    static void TakeShapesOff(Collider c, BodyLink link)
    {
        var body = link.Body;
        for (int i = 0; i < c.shapes.Count; i++) body.RemoveShape(c.shapes[i], MassInertiaUpdateMode.Preserve);
        c.spareShapes.Clear();
        (c.shapes, c.spareShapes) = (c.spareShapes, c.shapes);
    }

    // A body without shapes, static and asleep: the simulation passes it by, and it is not counted.
    void Park(BodyLink link)
    {
        var body = link.Body;
        if (body.MotionType != MotionType.Static) body.MotionType = MotionType.Static;
        link.driven = false;
        link.savedVelocity = JVector.Zero;
        parked++;
    }

    void DropSpareBody(Collider c)
    {
        var link = c.spareLink;
        if (link == null) return;
        c.spareLink = null;
        parked--;
        if (!disposed) world?.Remove(link.Body);
        // A parked mesh's shapes went with its body.
        if (c.meshParked) { c.meshParked = false; c.shapes.Clear(); }
    }

    /// <summary>
    /// A parked mesh switched on again where it was, as it was: its body and shapes come back as they
    /// are. False, with the parked body gone, when anything it was built from changed.
    /// </summary>
    bool TakeParkedMesh(Collider c, LinkKind kind, Vector3 position, Quaternion orientation, Vector3 scale)
    {
        var link = c.spareLink!;
        var body = link.Body;
        bool same = link.Kind == kind && c.builtVersion == c.geometryVersion && c.builtScale == scale
            && c.Transform.Version == c.parkedVersion && body.Position == position.ToJ() && body.Orientation == orientation.ToJ();
        if (!same) { DropSpareBody(c); return false; }
        c.spareLink = null;
        c.meshParked = false;
        parked--;
        if (kind == LinkKind.Mover && body.MotionType != MotionType.Kinematic) body.MotionType = MotionType.Kinematic;
        link.Version = c.Transform.Version;
        link.Scale = c.Transform.LossyScale;
        link.testedPosition = new JVector(float.MaxValue);
        Add(ListOf(kind), link);
        c.link = link;
        link.Colliders.Add(c);
        if (link.IsStatic) Settle(c);
        volumes.Moved(c);
        return true;
    }

    /// <summary>A collider gone for good: the shapes and body it kept are freed.</summary>
    internal void Release(Collider c)
    {
        c.spareShapes.Clear();
        DropSpareBody(c);
    }

    // Each kind of body is stepped from its own list; a body knows its place in it, so taking one
    // out moves the last one into the gap instead of shifting the rest.
    List<BodyLink> ListOf(LinkKind kind) => kind switch
    {
        LinkKind.Static => statics,
        LinkKind.Mover => movers,
        _ => simulated,
    };

    /// <summary>How many bodies of a kind are stepped.</summary>
    internal int SteppedCount(LinkKind kind) => ListOf(kind).Count;

    /// <summary>True when the body is stepped and found at the place it keeps in its list.</summary>
    internal bool Steps(BodyLink link)
    {
        var list = ListOf(link.Kind);
        return link.Index >= 0 && link.Index < list.Count && list[link.Index] == link;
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
