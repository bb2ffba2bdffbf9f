/*
 * Checks how colliders stop, turn, lift and ground a CharacterMover. Each test makes its Runtime
 * first, because the fixtures build their objects in the current one, then sets out obstacles and
 * drives the mover with Move followed by a frame, mostly through Walk. The asserts compare the
 * mover's final position, velocity and Grounded flag with distances worked out from the obstacles'
 * sizes.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

public class MoverTests
{
    const float Radius = 0.4f;

    [Fact]
    public void Walking_into_a_wall_stops_within_a_centimetre_of_it_and_names_the_wall()
    {
        using var rt = new Runtime();
        Floor();
        Box("Wall", new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 1f));
        var m = Mover(Vector3.Zero, Radius);
        var hits = new List<MoverHit>();
        m.Hit += hits.Add;
        Walk(rt, m, new Vector3(0f, 0f, 3f), 3f);

        // The wall is centred at z = 5 and 1 m thick, so its near face is at 4.5. Unhindered, 3
        // m/s for 3 s would reach z = 9. A negative gap would mean the mover had sunk into the
        // wall.
        float gap = 4.5f - (m.Transform.Position.Z + Radius);
        Assert.InRange(gap, 0f, 0.015f);
        Assert.True(m.Grounded);
        Assert.Equal(0f, m.Transform.Position.Y, 0.02f);
        var wall = hits.Last(h => h.Object.Name == "Wall");
        Assert.Equal(-1f, wall.Normal.Z, 0.01f);
        Assert.Equal(0f, m.Velocity.Z, 0.01f);
    }

    [Fact]
    public void Meeting_a_wall_at_an_angle_it_slides_along_it()
    {
        using var rt = new Runtime();
        Floor();
        Box("Wall", new Vector3(0f, 1.5f, 5f), new Vector3(30f, 3f, 1f));
        var m = Mover(Vector3.Zero, Radius);
        Walk(rt, m, new Vector3(2f, 0f, 2f), 3f);
        var p = m.Transform.Position;
        Assert.InRange(4.5f - (p.Z + Radius), 0f, 0.015f);
        // With no loss along the wall, 2 m/s for 3 s gives x = 6, so at most 0.2 m may go to
        // friction or to the moment of contact.
        Assert.True(p.X > 5.8f, $"slid only to x = {p.X}");
        Assert.Equal(2f, m.Velocity.X, 0.05f);
    }

    public enum Obstacle { Slope, Step }

    /// <summary>Walks +Z at 2 m/s for three seconds towards an obstacle that begins 2 m ahead.</summary>
    [Theory]
    [InlineData(Obstacle.Slope, 20f, true)]
    [InlineData(Obstacle.Slope, 40f, true)]
    [InlineData(Obstacle.Slope, 60f, false)]
    [InlineData(Obstacle.Step, 0.15f, true)]
    [InlineData(Obstacle.Step, 0.28f, true)]
    [InlineData(Obstacle.Step, 0.36f, false)]
    [InlineData(Obstacle.Step, 0.6f, false)]
    public void Gentle_slopes_and_small_steps_are_climbed_steep_ones_and_high_ones_are_not(Obstacle kind, float size, bool climbs)
    {
        using var rt = new Runtime();
        Floor();
        float top;
        if (kind == Obstacle.Slope)
        {
            // The ramp rises over a 10 m run from z = 2 to z = 12: at 20 degrees its top is about
            // 3.64 m up.
            top = 10f * MathF.Tan(size * Angles.DegToRad);
            var ramp = new SceneObject("Ramp").Add<MeshCollider>();
            // Both triangles are wound so that the cross product of their edges points upwards.
            ramp.SetTriangles(new[] { new Vector3(-2f, 0f, 2f), new Vector3(-2f, top, 12f), new Vector3(2f, 0f, 2f), new Vector3(2f, top, 12f) },
                new[] { 0, 1, 2, 2, 1, 3 });
        }
        else
        {
            top = size;
            // An 8 m long box centred at z = 6 begins at z = 2, just as the ramp does.
            Box("Step", new Vector3(0f, size / 2f, 6f), new Vector3(4f, size, 8f));
        }
        var m = Mover(Vector3.Zero, Radius);
        Walk(rt, m, new Vector3(0f, 0f, 2f), 3f);
        var p = m.Transform.Position;

        if (climbs)
        {
            Assert.True(p.Z > 4f, $"stuck at {p}");
            float ground = kind == Obstacle.Step ? top : (p.Z - 2f) * top / 10f;
            // A round-bottomed capsule touches a slope beside its lowest point, so its feet hang
            // above the surface by radius × (1/cos − 1): about 0.12 m at 40 degrees. A flat step
            // has no such gap, hence the tighter tolerance.
            Assert.Equal(ground, p.Y, kind == Obstacle.Step ? 0.02f : 0.15f);
            Assert.True(m.Grounded);
        }
        else
        {
            Assert.True(p.Z < 2f, $"got onto it at {p}");
            Assert.Equal(0f, p.Y, 0.05f);
        }
    }

    [Fact]
    public void It_is_grounded_only_once_it_lands_and_walks_over_terrain_keeping_to_it()
    {
        using var rt = new Runtime();
        var terrain = Terrain(n: 30, bumps: 0.3f);
        var m = Mover(new Vector3(5f, 3f, 5f), Radius);
        // The ground here is only about 0.05 m high, so a 0.1 m drop from y = 3 still ends in the
        // air.
        m.Move(new Vector3(0f, -0.1f, 0f));
        Assert.False(m.Grounded);
        Walk(rt, m, Vector3.Zero, 1.5f, fall: 5f);
        Assert.True(m.Grounded);
        for (int i = 0; i < 240; i++)
        {
            m.Move(new Vector3(2.5f * Frame, -3f * Frame, 2f * Frame));
            rt.Frame(Frame);
            Assert.True(m.Grounded, $"lost the ground at frame {i}, {m.Transform.Position}");
            var p = m.Transform.Position;
            Assert.True(terrain.TryGetHeight(p.X, p.Z, out float y));
            Assert.InRange(p.Y - y, -0.01f, 0.08f);
        }
        // 240 frames at 2.5 m/s cover 10 m from x = 5, so an unhindered walk ends near x = 15,
        // well inside the 29 m terrain.
        Assert.True(m.Transform.Position.X > 14f);
    }

    [Fact]
    public void Bodies_bump_into_a_mover_and_ignored_colliders_let_it_through()
    {
        using var rt = new Runtime();
        Floor();
        var m = Mover(Vector3.Zero, Radius);
        var ball = Ball("Ball", new Vector3(-3f, 1f, 0f), 0.3f);
        ball.Simulate(gravity: false).Velocity = new Vector3(3f, 0f, 0f);
        Walk(rt, m, Vector3.Zero, 2f);
        // Unstopped, the ball would reach x = 3. The radii add up to 0.7, so it should meet the
        // mover near x = -0.7.
        Assert.True(ball.Transform.Position.X < -0.5f, $"the ball went through the mover to {ball.Transform.Position}");
        Assert.True(new Vector2(m.Transform.Position.X, m.Transform.Position.Z).Length() < 0.01f, "the ball shoved the mover");

        var gate = Box("Gate", new Vector3(0f, 1.5f, 2f), new Vector3(4f, 3f, 0.5f));
        rt.Physics.IgnoreCollision(m, gate.Get<Collider>());
        // The gate fills z = 1.75 to 2.25 and is too tall to step onto, so getting near z = 4
        // means going through it.
        Walk(rt, m, new Vector3(0f, 0f, 2f), 2f);
        Assert.True(m.Transform.Position.Z > 3.5f, $"the gate stopped the mover at {m.Transform.Position}");
    }
}
