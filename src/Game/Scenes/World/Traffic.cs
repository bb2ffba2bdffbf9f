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
            Detector(o, o.Transform.Position.Y - p.Y);
            var ai = o.Add<CarAI>();
            o.Add<CarAISenses>();
            ai.spline = route;
            ai.currentIndx = (leg + 1) % n;
            cars.Add(ai);
        }
        return cars;
    }

    // A box in front of the bonnet, from knee height up, so the road under it never counts; `ride` is how
    // high the body's centre stands over the road.
    static void Detector(SceneObject car, float ride)
    {
        var body = car.Get<BoxCollider>()!.Size;
        var o = new SceneObject(VehicleNames.Detector, car);
        o.Transform.LocalPosition = new Vector3(0f, -ride + 1.4f, body.Z * 0.5f + 2.5f);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(body.X + 0.4f, 2f, 5f);
        box.IsTrigger = true;
        o.Add<StopOnDetect>();
    }

    /// <summary>
    /// A sailing boat going round an oval loop off the south shore, steady as a ferry; the loop is a
    /// curve "BoatLoop" through eight points under <paramref name="parent"/>.
    /// </summary>
    public static SplineWalkerDistance Boat(SceneObject? parent)
    {
        var outward = Vector2.Normalize(WorldLayout.Shore);
        var along = new Vector2(-outward.Y, outward.X);
        var middle = outward * 530f;
        var loop = WorldKit.Group("BoatLoop", parent);
        var curve = loop.Add<Spline>();
        curve.Closed = true;
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            var p = middle + along * (55f * MathF.Cos(a)) + outward * (14f * MathF.Sin(a));
            WorldKit.Group("BoatPoint" + k, loop, new Vector3(p.X, 0f, p.Y));
        }
        var boat = new SceneObject("Boat", parent);
        var b = new MeshBuilder();
        var box = Mesh.Box(Vector3.One, Rgba8.White);
        b.Add(box, new Vector3(0f, 0.3f, 0f), Quaternion.Identity, new Vector3(2.6f, 1.2f, 7f), Rgba8.Hex(0xffffff));
        b.Add(box, new Vector3(0f, 0.95f, 0f), Quaternion.Identity, new Vector3(2.7f, 0.15f, 7.1f), Rgba8.Hex(0x1d5fa8));
        b.Add(Mesh.Cone(0.5f, 1f, 4, Rgba8.White), new Vector3(0f, 0.3f, 4.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(2.6f, 1.6f, 1.2f), Rgba8.Hex(0xffffff));
        b.Add(box, new Vector3(0f, 1.5f, -1.5f), Quaternion.Identity, new Vector3(1.8f, 1f, 2f), Rgba8.Hex(0xf4d35e));
        b.Add(box, new Vector3(0f, 5f, 0.8f), Quaternion.Identity, new Vector3(0.2f, 8f, 0.2f), Rgba8.Hex(0x6b4f3a));
        b.Add(Mesh.Cone(0.5f, 1f, 3, Rgba8.White), new Vector3(0f, 5f, 1.8f), Quaternion.Identity, new Vector3(0.1f, 7f, 3f), Rgba8.Hex(0xf25f5c));
        boat.Add<Renderer>().Mesh = b.Build("Boat");
        var walker = boat.Add<SplineWalkerDistance>();
        walker.Spline = curve;
        walker.Clamping = SplineEnd.Loop;
        walker.Speed = 6f;
        return walker;
    }
}
