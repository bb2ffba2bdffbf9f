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
        if (!disposed) world?.Remove(link.Body);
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
            if (link.Owner?.link == link) UpdateMass(link);
        massDirty.Clear();
    }
}
