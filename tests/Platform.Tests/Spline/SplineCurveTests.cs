/*
 * Builds routes out of child objects and checks the spline run through them: where it passes, how
 * long it is, how distance and parameter convert into each other, and which way it faces. Expected
 * values come from separate measurement, either a fine polyline or a cubic worked out in the test.
 * A test that changes Closed or the children afterwards calls Rebuild or runs a frame before it
 * reads the curve, since that is when the change takes effect.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Spline.Routes;

namespace Quorvale.Platform.Tests.Spline;

public sealed class SplineCurveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every case builds its route in a runtime of its
    /// own, which Dispose then ends.
    /// </summary>
    readonly Runtime rt = new();

    public void Dispose() => rt.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_curve_passes_through_every_control_point_in_child_order(bool closed)
    {
        var s = Hills();
        s.Closed = closed;
        s.Rebuild();
        // A ring has one more piece, from the last point back to the first. With the five points
        // of Hills, point 2 lies at parameter 2/4 on the open curve and at 2/5 on the closed one.
        int pieces = closed ? s.ControlPointCount : s.ControlPointCount - 1;
        for (int i = 0; i < s.ControlPointCount; i++)
            Near(s.Object.Child(i).Transform.Position, s.PointAt((float)i / pieces));
        // The loop stops at 4/5 on the ring, so the closing piece's far end is checked here.
        if (closed) Near(s.Object.Child(0).Transform.Position, s.PointAt(1f));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(25f)]
    public void A_looped_square_is_as_long_as_the_rounded_ring_through_its_corners(float r)
    {
        var s = Square(r);
        // Evenly spaced corners: each piece is the cubic leaving a corner along half the chord
        // between its neighbours; measured here on its own, finely.
        var c = new[] { new Vector3(r, 0, 0), new Vector3(0, 0, r), new Vector3(-r, 0, 0), new Vector3(0, 0, -r) };
        double expected = 0;
        for (int k = 0; k < 4; k++)
        {
            Vector3 p1 = c[k], p2 = c[(k + 1) % 4];
            // Adding 3 modulo 4 steps back one corner without a negative index. With r = 1 and k =
            // 0, m1 is ((0,0,1) - (0,0,-1)) / 2 = (0,0,1) and m2 is ((-1,0,0) - (1,0,0)) / 2 =
            // (-1,0,0).
            Vector3 m1 = (p2 - c[(k + 3) % 4]) / 2, m2 = (c[(k + 2) % 4] - p1) / 2;
            var last = p1;
            for (int i = 1; i <= 20000; i++)
            {
                float u = i / 20000f, u2 = u * u, u3 = u2 * u;
                // The cubic Hermite form: u = 0 gives p1 and u = 1 gives p2, with m1 and m2 as the
                // slopes there, so neighbouring pieces join smoothly.
                var p = (2 * u3 - 3 * u2 + 1) * p1 + (u3 - 2 * u2 + u) * m1 + (-2 * u3 + 3 * u2) * p2 + (u3 - u2) * m2;
                expected += Vector3.Distance(last, p);
                last = p;
            }
        }
        Assert.True(s.IsInitialized);
        Assert.Equal((float)expected, s.Length, 1e-4f * r);
        // Rounder than the square through the corners, tighter than their circle.
        Assert.InRange(s.Length, 4 * MathF.Sqrt(2) * r, 2 * MathF.PI * r);
    }

    [Theory]
    [InlineData(0f, 5f, 10f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 10f, 1f, 0f, 0f)]
    [InlineData(0f, 9f, 10f, 0.6f, 0f, 0.8f)]
    [InlineData(0f, 2f, 30f, 0f, 1f, 0f)]
    [InlineData(-500f, 200f, 1500f, 1f, 0f, 0f)]
    public void A_straight_line_is_as_long_as_its_ends_are_apart_however_its_points_are_spaced(float a, float b, float c, float dx, float dy, float dz)
    {
        var dir = new Vector3(dx, dy, dz);
        // Each direction in the data has length 1, (0.6, 0, 0.8) included, so a, b and c are
        // themselves distances along the line.
        var s = Build(false, dir * a, dir * b, dir * c);
        // Float rounding grows with the size of the route: the one from -500 to 1500 is allowed
        // 0.003 instead of about 0.001.
        float tol = 1e-3f + (c - a) * 1e-6f;
        Assert.Equal(c - a, s.Length, tol);
        Assert.Equal(c - a, Polyline(s, 0f, 1f), tol);
        // Even distances must give even positions although the parameter does not. With points at
        // 0, 1 and 10, parameter 0.5 is the middle point at 1, while half the length must land at
        // 5.
        for (int i = 0; i <= 10; i++)
            Near(dir * (a + (c - a) * i / 10f), s.PointAt(s.ParameterAt((c - a) * i / 10f)), 2f * tol);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Distance_and_parameter_turn_into_each_other_and_match_the_measured_curve(bool closed)
    {
        var s = Hills();
        s.Closed = closed;
        s.Rebuild();
        for (int i = 0; i <= 40; i++)
        {
            float d = s.Length * i / 40f;
            float t = s.ParameterAt(d);
            Assert.Equal(d, s.DistanceAt(t), 2e-3f);
            Assert.Equal(d, Polyline(s, 0f, t, 4000), 5e-3f);
            float tt = i / 40f;
            // The round trip is also started from evenly spaced parameters, which fall at other
            // places on the curve than evenly spaced distances do.
            Assert.Equal(tt, s.ParameterAt(s.DistanceAt(tt)), 1e-4f);
            // The table's straight reading stays close to the curve and undoes itself.
            Assert.Equal(d, s.DistanceAt(s.ParameterAtFast(d)), s.Length * 1e-3f);
            Assert.Equal(d, s.DistanceAtFast(s.ParameterAtFast(d)), 1e-3f);
        }
    }

    [Fact]
    public void The_orientation_faces_along_the_curve_with_its_up_towards_the_sky()
    {
        var s = Hills();
        for (int i = 0; i <= 20; i++)
        {
            float t = i / 20f;
            // The direction is measured from a point just before to one just after; at either end
            // the clamp leaves a one-sided difference.
            var along = s.PointAt(Math.Min(t + 1e-3f, 1f)) - s.PointAt(Math.Max(t - 1e-3f, 0f));
            var tangent = s.TangentAt(t);
            Near(Vector3.Normalize(along), tangent, 5e-3f);
            var q = s.OrientationAt(t);
            // The rotation carries +Z onto the tangent. Its X axis must stay level, which rules
            // out roll, and its Y axis must point upwards, which rules out the upside-down
            // solution.
            Near(tangent, Vector3.Transform(Vector3.UnitZ, q), 1e-4f);
            Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, q).Y, 1e-4f);
            Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0f);
        }
    }

    [Fact]
    public void A_moved_added_or_removed_control_point_reshapes_the_curve()
    {
        var s = Hills();
        rt.Frame(Frame);
        float before = s.Length;
        var third = s.Object.Child(2).Transform;
        // No Rebuild follows, so the frame alone has to notice the move.
        third.Position += new Vector3(0, 0, 30);
        rt.Frame(Frame);
        Assert.True(s.Length > before + 10f, $"length {before} became {s.Length}");
        Near(third.Position, s.PointAt(2f / 4f));

        // Asked for, the rebuild happens at once.
        third.Position -= new Vector3(0, 0, 30);
        s.Rebuild();
        Assert.Equal(before, s.Length, 1e-3f);

        // The new point lies 20 beyond the old end. The tolerance is wide because the piece before
        // it may bend differently once its end has a neighbour.
        new SceneObject("P5", s.Object).Transform.Position = new Vector3(42, 6, 80);
        rt.Frame(Frame);
        Assert.Equal(6, s.ControlPointCount);
        Assert.Equal(before + 20f, s.Length, 0.5f);

        s.Object.Child(5).Destroy();
        rt.Frame(Frame);
        Assert.Equal(5, s.ControlPointCount);
        Assert.Equal(before, s.Length, 1e-3f);
    }

    [Fact]
    public void A_copied_route_is_a_curve_through_its_own_children()
    {
        var s = Square(10f);
        // Square has already built the ring, so the copy must carry over a setting changed since
        // then.
        s.Closed = false;
        rt.Frame(Frame);
        var copy = s.Object.Copy(new Vector3(100, 0, 0), Quaternion.Identity).Get<Platform.Spline>()!;
        rt.Frame(Frame);
        Assert.True(copy.IsInitialized);
        Assert.False(copy.Closed);
        Assert.Equal(s.Length, copy.Length, 1e-3f);
        Near(s.PointAt(0.3f) + new Vector3(100, 0, 0), copy.PointAt(0.3f), 2e-3f);
        // Only the copy loses a point; the differing counts show that the two routes do not share
        // children.
        copy.Object.Child(3).Destroy();
        rt.Frame(Frame);
        Assert.Equal(4, s.ControlPointCount);
        Assert.Equal(3, copy.ControlPointCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_fewer_than_two_control_points_the_curve_is_not_initialized_and_queries_stay_safe(int count)
    {
        var at = new Vector3[count];
        for (int i = 0; i < count; i++) at[i] = new Vector3(3, 1, 4);
        var s = Build(false, at);
        rt.Frame(Frame);
        Assert.False(s.IsInitialized);
        Assert.Equal(0f, s.Length);
        Assert.Equal(0f, s.ParameterAt(5f));
        Assert.Equal(0f, s.DistanceAt(0.5f));
        Assert.Equal(0f, s.ParameterAtFast(5f));
        Assert.Equal(0f, s.DistanceAtFast(0.5f));
        Assert.True(float.IsFinite(s.PointAt(0.5f).X));
        Assert.True(float.IsFinite(s.TangentAt(0.5f).X));
        Assert.True(float.IsFinite(s.OrientationAt(0.5f).W));
        var m = s.Move(0.5f, 3f, -1, SplineEnd.PingPong);
        Assert.True(float.IsFinite(m.Point.X));
        Assert.Equal(-1, m.Direction);
        Assert.True(float.IsFinite(s.MoveFast(0.5f, 3f, 1, SplineEnd.Loop).Point.X));

        // Either case ends up with two points 10 apart: one existing point at z = 4 and a new one
        // at 14, or new ones at 14 and 24. The same spline must recover from its empty state.
        new SceneObject("More", s.Object).Transform.Position = new Vector3(3, 1, 14);
        if (count == 0) new SceneObject("Again", s.Object).Transform.Position = new Vector3(3, 1, 24);
        rt.Frame(Frame);
        Assert.True(s.IsInitialized);
        Assert.Equal(10f, s.Length, 1e-3f);
    }
}
