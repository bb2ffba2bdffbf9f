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
    // Bodies kept out of the simulation for objects switched off.
    int parked;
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
        var t = rb.Transform;
        var link = rb.spareLink;
        if (link != null)
        {
            // Switched on again: the body it had comes back into the simulation.
            rb.spareLink = null;
            parked--;
        }
        else link = new BodyLink(this, Jitter.CreateRigidBody(), LinkKind.Simulated, rb, t);
        var body = link.Body;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        link.Version = t.Version;
        link.Scale = t.LossyScale;
        link.testedPosition = new JVector(float.MaxValue);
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
            if (!disposed) TakeShapesOff(c, link);
            c.link = null;
            MarkRebuild(c);
        }
        link.Colliders.Clear();
        Remove(simulated, link);
        if (disposed) return;
        // Kept, out of the simulation, for the body's next switch-on.
        Park(link);
        rb.spareLink = link;
    }

    /// <summary>A body gone for good: the physics body it kept is freed.</summary>
    internal void Release(RigidBody rb)
    {
        var link = rb.spareLink;
        if (link == null) return;
        rb.spareLink = null;
        parked--;
        if (!disposed) world?.Remove(link.Body);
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
            if (link.Owner?.link == link) UpdateMass(link);
        massDirty.Clear();
    }
}
