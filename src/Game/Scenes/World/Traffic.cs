using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The city's traffic: cars of every road kind spread evenly round the ring's lane, each driving
/// itself along the route with a detector in front that stops it for the hero.
/// </summary>
public static class Traffic
{
    /// <summary>How many cars drive the ring.</summary>
    public const int Count = 20;

    // Trucks are fewer: one car in five.
    static readonly CarKind[] mix = { CarKind.Taxi, CarKind.Sports, CarKind.Police, CarKind.Truck, CarKind.Taxi };

    /// <summary>The traffic lane round the city's ring, in driving order (flat x, z).</summary>
    public static List<Vector2> Lane() => CityArea.TrafficLane(WorldLayout.City);

    /// <summary>A route object "TrafficRoute" under <paramref name="parent"/> with one waypoint child per lane point, at ground level.</summary>
    public static SceneObject Route(SceneObject? parent = null)
    {
        var route = WorldKit.Group("TrafficRoute", parent);
        foreach (var p in Lane())
            WorldKit.Group("Waypoint" + route.Transform.ChildCount, route, new Vector3(p.X, 0f, p.Y));
        return route;
    }

    /// <summary>
    /// Puts <paramref name="count"/> cars on <paramref name="route"/> (whose children are the waypoints)
    /// under a group "Traffic" of <paramref name="parent"/>, and hands back their drivers.
    /// </summary>
    public static List<CarAI> Build(SceneObject route, SceneObject? parent, int count = Count)
    {
        var group = WorldKit.Group("Traffic", parent);
        var cars = new List<CarAI>(count);
        int n = route.ChildCount;
        if (n < 2 || count <= 0) return cars;
        var at = new float[n + 1];
        for (int i = 0; i < n; i++)
            at[i + 1] = at[i] + Vector3.Distance(route.Child(i).Transform.Position, route.Child((i + 1) % n).Transform.Position);
        float length = at[n];
        int leg = 0;
        for (int k = 0; k < count; k++)
        {
            float s = length * k / count;
            while (leg < n - 1 && at[leg + 1] <= s) leg++;
            var a = route.Child(leg).Transform.Position;
            var b = route.Child((leg + 1) % n).Transform.Position;
            float share = (s - at[leg]) / MathF.Max(1e-3f, at[leg + 1] - at[leg]);
            var p = Vector3.Lerp(a, b, share);
            var d = b - a;
            float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            var kind = mix[k % mix.Length];
            var o = VehicleKit.Build(kind, kind + "Car" + k, p, yaw, group);
            // Only the quest's own cars wear the marker that says "take me".
            o.Child(VehicleNames.Pointer)?.Activate(false);
            Detector(o);
            var ai = o.Add<CarAI>();
            ai.spline = route;
            ai.currentIndx = (leg + 1) % n;
            cars.Add(ai);
        }
        return cars;
    }

    // A box in front of the bonnet, from knee height up, so the road under it never counts.
    static void Detector(SceneObject car)
    {
        var body = car.Get<BoxCollider>()!.Size;
        var o = new SceneObject(VehicleNames.Detector, car);
        float ride = body.Y * 0.5f + 0.45f;
        o.Transform.LocalPosition = new Vector3(0f, -ride + 1.4f, body.Z * 0.5f + 2.5f);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(body.X + 0.4f, 2f, 5f);
        box.IsTrigger = true;
        o.Add<StopOnDetect>();
    }
}
