using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

/// <summary>A mesh collider switched off keeps its shapes, unseen, and comes back whole or rebuilt as it must.</summary>
public sealed class ParkedMeshTests
{
    static bool Ground(Runtime rt, float x, float z, out float y)
    {
        bool hit = rt.Physics.Raycast(new Vector3(x, 10f, z), -Vector3.UnitY, 30f, -1, out var h);
        y = hit ? h.Point.Y : float.NaN;
        return hit;
    }

    [Fact]
    public void A_mesh_switched_off_is_met_by_nothing_and_switched_on_again_it_is_there_at_no_cost()
    {
        using var rt = new Runtime();
        var terrain = Terrain(n: 24, bumps: 0.3f);
        Run(rt, 0.1f);
        Assert.True(Ground(rt, 6f, 6f, out float before));
        for (int cycle = 0; cycle < 3; cycle++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            terrain.Object.Activate(false);
            rt.Frame(Frame);
            Assert.False(Ground(rt, 6f, 6f, out _), "a ray meets the switched-off mesh");
            var overlaps = new List<Collider>();
            Assert.Equal(0, rt.Physics.OverlapSphere(new Vector3(6f, before, 6f), 0.5f, -1, overlaps));
            terrain.Object.Activate(true);
            rt.Frame(Frame);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Assert.True(Ground(rt, 6f, 6f, out float after));
            Assert.Equal(before, after, 4);
            // The first time round the lists on the way grow; after that nothing is built again.
            if (cycle > 0) Assert.True(bytes < 512, $"cycle {cycle} allocated {bytes} bytes");
        }
        // Something resting on it while it is off falls through it, and lands on it once it is back.
        var ball = Ball("Ball", new Vector3(6f, 2f, 6f), 0.3f);
        ball.Simulate();
        terrain.Object.Activate(false);
        Run(rt, 1f);
        Assert.True(ball.Transform.Position.Y < before - 0.5f, $"the ball stopped at {ball.Transform.Position}");
        ball.Transform.Position = new Vector3(6f, 2f, 6f);
        ball.Get<RigidBody>().Velocity = Vector3.Zero;
        terrain.Object.Activate(true);
        Run(rt, 1.5f);
        Assert.InRange(ball.Transform.Position.Y, before, before + 1f);
    }

    [Fact]
    public void A_mesh_destroyed_while_off_leaves_no_body_behind()
    {
        using var rt = new Runtime();
        Floor(-5f);
        Run(rt, 0.1f);
        int bodies = rt.Physics.BodyCount;
        var terrain = Terrain(n: 24, bumps: 0.3f);
        Run(rt, 0.1f);
        terrain.Object.Activate(false);
        rt.Frame(Frame);
        terrain.Object.Destroy();
        rt.Frame(Frame);
        Assert.Equal(bodies, rt.Physics.BodyCount);
        Assert.True(Ground(rt, 6f, 6f, out float y));
        Assert.Equal(-5f, y, 3);
    }
}
