/*
 * Fills the meadow: the scatter loops pick free spots and a lambda draws the prop at each, then a
 * windmill and four dirt paths go in at fixed places. All drawing gathers in one builder, which
 * becomes a single scenery mesh at the end, while colliders hang under their own group. Random
 * draws come from the kit's seeded dice, shared with other areas, so adding or reordering a draw
 * changes everything drawn later.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>The open meadow at the island's heart: round trees, flower beds and a windmill on a rise.</summary>
internal static class PlainsArea
{
    public static void Build(WorldKit kit, SceneObject up)
    {
        var area = WorldKit.Group("Plains", up);
        var solids = WorldKit.Group("Solids", area);
        var b = new MeshBuilder();
        var c = WorldLayout.Plains;
        // Clearance 6 is tested in full but reserved at half, so two trees stand at least 3 + 6 =
        // 9 apart.
        Props.Scatter(kit, c, 170f, 55, 6f, (x, z) => Props.Tree(kit, b, solids, x, z, Rgba8.Hex(0x5cb84a), kit.Range(0.9f, 1.3f)));
        Props.Scatter(kit, c, 170f, 40, 2f, (x, z) => Props.Bush(kit, b, x, z, Rgba8.Hex(0x4f9e3c)));
        Rgba8[] flowers = { Rgba8.Hex(0xffe14d), Rgba8.Hex(0xff7aa8), Rgba8.Hex(0xffffff), Rgba8.Hex(0xa77dff) };
        Props.Scatter(kit, c, 170f, 60, 2f, (x, z) =>
        {
            var col = flowers[kit.Dice.Next(flowers.Length)];
            for (int k = 0; k < 5; k++)
                WorldKit.Box(b, new Vector3(x + kit.Range(-1.5f, 1.5f), 0.25f, z + kit.Range(-1.5f, 1.5f)), new Vector3(0.5f, 0.5f, 0.5f), col, kit.Range(0, 90));
        });
        Props.Scatter(kit, c, 170f, 14, 4f, (x, z) => Props.Rock(kit, b, solids, x, z, kit.Range(1.5f, 3f)));

        // The windmill: the landmark seen from most of the island.
        var mill = new Vector3(60f, 0f, 110f);
        b.Add(WorldKit.Cone8, mill + new Vector3(0f, 8f, 0f), Quaternion.Identity, new Vector3(9f, 16f, 9f) * new Vector3(1f, 1f, 1f), Rgba8.Hex(0xf3ead8));
        b.Add(WorldKit.Column, mill + new Vector3(0f, 6f, 0f), Quaternion.Identity, new Vector3(6f, 12f, 6f), Rgba8.Hex(0xf3ead8));
        b.Add(WorldKit.Cone8, mill + new Vector3(0f, 14.5f, 0f), Quaternion.Identity, new Vector3(7f, 4f, 7f), Rgba8.Hex(0xc8453a));
        for (int k = 0; k < 4; k++)
        {
            // Blades sit at 20, 110, 200 and 290 degrees. Each is 9 long and shifted 4.5 along its
            // own turned axis, so the inner ends meet at the hub.
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (k * 90f + 20f) * MathF.PI / 180f);
            b.Add(WorldKit.Cube, mill + new Vector3(0f, 12.5f, -3.6f) + Vector3.Transform(new Vector3(0f, 4.5f, 0f), q), q, new Vector3(1.6f, 9f, 0.2f), Rgba8.Hex(0xfff6e0));
        }
        WorldKit.Solid("Windmill", solids, mill + new Vector3(0f, 6f, 0f), new Vector3(6f, 12f, 6f));
        // Dirt paths out to the farm, the city and the beach.
        Path(b, new Vector2(0f, 0f), WorldLayout.Farm);
        Path(b, new Vector2(0f, 0f), new Vector2(170f, -120f));
        Path(b, new Vector2(0f, 0f), new Vector2(-30f, -300f));
        Path(b, new Vector2(0f, 0f), WorldLayout.Jungle2 - new Vector2(0f, 60f));
        WorldKit.Show("PlainsScenery", area, b);
    }

    static void Path(MeshBuilder b, Vector2 from, Vector2 to)
    {
        var d = to - from; float len = d.Length(); var mid = (from + to) / 2;
        // The box is long in Z and the yaw turns +Z onto d: d = (1, 0) gives 90 degrees, which is
        // +X. Its top is at 0.05, just above the ground at 0.
        WorldKit.Box(b, new Vector3(mid.X, 0.03f, mid.Y), new Vector3(5f, 0.04f, len), Rgba8.Hex(0xc9a66b), MathF.Atan2(d.X, d.Y) * 180f / MathF.PI);
    }
}
