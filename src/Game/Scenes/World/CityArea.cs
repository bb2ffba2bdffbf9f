using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The city: blocks of bright towers round a closed ring road (traffic's route), a plaza with a
/// clock tower in the middle, lamp posts and marked parking places.
/// </summary>
internal static class CityArea
{
    const float Half = 80f, Road = 14f;
    static readonly Rgba8 Asphalt = Rgba8.Hex(0x4a4d55), Line = Rgba8.Hex(0xf4f4f4);
    static readonly Rgba8[] facades = { Rgba8.Hex(0xf2c6a0), Rgba8.Hex(0x9fc9f0), Rgba8.Hex(0xf5e7a1), Rgba8.Hex(0xd6b0e8), Rgba8.Hex(0xb8e0c0), Rgba8.Hex(0xf0a8a8) };

    public static void Build(WorldKit kit, SceneObject up, WorldPlaces places)
    {
        var c = WorldLayout.City;
        var area = WorldKit.Group("City", up);
        var solids = WorldKit.Group("Solids", area);
        var b = new MeshBuilder();
        // The ring road, a square with cut corners.
        Vector2[] corners = { new(-Half, -Half), new(-Half, Half), new(Half, Half), new(Half, -Half) };
        for (int k = 0; k < 4; k++)
        {
            var a = c + corners[k]; var e = c + corners[(k + 1) % 4];
            var d = e - a; float len = d.Length(); var mid = (a + e) / 2;
            float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
            WorldKit.Box(b, new Vector3(mid.X, 0.03f, mid.Y), new Vector3(Road, 0.06f, len + Road), Asphalt, yaw);
            for (float s = 6f; s < len - 4f; s += 8f)
            {
                var p = a + d * (s / len);
                WorldKit.Box(b, new Vector3(p.X, 0.07f, p.Y), new Vector3(0.4f, 0.02f, 3.5f), Line, yaw);
            }
        }
        var route = Traffic.Route(area);
        places.TrafficRoute = route;
        for (int k = 0; k < route.ChildCount; k++) places.RoadLoop.Add(route.Child(k).Transform.Position);
        // The cross street, and the plaza with its clock tower.
        WorldKit.Box(b, new Vector3(c.X, 0.03f, c.Y), new Vector3(2 * Half, 0.06f, 10f), Asphalt);
        WorldKit.Box(b, new Vector3(c.X, 0.05f, c.Y), new Vector3(30f, 0.06f, 30f), Rgba8.Hex(0xd9c9a8));
        WorldKit.Box(b, new Vector3(c.X, 8f, c.Y), new Vector3(5f, 16f, 5f), Rgba8.Hex(0xe8dcc0));
        b.Add(WorldKit.Cone6, new Vector3(c.X, 18f, c.Y), WorldKit.Yaw(45f), new Vector3(7f, 4f, 7f), Rgba8.Hex(0x2f6fd0));
        WorldKit.Box(b, new Vector3(c.X, 13f, c.Y - 2.56f), new Vector3(3f, 3f, 0.1f), Rgba8.Hex(0xffffff));
        WorldKit.Solid("ClockTower", solids, new Vector3(c.X, 8f, c.Y), new Vector3(5f, 16f, 5f));

        // Blocks inside the ring (two rows either side of the cross street) and a row outside.
        foreach (float z in new[] { -55f, -22f, 22f, 55f })
            foreach (float x in new[] { -52f, -30f, 30f, 52f })
                Building(kit, b, solids, new Vector2(c.X + x, c.Y + z), kit.Range(11f, 15f), kit.Range(8f, 34f));
        for (int k = 0; k < 4; k++)
            for (float s = -Half + 10f; s <= Half - 10f; s += 24f)
            {
                var side = k < 2 ? (k == 0 ? new Vector2(-1f, 0f) : new Vector2(0f, 1f)) : (k == 2 ? new Vector2(1f, 0f) : new Vector2(0f, -1f));
                var along = new Vector2(side.Y, side.X);
                var p = c + side * (Half + Road + 8f) + along * s;
                if (new Vector2(p.X, p.Y).Length() > WorldLayout.CoastRadius(p.X, p.Y) - 20f) continue;
                if (!kit.IsFree(p.X, p.Y, 8f)) continue;
                Building(kit, b, solids, p, 12f, kit.Range(10f, 40f));
            }
        // Parking places along the inside of the west road, each a marked bay with its volume.
        var parks = WorldKit.Group("ParkingPlaces", area);
        for (int k = 0; k < 6; k++)
        {
            var p = new Vector3(c.X - Half + Road / 2 + 3.5f, 0f, c.Y + (k < 3 ? -28f + k * 6f : 16f + (k - 3) * 6f));
            WorldKit.Box(b, p + new Vector3(0f, 0.05f, -2.8f), new Vector3(5f, 0.02f, 0.3f), Line);
            WorldKit.Box(b, p + new Vector3(0f, 0.05f, 2.8f), new Vector3(5f, 0.02f, 0.3f), Line);
            WorldKit.Box(b, p + new Vector3(0f, 0.04f, 0f), new Vector3(5f, 0.02f, 5.2f), Rgba8.Hex(0x3c64b4));
            var bay = WorldKit.Trigger("ParkingPlace" + k, parks, p + new Vector3(0f, 1f, 0f), new Vector3(4.5f, 2f, 5f), TriggerKind.Parking);
            bay.Tag = Tags.Parking;
            places.ParkingPlaces.Add(bay);
        }
        // Lamp posts at the ring's corners and along the cross street.
        foreach (var k in corners)
        {
            var p = c + k * 0.86f;
            b.Add(WorldKit.Column, new Vector3(p.X, 3f, p.Y), Quaternion.Identity, new Vector3(0.3f, 6f, 0.3f), Rgba8.Hex(0x30343a));
            b.Add(WorldKit.Ball, new Vector3(p.X, 6.2f, p.Y), Quaternion.Identity, new Vector3(0.9f), Rgba8.Hex(0xfff2a8));
            WorldKit.Solid("Lamp", solids, new Vector3(p.X, 3f, p.Y), new Vector3(0.4f, 6f, 0.4f));
        }
        WorldKit.Show("CityScenery", area, b);
    }

    /// <summary>Traffic keeps right and goes round anticlockwise seen from above, so it drives the outer lane.</summary>
    public const float LaneOffset = Road / 4f;

    /// <summary>Radius of the traffic lane's rounded corners; the lane keeps clear of the road's inner corner.</summary>
    public const float CornerRadius = 20f;

    /// <summary>
    /// The traffic lane's waypoints in driving order, starting after the south-west bend: along each side
    /// of the ring in the middle of its outer lane, and round each corner on an arc of <see cref="CornerRadius"/>
    /// (its start, middle and end), every leg clearly longer than the distance at which a car takes its next waypoint.
    /// </summary>
    public static List<Vector2> TrafficLane(Vector2 centre)
    {
        var lane = new List<Vector2>(28);
        float outer = Half + LaneOffset, inner = outer - CornerRadius;
        // Corners in driving order, each named by the angle of the road's outward side where its arc begins.
        float[] from = { 180f, 270f, 0f, 90f };
        for (int k = 0; k < 4; k++)
        {
            float a0 = from[k] * MathF.PI / 180f;
            var mid = new Vector2(MathF.Cos(a0 + MathF.PI / 4f), MathF.Sin(a0 + MathF.PI / 4f));
            var arcCentre = centre + new Vector2(MathF.Sign(mid.X), MathF.Sign(mid.Y)) * inner;
            for (int j = 0; j < 3; j++)
            {
                float a = a0 + j * MathF.PI / 4f;
                lane.Add(arcCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * CornerRadius);
            }
            // The straight to the next corner's arc, in five legs.
            var end = lane[^1];
            float a1 = a0 + MathF.PI / 2f;
            var dir = new Vector2(-MathF.Sin(a1), MathF.Cos(a1));
            for (int j = 1; j < 5; j++) lane.Add(end + dir * (2f * inner * j / 5f));
        }
        return lane;
    }

    static void Building(WorldKit kit, MeshBuilder b, SceneObject solids, Vector2 p, float w, float h)
    {
        var col = facades[kit.Dice.Next(facades.Length)];
        WorldKit.Box(b, new Vector3(p.X, h / 2, p.Y), new Vector3(w, h, w), col);
        // Window bands on all four faces.
        var glass = Rgba8.Hex(0x5a7da8);
        // Bands stop 1.5 below the roof: h = 10 gives bands at 3 and 6.5, h = 8 just one. Each
        // band is two crossed boxes reaching 0.05 out of opposite walls, so together they mark
        // four faces.
        for (float y = 3f; y < h - 1.5f; y += 3.5f)
        {
            WorldKit.Box(b, new Vector3(p.X, y, p.Y), new Vector3(w + 0.1f, 1.2f, w * 0.8f), glass);
            WorldKit.Box(b, new Vector3(p.X, y, p.Y), new Vector3(w * 0.8f, 1.2f, w + 0.1f), glass);
        }
        WorldKit.Box(b, new Vector3(p.X, h + 0.4f, p.Y), new Vector3(w * 0.5f, 0.8f, w * 0.5f), Rgba8.Hex(0x8a8f98));
        WorldKit.Solid("Building", solids, new Vector3(p.X, h / 2, p.Y), new Vector3(w, h, w));
    }
}
