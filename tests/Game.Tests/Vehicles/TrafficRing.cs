using System.Numerics;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>
/// The city's ring without the rest of the island: flat ground, the traffic route as the city lays it
/// out and the traffic on it, stepped one physics step per frame; what a car's place on the ring is.
/// </summary>
public sealed class TrafficRing : IDisposable
{
    public const float Step = GameClock.StepLength;
    const float Half = 80f, RoadHalf = 7f;

    public Runtime Runtime { get; } = new(new RuntimeOptions { Seed = 3 });
    public SceneObject Route { get; }
    public List<CarAI> Cars { get; }
    public Vector2[] Lane { get; }
    public float LaneLength { get; }

    public TrafficRing(int cars = Traffic.Count)
    {
        GameBoot.Install(Runtime, warmUp: false);
        var ground = new SceneObject("GroundCollider");
        ground.Transform.Position = new Vector3(WorldLayout.City.X, -0.5f, WorldLayout.City.Y);
        ground.Add<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        Route = Traffic.Route();
        Cars = Traffic.Build(Route, null, cars);
        Lane = Traffic.Lane().ToArray();
        for (int i = 0; i < Lane.Length; i++) LaneLength += Vector2.Distance(Lane[i], Lane[(i + 1) % Lane.Length]);
    }

    public void Run(float seconds)
    {
        int steps = (int)MathF.Ceiling(seconds / Step - 1e-3f);
        for (int i = 0; i < steps; i++) Runtime.Frame(Step);
    }

    /// <summary>A hero standing at <paramref name="at"/> (ground level), tagged "Player".</summary>
    public SceneObject Hero(Vector3 at)
    {
        var hero = new SceneObject("Hero") { Tag = Tags.Player };
        var m = hero.Add<CharacterMover>();
        m.Radius = 0.45f;
        m.Height = 1.2f;
        m.Centre = new Vector3(0f, 0.6f, 0f);
        hero.Transform.Position = at;
        CarAIRoster.For(Runtime).Search();
        return hero;
    }

    /// <summary>True when flat point <paramref name="p"/> lies on the ring's asphalt.</summary>
    public static bool OnRoad(Vector2 p)
    {
        var r = p - WorldLayout.City;
        float ax = MathF.Abs(r.X), az = MathF.Abs(r.Y);
        float inner = Half - RoadHalf, outer = Half + RoadHalf;
        return (ax >= inner && ax <= outer && az <= outer) || (az >= inner && az <= outer && ax <= outer);
    }

    /// <summary>The four corners of a car's body seen from above.</summary>
    public static Vector2[] Corners(CarAI car)
    {
        var t = car.Transform;
        var size = car.box!.Size;
        var f = new Vector2(t.Forward.X, t.Forward.Z);
        f = f.LengthSquared() > 1e-6f ? Vector2.Normalize(f) : Vector2.UnitY;
        var r = new Vector2(f.Y, -f.X);
        var c = new Vector2(t.Position.X, t.Position.Z);
        float hl = size.Z * 0.5f, hw = size.X * 0.5f;
        return [c + f * hl + r * hw, c + f * hl - r * hw, c - f * hl - r * hw, c - f * hl + r * hw];
    }

    /// <summary>How deep two cars' bodies overlap seen from above, metres (0 or less: apart).</summary>
    public static float Overlap(Vector2[] a, Vector2[] b)
    {
        float least = float.PositiveInfinity;
        for (int s = 0; s < 2; s++)
        {
            var poly = s == 0 ? a : b;
            for (int e = 0; e < 2; e++)
            {
                var edge = poly[e + 1] - poly[e];
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                float amin = float.PositiveInfinity, amax = float.NegativeInfinity, bmin = float.PositiveInfinity, bmax = float.NegativeInfinity;
                foreach (var p in a) { float d = Vector2.Dot(p, axis); amin = MathF.Min(amin, d); amax = MathF.Max(amax, d); }
                foreach (var p in b) { float d = Vector2.Dot(p, axis); bmin = MathF.Min(bmin, d); bmax = MathF.Max(bmax, d); }
                least = MathF.Min(least, MathF.Min(amax, bmax) - MathF.Max(amin, bmin));
            }
        }
        return least;
    }

    /// <summary>Distance along the lane from its first waypoint to the point nearest <paramref name="p"/>.</summary>
    public float LaneDistance(Vector2 p)
    {
        float best = float.PositiveInfinity, at = 0f, start = 0f;
        for (int i = 0; i < Lane.Length; i++)
        {
            var a = Lane[i];
            var ab = Lane[(i + 1) % Lane.Length] - a;
            float len = ab.Length();
            float k = Math.Clamp(Vector2.Dot(p - a, ab) / (len * len), 0f, 1f);
            float d = Vector2.Distance(p, a + ab * k);
            if (d < best) { best = d; at = start + k * len; }
            start += len;
        }
        return at;
    }

    public void Dispose() => Runtime.Dispose();
}
