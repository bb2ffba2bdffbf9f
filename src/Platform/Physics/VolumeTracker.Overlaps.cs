/*
 * Decides, for one trigger volume at a time, which colliders are inside it and queues the
 * differences as changes. Run calls TestMoved for a volume that stayed put and TestAround for one
 * that moved, and Deliver later reports what Enter and Leave queued. Both tests take a fresh eval
 * number and stamp it on each collider found touching, so a member of Inside without the current
 * stamp is a candidate for leaving.
 */
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

internal sealed partial class VolumeTracker
{
    bool Candidate(Collider v, Collider c)
        => !c.IsTrigger && c.registered && c.shapes.Count > 0 && c.link != v.link && c.Object != v.Object;

    // A still volume: only what moved can have come in or gone out.
    void TestMoved(Collider v)
    {
        int id = ++eval;
        var box = v.BoundsFor(pass);
        var list = CollectionsMarshal.AsSpan(solids);
        for (int i = 0; i < list.Length; i++)
        {
            ref var m = ref list[i];
            if (!JitterMath.Overlap(box, m.Box)) continue;
            var c = m.Collider;
            if (c.link == v.link || c.Object == v.Object || !Touches(v, c)) continue;
            c.evalId = id;
            if (!v.Inside.Contains(c)) Enter(v, c);
        }
        // Runs backwards because Leave removes entry k, which shifts only entries already visited.
        for (int k = v.Inside.Count - 1; k >= 0; k--)
        {
            var c = v.Inside[k];
            // Colliders that did not move were not tested, so a missing stamp proves nothing about
            // them and they stay inside.
            if (c.movedPass == pass && c.evalId != id && c.shapes.Count > 0) Leave(v, k);
        }
    }

    // A volume that moved: everything near it is a candidate, static scenery and sleeping bodies too.
    void TestAround(Collider v)
    {
        int id = ++eval;
        var box = v.BoundsFor(pass);
        near.Clear();
        var sink = new ProxySink(near);
        physics.Jitter.DynamicTree.Query(ref sink, box);
        JVector at = default;
        JQuaternion turn = default;
        if (v.HasPrimitive) v.PrimitivePose(out at, out turn);
        foreach (var p in near)
        {
            if (p is not IColliderShape s) continue;
            var c = s.Owner;
            // A collider with several shapes can turn up once per shape; after one hit the stamp
            // skips the rest.
            if (c.evalId == id || !Candidate(v, c)) continue;
            var shape = (RigidBodyShape)p;
            if (!JitterMath.Overlap(box, shape.WorldBoundingBox)) continue;
            if (v.HasPrimitive ? !v.prim.Overlaps(shape, turn, at) : !Touches(v, c)) continue;
            c.evalId = id;
            if (!v.Inside.Contains(c)) Enter(v, c);
        }
        for (int k = v.Inside.Count - 1; k >= 0; k--)
        {
            var c = v.Inside[k];
            if (c.evalId != id && c.shapes.Count > 0) Leave(v, k);
        }
    }

    /// <summary>The exact test: one side's primitive against the other's shapes; two meshes go by their boxes.</summary>
    bool Touches(Collider v, Collider c)
    {
        if (v.HasPrimitive) return PrimitiveMeets(v, c);
        if (c.HasPrimitive) return PrimitiveMeets(c, v);
        return true;
    }

    bool PrimitiveMeets(Collider a, Collider b)
    {
        a.PrimitivePose(out var at, out var turn);
        ref var box = ref a.BoundsFor(pass);
        var shapes = b.shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            // With a single shape the callers have already compared boxes, so only multi-shape
            // colliders are narrowed here.
            if (shapes.Count > 1 && !JitterMath.Overlap(box, s.WorldBoundingBox)) continue;
            if (a.prim.Overlaps(s, turn, at)) return true;
        }
        return false;
    }

    /// <summary>
    /// Keeps insideCount equal to the number of volumes holding the collider; Removed skips its
    /// search when that is zero.
    /// </summary>
    void Enter(Collider v, Collider c)
    {
        v.Inside.Add(c);
        c.insideCount++;
        changes.Add(new Change { Volume = v, Other = c, Enter = true });
    }

    void Leave(Collider v, int k)
    {
        var c = v.Inside[k];
        v.Inside.RemoveAt(k);
        c.insideCount--;
        // Enter stays false by default, which marks this change as a leave.
        changes.Add(new Change { Volume = v, Other = c });
    }
}
