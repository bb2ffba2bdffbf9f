/*
 * Raises the land's tall barriers, each as a drawn shape plus a solid tagged as a wall. Build
 * walks the ridges and then the northern arc, calling Mountain and Tower, which add their look to
 * a mesh builder passed in and create their solids at once. The looks gather in two builders, one
 * for rock and one for towers, and are shown only after the last piece is added.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// Mountain ridges between neighbouring areas (walkers go round their ends), the big peaks along
/// the north coast, and watchtowers at the passes.
/// </summary>
internal static class ScenicWalls
{
    static readonly Rgba8 Rock = Rgba8.Hex(0x8c8272), Snow = Rgba8.Hex(0xf4f7fb), TowerStone = Rgba8.Hex(0xc9bda6);

    public static void Build(WorldKit kit, SceneObject up, WorldPlaces places)
    {
        var mountains = WorldKit.Group("mountains", up);
        var towers = WorldKit.Group("towers", up);
        places.mountains = mountains; places.towers = towers;
        var b = new MeshBuilder();
        var tb = new MeshBuilder();
        foreach (var (a, c, half) in WorldLayout.Ridges)
        {
            var mid = (a + c) / 2;
            // The ridge runs square to the line from a to c: for a = (0, 0) and c = (10, 0) it
            // runs along (0, 1). The two points must differ, or there is no direction to
            // normalize.
            var along = Vector2.Normalize(new Vector2(-(c - a).Y, (c - a).X));
            for (float s = -half; s <= half; s += 16f)
            {
                var p = mid + along * s;
                // Peaks shrink towards the ridge's ends, down to 65% there: a radius of 20 in the
                // middle would be 13 at either end. Half must be above zero.
                float r = kit.Range(17f, 24f) * (1f - 0.35f * MathF.Abs(s) / half);
                Mountain(kit, b, mountains, p, r, r * kit.Range(1.8f, 2.6f));
            }
            foreach (float end in new[] { -1f, 1f })
            {
                var p = mid + along * (half + 22f) * end;
                Tower(tb, towers, p, TowerStone, Rgba8.Hex(0xc8453a));
            }
        }
        // A crown of high peaks behind the northern forests and hills, the island's skyline.
        for (int k = 0; k < 16; k++)
        {
            // Sweeps from 0.18 to 0.82 of a half turn, so sine stays positive and the peaks keep
            // to the north side.
            float ang = MathF.PI * (0.18f + 0.64f * k / 15f);
            // Set 45 inland, so even the widest peak, radius 38, stops about 7 short of the coast
            // on its bearing.
            float rr = WorldLayout.CoastRadius(MathF.Cos(ang), MathF.Sin(ang)) - 45f;
            var p = new Vector2(MathF.Cos(ang) * rr, MathF.Sin(ang) * rr);
            float r = kit.Range(26f, 38f);
            Mountain(kit, b, mountains, p, r, r * kit.Range(2.2f, 3f));
        }
        WorldKit.Show("MountainRocks", mountains, b);
        WorldKit.Show("TowerStones", towers, tb);
    }

    public static void Mountain(WorldKit kit, MeshBuilder b, SceneObject solids, Vector2 p, float r, float h)
    {
        var turn = WorldKit.Yaw(kit.Range(0, 60));
        var centre = new Vector3(p.X, h / 2, p.Y);
        var size = new Vector3(2 * r, h, 2 * r);
        b.Add(WorldKit.Cone6, centre, turn, size, kit.Vary(Rock, 0.1f));
        if (h > 45f)
        {
            float ch = h * 0.3f;
            // The cap's tip sits 0.3 above the rock's, and its base is 0.32 of the full width
            // where the rock has narrowed to about 0.3, so the snow lies just outside the rock.
            b.Add(WorldKit.Cone6, new Vector3(p.X, h - ch / 2 + 0.3f, p.Y), WorldKit.Yaw(kit.Range(0, 60)), new Vector3(2 * r * 0.32f, ch, 2 * r * 0.32f), Snow);
        }
        var o = WorldKit.SolidShape("Mountain", solids, WorldKit.Cone6, centre, turn, size);
        o.Tag = Tags.Wall;
    }

    public static void Tower(MeshBuilder b, SceneObject solids, Vector2 p, Rgba8 stone, Rgba8 roof)
    {
        b.Add(WorldKit.Column, new Vector3(p.X, 9f, p.Y), Quaternion.Identity, new Vector3(6f, 18f, 6f), stone);
        b.Add(WorldKit.Column, new Vector3(p.X, 18.6f, p.Y), Quaternion.Identity, new Vector3(7.4f, 1.2f, 7.4f), Rgba8.Lerp(stone, Rgba8.White, 0.2f));
        b.Add(WorldKit.Cone8, new Vector3(p.X, 22.2f, p.Y), Quaternion.Identity, new Vector3(8f, 6f, 8f), roof);
        WorldKit.Box(b, new Vector3(p.X, 26f, p.Y), new Vector3(0.2f, 2.5f, 0.2f), Rgba8.Hex(0x5a4a3a));
        WorldKit.Box(b, new Vector3(p.X + 0.9f, 26.7f, p.Y), new Vector3(1.6f, 1f, 0.08f), Rgba8.Hex(0xffd23f));
        // Only the shaft is solid, as a square box; the wider rim, roof, pole and flag are just
        // drawn.
        var o = WorldKit.Solid("Tower", solids, new Vector3(p.X, 9f, p.Y), new Vector3(6f, 18f, 6f));
        o.Tag = Tags.Wall;
    }
}
