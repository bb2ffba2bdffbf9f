using Jitter2.Collision;

namespace Quorvale.Platform;

public sealed partial class PhysicsWorld
{
    readonly HashSet<long> ignored = new();

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) collisions between two colliders; casts and volumes are not affected.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b) return;
        EnsureId(a);
        EnsureId(b);
        long key = PairKey(a.id, b.id);
        if (ignore)
        {
            if (!ignored.Add(key)) return;
            a.ignoreCount++;
            b.ignoreCount++;
        }
        else
        {
            if (!ignored.Remove(key)) return;
            a.ignoreCount--;
            b.ignoreCount--;
        }
        // Pairs already resting on each other must be looked at again.
        a.link?.Body.SetActivationState(true);
        b.link?.Body.SetActivationState(true);
    }

    /// <summary>True when collisions between the two colliders are ignored.</summary>
    public bool IsCollisionIgnored(Collider a, Collider b)
        => a != null && b != null && a.ignoreCount > 0 && b.ignoreCount > 0 && ignored.Contains(PairKey(a.id, b.id));

    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Keeps trigger shapes and ignored pairs out of the solver. May run on worker threads: it only reads.</summary>
    sealed class PairFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape sa || proxyB is not IColliderShape sb) return true;
            var a = sa.Owner;
            var b = sb.Owner;
            // A parked mesh keeps its shapes in the library while it is off: it meets nothing.
            if (a.IsTrigger || b.IsTrigger || !a.registered || !b.registered) return false;
            return a.ignoreCount == 0 || b.ignoreCount == 0 || !physics.ignored.Contains(PairKey(a.id, b.id));
        }
    }
}
