using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

/// <summary>
/// Bodies taken out of the world in any order leave the others stepping: each kind of body is kept
/// in a list that fills the gap of one taken out with the last, which must learn its new place.
/// </summary>
public class BodyListTests
{
    public enum Kind { StaticBox, Mover, Simulated }

    const int Count = 5;
    const float Spacing = 4f;
    // Each check moves a body this far along z and back.
    const float Shift = 2f;

    sealed class Thing
    {
        public SceneObject Object;
        public Collider Collider;
        public RigidBody Body;
        public float Z;
        public bool Gone;

        internal BodyLink Link => Body != null ? Body.link : Collider.link;
        public float X => Object.Transform.Position.X;
    }

    static Thing Make(Kind kind, int i)
    {
        var o = new SceneObject("Thing" + i);
        o.Transform.Position = new Vector3(i * Spacing, 0f, 0f);
        var t = new Thing { Object = o };
        if (kind == Kind.Mover)
        {
            var m = o.Add<CharacterMover>();
            m.Radius = 0.5f;
            m.Height = 2f;
            m.Centre = new Vector3(0f, 1f, 0f);
            t.Collider = m;
            return t;
        }
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(1f, 2f, 1f);
        t.Collider = box;
        if (kind == Kind.Simulated) t.Body = o.Simulate(gravity: false);
        return t;
    }

    static LinkKind KindOf(Kind kind) => kind switch
    {
        Kind.StaticBox => LinkKind.Static,
        Kind.Mover => LinkKind.Mover,
        _ => LinkKind.Simulated,
    };

    static bool HitAt(Runtime rt, Thing t, float z)
        => rt.Physics.Raycast(new Vector3(t.X, 10f, z), -Vector3.UnitY, 20f, out var hit) && hit.Collider == t.Collider;

    // Moves the thing the way its kind moves (code moves a static, a mover is moved, a body is pushed)
    // and checks the world saw it go.
    static void Moves(Runtime rt, Thing t)
    {
        float from = t.Z, to = t.Z == 0f ? Shift : 0f;
        var start = t.Object.Transform.Position;
        if (t.Body != null)
        {
            t.Body.Velocity = new Vector3(0f, 0f, (to - from) * 4f);
            Run(rt, 0.25f);
            t.Body.Velocity = Vector3.Zero;
            Run(rt, 0.05f);
        }
        else
        {
            if (t.Collider is CharacterMover m) m.Move(new Vector3(0f, 0f, to - from));
            else t.Object.Transform.Position = start + new Vector3(0f, 0f, to - from);
            Run(rt, 0.05f);
        }
        float z = t.Object.Transform.Position.Z;
        Assert.True(MathF.Abs(z - to) < 0.3f, $"{t.Object.Name} is at z {z}, not near {to}");
        Assert.True(HitAt(rt, t, z), $"{t.Object.Name} moved to z {z} but a ray there misses it");
        Assert.False(HitAt(rt, t, from), $"{t.Object.Name} is still found at z {from}");
        t.Z = to;
    }

    static void Check(Runtime rt, Kind kind, Thing[] things, string when)
    {
        int live = 0;
        foreach (var t in things)
        {
            if (t.Gone)
            {
                // Moved by code while out of the world: nothing follows it, nothing finds it.
                var p = t.Object.Transform.Position;
                t.Object.Transform.Position = p with { Z = p.Z == 0f ? Shift : 0f };
                Run(rt, 0.05f);
                Assert.False(HitAt(rt, t, t.Object.Transform.Position.Z), $"{when}: {t.Object.Name} was taken out but a ray still finds it");
                continue;
            }
            live++;
            Assert.True(rt.Physics.Steps(t.Link), $"{when}: {t.Object.Name} is not where its body says it is stepped");
            Moves(rt, t);
        }
        Assert.Equal(live, rt.Physics.SteppedCount(KindOf(kind)));
    }

    [Theory]
    [InlineData(Kind.StaticBox)]
    [InlineData(Kind.Mover)]
    [InlineData(Kind.Simulated)]
    public void Bodies_taken_out_from_the_middle_the_front_and_the_back_leave_the_rest_stepping_found_and_removable(Kind kind)
    {
        using var rt = new Runtime();
        var things = new Thing[Count];
        for (int i = 0; i < Count; i++) things[i] = Make(kind, i);
        Run(rt, 0.05f);
        Check(rt, kind, things, "at first");

        foreach (int i in new[] { 2, 0, Count - 1, 1, 3 })
        {
            things[i].Object.Activate(false);
            things[i].Gone = true;
            Check(rt, kind, things, $"after taking out {i}");
        }

        // Taking one out again, by its component and then for good, changes nothing for the others.
        things[0].Collider.Enabled = false;
        things[0].Object.Activate(false);
        things[0].Object.Destroy();
        Run(rt, 0.05f);
        Assert.Equal(0, rt.Physics.SteppedCount(KindOf(kind)));

        for (int i = 1; i < Count; i++)
        {
            things[i].Object.Activate(true);
            things[i].Gone = false;
            things[i].Z = things[i].Object.Transform.Position.Z;
        }
        Run(rt, 0.05f);
        Check(rt, kind, things[1..], "back in the world");
    }
}
