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
    /// <summary>
    /// Side of a ground square. Smaller cells follow the coast more closely but raise the quad
    /// count with the square of the change.
    /// </summary>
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
        // The nearest area centre wins; on a tie the earlier entry stays, because the comparison
        // is strict.
        int best = 0; float bestD = float.MaxValue;
        for (int i = 0; i < grounds.Length; i++)
        {
            float d = Vector2.Distance(p, grounds[i].at);
            if (d < bestD) { bestD = d; best = i; }
        }
        // Within 30 of the coast, or beyond it, the answer is sand whatever area is nearest.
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
        // The land is drawn with the world above water: put away with it for a dive, its merged areas stay whole.
        WorldKit.Show("Ground", WorldKit.Group("Land", up), b);
        // The hero walks the sea at the surface as it walks the land, out to the outer wall and past it.
        float span = 2f * (WorldLayout.SeaEdgeMax + 60f);
        WorldKit.Solid("GroundCollider", terrain, new Vector3(0f, -0.5f, 0f), new Vector3(span, 1f, span));
        WaterEdge(terrain);

        Sea(places, root, up);
        SeaArea.Build(kit, root, terrain, places);
    }

    static void Sea(WorldPlaces places, SceneObject root, SceneObject up)
    {
        // The surface's height stays with the world; the sea seen from above goes away with the land for a dive.
        var water = new SceneObject("water", root);
        var r = new SceneObject("Sea", up).Add<Renderer>();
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

    /// <summary>
    /// The sea's outer wall: a ring of invisible boxes whose inner faces stand on the sea's edge, from
    /// under the deepest sand to above anyone at the surface, so nobody leaves the world above or below water.
    /// </summary>
    static void WaterEdge(SceneObject terrain)
    {
        var edge = WorldKit.Group("WaterEdge", terrain);
        const int boxes = 96;
        const float depth = 40f;
        float high = WorldLayout.SeaTopY - WorldLayout.SeaBottomY, middle = (WorldLayout.SeaTopY + WorldLayout.SeaBottomY) / 2f;
        for (int k = 0; k < boxes; k++)
        {
            float a = k * MathF.Tau / boxes;
            float x = MathF.Cos(a), z = MathF.Sin(a);
            // The inner face stands at the nearest the edge comes along the box, so the wall never lies past it.
            float half = MathF.PI / boxes;
            float face = MathF.Min(WorldLayout.SeaEdge(x, z), MathF.Min(
                WorldLayout.SeaEdge(MathF.Cos(a - half), MathF.Sin(a - half)), WorldLayout.SeaEdge(MathF.Cos(a + half), MathF.Sin(a + half))));
            float r = face + depth / 2f;
            // Wide enough that neighbours overlap where the coast's wobble sets them at different radii.
            float wide = 2f * MathF.PI * r / boxes * 1.6f;
            var o = WorldKit.Solid("EdgeWall", edge, new Vector3(x * r, middle, z * r), new Vector3(wide, high, depth), 90f - a * 180f / MathF.PI);
            o.Tag = Tags.Wall;
        }
    }
}
