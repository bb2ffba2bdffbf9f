/*
 * Builds two separate areas with the same steps: a landmark, its reserved ground, scattered
 * plants, one shown mesh and a trigger stored in WorldPlaces. BuildWest and BuildNorth share no
 * state of their own, but both work through the kit and places passed in. In each, the landmark's
 * KeepClear comes before the scatters, and Show comes after the last shape is added.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The two jungles: the western one of palms, broad trees and a ruined shrine; the northern one of
/// tall dark pines, giant ferns and pink blossoms around a waterfall rock.
/// </summary>
internal static class JungleArea
{
    public static void BuildWest(WorldKit kit, SceneObject up, WorldPlaces places)
    {
        var c = WorldLayout.Jungle;
        var area = WorldKit.Group("Jungle", up);
        var solids = WorldKit.Group("Solids", area);
        var b = new MeshBuilder();
        // The shrine: a stepped stone pyramid, the west jungle's landmark.
        var shrine = new Vector3(c.X - 40f, 0f, c.Y + 35f);
        // Four steps, each 3 high, with widths 22, 17, 12 and 7, make a pyramid 12 high. The tint
        // lowers red and blue by 0.05 a step, so higher steps look greener.
        for (int s = 0; s < 4; s++)
            WorldKit.Box(b, shrine + new Vector3(0f, 1.5f + s * 3f, 0f), new Vector3(22f - s * 5f, 3f, 22f - s * 5f), Rgba8.Hex(0xb9b08a).Tinted(Rgba8.FromFloats(1f - s * 0.05f, 1f, 1f - s * 0.05f)));
        // One box wraps the whole pyramid, so the steps cannot be climbed. The clear radius of 16
        // just covers the box's corners, about 15.6 from its centre.
        WorldKit.Solid("Shrine", solids, shrine + new Vector3(0f, 6f, 0f), new Vector3(22f, 12f, 22f));
        kit.KeepClear(shrine.X, shrine.Z, 16f);
        Props.Scatter(kit, c, 130f, 70, 5f, (x, z) => Props.Palm(kit, b, solids, x, z, Rgba8.Hex(0x3dae3a)));
        Props.Scatter(kit, c, 130f, 50, 6f, (x, z) => Props.Tree(kit, b, solids, x, z, Rgba8.Hex(0x2e8b3a), kit.Range(1.2f, 1.8f)));
        Props.Scatter(kit, c, 130f, 60, 2f, (x, z) => Props.Bush(kit, b, x, z, Rgba8.Hex(0x3c9e36), kit.Range(0.8f, 1.5f)));
        Props.Scatter(kit, c, 130f, 10, 4f, (x, z) => Props.Rock(kit, b, solids, x, z, kit.Range(2f, 4f)));
        WorldKit.Show("JungleScenery", area, b);
        // The numbers cross over: this western area, grouped as "Jungle", fills JungleCollider2,
        // while the northern "Jungle2" fills JungleCollider.
        places.JungleCollider2 = WorldKit.Trigger("Jungle Collider2", area, new Vector3(c.X, 3f, c.Y), new Vector3(190f, 6f, 170f));
    }

    public static void BuildNorth(WorldKit kit, SceneObject up, WorldPlaces places)
    {
        var c = WorldLayout.Jungle2;
        var area = WorldKit.Group("Jungle2", up);
        var solids = WorldKit.Group("Solids", area);
        var b = new MeshBuilder();
        // A tall blue-grey rock with a waterfall streak, seen from the plains.
        var fall = new Vector3(c.X + 40f, 0f, c.Y + 40f);
        b.Add(WorldKit.Cube, fall + new Vector3(0f, 12f, 0f), WorldKit.Yaw(15f), new Vector3(20f, 24f, 14f), Rgba8.Hex(0x7d8e9c));
        // The offset is not turned with the rock. Along the rock's 15 degree front it comes to
        // about 6.95, and half the slab's thickness brings it to 7.1, just proud of the face at 7.
        b.Add(WorldKit.Cube, fall + new Vector3(0f, 11f, -7.2f), WorldKit.Yaw(15f), new Vector3(5f, 22f, 0.3f), Rgba8.Hex(0xbfeaff));
        b.Add(WorldKit.Column, fall + new Vector3(-2f, 0.04f, -12f), Quaternion.Identity, new Vector3(14f, 0.06f, 9f), Rgba8.Hex(0x54bde8));
        WorldKit.Solid("FallRock", solids, fall + new Vector3(0f, 12f, 0f), new Vector3(20f, 24f, 14f), 15f);
        // The circle is moved 4 towards the pool so that 18 covers both the rock and the water in
        // front of it.
        kit.KeepClear(fall.X, fall.Z - 4f, 18f);
        Props.Scatter(kit, c, 120f, 60, 6f, (x, z) => Props.Pine(kit, b, solids, x, z, Rgba8.Hex(0x1f6b4e), kit.Range(1f, 1.5f)));
        Props.Scatter(kit, c, 120f, 45, 3f, (x, z) =>
        {
            for (int k = 0; k < 5; k++)
            {
                // The right-hand rotation applies first: the frond is tipped up about X, then
                // swung round to its place. Swapping the two would tip the fronds the same way
                // instead of outwards. Steps of 72 degrees with up to 30 added keep neighbours at
                // least 42 apart.
                var q = WorldKit.Yaw(k * 72f + kit.Range(0, 30)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f);
                // The centre is pushed 1.2 along the frond's own direction; with a half length of
                // 1.4 the inner ends overlap in the middle. Ferns get no solid, so they do not
                // block the way.
                b.Add(WorldKit.Cube, new Vector3(x, 0.9f, z) + Vector3.Transform(new Vector3(0f, 0f, 1.2f), q), q, new Vector3(0.9f, 0.1f, 2.8f), kit.Vary(Rgba8.Hex(0x56c26a)));
            }
        });
        Props.Scatter(kit, c, 120f, 25, 5f, (x, z) => Props.Tree(kit, b, solids, x, z, Rgba8.Hex(0xf28ab8), kit.Range(0.9f, 1.2f)));
        WorldKit.Show("Jungle2Scenery", area, b);
        places.JungleCollider = WorldKit.Trigger("Jungle Collider", area, new Vector3(c.X, 3f, c.Y), new Vector3(190f, 6f, 150f));
    }
}
