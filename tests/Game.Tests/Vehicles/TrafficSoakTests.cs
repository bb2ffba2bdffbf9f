using System.Numerics;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;
using Xunit.Abstractions;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>
/// The ring's full traffic left to itself for ten minutes, with the hero standing in the road for a
/// while, and later one car taken over and left standing in its lane by its driver, which the others pass,
/// before it is handed back.
/// </summary>
public sealed class TrafficSoakTests(ITestOutputHelper output)
{
    const float Minutes = 10f;
    const float Sample = 0.1f;
    // The hero stands in the south road's lane for this stretch of the run, then goes.
    const float HeroFrom = 120f, HeroUntil = 150f;
    // One car is taken over and braked to a stand in its lane for this stretch; the others go round it.
    const float TakenFrom = 300f, TakenUntil = 330f;
    const int TakenCar = 7;

    [Fact]
    public void Twenty_cars_keep_the_road_never_meet_and_stand_still_only_behind_something()
    {
        using var ring = new TrafficRing();
        var cars = ring.Cars;
        int n = cars.Count;
        var hero = ring.Hero(new Vector3(0f, 0f, 2000f));
        var standAt = new Vector3(ring.Lane[5].X, 0f, ring.Lane[5].Y);

        var travelled = new float[n];
        var last = new float[n];
        var anchor = new float[n];
        var stalledSince = new float[n];
        var longestUnexplained = new float[n];
        var unexplainedSince = new float[n];
        float worstOverlap = 0f, worstRoll = 0f;
        string offRoad = null;
        int queued = 0;
        var besideTaken = new float[n];
        int passedTaken = 0;
        for (int i = 0; i < n; i++) { last[i] = ring.LaneDistance(Flat(cars[i])); unexplainedSince[i] = -1f; }

        int perSample = (int)MathF.Round(Sample / TrafficRing.Step);
        float t = 0f;
        var corners = new Vector2[n][];
        while (t < Minutes * 60f)
        {
            if (t >= HeroFrom && t < HeroFrom + Sample) hero.Transform.Position = standAt;
            if (t >= HeroUntil && t < HeroUntil + Sample) hero.Transform.Position = new Vector3(0f, 0f, 2000f);
            var held = cars[TakenCar];
            if (t >= TakenFrom && t < TakenFrom + Sample)
            {
                held.taken = true;
                held.Enabled = false;
                held.Car!.EngineOn = false;
                held.Car.Throttle = -1f;
            }
            if (t >= TakenUntil && t < TakenUntil + Sample)
            {
                held.taken = false;
                held.AIControl();
            }
            for (int s = 0; s < perSample; s++) ring.Runtime.Frame(TrafficRing.Step);
            t += Sample;
            for (int i = 0; i < n; i++)
            {
                var car = cars[i];
                corners[i] = TrafficRing.Corners(car);
                foreach (var c in corners[i])
                    if (offRoad == null && !TrafficRing.OnRoad(c)) offRoad = $"{car.Name} at {car.Transform.Position} ({t:F1} s)";
                worstRoll = MathF.Max(worstRoll, MathF.Acos(Math.Clamp(car.Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI);

                float s = ring.LaneDistance(Flat(car));
                float ds = s - last[i];
                if (ds < -ring.LaneLength * 0.5f) ds += ring.LaneLength;
                if (ds > ring.LaneLength * 0.5f) ds -= ring.LaneLength;
                last[i] = s;
                travelled[i] += ds;
                if (travelled[i] > anchor[i] + 1f) { anchor[i] = travelled[i]; stalledSince[i] = t; }
                bool stalled = t - stalledSince[i] > 1f;
                // Still, it must have a reason: something in its lane ahead, or its detector holding it for the hero.
                bool explained = (car.Ahead != null && car.AheadGap < CarAI.PassRoom + 4f) || !car.Enabled || car.Passing != null
                    || (i == TakenCar && t >= TakenFrom && t < TakenUntil + 3f);
                if (stalled && !explained)
                {
                    if (unexplainedSince[i] < 0f) unexplainedSince[i] = t;
                    longestUnexplained[i] = MathF.Max(longestUnexplained[i], t - unexplainedSince[i]);
                }
                else unexplainedSince[i] = -1f;
            }
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                    worstOverlap = MathF.Max(worstOverlap, TrafficRing.Overlap(corners[i], corners[j]));
            if (t > HeroUntil - 1f && t < HeroUntil - 1f + Sample)
                for (int i = 0; i < n; i++) if (t - stalledSince[i] > 5f) queued++;
            if (t >= TakenFrom + 3f && t < TakenUntil)
            {
                // Who goes by the taken car while it stands: from just behind it to ahead of it.
                float heldAt = ring.LaneDistance(Flat(held));
                for (int i = 0; i < n; i++)
                {
                    if (i == TakenCar) continue;
                    float rel = last[i] - heldAt;
                    if (rel > ring.LaneLength / 2) rel -= ring.LaneLength;
                    if (rel < -ring.LaneLength / 2) rel += ring.LaneLength;
                    if (besideTaken[i] < 0f && besideTaken[i] > -20f && rel > 0f && rel < 20f) passedTaken++;
                    besideTaken[i] = rel;
                }
            }
        }

        for (int i = 0; i < n; i++)
            output.WriteLine($"{cars[i].Name}: {travelled[i]:F0} m, longest unexplained stand {longestUnexplained[i]:F1} s");
        output.WriteLine($"deepest overlap {worstOverlap:F2} m, most roll {worstRoll:F1} deg, queued behind the hero {queued}, cars that went round the taken car {passedTaken}");
        Assert.Null(offRoad);
        Assert.True(worstOverlap < 0.05f, $"two cars overlapped by {worstOverlap:F2} m");
        Assert.True(queued >= 2, $"only {queued} cars stood queued behind the hero");
        // Nobody waits for ever behind a car the hero left in the road: they go round it, one after another.
        Assert.True(passedTaken >= 5, $"only {passedTaken} cars went round the taken car in the {TakenUntil - TakenFrom - 3f} s it stood");
        for (int i = 0; i < n; i++)
        {
            Assert.True(longestUnexplained[i] < 2f, $"{cars[i].Name} stood {longestUnexplained[i]:F1} s with nothing ahead");
            // Ten minutes at town speeds, less the time queued behind the hero: many laps each.
            Assert.True(travelled[i] > 4000f, $"{cars[i].Name} went only {travelled[i]:F0} m");
        }
        // The car's own righting is all it needs: no traffic car ever leans near the point of rolling.
        Assert.True(worstRoll < 32f, $"a car leaned {worstRoll:F1} degrees");
    }

    static Vector2 Flat(CarAI c) => new(c.Transform.Position.X, c.Transform.Position.Z);
}
