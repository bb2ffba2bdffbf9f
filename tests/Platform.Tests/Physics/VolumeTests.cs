/*
 * Checks which enter and leave events a trigger volume and its visitor receive, through a Witness
 * on each that logs them as strings. The tests create a Runtime first, build objects with the
 * shared fixtures, step frames and compare the whole event list, so a repeated or missing event
 * fails as surely as a wrong one. Prepare gives an object its body once and Drive pushes it before
 * each frame. The later tests cover visitors that vanish, fall asleep or carry a trigger of their
 * own.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

public class VolumeTests
{
    /// <summary>
    /// Still and MovedByCode get no body; they differ in that Drive shifts the second one's
    /// transform. Mover applies to the visitor alone and goes through CharacterMover.Move.
    /// </summary>
    public enum Motion { Still, MovedByCode, Kinematic, Dynamic, Mover }

    /// <summary>The volume starts at +4 and the visitor at −4 on X; whichever can move travels 8 m across the other in two seconds.</summary>
    [Theory]
    [InlineData(Motion.Still, Motion.Kinematic)]
    [InlineData(Motion.Kinematic, Motion.Kinematic)]
    [InlineData(Motion.Kinematic, Motion.Still)]
    [InlineData(Motion.MovedByCode, Motion.Still)]
    [InlineData(Motion.Still, Motion.MovedByCode)]
    [InlineData(Motion.Still, Motion.Dynamic)]
    [InlineData(Motion.Dynamic, Motion.Still)]
    [InlineData(Motion.Still, Motion.Mover)]
    public void Both_sides_hear_the_visitor_enter_and_leave(Motion volume, Motion visitor)
    {
        using var rt = new Runtime();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneWitness = zone.Add<Witness>();
        SceneObject guest;
        CharacterMover mover = null;
        if (visitor == Motion.Mover)
        {
            // The start height of −0.9 is half the 1.8 passed as the last argument.
            mover = Mover(new Vector3(-4f, -0.9f, 0f), 0.3f, 1.8f);
            guest = mover.Object;
            guest.Name = "Visitor";
        }
        else guest = Box("Visitor", new Vector3(-4f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var guestWitness = guest.Add<Witness>();
        // A Still side waits at the origin, in the path of the other. With two Kinematic sides the
        // volume goes from +4 to −4 while the visitor goes from −4 to +4, so they pass through
        // each other midway.
        zone.Transform.Position = volume == Motion.Still ? Vector3.Zero : new Vector3(4f, 0f, 0f);
        // The mover is left out because it was placed when created; setting this position would
        // lose its −0.9 height.
        if (visitor != Motion.Mover) guest.Transform.Position = visitor == Motion.Still ? Vector3.Zero : new Vector3(-4f, 0f, 0f);
        const float speed = 4f;
        // Bodies are added after both objects stand at their start, so the simulation begins from
        // there.
        Prepare(zone, volume, -speed);
        Prepare(guest, visitor, speed);

        for (int i = 0; i < 120; i++)
        {
            // Both sides are moved before the frame is stepped, so each step sees the new
            // positions of the two together.
            Drive(zone, volume, -speed);
            if (mover != null) mover.Move(new Vector3(speed * Frame, 0f, 0f));
            else Drive(guest, visitor, speed);
            rt.Frame(Frame);
        }
        Run(rt, 0.1f);

        Assert.Equal(new[] { "enter Visitor", "leave Visitor" }, zoneWitness.Events);
        Assert.Equal(new[] { "enter Zone", "leave Zone" }, guestWitness.Events);
    }

    static void Prepare(SceneObject o, Motion m, float speed)
    {
        if (m == Motion.Kinematic) o.Simulate(kinematic: true);
        // Velocity is set once and Drive skips Dynamic, so physics alone carries the body. Without
        // gravity it stays at the height of the other box instead of falling past it.
        if (m == Motion.Dynamic) o.Simulate(gravity: false).Velocity = new Vector3(speed, 0f, 0f);
    }

    static void Drive(SceneObject o, Motion m, float speed)
    {
        if (m is Motion.Kinematic or Motion.MovedByCode) o.Transform.Position += new Vector3(speed * Frame, 0f, 0f);
    }

    public enum Exit { DeactivateVisitor, DestroyVisitor, DisableVisitorCollider, DisableVolume, DeactivateVolume }

    /// <summary>
    /// Null means that side hears nothing more. A deactivated or destroyed object gets no leave
    /// event itself, while its partner does; switching off just a collider leaves both objects
    /// live, so both hear it.
    /// </summary>
    [Theory]
    [InlineData(Exit.DeactivateVisitor, "leave Crate", null)]
    [InlineData(Exit.DestroyVisitor, "leave Crate", null)]
    [InlineData(Exit.DisableVisitorCollider, "leave Crate", "leave Zone")]
    [InlineData(Exit.DisableVolume, "leave Crate", "leave Zone")]
    [InlineData(Exit.DeactivateVolume, null, "leave Zone")]
    public void What_goes_away_inside_a_volume_leaves_it(Exit how, string zoneHears, string crateHears)
    {
        using var rt = new Runtime();
        Floor();
        var zone = Box("Zone", new Vector3(0f, 1.1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var zoneWitness = zone.Add<Witness>();
        var crate = Box("Crate", new Vector3(0.5f, 3f, 0f), Vector3.One);
        crate.Simulate();
        var crateWitness = crate.Add<Witness>();
        // Gives the crate time to fall in from height 3. The two asserts pin the starting lists,
        // so whatever is added later comes from the exit.
        Run(rt, 1.5f);
        Assert.Equal(new[] { "enter Crate" }, zoneWitness.Events);
        Assert.Equal(new[] { "enter Zone" }, crateWitness.Events);

        switch (how)
        {
            case Exit.DeactivateVisitor: crate.Activate(false); break;
            case Exit.DestroyVisitor: crate.Destroy(); break;
            case Exit.DisableVisitorCollider: crate.Get<BoxCollider>().Enabled = false; break;
            case Exit.DisableVolume: zone.Get<BoxCollider>().Enabled = false; break;
            case Exit.DeactivateVolume: zone.Activate(false); break;
        }
        Run(rt, 0.2f);

        Assert.Equal(Expected("enter Crate", zoneHears), zoneWitness.Events);
        Assert.Equal(Expected("enter Zone", crateHears), crateWitness.Events);
    }

    /// <summary>
    /// Expected("enter Crate", null) gives one entry, which asserts that no second event came.
    /// </summary>
    static string[] Expected(string first, string then) => then == null ? new[] { first } : new[] { first, then };

    [Fact]
    public void A_body_that_falls_asleep_inside_a_volume_stays_inside_until_it_is_moved_out()
    {
        using var rt = new Runtime();
        Floor();
        var zone = Box("Zone", new Vector3(0f, 1.1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var zoneWitness = zone.Add<Witness>();
        var crate = Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One);
        var rb = crate.Simulate();
        Run(rt, 5f);
        // Sleep is confirmed first; otherwise the single enter event would not show that falling
        // asleep keeps the crate inside.
        Assert.True(rb.Sleeping);
        Assert.Equal(new[] { "enter Crate" }, zoneWitness.Events);

        // X = 10 is far outside the zone, and 0.5 is the resting height of a unit crate. The move
        // is made through the transform, so a sleeping body must still be noticed as gone.
        crate.Transform.Position = new Vector3(10f, 0.5f, 0f);
        Run(rt, 0.2f);
        Assert.Equal(new[] { "enter Crate", "leave Crate" }, zoneWitness.Events);
    }

    [Fact]
    public void Trigger_shapes_block_nothing_even_on_a_body()
    {
        using var rt = new Runtime();
        Floor();
        var zone = Box("Zone", new Vector3(0f, 1.1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var zoneWitness = zone.Add<Witness>();
        var ball = Ball("Ball", new Vector3(0f, 4f, 0f));
        var rb = ball.Simulate();
        // The sense sphere sits on a child object without a body of its own, so AttachedBody has
        // to resolve to the ball's.
        var sense = new SceneObject("Sense", ball);
        var s = sense.Add<SphereCollider>();
        s.Radius = 3f;
        s.IsTrigger = true;
        Run(rt, 3f);
        // Resting at 0.5 shows that neither the zone nor the sense sphere held the ball up; a
        // solid sphere of radius 3 would have kept it much higher.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
        Assert.Same(rb, s.AttachedBody);
        // Volumes sense solid colliders only, so the ball's own sense sphere is not reported.
        Assert.Equal(new[] { "enter Ball" }, zoneWitness.Events);
    }
}
