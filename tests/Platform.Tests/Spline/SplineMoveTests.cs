/*
 * Checks moving along a spline by distance, through both the exact and the fast call, which the
 * Move helper at the end chooses between. A move takes a parameter and a direction and returns the
 * new ones, so a walk is made by feeding each result into the next call. The tests compare small
 * steps with one long step, try each way of treating the ends, and count the bytes allocated.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Spline.Routes;

namespace Quorvale.Platform.Tests.Spline;

public sealed class SplineMoveTests : IDisposable
{
    readonly Runtime rt = new();

    public void Dispose() => rt.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Many_small_moves_reach_where_one_long_move_does_and_cover_that_distance(bool closed, bool fast)
    {
        var s = Hills();
        s.Closed = closed;
        s.Rebuild();
        float start = s.ParameterAt(3f);
        var one = Move(s, fast, start, 50f, 1);
        float t = start;
        // 500 steps of 0.1 add up to the same 50. Starting 3 along, they stay short of the end of
        // Hills, which is over 90 long, so clamping plays no part.
        for (int i = 0; i < 500; i++) t = Move(s, fast, t, 0.1f, 1).Parameter;
        Assert.Equal(one.Parameter, t, 1e-4f);
        Near(one.Point, s.PointAt(t), 2e-3f);
        Assert.Equal(50f, Polyline(s, start, one.Parameter, 5000), fast ? 0.25f : 5e-3f);
        Assert.Equal(1, one.Direction);
    }

    // A straight road along +X ten long, so a distance along it is its x.
    [Theory]
    [InlineData(SplineEnd.Clamp, 8f, 5f, 1, 10f, 1)]
    [InlineData(SplineEnd.Clamp, 2f, 5f, -1, 0f, -1)]
    [InlineData(SplineEnd.Loop, 8f, 5f, 1, 3f, 1)]
    [InlineData(SplineEnd.Loop, 2f, 5f, -1, 7f, -1)]
    [InlineData(SplineEnd.Loop, 8f, 25f, 1, 3f, 1)]
    [InlineData(SplineEnd.PingPong, 8f, 5f, 1, 7f, -1)]
    [InlineData(SplineEnd.PingPong, 2f, 5f, -1, 3f, 1)]
    [InlineData(SplineEnd.PingPong, 8f, 25f, 1, 7f, -1)]
    [InlineData(SplineEnd.PingPong, 8f, 35f, 1, 3f, 1)]
    [InlineData(SplineEnd.PingPong, 4f, 5f, 1, 9f, 1)]
    public void Past_either_end_clamp_stops_loop_wraps_and_ping_pong_turns_back(SplineEnd end, float from, float by, int dir, float x, int newDir)
    {
        var s = Build(false, Vector3.Zero, new Vector3(5, 0, 0), new Vector3(10, 0, 0));
        foreach (var fast in new[] { false, true })
        {
            // Ping-pong from 8 by 25 uses 2 to reach the end, 10 back, 10 forward again and 3
            // back, which gives 7 heading backwards. By 35 it comes to 3 heading forwards. Loop
            // takes the remainder: 8 + 25 = 33 gives 3.
            var m = Move(s, fast, s.ParameterAt(from), by, dir, end);
            Near(new Vector3(x, 0, 0), m.Point, 2e-3f);
            Assert.Equal(x, s.DistanceAt(m.Parameter), 2e-3f);
            Assert.Equal(newDir, m.Direction);
        }
    }

    [Fact]
    public void A_ring_is_looped_across_its_seam_without_a_jump_and_clamped_at_its_end_for_good()
    {
        var s = Square(20f);
        float t = s.ParameterAt(s.Length - 1f);
        var last = s.PointAt(t);
        // 40 steps of 0.05 cover 2, so the walk starts 1 before the seam and finishes 1 after it.
        for (int i = 0; i < 40; i++)
        {
            var m = s.Move(t, 0.05f, 1, SplineEnd.Loop);
            // A straight gap cannot exceed the distance travelled along the curve, so 0.05 plus a
            // little rounding is the limit.
            Assert.True(Vector3.Distance(last, m.Point) < 0.051f, $"jumped from {last} to {m.Point}");
            last = m.Point;
            t = m.Parameter;
        }
        Assert.Equal(1f, s.DistanceAt(t), 2e-3f);

        t = s.ParameterAt(s.Length - 1f);
        // Five half steps overrun the 1 that is left. Parameters 0 and 1 are the same place on a
        // ring, so the exact check for 1 shows that clamping has not slipped round to the start.
        for (int i = 0; i < 5; i++) t = s.Move(t, 0.5f, 1, SplineEnd.Clamp).Parameter;
        Assert.Equal(1f, t);
        Assert.Equal(s.Length, s.DistanceAt(t), 1e-3f);
    }

    [Fact]
    public void Queries_moves_and_frames_allocate_nothing()
    {
        var s = Hills();
        rt.Frame(Frame);
        float sink = 0f;
        void Work()
        {
            float t = 0f;
            int dir = 1;
            for (int i = 0; i < 200; i++)
            {
                var m = s.Move(t, 0.7f, dir, SplineEnd.PingPong);
                var f = s.MoveFast(m.Parameter, 0.7f, m.Direction, SplineEnd.Loop);
                t = f.Parameter;
                dir = f.Direction;
                sink += s.DistanceAt(t) + s.ParameterAt(sink % s.Length) + s.OrientationAt(t).W + s.TangentAt(t).X;
            }
            // Moving a point makes the following frame reshape the curve, so the rebuild is
            // counted too.
            s.Object.Child(1).Transform.Position += new Vector3(0, 0.01f, 0);
            rt.Frame(Frame);
        }
        // A first, uncounted round lets compilation and first-use allocations happen before
        // measuring.
        Work();
        Assert.Equal(0, Allocations.Quietest(Work));
        Assert.True(float.IsFinite(sink));
    }

    static SplineMove Move(Platform.Spline s, bool fast, float t, float by, int dir, SplineEnd end = SplineEnd.Clamp)
        => fast ? s.MoveFast(t, by, dir, end) : s.Move(t, by, dir, end);
}
