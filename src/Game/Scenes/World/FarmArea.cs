/*
 * Builds the farm round WorldLayout.Farm in two stages: first the fixed features, then scattered
 * hay and trees. Fixed features reserve their ground through kit.KeepClear as they are placed, so
 * a new one belongs before the Scatter calls; a reservation made later cannot affect them. Visible
 * shapes share one MeshBuilder, shown once after the last scatter, and solids are added beside
 * them. The closing trigger is handed out through WorldPlaces.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>The farm: striped crop fields in fences, a red barn, a silo, hay bales and a pond.</summary>
internal static class FarmArea
{
    public static void Build(WorldKit kit, SceneObject up, WorldPlaces places)
    {
        var c = WorldLayout.Farm;
        var area = WorldKit.Group("Farm", up);
        var solids = WorldKit.Group("Solids", area);
        var b = new MeshBuilder();
        Rgba8[] crops = { Rgba8.Hex(0xf2d14b), Rgba8.Hex(0x7cc44e), Rgba8.Hex(0xe0913a), Rgba8.Hex(0x9bd86a) };
        var fields = new[] { new Vector2(-60f, 50f), new Vector2(20f, 60f), new Vector2(-70f, -40f), new Vector2(-10f, -95f), new Vector2(100f, 75f) };
        for (int f = 0; f < fields.Length; f++)
        {
            var o = c + fields[f];
            // Ten rows run from -18 to 18 across the field. Integer division splits them into two
            // crops: field 3 has crops[3] in rows 0 to 4 and wraps to crops[0] in rows 5 to 9.
            for (int row = 0; row < 10; row++)
                WorldKit.Box(b, new Vector3(o.X - 18f + row * 4f, 0.35f, o.Y), new Vector3(2.2f, 0.7f, 34f), crops[(f + row / 5) % crops.Length]);
            var h = new Vector2(22f, 19f);
            Props.Fence(b, solids, o + new Vector2(-h.X, -h.Y), o + new Vector2(-h.X, h.Y));
            Props.Fence(b, solids, o + new Vector2(-h.X, h.Y), o + new Vector2(h.X, h.Y));
            Props.Fence(b, solids, o + new Vector2(h.X, h.Y), o + new Vector2(h.X, -h.Y));
            // This last side stops at x = 4 instead of the corner at -22, leaving a 26 wide way
            // into the field.
            Props.Fence(b, solids, o + new Vector2(h.X, -h.Y), o + new Vector2(4f, -h.Y));
            kit.KeepClear(o.X, o.Y, 28f);
        }
        // Barn and silo, the farm's landmarks.
        var barn = new Vector3(c.X + 30f, 0f, c.Y - 30f);
        WorldKit.Box(b, barn + new Vector3(0f, 5f, 0f), new Vector3(16f, 10f, 22f), Rgba8.Hex(0xc23b2e));
        // The 90 degree turn lays the roof's 23 along the barn's 22 depth and its 17 across the 16
        // width, for an overhang of 0.5 all round.
        WorldKit.Roof(b, barn + new Vector3(0f, 10f, 0f), new Vector3(23f, 6f, 17f), Rgba8.Hex(0x5a3b2a), 90f);
        WorldKit.Box(b, barn + new Vector3(-8.05f, 3.5f, 0f), new Vector3(0.1f, 7f, 7f), Rgba8.Hex(0xffffff));
        WorldKit.Solid("Barn", solids, barn + new Vector3(0f, 5f, 0f), new Vector3(16f, 10f, 22f));
        var silo = new Vector3(c.X + 48f, 0f, c.Y - 40f);
        b.Add(WorldKit.Column, silo + new Vector3(0f, 8f, 0f), Quaternion.Identity, new Vector3(7f, 16f, 7f), Rgba8.Hex(0xd8dde3));
        // Centred on the column's top at 16, so the upper half of the ball shows as a dome 2.5
        // high.
        b.Add(WorldKit.Ball, silo + new Vector3(0f, 16f, 0f), Quaternion.Identity, new Vector3(7f, 5f, 7f), Rgba8.Hex(0x6aa0c8));
        WorldKit.Solid("Silo", solids, silo + new Vector3(0f, 8f, 0f), new Vector3(6f, 16f, 6f));
        kit.KeepClear(barn.X, barn.Z, 20f); kit.KeepClear(silo.X, silo.Z, 8f);
        Props.House(kit, b, solids, new Vector3(c.X + 55f, 0f, c.Y + 10f), new Vector3(10f, 5f, 8f), Rgba8.Hex(0xf5e6c8), Rgba8.Hex(0x9a3b2a), 90f);
        kit.KeepClear(c.X + 55f, c.Y + 10f, 10f);
        var pond = new Vector3(c.X - 20f, 0.03f, c.Y + 5f);
        b.Add(WorldKit.Column, pond, Quaternion.Identity, new Vector3(16f, 0.04f, 12f), Rgba8.Hex(0x4fb3e0));
        kit.KeepClear(pond.X, pond.Z, 9f);
        Props.Scatter(kit, c, 110f, 18, 3f, (x, z) =>
        {
            // The quarter turn about X lays the column on its side; its 1.6 diameter then needs a
            // centre height of 0.8 to rest on the ground.
            b.Add(WorldKit.Column, new Vector3(x, 0.8f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), new Vector3(1.6f, 1.8f, 1.6f), Rgba8.Hex(0xe8c860));
            WorldKit.Solid("Hay", solids, new Vector3(x, 0.8f, z), new Vector3(1.8f, 1.6f, 1.6f));
        });
        Props.Scatter(kit, c, 130f, 40, 6f, (x, z) => Props.Tree(kit, b, solids, x, z, Rgba8.Hex(0x6fbf4a)));
        WorldKit.Show("FarmScenery", area, b);
        // Reaches 85 each way from the centre and from the ground up to 6, a smaller area than the
        // scatters are given.
        places.FarmCollider = WorldKit.Trigger("Farm Collider", area, new Vector3(c.X, 3f, c.Y), new Vector3(170f, 6f, 170f));
    }
}
