/*
 * Answers ray and sphere queries from the library's broad-phase tree. A query first runs Sync, so
 * colliders waiting for a rebuild take part, then stores its mask, trigger and skip choices in
 * fields that AcceptsForQuery reads for each candidate. The nearest-hit cast hands that filter to
 * the tree, while RaycastAll and OverlapSphere gather candidates in the proxies list and filter
 * them afterwards. Those fields and the list are shared, so one query must finish before another
 * starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvale.Platform;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly List<IDynamicTreeProxy> proxies = new(256);
    int queryMask;
    bool queryTriggers;
    JBody? querySkip;
    /// <summary>
    /// Goes up by one per sphere query and is copied onto each collider found, so a collider with
    /// several shapes is listed once without a set or a search.
    /// </summary>
    int queryStamp;

    /// <summary>The nearest collider along a ray within <paramref name="maxDistance"/> whose layer is in <paramref name="layerMask"/>; triggers only when asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RayHit hit, bool includeTriggers = false)
        => Cast(origin, direction, maxDistance, layerMask, includeTriggers, null, out hit);

    /// <summary>The nearest collider on any layer along a ray, triggers skipped.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
        => Cast(origin, direction, maxDistance, AllLayers, false, null, out hit);

    internal bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, JBody? skip, out RayHit hit)
    {
        hit = default;
        if (world == null || !Normalise(direction, maxDistance, out var dir)) return false;
        Sync();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        querySkip = skip;
        // The tree gets a finite limit even when the caller asks for an endless ray.
        float max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        var o = origin.ToJ();
        if (!world.DynamicTree.RayCast(o, dir, max, rayPre, null, out var proxy, out var normal, out var lambda)) return false;
        if (proxy is not IColliderShape shape) return false;
        var c = shape.Owner;
        // Since dir has unit length, lambda is a distance: direction (0, 0, 5) becomes (0, 0, 1),
        // and lambda 4 lies 4 units from the origin.
        hit = new RayHit(c, origin + dir.ToV() * lambda, normal.ToV(), lambda);
        return true;
    }

    /// <summary>Every collider along a ray, nearest first, one hit each, into <paramref name="into"/> (cleared first); returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RayHit> into, bool includeTriggers = false)
    {
        into.Clear();
        if (world == null || !Normalise(direction, maxDistance, out var dir)) return 0;
        Sync();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        querySkip = null;
        var o = origin.ToJ();
        proxies.Clear();
        var sink = new ProxySink(proxies);
        // This query takes no length limit and tests bounding boxes only; the loop below does the
        // exact ray test and drops hits beyond maxDistance.
        world.DynamicTree.Query(ref sink, o, dir);
        foreach (var p in proxies)
        {
            if (!AcceptsForQuery(p)) continue;
            if (!((RigidBodyShape)p).RayCast(o, dir, out var normal, out var lambda) || lambda > maxDistance) continue;
            var c = ((IColliderShape)p).Owner;
            int k = 0;
            while (k < into.Count && into[k].Collider != c) k++;
            var h = new RayHit(c, origin + dir.ToV() * lambda, normal.ToV(), lambda);
            // Several shapes of one collider share an entry, which keeps the smallest distance.
            if (k == into.Count) into.Add(h);
            else if (lambda < into[k].Distance) into[k] = h;
        }
        // Insertion sort: the lists are short, and the library sort would allocate a delegate per call.
        for (int i = 1; i < into.Count; i++)
        {
            var h = into[i];
            int k = i - 1;
            // Distances 5, 2, 3 become 2, 5, 3 and then 2, 3, 5. Equal distances keep the order
            // they were found in.
            while (k >= 0 && into[k].Distance > h.Distance) { into[k + 1] = into[k]; k--; }
            into[k + 1] = h;
        }
        return into.Count;
    }

    /// <summary>Every collider whose shape really reaches into the sphere (not just its bounding box), into <paramref name="into"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 centre, float radius, int layerMask, List<Collider> into, bool includeTriggers = false)
    {
        into.Clear();
        // Written as a negation so that a NaN radius is refused along with zero and negative ones.
        if (world == null || !(radius > 0f)) return 0;
        Sync();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        querySkip = null;
        var c0 = centre.ToJ();
        var box = new JBoundingBox(c0 - new JVector(radius), c0 + new JVector(radius));
        proxies.Clear();
        var sink = new ProxySink(proxies);
        world.DynamicTree.Query(ref sink, box);
        var sphere = Primitive.Sphere(radius);
        var identity = JQuaternion.Identity;
        int stamp = ++queryStamp;
        foreach (var p in proxies)
        {
            if (!AcceptsForQuery(p)) continue;
            var c = ((IColliderShape)p).Owner;
            if (c.queryStamp == stamp) continue;
            var s = (RigidBodyShape)p;
            // The cheap box test comes first, sparing distant shapes the exact one.
            if (!JitterMath.Overlap(box, s.WorldBoundingBox) || !sphere.Overlaps(s, identity, c0)) continue;
            // Stamped only after a real overlap, so when one shape misses, the collider's other
            // shapes are still tested.
            c.queryStamp = stamp;
            into.Add(c);
        }
        return into.Count;
    }

    /// <summary>
    /// Returns false for a direction too short to normalise, and for a maxDistance that is zero,
    /// negative or NaN.
    /// </summary>
    static bool Normalise(Vector3 direction, float maxDistance, out JVector dir)
    {
        float len = direction.Length();
        dir = len > 1e-9f ? (direction / len).ToJ() : JVector.Zero;
        return len > 1e-9f && maxDistance > 0f;
    }

    bool AcceptsForQuery(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        var c = s.Owner;
        if (!c.registered || (c.IsTrigger && !queryTriggers)) return false;
        // Layer 3 tests bit value 8. The & 31 wraps larger numbers, so layer 35 tests that same
        // bit.
        if ((queryMask & (1 << (c.Object.Layer & 31))) == 0) return false;
        return querySkip == null || c.link == null || c.link.Body != querySkip;
    }
}
