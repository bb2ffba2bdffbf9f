/*
 * Dresses the beach around the layout's shore centre. The lighthouse and pier have fixed places
 * and reserve their ground first, because the umbrellas, palms and rocks scattered afterwards
 * avoid only discs that are already recorded. Everything drawn merges into one mesh, and a trigger
 * box over the shore is handed out as WaterCollider.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>The south shore: a sandy beach with palms, umbrellas, a lighthouse and a wooden pier.</summary>
internal static class ShoreArea
{
    public static void Build(WorldKit kit, SceneObject up, WorldPlaces places)
    {
        var c = WorldLayout.Shore;
        var area = WorldKit.Group("Shore", up);
        var solids = WorldKit.Group("Solids", area);
        var b = new MeshBuilder();
        // Lighthouse: the south coast's landmark.
        var light = new Vector3(c.X + 110f, 0f, c.Y - 25f);
        // Five bands of 5 stack to a height of 25, narrowing from 7 to 4.6 wide, white first and
        // then alternating with red. The lamp and cap continue from there.
        for (int s = 0; s < 5; s++)
            b.Add(WorldKit.Column, light + new Vector3(0f, 2.5f + s * 5f, 0f), Quaternion.Identity, new Vector3(7f - s * 0.6f, 5f, 7f - s * 0.6f), s % 2 == 0 ? Rgba8.Hex(0xffffff) : Rgba8.Hex(0xe0453a));
        b.Add(WorldKit.Column, light + new Vector3(0f, 26.5f, 0f), Quaternion.Identity, new Vector3(3.6f, 3f, 3.6f), Rgba8.Hex(0xfff3a0));
        b.Add(WorldKit.Cone8, light + new Vector3(0f, 29.5f, 0f), Quaternion.Identity, new Vector3(4.6f, 3f, 4.6f), Rgba8.Hex(0x30343a));
        WorldKit.Solid("Lighthouse", solids, light + new Vector3(0f, 12.5f, 0f), new Vector3(6f, 25f, 6f));
        kit.KeepClear(light.X, light.Z, 8f);
        // The pier runs out over the water from the beach.
        var pier = new Vector3(c.X - 60f, 0.15f, c.Y - 92f);
        // Planks are 2 deep and set 2.2 apart, leaving gaps of 0.2. The last lies 28.6 out from
        // the first, towards -Z.
        for (int k = 0; k < 14; k++)
            WorldKit.Box(b, pier + new Vector3(0f, 0f, -k * 2.2f), new Vector3(5f, 0.3f, 2f), kit.Vary(Rgba8.Hex(0xa8733f)));
        kit.KeepClear(pier.X, pier.Z - 12f, 10f);
        Rgba8[] cloth = { Rgba8.Hex(0xff5a5a), Rgba8.Hex(0x3ab0ff), Rgba8.Hex(0xffd23f), Rgba8.Hex(0x5ad17a) };
        Props.Scatter(kit, c, 100f, 10, 5f, (x, z) =>
        {
            b.Add(WorldKit.Column, new Vector3(x, 1.6f, z), Quaternion.Identity, new Vector3(0.2f, 3.2f, 0.2f), Rgba8.Hex(0xeeeeee));
            // Canopy and towel draw their colours separately, so they may differ or match.
            b.Add(WorldKit.Cone8, new Vector3(x, 3.3f, z), Quaternion.Identity, new Vector3(4.2f, 1.2f, 4.2f), cloth[kit.Dice.Next(cloth.Length)]);
            WorldKit.Box(b, new Vector3(x + 1.5f, 0.1f, z), new Vector3(1.6f, 0.1f, 3f), cloth[kit.Dice.Next(cloth.Length)]);
        });
        Props.Scatter(kit, c, 120f, 35, 5f, (x, z) => Props.Palm(kit, b, solids, x, z, Rgba8.Hex(0x4cc24a)));
        Props.Scatter(kit, c, 120f, 16, 4f, (x, z) => Props.Rock(kit, b, solids, x, z, kit.Range(1.5f, 3.5f)));
        WorldKit.Show("ShoreScenery", area, b);
        // The volume covers 120 either side of the shore centre in X, 60 in Z, and y 0 to 6.
        places.WaterCollider = WorldKit.Trigger("Water Collider", area, new Vector3(c.X, 3f, c.Y), new Vector3(240f, 6f, 120f));
    }
}
