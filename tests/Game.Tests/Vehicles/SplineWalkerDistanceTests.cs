/*
 * Checks how a walker moves along a spline: where it starts, what it does at an end of the curve,
 * and how direction and rotation behave. The constructor lays the curve and Walker makes a walker
 * on it with its settings in place before the first frame. That first frame puts the walker at its
 * initial distance, and Run then moves it on in steps of Dt.
 */
using System.Numerics;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>A walker on a straight curve 30 long from the origin along +X (control points every 10).</summary>
public sealed class SplineWalkerDistanceTests : IDisposable
{
    const float Dt = 0.1f;
    readonly Runtime rt = new();
    readonly Spline line;

    public SplineWalkerDistanceTests()
    {
        var o = new SceneObject("Line");
        line = o.Add<Spline>();
        for (int i = 0; i < 4; i++)
        {
            var p = new SceneObject("P" + i, o);
            // Points at 0, 10, 20 and 30 on a straight line make distance along the curve equal to
            // X, so both can be checked against one number.
            p.Transform.Position = new Vector3(i * 10f, 0f, 0f);
        }
    }

    public void Dispose() => rt.Dispose();

    SplineWalkerDistance Walker(SplineEnd end, float start, float speed, bool forward = true, bool fast = false)
    {
        var w = new SceneObject("Walker").Add<SplineWalkerDistance>();
        w.Spline = line;
        w.Clamping = end;
        w.InitialDistance = start;
        w.Speed = speed;
        w.Forward = forward;
        w.FastInterpolation = fast;
        return w;
    }

    void Run(float seconds)
    {
        // The small margin absorbs rounding in the summed steps, so Run(5f) gives 50 frames and
        // not a 51st.
        for (float t = 0f; t < seconds - 1e-4f; t += Dt) rt.Frame(Dt);
    }

    [Fact]
    public void It_starts_placed_at_its_initial_distance_and_its_speed_loses_its_sign()
    {
        var w = Walker(SplineEnd.Clamp, 12f, -4f);
        // At 4 a second one moving frame would cover 0.4, far outside the 0.05 tolerance, so this
        // frame places the walker without advancing it.
        rt.Frame(Dt);
        Assert.Equal(4f, w.Speed);
        Assert.Equal(12f, w.Transform.Position.X, 0.05f);
        Assert.Equal(12f, w.Distance, 0.05f);
        // Along +X: turned to face the way the curve runs.
        Assert.True(Vector3.Dot(w.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    /// <summary>
    /// Forward, 12 + 20 = 32 is 2 past the end: Clamp stops at 30, Loop comes round to 2 and
    /// PingPong turns back to 28. Backward, 12 - 20 = -8: Clamp stops at 0 and PingPong turns to 8.
    /// Clamp leaves Dir as it was; PingPong flips it.
    /// </summary>
    [Theory]
    // From 12 at 4 a second for 5 s: 20 more.
    [InlineData(SplineEnd.Clamp, true, false, 30f, 1)]
    [InlineData(SplineEnd.Loop, true, false, 2f, 1)]
    [InlineData(SplineEnd.PingPong, true, false, 28f, -1)]
    [InlineData(SplineEnd.Clamp, false, false, 0f, -1)]
    [InlineData(SplineEnd.PingPong, false, false, 8f, 1)]
    [InlineData(SplineEnd.Loop, true, true, 2f, 1)]
    public void Past_an_end_it_stops_goes_round_or_turns_back(SplineEnd end, bool forward, bool fast, float expected, int dir)
    {
        var w = Walker(end, 12f, 4f, forward, fast);
        rt.Frame(Dt);
        Run(5f);
        Assert.Equal(expected, w.Distance, 0.3f);
        Assert.Equal(expected, w.Transform.Position.X, 0.3f);
        Assert.Equal(dir, w.Dir);
    }

    [Fact]
    public void Without_orientation_it_keeps_its_own_rotation_and_setting_the_direction_turns_it_round()
    {
        var w = Walker(SplineEnd.Clamp, 20f, 5f);
        w.SetOrientation = false;
        w.Transform.Rotation = Angles.FromEuler(0f, 180f, 0f);
        var turned = w.Transform.Rotation;
        rt.Frame(Dt);
        // Only the sign counts: 2 s at 5 a second lead from 20 back to 10, where a threefold speed
        // would have run into the start. Zero counts as forward.
        w.Dir = -3;
        Assert.False(w.Forward);
        Run(2f);
        Assert.Equal(10f, w.Distance, 0.3f);
        Assert.Equal(turned, w.Transform.Rotation);
        w.Dir = 0;
        Assert.True(w.Forward);
    }
}
