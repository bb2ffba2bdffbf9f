using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

/// <summary>
/// Trigger volumes, kept out of the solver and tested by hand after each step: every volume against
/// the colliders that moved (a box test, then an exact one), or against everything near it when the
/// volume itself moved. Enter and leave are the difference from the last pass.
/// </summary>
internal sealed partial class VolumeTracker
{
    struct Change
    {
        public Collider Volume, Other;
        public bool Enter;
    }

    struct Mover
    {
        public JBoundingBox Box;
        public Collider Collider;
    }

    readonly PhysicsWorld physics;
    readonly List<Collider> volumes = new(64);
    readonly List<Collider> moved = new(256);
    readonly List<Change> changes = new(64);
    readonly List<IDynamicTreeProxy> near = new(256);
    readonly List<Mover> solids = new(256);
    int pass;
    int eval;

    public VolumeTracker(PhysicsWorld physics) { this.physics = physics; }

    public void Added(Collider c)
    {
        if (c.IsTrigger)
        {
            c.inside ??= new List<Collider>(4);
            volumes.Add(c);
        }
        Moved(c);
    }

    /// <summary>Marks a collider for testing in the coming pass.</summary>
    public void Moved(Collider c)
    {
        if (c.movedPass == pass) return;
        c.movedPass = pass;
        moved.Add(c);
    }

    /// <summary>A collider left the world: it leaves every volume it was in, or, as a volume, everything leaves it.</summary>
    public void Removed(Collider c)
    {
        if (c.inside != null && volumes.Remove(c))
        {
            foreach (var o in c.inside) { o.insideCount--; changes.Add(new Change { Volume = c, Other = o }); }
            c.inside.Clear();
            return;
        }
        if (c.insideCount == 0) return;
        foreach (var v in volumes)
        {
            int i = v.Inside.IndexOf(c);
            if (i < 0) continue;
            v.Inside.RemoveAt(i);
            c.insideCount--;
            changes.Add(new Change { Volume = v, Other = c });
        }
    }

    public void Run()
    {
        // The solids that moved, with their boxes, once for all volumes.
        solids.Clear();
        if (volumes.Count > 0)
            foreach (var c in moved)
                if (!c.IsTrigger && c.registered && c.shapes.Count > 0)
                    solids.Add(new Mover { Box = c.BoundsFor(pass), Collider = c });
        for (int i = 0; i < volumes.Count; i++)
        {
            var v = volumes[i];
            if (v.shapes.Count == 0) continue;
            if (v.movedPass == pass) TestAround(v);
            else TestMoved(v);
        }
        moved.Clear();
        pass++;
    }

    /// <summary>Tells both sides of every change, in order; callbacks may add more, which are told too.</summary>
    public void Deliver()
    {
        try
        {
            for (int i = 0; i < changes.Count; i++)
            {
                var e = changes[i];
                Tell(e.Volume, e.Other, e.Enter);
                Tell(e.Other, e.Volume, e.Enter);
            }
        }
        finally { changes.Clear(); }
    }

    static void Tell(Collider self, Collider other, bool enter)
    {
        var own = self.Object;
        Send(own, other, enter);
        var body = own.GetInParents<RigidBody>();
        if (body != null && body.Object != own) Send(body.Object, other, enter);
    }

    static void Send(SceneObject target, Collider other, bool enter)
    {
        if (target.destroyed || !target.isLive) return;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if ((c.hooks & ComponentHooks.Volume) == 0 || !c.IsLive) continue;
            if (enter) c.OnVolumeEnter(other);
            else c.OnVolumeLeave(other);
        }
    }
}
