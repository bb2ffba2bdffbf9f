/*
 * Checks what objects are told when their colliders touch. Witness components record the contacts
 * reported to their object, and the tests run the scene and then inspect those records from each
 * side. Both sides get their own view of one meeting: relative velocity is the hearer's own minus
 * the other's, and the normal points towards the hearer.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Both_sides_hear_a_ball_land_with_who_it_hit_and_how_fast()
    {
        using var rt = new Runtime();
        var floor = Floor();
        var floorWitness = floor.Add<Witness>();
        var ball = Ball("Ball", new Vector3(1f, 5.5f, 2f));
        ball.Simulate();
        var ballWitness = ball.Add<Witness>();
        Run(rt, 2f);

        // Exactly one record each, although the ball goes on lying on the floor: staying in touch
        // must not report again.
        var landed = Assert.Single(ballWitness.Contacts);
        var felt = Assert.Single(floorWitness.Contacts);
        Assert.Same(floor, landed.OtherObject);
        Assert.Same(ball.Get<SphereCollider>(), felt.Other);
        // The floor has a collider but no rigid body, so there is no body to name.
        Assert.Null(landed.OtherBody);
        Assert.Same(ball.Get<RigidBody>(), felt.OtherBody);
        // Dropped 5 m: about 9.9 m/s downwards when it meets the floor.
        float impact = MathF.Sqrt(2f * 9.81f * 5f);
        Assert.Equal(-impact, landed.RelativeVelocity.Y, impact * 0.1f);
        Assert.Equal(impact, felt.RelativeVelocity.Y, impact * 0.1f);
        Assert.True(landed.Normal.Y > 0.99f && felt.Normal.Y < -0.99f, $"normals {landed.Normal} and {felt.Normal}");
        Assert.Equal(0f, landed.Point.Y, 0.1f);
        Assert.Equal(1f, landed.Point.X, 0.1f);
    }

    [Fact]
    public void Rolling_across_many_terrain_triangles_is_one_contact()
    {
        using var rt = new Runtime();
        Terrain(n: 24, bumps: 0.1f);
        var ball = Ball("Ball", new Vector3(3f, 1.5f, 3f));
        ball.Simulate().Velocity = new Vector3(4f, 0f, 3f);
        var witness = ball.Add<Witness>();
        Run(rt, 3f);
        // Makes sure the ball has really crossed many triangles, at least 5 m along x, before the
        // single contact is taken as proof.
        Assert.True(ball.Transform.Position.X > 8f, $"rolled to {ball.Transform.Position}");
        var c = Assert.Single(witness.Contacts);
        Assert.Equal("Terrain", c.OtherObject.Name);
    }

    [Fact]
    public void Two_bodies_meeting_hear_each_other_and_a_body_without_listeners_costs_no_bookkeeping()
    {
        using var rt = new Runtime();
        var a = Ball("A", new Vector3(-2f, 1f, 0f));
        var b = Box("B", new Vector3(2f, 1f, 0f), Vector3.One);
        a.Simulate(gravity: false).Velocity = new Vector3(3f, 0f, 0f);
        b.Simulate(gravity: false).Velocity = new Vector3(-3f, 0f, 0f);
        var wa = a.Add<Witness>();
        var wb = b.Add<Witness>();
        // The same meeting 4 m higher, but with no Witness on either box.
        var c = Box("C", new Vector3(-2f, 5f, 0f), Vector3.One);
        var d = Box("D", new Vector3(2f, 5f, 0f), Vector3.One);
        c.Simulate(gravity: false).Velocity = new Vector3(3f, 0f, 0f);
        d.Simulate(gravity: false).Velocity = new Vector3(-3f, 0f, 0f);
        Run(rt, 1.5f);

        Assert.Same(b, Assert.Single(wa.Contacts).OtherObject);
        Assert.Same(a, Assert.Single(wb.Contacts).OtherObject);
        // Both slowed a little by damping on the way.
        Assert.Equal(6f, Assert.Single(wa.Contacts).RelativeVelocity.X, 0.6f);
        // Passing through each other, they would have swapped sides well within 1.5 s, so keeping
        // their order proves they collided.
        Assert.True(c.Transform.Position.X < d.Transform.Position.X, "unheard bodies still collide");
        // With no listener on either side, the collider's pair count is still 0 after the
        // collision.
        Assert.Equal(0, c.Get<BoxCollider>().contactPairs);
    }
}
