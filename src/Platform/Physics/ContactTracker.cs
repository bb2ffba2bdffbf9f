using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

/// <summary>
/// Turns the library's begin and end of contact (one per pair of shapes) into "these two colliders
/// began touching", copied out during the step and told to both sides after it. Only pairs with a
/// listener on either side are followed.
/// </summary>
internal sealed partial class ContactTracker
{
    // A pair whose last shape contact ended is kept this many steps: rolling from one terrain
    // triangle onto the next ends one contact and begins another, which is no new touch.
    const int Grace = 3;

    struct Pair
    {
        public Collider A, B;
        public int Count;
        public int EndedAt;
    }

    struct Touch
    {
        public Collider A, B;
        public Vector3 Point, NormalToA, VelocityOfA;
    }

    readonly Dictionary<long, Pair> pairs = new(64);
    readonly List<Touch> touches = new(32);
    int step;
    int fading;

    public void Began(Arbiter arbiter)
    {
        if (!Colliders(arbiter, out var a, out var b)) return;
        if (!Listens(a) && !Listens(b)) return;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, PhysicsWorld.PairKey(a.id, b.id), out bool known);
        if (pair.Count++ > 0) return;
        if (known) { fading--; return; }
        pair.A = a;
        pair.B = b;
        a.contactPairs++;
        b.contactPairs++;
        ref var data = ref arbiter.Handle.Data;
        var c = data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact1) != 0 && (data.UsageMask & ContactData.MaskContact0) == 0) c = data.Contact1;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        var r1 = c.RelativePosition1;
        var r2 = c.RelativePosition2;
        var v1 = b1.Velocity + JVector.Cross(b1.AngularVelocity, r1);
        var v2 = b2.Velocity + JVector.Cross(b2.AngularVelocity, r2);
        // The library's normal pushes the second body along it, so it points from the first to the second.
        touches.Add(new Touch
        {
            A = a,
            B = b,
            Point = (b1.Position + r1).ToV(),
            NormalToA = -c.Normal.ToV(),
            VelocityOfA = (v1 - v2).ToV(),
        });
    }

    public void Ended(Arbiter arbiter)
    {
        if (!Colliders(arbiter, out var a, out var b)) return;
        long key = PhysicsWorld.PairKey(a.id, b.id);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        if (Unsafe.IsNullRef(ref pair)) return;
        if (--pair.Count > 0) return;
        pair.EndedAt = step;
        fading++;
    }

    /// <summary>After each step: pairs that stayed apart past the grace are over.</summary>
    public void EndStep()
    {
        step++;
        if (fading == 0) return;
        foreach (var kv in pairs)
        {
            var p = kv.Value;
            if (p.Count > 0 || step - p.EndedAt < Grace) continue;
            Drop(kv.Key, p);
        }
    }

    void Drop(long key, in Pair p)
    {
        if (p.Count == 0) fading--;
        p.A.contactPairs--;
        p.B.contactPairs--;
        pairs.Remove(key);
    }

    /// <summary>Drops every pair of a collider whose shapes went away (removing shapes ends no contact by itself).</summary>
    public void Forget(Collider c)
    {
        if (c.contactPairs == 0) return;
        foreach (var kv in pairs)
        {
            var p = kv.Value;
            if (p.A == c || p.B == c) Drop(kv.Key, p);
        }
    }

    static bool Colliders(Arbiter arbiter, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Collider? a, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Collider? b)
    {
        a = b = null;
        if (arbiter.Body1.Tag is not BodyLink l1 || arbiter.Body2.Tag is not BodyLink l2) return false;
        var key = arbiter.Handle.Data.Key;
        a = l1.ColliderFor(key.Key1, key.Key2);
        b = l2.ColliderFor(key.Key1, key.Key2);
        return a != null && b != null && !a.IsTrigger && !b.IsTrigger;
    }
}
