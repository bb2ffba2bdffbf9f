/*
 * Checks how rigid bodies and colliders behave as their objects fall, freeze, move, get copied or
 * are removed. Each test builds a small scene, gives objects a body through Simulate, advances the
 * runtime with Run or single frames, and compares positions with values worked out from the
 * shapes' sizes. A body drives its transform when dynamic and follows it when kinematic, and a
 * collider without a body is static scenery. Tolerances leave room for the solver; exact
 * comparisons mark values that must not drift at all.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    public void A_body_falls_onto_the_floor_and_comes_to_rest_on_it(string shape, float halfHeight)
    {
        using var rt = new Runtime();
        Floor(top: 1f);
        var o = new SceneObject("Falling");
        o.Transform.Position = new Vector3(2f, 6f, -1f);
        switch (shape)
        {
            case "box": o.Add<BoxCollider>(); break;
            case "sphere": o.Add<SphereCollider>(); break;
            default: o.Add<CapsuleCollider>(); break;
        }
        var rb = o.Simulate();
        // Half a second of free fall is about 1.2 m, which takes the object from 6 to roughly 4.8,
        // clear of the 5.5 limit.
        Run(rt, 0.5f);
        Assert.True(o.Transform.Position.Y < 5.5f, "it falls");
        Run(rt, 4f);
        // The floor's top is at 1, so the centre rests half a shape higher: 1.5 for box and
        // sphere, 2 for the capsule.
        Assert.Equal(1f + halfHeight, o.Transform.Position.Y, 0.03f);
        Assert.Equal(2f, o.Transform.Position.X, 0.05f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"at rest, moving at {rb.Velocity}");
        // Compared exactly: the transform has to carry the body's own position, not an
        // approximation of it.
        Assert.Equal(rb.Position, o.Transform.Position);
    }

    [Fact]
    public void A_frozen_body_holds_still_in_mid_air_until_released()
    {
        using var rt = new Runtime();
        Floor();
        var o = Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One);
        var rb = o.Simulate();
        Run(rt, 0.2f);
        rb.Frozen = true;
        // Read after freezing, since the crate was falling until then; from here even a tiny drift
        // fails the exact comparison.
        var held = o.Transform.Position;
        Run(rt, 1f);
        Assert.Equal(held, o.Transform.Position);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        rb.Frozen = false;
        Run(rt, 2f);
        Assert.Equal(0.5f, o.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        using var rt = new Runtime();
        Floor();
        var crate = Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        crate.Simulate();
        // Its underside is at 0.6 - 0.5 = 0.1, so the ram passes above the floor without scraping
        // it.
        var ram = Box("Ram", new Vector3(-3f, 0.6f, 0f), new Vector3(1f, 1f, 2f));
        var rb = ram.Simulate(kinematic: true);
        Run(rt, 0.5f);
        for (int i = 0; i < 120; i++)
        {
            // The transform is moved by code before each frame at 2 m/s. Over 120 frames that
            // makes 4 m, from -3 to 1.
            ram.Transform.Position += new Vector3(2f * Frame, 0f, 0f);
            rt.Frame(Frame);
        }
        Assert.Equal(1f, ram.Transform.Position.X, 0.02f);
        Assert.Equal(1f, rb.Position.X, 0.05f);
        // The ram's front face ends at 1.5, so a crate with a half width of 0.5 has its centre
        // near 2; 1.8 allows for some slack.
        Assert.True(crate.Transform.Position.X > 1.8f, $"the crate was pushed to {crate.Transform.Position.X}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ignored_collisions_let_two_bodies_pass_through_each_other(bool ignore)
    {
        using var rt = new Runtime();
        var a = Ball("A", new Vector3(-3f, 2f, 0f));
        var b = Ball("B", new Vector3(3f, 2f, 0f));
        var ra = a.Simulate(gravity: false);
        var rb = b.Simulate(gravity: false);
        ra.Velocity = new Vector3(4f, 0f, 0f);
        rb.Velocity = new Vector3(-4f, 0f, 0f);
        // Called in both cases, so passing false is also shown to leave the pair colliding.
        rt.Physics.IgnoreCollision(a.Get<Collider>(), b.Get<Collider>(), ignore);
        Assert.Equal(ignore, rt.Physics.IsCollisionIgnored(a.Get<Collider>(), b.Get<Collider>()));
        Run(rt, 2f);
        // Undisturbed, each ball would cover 8 m in two seconds and end 5 m beyond the middle; the
        // limit of 3 leaves room for damping. When they collide, each stays on its own side.
        if (ignore) Assert.True(a.Transform.Position.X > 3f && b.Transform.Position.X < -3f);
        else Assert.True(a.Transform.Position.X < 0f && b.Transform.Position.X > 0f);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_parent_body()
    {
        using var rt = new Runtime();
        Floor();
        var cart = new SceneObject("Cart");
        cart.Transform.Position = new Vector3(0f, 4f, 0f);
        // The body exists before its wheels do, so colliders added to children later must still
        // join it.
        var rb = cart.Simulate();
        foreach (var x in new[] { -1f, 1f })
        {
            var wheel = new SceneObject("Wheel", cart);
            wheel.Transform.LocalPosition = new Vector3(x, -0.5f, 0f);
            wheel.Add<SphereCollider>().Radius = 0.25f;
        }
        Run(rt, 4f);
        Assert.All(cart.GetAllInTree<SphereCollider>(), c => Assert.Same(rb, c.AttachedBody));
        // Resting on both wheels: their centres a radius above the floor, the cart half a metre higher.
        Assert.Equal(0.75f, cart.Transform.Position.Y, 0.05f);
        Assert.Equal(0f, Angles.Delta(0f, cart.Transform.EulerAngles.Z), 2f);
    }

    [Fact]
    public void Without_its_body_a_collider_stays_where_it_is_as_static_scenery()
    {
        using var rt = new Runtime();
        var o = Box("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        var rb = o.Simulate();
        Run(rt, 0.3f);
        rb.Enabled = false;
        var stopped = o.Transform.Position;
        Run(rt, 1f);
        Assert.Equal(stopped, o.Transform.Position);
        // With the body disabled the collider belongs to none, yet the ray below still has to hit
        // it.
        Assert.Null(o.Get<BoxCollider>().AttachedBody);
        Assert.True(rt.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        // The scene has no floor, so the ray can only meet the crate, on its top face half a metre
        // above the centre.
        Assert.Equal(stopped.Y + 0.5f, hit.Point.Y, 0.01f);

        rb.Enabled = true;
        Run(rt, 0.5f);
        Assert.True(o.Transform.Position.Y < stopped.Y - 0.5f, "falls again once the body is back");
    }

    [Fact]
    public void Static_scenery_moved_by_code_is_met_where_it_now_stands()
    {
        // A platform slid under a falling crate catches it; slid away again, it lets the crate fall on.
        using var rt = new Runtime();
        Floor();
        // Starts 20 m aside, out of the crate's way. Once under it, its top is at 2.25 and the
        // crate rests with its centre at 2.75.
        var platform = Box("Platform", new Vector3(20f, 2f, 0f), new Vector3(3f, 0.5f, 3f));
        var crate = Box("Crate", new Vector3(0f, 6f, 0f), Vector3.One);
        crate.Simulate();
        Run(rt, 0.2f);
        platform.Transform.Position = new Vector3(0f, 2f, 0f);
        Run(rt, 2f);
        Assert.Equal(2.75f, crate.Transform.Position.Y, 0.05f);
        // The crate is at rest by now, so losing its support must set it moving again, down to 0.5
        // on the floor.
        platform.Transform.Position = new Vector3(-20f, 2f, 0f);
        Run(rt, 2f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Removing_objects_takes_their_bodies_out_of_the_world()
    {
        using var rt = new Runtime();
        Floor();
        var crates = Enumerable.Range(0, 5).Select(i => Box("Crate", new Vector3(i * 2f, 1f, 0f), Vector3.One)).ToList();
        foreach (var c in crates) c.Simulate();
        Run(rt, 0.1f);
        // Five crates and the floor: static scenery counts too.
        Assert.Equal(6, rt.Physics.BodyCount);
        crates[0].Destroy();
        crates[1].Activate(false);
        crates[2].Get<BoxCollider>().Enabled = false;
        Run(rt, 0.1f);
        // The destroyed and the inactive crate leave the count; the one with only its collider
        // disabled stays in it.
        Assert.Equal(4, rt.Physics.BodyCount);
        crates[1].Activate(true);
        Run(rt, 0.1f);
        Assert.Equal(5, rt.Physics.BodyCount);
    }

    [Fact]
    public void A_copy_of_a_template_body_is_a_body_of_its_own()
    {
        using var rt = new Runtime();
        Floor();
        var template = Box("Crate", new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 1f));
        template.Simulate().Mass = 7f;
        // The template is inactive when copied, so size and mass must carry over without a live
        // body to read them from, and the copy is activated separately.
        template.Activate(false);
        var copy = template.Copy(new Vector3(4f, 3f, 0f), Quaternion.Identity);
        copy.Activate(true);
        Run(rt, 2f);
        Assert.Equal(new Vector3(2f, 1f, 1f), copy.Get<BoxCollider>().Size);
        Assert.Equal(7f, copy.Get<RigidBody>().Mass);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 0.03f);
        // The template stands at x = 0, so resting at 4 shows that the copy has its own place.
        Assert.Equal(4f, copy.Transform.Position.X, 0.05f);
    }

    /// <summary>
    /// The last value is the speed gained over a full second, before the test takes off the first
    /// step; it is 0 for a body that ignores gravity.
    /// </summary>
    [Theory]
    [InlineData(0f, -9.81f, true, -9.81f)]
    [InlineData(0f, -2f, true, -2f)]
    [InlineData(0f, -9.81f, false, 0f)]
    public void Gravity_pulls_what_falls_under_it(float gx, float gy, bool falls, float expectedSpeed)
    {
        using var rt = new Runtime();
        rt.Physics.Gravity = new Vector3(gx, gy, 0f);
        var rb = Ball("Ball", new Vector3(0f, 100f, 0f)).Simulate(gravity: falls);
        // Damping would eat into the speed, and the expected value is a plain sum of gravity over
        // the steps.
        rb.Damping = 0f;
        Run(rt, 1f);
        // A second of steps; the library leaves a new body's first step out.
        Assert.Equal(expectedSpeed * (rt.Clock.StepCount - 1) * GameClock.StepLength, rb.Velocity.Y, 0.01f);
        Assert.Equal(0f, rb.Velocity.X);
    }
}
