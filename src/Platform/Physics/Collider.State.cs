using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

public abstract partial class Collider
{
    // What the world keeps on each collider, so the per-step passes look nothing up.
    internal PhysicsWorld? world;
    internal bool registered;
    internal bool pending;
    internal int id;
    internal int listIndex = -1;
    internal BodyLink? link;

    // Set together with registered: the world a registered collider is in, and the body it rides on
    // once the world has built it. Reaching them otherwise is a fault of the engine, not of a scene.
    internal PhysicsWorld World => world ?? throw new InvalidOperationException($"{this} is not in a physics world");
    internal BodyLink Link => link ?? throw new InvalidOperationException($"{this} has no physics body yet");
    internal List<RigidBodyShape> shapes = new(1);

    // What a switched-off collider keeps for its next switch-on: its shapes (out of the broad
    // phase) and its own body (out of the simulation), so a copy taken from a reserve again makes
    // nothing new. The shapes are used again only while the geometry they were built from holds.
    internal List<RigidBodyShape> spareShapes = new(1);
    internal BodyLink? spareLink;
    // A switched-off mesh whose own body still holds its shapes, unseen (see PhysicsWorld.Detach).
    internal bool meshParked;
    internal int parkedVersion;
    internal int geometryVersion;
    internal int builtVersion;
    internal System.Numerics.Vector3 builtScale;

    // The convex primitive and where it sits in its body's frame.
    internal Primitive prim;
    internal JVector primOffset;
    internal JQuaternion primRotation = JQuaternion.Identity;

    // Volume bookkeeping: solids inside a trigger, and how many volumes a solid is in.
    internal List<Collider>? inside;
    internal List<Collider> Inside => inside ??= new List<Collider>(4);
    internal int insideCount;
    internal int movedPass = -1;
    internal int evalId;
    internal int boundsPass = -1;
    internal JBoundingBox bounds;

    internal int queryStamp;
    internal int ignoreCount;
    internal int contactPairs;

    internal bool HasPrimitive => prim.Kind != PrimitiveKind.None;

    /// <summary>The primitive's world pose, from its body's pose.</summary>
    internal void PrimitivePose(out JVector position, out JQuaternion orientation)
    {
        var body = Link.Body;
        var bo = body.Orientation;
        position = body.Position + JVector.Transform(primOffset, bo);
        orientation = JQuaternion.Multiply(bo, primRotation);
    }

    /// <summary>The union of the shapes' world boxes.</summary>
    internal JBoundingBox ShapeBounds()
    {
        var box = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Count; i++) JitterMath.Grow(ref box, shapes[i].WorldBoundingBox);
        return box;
    }

    /// <summary>The world box, computed at most once per volume pass.</summary>
    internal ref JBoundingBox BoundsFor(int pass)
    {
        if (boundsPass != pass) { bounds = ShapeBounds(); boundsPass = pass; }
        return ref bounds;
    }
}
