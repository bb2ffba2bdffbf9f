/*
 * Sets aside ground for the quests, then creates the objects that stand on it. Reserve only marks
 * clearings on the kit, while Build makes the objects and stores them in the shared WorldPlaces.
 * Both read the same WorldLayout tables, so a spot moved there takes its clearing along. Within
 * Build, the marker and the last enemy group read positions stored by the first loops, so those
 * loops must stay ahead of them.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>The quests' places: start spots, destinations, the marker, spawn and food spots, enemy groups.</summary>
internal static class QuestPlaces
{
    /// <summary>Reserves the spots first, so no scenery lands on them.</summary>
    public static void Reserve(WorldKit kit)
    {
        foreach (var s in WorldLayout.ZoneStarts) kit.KeepClear(s.X, s.Y, 10f);
        foreach (var p in WorldLayout.Destinations) kit.KeepClear(p.X, p.Y, 8f);
        foreach (var p in WorldLayout.Food) kit.KeepClear(p.X, p.Y, 5f);
        foreach (var p in WorldLayout.Spawns) kit.KeepClear(p.X, p.Y, 5f);
        kit.KeepClear(WorldLayout.Home.X, WorldLayout.Home.Y, 26f);
        kit.KeepClear(WorldLayout.City.X, WorldLayout.City.Y, 100f);
        // The truck's run to the lighthouse is open country: nothing grows across it.
        var from = new Vector2(WorldLayout.TruckSpot.X, WorldLayout.TruckSpot.Y);
        var to = WorldLayout.Destinations[WorldLayout.TruckBay];
        float run = Vector2.Distance(from, to);
        // Clearings 6 units apart, each reaching 6, overlap into an unbroken strip. The last step
        // can stop short of the lighthouse: a run of 100 ends at 96, and the destination's own
        // clearing of 8 covers the rest.
        for (float s = 0f; s <= run; s += 6f)
        {
            var p = Vector2.Lerp(from, to, s / run);
            kit.KeepClear(p.X, p.Y, 6f);
        }
        for (int i = 0; i < WorldLayout.Ridges.Length; i++)
        {
            var m = WorldLayout.RidgeMiddle(i);
            kit.KeepClear(m.X, m.Y, 45f);
        }
    }

    public static void Build(SceneObject root, WorldPlaces places)
    {
        var zones = WorldKit.Group("zonePositions", root);
        var dests = WorldKit.Group("points", root);
        // Fixed at ten, unlike the loops below that follow their table's length, so ZoneStarts and
        // zonePositions must both hold at least ten entries.
        for (int i = 0; i < 10; i++)
        {
            var s = WorldLayout.ZoneStarts[i];
            var z = WorldKit.Group("zonePosition" + i, zones, new Vector3(s.X, 0f, s.Y));
            // A start's Z is its turn about the vertical axis, not a coordinate; the layout's Y is
            // what becomes the world's Z.
            z.Transform.EulerAngles = new Vector3(0f, s.Z, 0f);
            places.zonePositions[i] = z;
        }
        for (int i = 0; i < WorldLayout.Destinations.Length; i++)
        {
            var d = WorldLayout.Destinations[i];
            places.points[i] = WorldKit.Group("point" + i, dests, new Vector3(d.X, WorldLayout.PlaceHeightAt(d.X, d.Y), d.Y));
        }

        var marker = WorldKit.Group("TargetPoint", root, places.points[0].Transform.Position);
        var ring = new MeshBuilder();
        ring.Add(WorldKit.Column, new Vector3(0f, 0.1f, 0f), Quaternion.Identity, new Vector3(8f, 0.2f, 8f), Rgba8.Hex(0xffd23f));
        ring.Add(WorldKit.Column, new Vector3(0f, 6f, 0f), Quaternion.Identity, new Vector3(0.8f, 12f, 0.8f), Rgba8.Hex(0xfff6b0));
        var look = marker.Add<Renderer>();
        look.Mesh = ring.Build("TargetMarker");
        look.CastsShadow = false;
        // The marker's position is added because the trigger is placed in world space, while the
        // mesh above is built round the marker's own origin. Centred 2 up and 4 tall, it spans
        // from the marker's foot to 4 above.
        WorldKit.Trigger("Area", marker, marker.Transform.Position + new Vector3(0f, 2f, 0f), new Vector3(8f, 4f, 8f));
        marker.Activate(false);
        places.TargetPoint = marker;

        var spawns = WorldKit.Group("SpawnPoints", root);
        for (int i = 0; i < WorldLayout.Spawns.Length; i++)
        {
            var p = WorldLayout.Spawns[i];
            var s = WorldKit.Group("SpawnPoint" + i, spawns, new Vector3(p.X, 0f, p.Y));
            s.Tag = Tags.SpawnPoint;
            places.SpawnPoints.Add(s);
        }
        places.FoodPoints = WorldKit.Group("FoodPoints", root);
        for (int i = 0; i < WorldLayout.Food.Length; i++)
            WorldKit.Group("FoodPoint" + i, places.FoodPoints, new Vector3(WorldLayout.Food[i].X, 0f, WorldLayout.Food[i].Y));

        var enemies = WorldKit.Group("Enemies", root);
        for (int i = 0; i < 11; i++)
        {
            // Index 10 is the free quest's group and shares the sixth zone's spot. Names count
            // from one here, so zone1enemies stands at zonePosition0.
            var at = i < 10 ? new Vector3(WorldLayout.ZoneStarts[i].X, 0f, WorldLayout.ZoneStarts[i].Y) : places.zonePositions[5].Transform.Position;
            var g = WorldKit.Group(i < 10 ? $"zone{i + 1}enemies" : "freeQuestenemies", enemies, at);
            g.Activate(false);
            places.EnemyGroups[i] = g;
        }
    }
}
