/*
 * Follows colliders through Activate(false) and Activate(true), and through destruction while
 * switched off. Make builds one of three kinds of object; the tests then switch it, run some
 * frames so that the physics takes up the change, and ask rays, overlaps, trigger callbacks and
 * body counts what they see. The kept body and shape are compared by reference, to show that they
 * are reused and not rebuilt. Two counts matter: PhysicsWorld.BodyCount leaves out switched-off
 * objects, while LibraryBodies still includes the bodies kept for them.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

/// <summary>
/// An object switched off and on again (a creature killed and brought back from a reserve) keeps its
/// physics body and shapes, but nothing in the world can see them while it is off.
/// </summary>
public class SwitchedOffBodyTests
{
    public enum Kind { StaticBox, Mover, BoxOnBody }

    /// <summary>
    /// The three kinds reach the physics by different routes: a collider with no RigidBody, a mover
    /// that is itself the collider, and a collider on a kinematic body. The collider is returned
    /// since link and shapes, which the tests compare, are read from it.
    /// </summary>
    static Collider Make(Kind kind, Vector3 at)
    {
        var o = new SceneObject("Thing");
        o.Transform.Position = at;
        switch (kind)
        {
            case Kind.StaticBox:
                o.Add<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
                return o.Get<BoxCollider>();
            case Kind.Mover:
                // Centre is left alone here, while the fixtures' Mover raises it by half the
                // height. That is why the tests that move this 2 m mover over a floor place it at
                // y = 1.05 and not at 0.
                var m = o.Add<CharacterMover>();
                m.Radius = 0.5f;
                m.Height = 2f;
                return m;
            default:
                var box = o.Add<BoxCollider>();
                box.Size = new Vector3(1f, 2f, 1f);
                o.Simulate(kinematic: true, gravity: false);
                return box;
        }
    }

    /// <summary>
    /// The nearest hit must be this very collider. The trigger zone round it does not block the
    /// ray, because triggers are left out by default.
    /// </summary>
    static bool RayHits(Runtime rt, Collider c)
        => rt.Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, 10f, out var hit) && hit.Collider == c;

    static int Found(Runtime rt, Collider c)
    {
        var found = new List<Collider>();
        rt.Physics.OverlapSphere(Vector3.Zero, 0.3f, PhysicsWorld.AllLayers, found);
        // Looks for the one collider and not at the length of the list, so others found near the
        // origin do not matter.
        return found.Contains(c) ? 1 : 0;
    }

    [Theory]
    [InlineData(Kind.StaticBox)]
    [InlineData(Kind.Mover)]
    [InlineData(Kind.BoxOnBody)]
    public void Switched_off_it_is_gone_from_rays_overlaps_volumes_and_the_count_and_comes_back_with_the_same_body(Kind kind)
    {
        using var rt = new Runtime();
        var zone = Box("Zone", Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true);
        var heard = zone.Add<Witness>();
        var c = Make(kind, Vector3.Zero);
        // The frames let the physics take in the objects and report the first entry, so the count,
        // body and shape read next are settled.
        Run(rt, 0.1f);
        int bodies = rt.Physics.BodyCount;
        var body = c.link!.Body;
        var shape = c.shapes[0];
        Assert.True(RayHits(rt, c));
        Assert.Equal(1, Found(rt, c));
        Assert.Equal(new[] { "enter Thing" }, heard.Events);

        c.Object.Activate(false);
        Run(rt, 0.1f);
        Assert.False(RayHits(rt, c), "a ray still hits the switched-off object");
        Assert.Equal(0, Found(rt, c));
        // The whole list is compared, so a leave that was missing or reported twice would fail, as
        // would one from another object.
        Assert.Equal(new[] { "enter Thing", "leave Thing" }, heard.Events);
        Assert.Equal(bodies - 1, rt.Physics.BodyCount);
        Assert.False(c.TryGetBounds(out _, out _));

        c.Object.Activate(true);
        Run(rt, 0.1f);
        Assert.True(RayHits(rt, c));
        Assert.Equal(1, Found(rt, c));
        Assert.Equal(new[] { "enter Thing", "leave Thing", "enter Thing" }, heard.Events);
        Assert.Equal(bodies, rt.Physics.BodyCount);
        // Same compares references: an equal but newly made body or shape would fail.
        Assert.Same(body, c.link!.Body);
        Assert.Same(shape, c.shapes[0]);
    }

    [Fact]
    public void A_mover_walks_through_where_a_switched_off_wall_stood_and_is_stopped_once_it_is_back()
    {
        using var rt = new Runtime();
        Floor();
        var wall = Box("Wall", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 0.5f));
        var mover = Make(Kind.Mover, new Vector3(0f, 1.05f, 0f)) as CharacterMover;
        Run(rt, 0.1f);

        wall.Activate(false);
        // Thirty moves of 0.15 m add up to 4.5 m, past the place where the wall stood at z = 1.75
        // to 2.25.
        for (int i = 0; i < 30; i++) { mover!.Move(new Vector3(0f, 0f, 0.15f)); rt.Frame(Frame); }
        Assert.True(mover!.Transform.Position.Z > 4f, $"the mover stopped at {mover.Transform.Position.Z}");

        wall.Activate(true);
        for (int i = 0; i < 30; i++) { mover.Move(new Vector3(0f, 0f, -0.15f)); rt.Frame(Frame); }
        // Unblocked, the mover would be back at z = 0. The wall's far face at 2.25 plus the 0.5
        // radius should hold it near 2.75.
        Assert.InRange(mover.Transform.Position.Z, 2.2f, 3f);
    }

    [Fact]
    public void A_shape_changed_while_switched_off_is_built_anew_on_the_same_body()
    {
        using var rt = new Runtime();
        var mover = (CharacterMover)Make(Kind.Mover, Vector3.Zero);
        Run(rt, 0.1f);
        var body = mover.link!.Body;
        var shape = mover.shapes[0];

        mover.Object.Activate(false);
        // The radius changes while the object is off, so the shape kept from before no longer fits
        // and must be replaced when it comes back, on the body that was kept.
        mover.Radius = 2f;
        mover.Object.Activate(true);
        Run(rt, 0.1f);

        Assert.Same(body, mover.link!.Body);
        Assert.NotSame(shape, mover.shapes[0]);
        // The wider capsule is what rays meet now.
        Assert.True(rt.Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, 10f, out var hit));
        // The ray starts at x = -5 and meets a radius of 2 at x = -2, so the distance is 3. The
        // old radius of 0.5 would give 4.5.
        Assert.Equal(3f, hit.Distance, 0.05f);
    }

    /// <summary>The library's own count of bodies: what is kept for a switched-off object is not in <see cref="PhysicsWorld.BodyCount"/>.</summary>
    static int LibraryBodies(Runtime rt) => rt.Physics.Jitter.RigidBodies.Count;

    [Fact]
    public void Destroying_a_switched_off_object_or_a_reserve_copy_never_used_frees_its_body()
    {
        using var rt = new Runtime();
        Floor();
        Run(rt, 0.1f);
        // The baseline is taken with the floor already in the world, so later counts show just
        // what the test adds.
        int empty = LibraryBodies(rt);
        var c = Make(Kind.Mover, new Vector3(0f, 1f, 0f));
        var rb = Make(Kind.BoxOnBody, new Vector3(3f, 1f, 0f));
        Run(rt, 0.1f);
        c.Object.Activate(false);
        rb.Object.Activate(false);
        Run(rt, 0.1f);
        // Switching off keeps both bodies in the library; only the Destroy calls below, followed
        // by frames, give them back.
        Assert.Equal(empty + 2, LibraryBodies(rt));
        c.Object.Destroy();
        rb.Object.Destroy();
        Run(rt, 0.1f);
        Assert.Equal(empty, LibraryBodies(rt));

        var template = Box("Crate", Vector3.Zero, Vector3.One);
        template.Activate(false);
        // No frame runs between this call and the count below, so the two copies must get their
        // bodies during Fill itself.
        CopyReserve.Fill(template, 2);
        // Made ready while they wait, and not counted (the template, switched off before any step, has none).
        Assert.Equal(empty + 2, LibraryBodies(rt));
        Assert.Equal(1, rt.Physics.BodyCount);
        // Destroying the holder takes the unused copies with it. The template stays, but it has no
        // body, so the library's count returns to the baseline.
        rt.Objects.FindAny(CopyReserve.HolderName)!.Destroy();
        Run(rt, 0.1f);
        Assert.Equal(empty, LibraryBodies(rt));
        Assert.Equal(1, rt.Physics.BodyCount);
    }

    [Fact]
    public void Switching_a_creature_off_and_on_again_makes_nothing()
    {
        using var rt = new Runtime();
        Floor();
        var mover = (CharacterMover)Make(Kind.Mover, new Vector3(0f, 1.05f, 0f));
        var zone = Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 3f, 3f), trigger: true);
        var heard = zone.Add<Tally>();
        Run(rt, 0.5f);
        void Cycle()
        {
            mover.Object.Activate(false);
            Run(rt, 0.05f);
            mover.Object.Activate(true);
            // Moving straight after switching on checks that this too works without allocating.
            // The 15 cycles shift the mover by 0.15 m at most, so it stays inside the 3 m zone.
            mover.Move(new Vector3(0.01f, 0f, 0f));
            Run(rt, 0.05f);
        }
        // The first cycles may still allocate while lists grow and code is compiled, so they run
        // before the counter is read.
        for (int i = 0; i < 5; i++) Cycle();
        int heardBefore = heard.Changes;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Cycle();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Each of the 10 cycles gives one leave and one enter. Without this check, zero bytes
        // could simply mean that nothing happened.
        Assert.Equal(20, heard.Changes - heardBefore);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Counts in an integer because Witness builds a string and adds to a list for each event,
    /// which would show up in the measured bytes.
    /// </summary>
    sealed class Tally : Component
    {
        public int Changes;
        protected internal override void OnVolumeEnter(Collider other) => Changes++;
        protected internal override void OnVolumeLeave(Collider other) => Changes++;
    }
}
