/*
 * Fills the hill country in order of need: the stone circle claims its ground first, then mounds,
 * pines and rocks are scattered around what is already taken. Visible shapes gather in one mesh
 * builder, shown at the end, while colliders go under a Solids group as they are made.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>The hill country: rolling grassy mounds, pines, boulders and a stone circle.</summary>
internal static class HillsArea
{
    public static void Build(WorldKit kit, SceneObject up, WorldPlaces places)
    {
        var c = WorldLayout.Hills;
        var area = WorldKit.Group("Hills", up);
        var solids = WorldKit.Group("Solids", area);
        var b = new MeshBuilder();
        var circle = new Vector2(c.X + 10f, c.Y + 5f);
        for (int k = 0; k < 9; k++)
        {
            float a = k * MathF.Tau / 9f;
            var p = circle + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 14f;
            // The negated angle turns each stone's 2.2 side along the circle's radius; stone 1
            // stands at 40 degrees and is turned by -40.
            WorldKit.Box(b, new Vector3(p.X, 3f, p.Y), new Vector3(2.2f, 6f, 1.4f), Rgba8.Hex(0xa8a8b4), -a * 180f / MathF.PI);
            WorldKit.Solid("Standing stone", solids, new Vector3(p.X, 3f, p.Y), new Vector3(2.2f, 6f, 1.4f), -a * 180f / MathF.PI);
        }
        // Has to precede the scatters, which test for free ground; 18 covers the ring's 14 plus
        // the stones.
        kit.KeepClear(circle.X, circle.Y, 18f);
        // Mounds are too steep to climb at the surface, so they stand as scenery the hero walks round.
        Props.Scatter(kit, c, 130f, 22, 16f, (x, z) =>
        {
            float r = kit.Range(9f, 16f), h = r * kit.Range(0.6f, 0.9f);
            var turn = WorldKit.Yaw(kit.Range(0, 360));
            // Centred at ground level, so half is buried: r 10 and h 8 give a mound 20 wide and 8
            // high. Turn and size are kept in variables because the collider must reuse the same
            // random draws.
            var size = new Vector3(2 * r, 2 * h, 2 * r * kit.Range(0.8f, 1.2f));
            b.Add(WorldKit.Ball, new Vector3(x, 0f, z), turn, size, kit.Vary(Rgba8.Hex(0x9cc25a), 0.1f));
            var o = WorldKit.SolidShape("Hill", solids, WorldKit.Ball, new Vector3(x, 0f, z), turn, size);
            o.Tag = Tags.Wall;
        });
        Props.Scatter(kit, c, 140f, 45, 5f, (x, z) => Props.Pine(kit, b, solids, x, z, Rgba8.Hex(0x2f7a3c), kit.Range(0.8f, 1.2f)));
        Props.Scatter(kit, c, 140f, 20, 4f, (x, z) => Props.Rock(kit, b, solids, x, z, kit.Range(2f, 5f)));
        WorldKit.Show("HillsScenery", area, b);
        places.HillCollider = WorldKit.Trigger("Hill Collider", area, new Vector3(c.X, 3f, c.Y), new Vector3(180f, 6f, 170f));
    }
}
