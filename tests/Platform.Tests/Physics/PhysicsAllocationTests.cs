/*
 * Measures how many bytes the test thread allocates while a busy physics scene runs steadily.
 * Small components keep the scene busy: Swinger crosses a trigger, Hopper makes balls land again,
 * Walker pushes a mover round, and Counter tallies callbacks and runs queries. After a long
 * warm-up the test reads the thread's counter and the library's own counter around a measured run,
 * and the difference between the two must be zero. Activity counts taken on both sides show that
 * the scene was not idle.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

public class PhysicsAllocationTests
{
    /// <summary>Counts what it hears, and casts a ray and a sphere every frame.</summary>
    sealed class Counter : Component
    {
        public int Enters, Leaves, Contacts, Hits, Found;
        /// <summary>
        /// Both lists are made once and reused each frame. Their room for 32 entries exceeds the
        /// number of colliders in the scene, so filling them need not grow them.
        /// </summary>
        readonly List<Collider> near = new(32);
        readonly List<RayHit> along = new(32);
        protected internal override void OnVolumeEnter(Collider other) => Enters++;
        protected internal override void OnVolumeLeave(Collider other) => Leaves++;
        protected internal override void OnContact(Contact contact) => Contacts++;
        protected internal override void OnFrame()
        {
            var p = Transform.Position;
            if (Runtime.Physics.Raycast(p + Vector3.UnitY * 3f, -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out _)) Hits++;
            Found += Runtime.Physics.OverlapSphere(p, 1.5f, PhysicsWorld.AllLayers, near);
            Found += Runtime.Physics.RaycastAll(p + Vector3.UnitY * 3f, -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, along, true);
        }
    }

    /// <summary>Walks a mover round a circle.</summary>
    sealed class Walker : Component
    {
        public int Bumps;
        float angle;
        CharacterMover mover;
        protected internal override void OnBegin()
        {
            mover = Get<CharacterMover>();
            // Subscribing once here keeps the delegate's allocation out of the measured frames.
            mover.Hit += OnHit;
        }
        void OnHit(MoverHit hit) => Bumps++;
        protected internal override void OnFrame()
        {
            angle += Runtime.Clock.Delta;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // The heading turns by one radian a second at 3 m/s, which makes a circle of 3 m
            // radius and a lap of about 6.3 s. The 4 m/s downward part holds the mover to the
            // ground.
            mover.Move((dir * 3f + new Vector3(0f, -4f, 0f)) * Runtime.Clock.Delta);
        }
    }

    /// <summary>Swings a kinematic body to and fro.</summary>
    sealed class Swinger : Component
    {
        float t;
        protected internal override void OnStep()
        {
            t += Runtime.Clock.Delta;
            // x swings between 4 and 16 with a period of about 4.2 s. The zone spans 8.5 to 11.5,
            // so the 1 m box leaves it on both sides and enters it again about every 2.1 s.
            Transform.Position = new Vector3(10f + 6f * MathF.Sin(t * 1.5f), 1.5f, 10f);
        }
    }

    /// <summary>Makes its ball hop now and then, so it keeps landing.</summary>
    sealed class Hopper : Component
    {
        public float Every = 1f;
        float wait;
        protected internal override void OnStep()
        {
            // The wait starts at zero, so the first step already hops; later hops come once Every
            // seconds have been counted down.
            wait -= Runtime.Clock.Delta;
            if (wait > 0f) return;
            wait = Every;
            Get<RigidBody>().AddImpulse(new Vector3(0f, 3f, 0f));
        }
    }

    [Fact]
    public void Steady_physics_frames_with_volumes_contacts_queries_and_a_walking_mover_allocate_nothing()
    {
        using var rt = new Runtime();
        // A sleeping body would stop making contacts, and the measured frames would then prove
        // little.
        rt.Physics.AllowSleep = false;
        Terrain(n: 24, bumps: 0.2f);
        var zone = Box("Zone", new Vector3(10f, 1.5f, 10f), new Vector3(3f, 3f, 3f), trigger: true);
        var zoneCounter = zone.Add<Counter>();
        var swing = Box("Swing", new Vector3(10f, 1.5f, 10f), new Vector3(1f, 1f, 1f));
        swing.Simulate(kinematic: true);
        swing.Add<Swinger>();
        swing.Add<Counter>();
        for (int i = 0; i < 12; i++)
        {
            var ball = Ball("Ball", new Vector3(4f + i * 1.2f, 2f, 8f + (i % 3) * 2f), 0.4f);
            ball.Simulate().Bounciness = 0.5f;
            ball.Add<Counter>();
            ball.Add<Hopper>();
        }
        var hero = Mover(new Vector3(12f, 1f, 12f));
        hero.Object.Add<Walker>();
        hero.Object.Add<Counter>();
        var cart = Box("Cart", new Vector3(6f, 2f, 16f), new Vector3(1.5f, 0.5f, 2.5f));
        cart.Simulate();
        // The wheel sits at the cart's centre. Its 0.5 m radius reaches below the box's underside,
        // 0.25 m down, so it can touch the ground while the cart rests on it.
        new SceneObject("Wheel", cart).Add<WheelCollider>().Radius = 0.5f;

        // Long enough for the runtime to settle its compiled code and the library its contact pools.
        Run(rt, 20f);
        int Heard() => rt.Objects.FindComponents<Counter>().Sum(c => c.Contacts);
        // Heard uses LINQ and allocates, so it is called before the byte counter is read, and
        // again only after the final reading.
        var before = (zoneCounter.Enters, Heard());
        long library = rt.Physics.LibraryAllocatedBytes;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Run(rt, 6f);
        // The thread's counter is read first after the run, so that nothing else done here falls
        // inside the measurement.
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        library = rt.Physics.LibraryAllocatedBytes - library;

        Assert.True(zoneCounter.Enters > before.Item1, "the swing keeps passing through the zone");
        Assert.True(Heard() > before.Item2, "bodies keep meeting");
        Assert.True(hero.Object.Get<Walker>().Bumps > 0);
        Assert.True(cart.GetInTree<WheelCollider>().TouchesGround);
        // Ours allocates nothing; the library's contact pools still grow a little now and then.
        Assert.Equal(0, bytes - library);
        // The limit is 5760 bytes, an average of 16 for each of the 360 frames in 6 s.
        Assert.True(library < 16 * 360, $"the library allocated {library} bytes");
    }
}
