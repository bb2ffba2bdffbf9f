/*
 * Stops one car of the ring's traffic in its lane and watches the others for a minute. The test
 * first waits for a car to come near the chosen waypoint, takes it over and brakes it. It then
 * samples all cars every 0.1 s, checking the road edge at once and gathering overlaps, passes and
 * standing time for the asserts at the end.
 */
using System.Numerics;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>A car of the ring's traffic taken over and left standing in its lane: the others go round it.</summary>
public sealed class TrafficPassingTests
{
    [Theory]
    // Mid-straight, just out of a bend, and just short of the next one.
    [InlineData(5)]
    [InlineData(3)]
    [InlineData(6)]
    public void Traffic_goes_round_a_car_left_standing_in_its_lane_without_touching_or_leaving_the_road(int waypoint)
    {
        using var ring = new TrafficRing();
        var cars = ring.Cars;
        var spot = ring.Lane[waypoint];
        ring.Run(8f);
        // The car that comes nearest the spot is taken there, and its driver brakes it to a stand.
        CarAI held = cars[0];
        float best = float.MaxValue;
        // Stops in the step that brings a car within 3 units, so the car is still at the spot when
        // it is taken. After 30 s the nearest one seen so far is used.
        for (float t = 0f; t < 30f && best > 3f; t += 0.1f)
        {
            ring.Run(0.1f);
            foreach (var c in cars)
            {
                float d = Vector2.Distance(Flat(c), spot);
                if (d < best) { best = d; held = c; }
            }
        }
        held.taken = true;
        held.Enabled = false;
        held.Car!.EngineOn = false;
        // With the engine off, negative throttle brakes the car, and the 4 s that follow bring it
        // to a stand.
        held.Car.Throttle = -1f;
        ring.Run(4f);

        int n = cars.Count, passed = 0;
        var before = new float[n];
        var last = new float[n];
        var still = new float[n];
        float worstOverlap = 0f, longestStill = 0f;
        for (int i = 0; i < n; i++) last[i] = ring.LaneDistance(Flat(cars[i]));
        float heldAt = ring.LaneDistance(Flat(held));
        for (float t = 0f; t < 60f; t += 0.1f)
        {
            ring.Run(0.1f);
            var corners = new Vector2[n][];
            for (int i = 0; i < n; i++)
            {
                var c = cars[i];
                corners[i] = TrafficRing.Corners(c);
                foreach (var k in corners[i])
                    Assert.True(TrafficRing.OnRoad(k), $"{c.Name} left the road at {c.Transform.Position} ({t:F1} s)");
                // The held car is left out of passes and standing time, but its corners are
                // already stored, so it still counts for the road and overlap checks.
                if (c == held) continue;
                float s = ring.LaneDistance(Flat(c));
                float rel = s - heldAt;
                // Brings the offset within half a lap either way: on a 400 m lane, a car at 10
                // with the held one at 390 gives -380, which becomes 20 ahead.
                if (rel > ring.LaneLength / 2) rel -= ring.LaneLength;
                if (rel < -ring.LaneLength / 2) rel += ring.LaneLength;
                // A pass is a change from just behind to just ahead. The 20 m windows leave out
                // the jump in sign on the far side of the ring, and the initial zero keeps the
                // first sample from counting. A car that laps may count again.
                if (before[i] < 0f && before[i] > -20f && rel > 0f && rel < 20f) passed++;
                before[i] = rel;
                float ds = MathF.Abs(s - last[i]);
                // Under 0.05 m in 0.1 s is slower than 0.5 m/s and counts as standing. Any faster
                // step resets the time, as does the large jump at the lap's start.
                still[i] = ds < 0.05f ? still[i] + 0.1f : 0f;
                last[i] = s;
                longestStill = MathF.Max(longestStill, still[i]);
            }
            // Pairs are compared after all corners are stored, so they come from the same moment,
            // and starting j at i + 1 takes each pair once.
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                    worstOverlap = MathF.Max(worstOverlap, TrafficRing.Overlap(corners[i], corners[j]));
        }
        Assert.True(worstOverlap < 0.05f, $"two cars overlapped by {worstOverlap:F2} m");
        Assert.True(passed >= 8, $"only {passed} cars went round {held.Name} at {held.Transform.Position} in a minute");
        // Queued cars wait their turn, but nobody stands for long.
        Assert.True(longestStill < 20f, $"a car stood still for {longestStill:F1} s");
    }

    static Vector2 Flat(CarAI c) => new(c.Transform.Position.X, c.Transform.Position.Z);
}
