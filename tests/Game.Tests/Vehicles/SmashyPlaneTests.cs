/*
 * Breaks a plane built by PlaneKit above a flat ground and checks the state of its wings and body.
 * Damage comes from a thrown crate, from direct calls to the smash methods, or from the K key, and
 * Broken reads the outcome from the part's components. The constructor runs two frames so the
 * plane has started before a test touches it. Physics moves on with Frames alone, so checks on
 * falling or colliding need enough frames first.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>The breakable planes: what a run-in at each part breaks, how a broken part falls, and the K key.</summary>
public sealed class SmashyPlaneTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly SmashyPlane plane;

    public SmashyPlaneTests()
    {
        var ground = new SceneObject("Ground");
        // Half a unit down with a height of 1 puts the ground's top at y = 0, level with the
        // plane's origin.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        plane = PlaneKit.Build(0, "Plane", Vector3.Zero, 0f, null);
        Frames(2);
    }

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Dt);
    }

    // A crate thrown at a point, as a car or a flying body would run in.
    void Throw(Vector3 at)
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = at + new Vector3(0f, 0f, -6f);
        crate.Add<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var body = crate.Add<RigidBody>();
        body.AffectedByGravity = false;
        body.Mass = 500f;
        body.Velocity = new Vector3(0f, 0f, 12f);
    }

    /// <summary>
    /// A part counts as broken when it has a rigid body and its own box collider is on. The
    /// collider is looked up only once a body is found.
    /// </summary>
    static bool Broken(SceneObject part) => part.Get<RigidBody>() != null && part.Get<BoxCollider>()!.Enabled;

    [Theory]
    [InlineData("LeftWing", true, false, false)]
    [InlineData("RightWing", false, true, false)]
    [InlineData("Body", true, true, true)]
    public void A_run_in_breaks_the_parts_its_trigger_stands_for(string part, bool left, bool right, bool body)
    {
        var at = plane.Object.Child(part)!.Transform.Position;
        // Into the wing well outside the body, or into the nose.
        if (part == "LeftWing") at.X -= 1.2f;
        if (part == "RightWing") at.X += 1.2f;
        Throw(at);
        // Twice the crate's flight time, which leaves half a second for the hit to take effect.
        Frames(60);
        Assert.Equal(left, Broken(plane.leftWing!));
        Assert.Equal(right, Broken(plane.rightWing!));
        Assert.Equal(body, Broken(plane.body!));
        Assert.Equal(left, plane.leftWingSmashed);
        Assert.Equal(right, plane.rightWingSmashed);
    }

    [Fact]
    public void A_body_hit_breaks_both_wings_and_the_body_at_once_and_a_later_wing_hit_changes_nothing()
    {
        plane.smashMiddle();
        foreach (var part in new[] { plane.leftWing!, plane.rightWing!, plane.body! })
        {
            Assert.True(Broken(part), part.Name);
            Assert.Equal(SmashyPlane.BrokenMass, part.Get<RigidBody>()!.Mass);
            Assert.NotNull(part.Get<CDestroy>());
            // The children of a broken part are switched off along with the break.
            for (int i = 0; i < part.ChildCount; i++) Assert.False(part.Child(i).IsActivated, part.Name + "/" + part.Child(i).Name);
        }
        // Two seconds let the parts come to rest, so any later shift of the wing would come from
        // the repeated smash.
        Frames(120);
        var wing = plane.leftWing!;
        var rest = wing.Transform.Position;
        plane.smashLeftWing();
        plane.smashMiddle();
        Frames(1);
        var bodies = new List<RigidBody>();
        // A repeated smash must not add a second body or a second marker, nor put the wing back or
        // push it, which the distance check covers.
        Assert.Single(wing.GetAll(bodies));
        Assert.Single(wing.GetAll(new List<CDestroy>()));
        Assert.True(Vector3.Distance(rest, wing.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_part_that_has_a_body_of_its_own_keeps_its_mass_and_gets_no_marker()
    {
        var own = plane.rightWing!.Add<RigidBody>();
        own.Mass = 42f;
        // Kinematic and with an unusual mass, so that a replaced body or a mass set to BrokenMass
        // would show.
        own.Kinematic = true;
        plane.smashRightWing();
        Assert.Same(own, plane.rightWing!.Get<RigidBody>());
        Assert.Equal(42f, own.Mass);
        Assert.Null(plane.rightWing!.Get<CDestroy>());
        Assert.True(plane.rightWing!.Get<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Broken_parts_fall_to_the_ground_and_lie_there()
    {
        float wingY = plane.leftWing!.Transform.Position.Y;
        plane.smashMiddle();
        // Four seconds for the fall. The height range catches a part that sinks through the ground
        // or stays in the air, and the speed limit one that keeps sliding.
        Frames(240);
        foreach (var part in new[] { plane.leftWing!, plane.rightWing!, plane.body! })
        {
            var p = part.Transform.Position;
            Assert.InRange(p.Y, 0f, 1.2f);
            Assert.True(part.Get<RigidBody>()!.Velocity.Length() < 0.5f, part.Name + " still moves");
        }
        Assert.True(plane.leftWing!.Transform.Position.Y < wingY - 0.5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Holding_K_breaks_the_plane_when_it_listens(bool listens, bool broken)
    {
        plane.keyBreaks = listens;
        rt.Input.FeedKeyDown(Key.K);
        // The key is held over several frames, so the break may also be asked for more than once.
        Frames(3);
        rt.Input.FeedKeyUp(Key.K);
        Frames(1);
        Assert.Equal(broken, Broken(plane.body!) && Broken(plane.leftWing!) && Broken(plane.rightWing!));
    }
}
