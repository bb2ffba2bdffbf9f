/*
 * Checks what rays, sphere overlaps, height lookups and wheels report about colliders placed at
 * known spots. Each test makes a Runtime, directly or through Lane, before the fixtures add
 * objects to it, and compares the answers with distances worked out by hand. Most queries run
 * without a single frame, so they must see new or moved colliders by themselves. The wheel test
 * does run frames first, since a wheel's ground state is read after the simulation has advanced.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>Along +Z from the origin: a trigger (layer 1) at 3, "Near" (layer 1) at 5, "Far" (layer 2) at 10.</summary>
    static Runtime Lane()
    {
        // The runtime must exist before the boxes are made, and the caller disposes it. The boxes
        // are 1 m deep, so a ray from the origin meets their faces at 2.5, 4.5 and 9.5.
        var rt = new Runtime();
        Box("Zone", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true).Layer = 1;
        Box("Near", new Vector3(0f, 0f, 5f), Vector3.One).Layer = 1;
        Box("Far", new Vector3(0f, 0f, 10f), Vector3.One).Layer = 2;
        return rt;
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, false, "Near", 4.5f)]
    [InlineData(1 << 1, false, "Near", 4.5f)]
    [InlineData(1 << 2, false, "Far", 9.5f)]
    [InlineData(1 << 5, false, null, 0f)]
    [InlineData(PhysicsWorld.AllLayers, true, "Zone", 2.5f)]
    [InlineData(1 << 2, true, "Far", 9.5f)]
    public void A_ray_hits_the_nearest_collider_on_the_layers_it_takes(int mask, bool triggers, string expected, float distance)
    {
        using var rt = Lane();
        // The direction is 2 long on purpose: distances must still come out in metres. Counted in
        // lengths of the direction, "Near" would be at 2.25 instead of 4.5. The mask has one bit
        // per layer, so 1 << 2 takes layer 2 alone.
        bool hit = rt.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), 50f, mask, out var h, triggers);
        Assert.Equal(expected != null, hit);
        if (!hit) return;
        Assert.Equal(expected, h.Object.Name);
        Assert.Equal(distance, h.Distance, 0.001f);
        Assert.Equal(new Vector3(0f, 0f, distance), h.Point);
        Assert.Equal(-1f, h.Normal.Z, 0.001f);
    }

    [Fact]
    public void A_ray_stops_at_its_length_and_lists_everything_along_it_nearest_first()
    {
        using var rt = Lane();
        // The ray ends at 4, short of the face of "Near" at 4.5. It does pass into the trigger at
        // 2.5, which is left out unless asked for.
        Assert.False(rt.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 4f, out _));
        var hits = new List<RayHit>();
        Assert.Equal(3, rt.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, hits, includeTriggers: true));
        Assert.Equal(new[] { "Zone", "Near", "Far" }, hits.Select(h => h.Object.Name));
        // The list still holds three hits from the call before, yet the count returned must cover
        // this call alone.
        Assert.Equal(1, rt.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, 1 << 2, hits));
    }

    /// <summary>A unit box at (x, 0, z) turned about Y, against a sphere of radius 1.5 at the origin.</summary>
    [Theory]
    [InlineData(1.7f, 1.7f, 0f, false)]   // the bounds overlap, the nearest corner is 1.70 away
    [InlineData(1.5f, 1.5f, 0f, true)]    // the corner is 1.41 away
    [InlineData(2.1f, 0f, 0f, false)]     // the face is 1.6 away
    [InlineData(2.1f, 0f, 45f, true)]     // turned, a corner reaches to 1.39
    public void Sphere_overlap_reports_only_shapes_that_really_reach_in(float x, float z, float turn, bool expected)
    {
        using var rt = new Runtime();
        var box = Box("Box", new Vector3(x, 0f, z), Vector3.One);
        box.Transform.EulerAngles = new Vector3(0f, turn, 0f);
        var into = new List<Collider>();
        rt.Physics.OverlapSphere(Vector3.Zero, 1.5f, PhysicsWorld.AllLayers, into);
        // An expected overlap must be listed exactly once, so a duplicate entry fails too.
        Assert.Equal(expected, into.Count == 1);
    }

    [Fact]
    public void Sphere_overlap_lists_a_mesh_once_and_follows_the_mask()
    {
        using var rt = new Runtime();
        Terrain(n: 10, bumps: 0f).Object.Layer = 3;
        var ball = Ball("Ball", new Vector3(5f, 0.4f, 5f));
        var into = new List<Collider>();
        // The sphere covers many of the flat mesh's triangles, but the mesh must appear as one
        // collider. Names are sorted because the order of an overlap's results is not part of the
        // check.
        rt.Physics.OverlapSphere(new Vector3(5f, 0f, 5f), 2f, PhysicsWorld.AllLayers, into);
        Assert.Equal(new[] { "Ball", "Terrain" }, into.Select(c => c.Name).OrderBy(n => n));
        // The mask takes all layers but the terrain's. The same list is passed again, and Single
        // passes only if the query drops the earlier results.
        rt.Physics.OverlapSphere(new Vector3(5f, 0f, 5f), 2f, ~(1 << 3), into);
        Assert.Same(ball, Assert.Single(into).Object);
    }

    [Fact]
    public void A_height_field_is_hit_at_its_surface_and_reports_its_height()
    {
        using var rt = new Runtime();
        var terrain = Terrain(n: 16, bumps: 0.5f);
        terrain.Transform.Position = new Vector3(-2f, 1f, 3f);
        // In the mesh's own space these points are (2.3, 1.2), (7.5, 6.9) and (12.75, 11.1). They
        // lie inside cells, so the height worked out between grid points must agree with the
        // surface the ray meets.
        foreach (var (x, z) in new[] { (0.3f, 4.2f), (5.5f, 9.9f), (10.75f, 14.1f) })
        {
            Assert.True(terrain.TryGetHeight(x, z, out float y));
            Assert.True(rt.Physics.Raycast(new Vector3(x, 10f, z), -Vector3.UnitY, 20f, out var hit));
            Assert.Same(terrain, hit.Collider);
            Assert.Equal(y, hit.Point.Y, 0.001f);
            Assert.True(hit.Normal.Y > 0.5f);
        }
        // The moved field starts at x = -2, so x = -3 is 1 m off its edge and has no height.
        Assert.False(terrain.TryGetHeight(-3f, 4f, out _));
    }

    [Fact]
    public void A_static_collider_moved_by_code_is_found_at_its_new_place()
    {
        using var rt = new Runtime();
        var wall = Box("Wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f));
        wall.Transform.Position = new Vector3(0f, 0f, 8f);
        // No frame has run since the move, so the query itself must take up the new position: 8
        // less half the 1 m depth is 7.5.
        Assert.True(rt.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out var hit));
        Assert.Equal(7.5f, hit.Distance, 0.001f);
        rt.Frame(Frame);
        rt.Frame(Frame);
        wall.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        rt.Frame(Frame);
        rt.Frame(Frame);
        Assert.True(rt.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, out hit));
        // Scaled to 3 m deep about its centre at 8, the wall's near face comes forward to 6.5.
        Assert.Equal(6.5f, hit.Distance, 0.001f);
    }

    [Theory]
    [InlineData(0.33f, true)]
    [InlineData(0.39f, true)]
    [InlineData(0.45f, false)]
    public void A_wheel_touches_the_ground_within_its_radius_and_reach_but_not_its_own_car(float height, bool touches)
    {
        using var rt = new Runtime();
        Floor();
        // The car is raised by 0.1 and the wheel lowered by 0.1, so the wheel's centre is exactly
        // at height. Freezing the body keeps it there. With a radius of 0.35, a gap of 0.04 below
        // the wheel still counts as touching and one of 0.10 does not.
        var car = Box("Car", new Vector3(0f, height + 0.1f, 0f), new Vector3(2f, 0.6f, 4f));
        car.Simulate().Frozen = true;
        // The wheel's centre is inside the car's own box, which its ray must look past.
        var wheel = new SceneObject("Wheel", car);
        wheel.Transform.LocalPosition = new Vector3(0.8f, -0.1f, 1.5f);
        var w = wheel.Add<WheelCollider>();
        w.Radius = 0.35f;
        Run(rt, 0.1f);
        Assert.Equal(touches, w.TouchesGround);
        if (touches) Assert.Equal("Floor", w.Ground.Name);
    }
}
