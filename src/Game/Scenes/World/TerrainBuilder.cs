using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The island's ground (coloured by area), the sea around it, the walls at the water's edge, the
/// water surface and the seabed world beneath.
/// </summary>
internal static class TerrainBuilder
{
    const float Cell = 16f;
    static readonly Rgba8 Sand = Rgba8.Hex(0xf0d99a);

    static readonly (Vector2 at, Rgba8 color)[] grounds =
    {
        (WorldLayout.Plains, Rgba8.Hex(0x8fd16a)), (WorldLayout.Farm, Rgba8.Hex(0xd8c25e)),
        (WorldLayout.Jungle, Rgba8.Hex(0x3e9a44)), (WorldLayout.Jungle2, Rgba8.Hex(0x2f8a6e)),
        (WorldLayout.Hills, Rgba8.Hex(0xb3b56f)), (WorldLayout.City, Rgba8.Hex(0xa4a7ad)),
        (WorldLayout.Shore, Sand),
    };

    /// <summary>The ground colour of the area (x, z) lies in.</summary>
    public static Rgba8 GroundAt(float x, float z)
    {
        var p = new Vector2(x, z);
        int best = 0; float bestD = float.MaxValue;
        for (int i = 0; i < grounds.Length; i++)
        {
            float d = Vector2.Distance(p, grounds[i].at);
            if (d < bestD) { bestD = d; best = i; }
        }
        return WorldLayout.CoastRadius(x, z) - p.Length() < 30f ? Sand : grounds[best].color;
    }

    public static void Build(WorldKit kit, SceneObject root, SceneObject up, WorldPlaces places)
    {
        var b = new MeshBuilder();
        var terrain = WorldKit.Group("Terrain", root);
        int n = (int)(WorldLayout.IslandRadius * 1.2f / Cell);
        for (int i = -n; i < n; i++)
            for (int j = -n; j < n; j++)
            {
                float x0 = i * Cell, z0 = j * Cell, cx = x0 + Cell / 2, cz = z0 + Cell / 2;
                if (new Vector2(cx, cz).Length() > WorldLayout.CoastRadius(cx, cz)) continue;
                var c = kit.Vary(GroundAt(cx, cz), 0.05f);
                b.Quad(new(x0, 0f, z0), new(x0, 0f, z0 + Cell), new(x0 + Cell, 0f, z0 + Cell), new(x0 + Cell, 0f, z0), c);
            }
        WorldKit.Show("Ground", terrain, b);
        float span = WorldLayout.IslandRadius * 2.4f;
        WorldKit.Solid("GroundCollider", terrain, new Vector3(0f, -0.5f, 0f), new Vector3(span, 1f, span));

        // The hero floats at the surface, so the coast is a ring of low walls it cannot pass.
        var edge = WorldKit.Group("WaterEdge", terrain);
        for (int k = 0; k < 72; k++)
        {
            float a = k * MathF.Tau / 72f;
            float x = MathF.Cos(a), z = MathF.Sin(a);
            float r = WorldLayout.CoastRadius(x, z) + 24f;
            var o = WorldKit.Solid("EdgeWall", edge, new Vector3(x * r, 2f, z * r), new Vector3(46f, 4f, 46f));
            o.Tag = Tags.Wall;
        }

        Sea(places, root);
        Underwater(kit, root, places);
    }

    static void Sea(WorldPlaces places, SceneObject root)
    {
        var water = new SceneObject("water", root);
        var r = water.Add<Renderer>();
        // Drawn a hand's breadth under the land so the beach edge reads cleanly.
        var b = new MeshBuilder();
        b.Add(Mesh.Plane(3000f, 3000f, 1, Rgba8.Hex(0x2f9bd6)), new Vector3(0f, -0.3f, 0f), Rgba8.White);
        r.Mesh = b.Build("Sea");
        r.Static = true;
        r.CastsShadow = false;
        places.water = water;

        var under = new SceneObject("surfaceLayer", root);
        var ur = under.Add<Renderer>();
        var ub = new MeshBuilder();
        ub.Quad(new(-1500f, -0.4f, -1500f), new(1500f, -0.4f, -1500f), new(1500f, -0.4f, 1500f), new(-1500f, -0.4f, 1500f), Rgba8.Hex(0x7fd0f0));
        ur.Mesh = ub.Build("SurfaceFromBelow");
        ur.CastsShadow = false;
        under.Activate(false);
        places.surfaceLayer = under;
    }

    static void Underwater(WorldKit kit, SceneObject root, WorldPlaces places)
    {
        var world = WorldKit.Group("UnderWaterObjects", root);
        places.UnderWaterObjects = world;
        var b = new MeshBuilder();
        const float span = 1400f; const int cells = 28;
        float step = span / cells;
        for (int i = 0; i < cells; i++)
            for (int j = 0; j < cells; j++)
            {
                float x0 = -span / 2 + i * step, z0 = -span / 2 + j * step;
                float Height(float x, float z) => -30f + 5f * MathF.Sin(x * 0.013f) * MathF.Cos(z * 0.011f);
                var c = kit.Vary(Rgba8.Hex(0xd8c48a), 0.1f);
                b.Quad(new(x0, Height(x0, z0), z0), new(x0, Height(x0, z0 + step), z0 + step), new(x0 + step, Height(x0 + step, z0 + step), z0 + step), new(x0 + step, Height(x0 + step, z0), z0), c);
            }
        for (int k = 0; k < 140; k++)
        {
            float x = kit.Range(-600f, 600f), z = kit.Range(-600f, 600f);
            if (k % 2 == 0) b.Add(WorldKit.Ball, new Vector3(x, -29f, z), WorldKit.Yaw(kit.Range(0, 360)), new Vector3(kit.Range(3, 9), kit.Range(2, 5), kit.Range(3, 8)), kit.Vary(Rgba8.Hex(0x7d8a94)));
            else
                for (int s = 0; s < 4; s++)
                    b.Add(WorldKit.Cone6, new Vector3(x + s * 1.2f, -27f, z + (s & 1)), Quaternion.Identity, new Vector3(0.8f, kit.Range(3f, 7f), 0.8f), kit.Vary(s % 2 == 0 ? Rgba8.Hex(0x3fbf6a) : Rgba8.Hex(0xe8708a)));
        }
        WorldKit.Show("Seabed", world, b, tiled: false);
        var fish = WorldKit.Group("Fish", world);
        for (int k = 0; k < 24; k++)
        {
            var f = Art.FishModels.Build(k % 4, fish);
            f.Transform.Position = new Vector3(kit.Range(-450f, 450f), kit.Range(-24f, -10f), kit.Range(-450f, 450f));
            f.Transform.EulerAngles = new Vector3(0f, kit.Range(0, 360), 0f);
            f.Transform.LocalScale = new Vector3(3f);
        }
        world.Activate(false);
    }
}
