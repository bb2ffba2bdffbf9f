using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The sea as a place: the sea floor and the island's underwater flank (one height field, solid,
/// always on), and under "UnderWaterObjects" the seabed's look, the reef wall's rocks and corals,
/// the busiest reef off the south shore, the wreck, the shoals, the rideable fish and the fish park.
/// </summary>
internal static partial class SeaArea
{
    /// <summary>Side of one square of the sea floor.</summary>
    public const float FloorCell = 12f;

    static readonly Rgba8 SandA = Rgba8.Hex(0xE7C47E), SandB = Rgba8.Hex(0xDDB46C), SandC = Rgba8.Hex(0xEFD196);
    static readonly Rgba8 WallRock = Rgba8.Hex(0x8A7FA8), WallRockDark = Rgba8.Hex(0x6E6A92);

    /// <summary>Half the side of the square the sea floor covers: past the outer wall every way.</summary>
    public static float FloorHalf => MathF.Ceiling((WorldLayout.SeaEdgeMax + 20f) / FloorCell) * FloorCell;

    public static void Build(WorldKit kit, SceneObject root, SceneObject terrain, WorldPlaces places)
    {
        var world = WorldKit.Group("UnderWaterObjects", root);
        places.UnderWaterObjects = world;
        // The sea has a seed of its own. The island's scatter, built after this, was laid out when the
        // seabed drew this many numbers from the island's dice: drawing as many keeps every prop where it was.
        const int earlierSeabedDraws = 28 * 28 + 70 * 7 + 70 * 10 + 24 * 4;
        for (int i = 0; i < earlierSeabedDraws; i++) kit.Dice.NextDouble();
        var rng = new Random(2027);
        Floor(terrain, world);
        var reef = new MeshBuilder();
        var rocks = WorldKit.Group("Rocks", world);
        Flank(reef, rocks, rng);
        BusyReef(reef, rocks, rng);
        OpenSea(reef, rocks, rng);
        Wreck(reef, world, rng);
        Unmerged(WorldKit.Show("Reef", world, reef));
        SunRays(world, rng);
        Shoals(world);
        RideFish(world, places);
        FishPark(world, places);
        world.Activate(false);
    }

    /// <summary>
    /// The sea floor: the look, in squares, and the solid height field under it, which also rises
    /// under the island so nobody swims beneath it.
    /// </summary>
    static void Floor(SceneObject terrain, SceneObject world)
    {
        float half = FloorHalf;
        int n = (int)MathF.Round(2f * half / FloorCell);
        var heights = new float[n + 1, n + 1];
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++)
                heights[i, j] = WorldLayout.SeaFloorAt(-half + i * FloorCell, -half + j * FloorCell);
        var solid = WorldKit.Group("SeaFloor", terrain, new Vector3(-half, 0f, -half));
        solid.Add<MeshCollider>().SetHeightField(heights, FloorCell);

        var look = new SceneObject("Seabed", world);
        var b = new MeshBuilder();
        var tone = new Random(77);
        // Cut into squares so the fog's reach leaves all but the few round the camera undrawn.
        const int chunk = 16;
        for (int ci = 0; ci < n; ci += chunk)
            for (int cj = 0; cj < n; cj += chunk)
            {
                for (int i = ci; i < Math.Min(ci + chunk, n); i++)
                    for (int j = cj; j < Math.Min(cj + chunk, n); j++)
                        FloorCellInto(b, heights, half, i, j, tone);
                if (b.TriangleCount == 0) continue;
                var part = new SceneObject("Seabed part", look);
                var r = part.Add<Renderer>();
                r.Mesh = b.Build("Seabed");
                r.CastsShadow = false;
                b.Clear();
            }
    }

    static void FloorCellInto(MeshBuilder b, float[,] heights, float half, int i, int j, Random tone)
    {
        float x0 = -half + i * FloorCell, z0 = -half + j * FloorCell;
        float cx = x0 + FloorCell / 2, cz = z0 + FloorCell / 2;
        float past = new Vector2(cx, cz).Length() - WorldLayout.CoastRadius(cx, cz);
        // Under the land nothing is ever seen: the flank's rocks hide its top.
        if (past < -24f) return;
        var a = new Vector3(x0, heights[i, j], z0);
        var c = new Vector3(x0, heights[i, j + 1], z0 + FloorCell);
        var d = new Vector3(x0 + FloorCell, heights[i + 1, j + 1], z0 + FloorCell);
        var e = new Vector3(x0 + FloorCell, heights[i + 1, j], z0);
        int pick = tone.Next(7);
        Rgba8 t1, t2;
        if (past < 18f)
        {
            t1 = pick < 4 ? WallRock : WallRockDark;
            t2 = pick % 3 == 0 ? SandB : WallRock;
        }
        else
        {
            t1 = pick < 3 ? SandA : pick < 6 ? SandB : SandC;
            t2 = pick % 2 == 0 ? t1 : SandA;
        }
        b.Triangle(a, c, d, t1);
        b.Triangle(a, d, e, t2);
    }

    /// <summary>
    /// Takes a seabed's pieces out of the merged static areas: under water the fog leaves only the
    /// few pieces near the camera to draw, so merging saves little, while every dive and surfacing
    /// would rebuild each merged area the sea touches.
    /// </summary>
    static void Unmerged(SceneObject scenery)
    {
        foreach (var r in scenery.GetAllInTree<Renderer>(includeInactive: true))
        {
            r.Static = false;
            // The fog hides them long before the coarse copy would take over.
            r.Coarse = null;
        }
    }

    static float R(Random rng, float from, float to) => from + (float)rng.NextDouble() * (to - from);

    /// <summary>A point on the floor at (x, z), a little sunk so nothing floats over a dune's slope.</summary>
    static Vector3 OnFloor(float x, float z, float sink = 0.15f) => new(x, WorldLayout.SeaFloorAt(x, z) - sink, z);

    /// <summary>A boulder on the floor; big ones are solid.</summary>
    static void Rock(MeshBuilder b, SceneObject rocks, Vector3 foot, float size, Random rng)
    {
        var (centre, radii, _) = SeabedArt.Rock(b, foot, size, rng);
        if (size < 2f) return;
        // A ball a shade smaller than the rock's mean size: one shape a rock, where its own triangles
        // would be some seventy, and a swimmer brushing it comes to rest on the rock's skin.
        var o = WorldKit.Group("Rock", rocks, centre);
        o.Add<SphereCollider>().Radius = (radii.X + radii.Y + radii.Z) / 3f * 0.9f;
    }

    /// <summary>The island's underwater flank: rock and coral climbing the reef wall from the sand to just under the surface.</summary>
    static void Flank(MeshBuilder b, SceneObject rocks, Random rng)
    {
        const int spots = 900;
        for (int k = 0; k < spots; k++)
        {
            float a = (k + R(rng, 0f, 0.8f)) * MathF.Tau / spots;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float coast = WorldLayout.CoastRadius(dir.X, dir.Y);
            // Big boulders stacked up the wall's face, corals between them and on its crest.
            float past = R(rng, 4f, 24f);
            var p = dir * (coast + past);
            var foot = OnFloor(p.X, p.Y, 0.8f);
            if (k % 5 < 2) Rock(b, rocks, foot, R(rng, 2.5f, 5f), rng);
            else SeabedArt.Coral(b, rng.Next(6), foot, R(rng, 0.9f, 2.2f), rng);
            if (k % 6 == 1)
            {
                var q = dir * (coast + R(rng, 18f, 42f));
                SeabedArt.Kelp(b, OnFloor(q.X, q.Y), R(rng, 6f, 11f), rng);
            }
        }
    }

    /// <summary>The busiest reef, off the south shore where quest 2 plays: dense coral gardens, fans, kelp, shells and ripples.</summary>
    static void BusyReef(MeshBuilder b, SceneObject rocks, Random rng)
    {
        var min = WorldLayout.ReefMin; var max = WorldLayout.ReefMax;
        var park = WorldLayout.FishPark;
        for (int k = 0; k < 36; k++)
        {
            float x = R(rng, min.X, max.X), z = R(rng, min.Y, max.Y);
            float past = new Vector2(x, z).Length() - WorldLayout.CoastRadius(x, z);
            if (past < 22f || Vector2.Distance(new Vector2(x, z), park) < 18f || NearWreck(x, z, 8f)) continue;
            var (centre, radius) = SeabedArt.Bommie(b, OnFloor(x, z, 0.4f), R(rng, 2.5f, 4.5f), rng);
            WorldKit.Group("Rock", rocks, centre).Add<SphereCollider>().Radius = radius;
        }
        for (int k = 0; k < 520; k++)
        {
            float x = R(rng, min.X, max.X), z = R(rng, min.Y, max.Y);
            float past = new Vector2(x, z).Length() - WorldLayout.CoastRadius(x, z);
            // The beach's own shallows and the park's middle stay open.
            if (past < 14f || Vector2.Distance(new Vector2(x, z), park) < 9f || NearWreck(x, z, 6f)) continue;
            var foot = OnFloor(x, z);
            int roll = k % 20;
            if (roll < 2) Rock(b, rocks, foot, R(rng, 1.2f, 3.2f), rng);
            else if (roll < 5) SeabedArt.Kelp(b, foot, R(rng, 5f, 12f), rng);
            else if (roll < 8) SeabedArt.Shell(b, foot + new Vector3(0f, 0.15f, 0f), rng);
            else if (roll < 9) Ripple(b, x, z, rng);
            else SeabedArt.Coral(b, rng.Next(6), foot, R(rng, 0.9f, 2.6f), rng);
        }
    }

    static void Ripple(MeshBuilder b, float x, float z, Random rng)
    {
        float a = R(rng, -0.3f, 0.3f);
        for (int s = 0; s < 3; s++)
        {
            float ox = x + s * 1.4f * MathF.Sin(a), oz = z + s * 1.4f * MathF.Cos(a);
            float len = R(rng, 3f, 6f);
            float fx = ox - len * MathF.Cos(a), fz = oz + len * MathF.Sin(a);
            float tx = ox + len * MathF.Cos(a), tz = oz - len * MathF.Sin(a);
            SeabedArt.SandRipple(b, OnFloor(fx, fz, 0.05f), OnFloor(tx, tz, 0.05f));
        }
    }

    /// <summary>The rest of the open sea, sparser: coral heads, rocks and kelp all round the island.</summary>
    static void OpenSea(MeshBuilder b, SceneObject rocks, Random rng)
    {
        var min = WorldLayout.ReefMin; var max = WorldLayout.ReefMax;
        for (int k = 0; k < 1400; k++)
        {
            float a = R(rng, 0f, MathF.Tau);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float coast = WorldLayout.CoastRadius(dir.X, dir.Y);
            var p = dir * (coast + R(rng, 20f, WorldLayout.SeaWidth - 8f));
            if (p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y) continue;
            var foot = OnFloor(p.X, p.Y);
            int roll = k % 10;
            if (roll < 2) Rock(b, rocks, foot, R(rng, 1f, 4f), rng);
            else if (roll < 4) SeabedArt.Kelp(b, foot, R(rng, 5f, 10f), rng);
            else if (roll < 5) SeabedArt.Shell(b, foot + new Vector3(0f, 0.15f, 0f), rng);
            else SeabedArt.Coral(b, rng.Next(6), foot, R(rng, 0.8f, 2.4f), rng);
        }
    }

    static bool NearWreck(float x, float z, float margin)
        => Vector2.Distance(new Vector2(x, z), new Vector2(WorldLayout.Wreck.X, WorldLayout.Wreck.Y)) < WreckModel.Length * 0.5f + margin;

    /// <summary>The sailing ship on the sand, heeled over a little; its hull is solid.</summary>
    static void Wreck(MeshBuilder b, SceneObject world, Random rng)
    {
        var w = WorldLayout.Wreck;
        var at = OnFloor(w.X, w.Y, 1f);
        var turn = Quaternion.CreateFromYawPitchRoll(w.Z * Angles.DegToRad, 0.05f, 0.22f);
        var place = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at);
        WreckModel.Build(b, place, rng);
        var ship = WorldKit.Group("Wreck", world);
        WorldKit.SolidShape("WreckHull", ship, WreckModel.Hull(), at, turn, Vector3.One);
    }

    /// <summary>Shafts of sunlight slanting into the busiest reef: one see-through mesh, one draw call.</summary>
    static void SunRays(SceneObject world, Random rng)
    {
        var b = new MeshBuilder();
        var min = WorldLayout.ReefMin; var max = WorldLayout.ReefMax;
        // Few and slim: see-through faces are drawn pixel by pixel over everything behind them.
        for (int k = 0; k < 8; k++)
        {
            var top = new Vector3(R(rng, min.X, max.X), -0.8f, R(rng, min.Y + 10f, max.Y - 10f));
            float length = R(rng, 14f, 20f);
            var foot = top + new Vector3(length * 0.3f, -length, length * 0.1f);
            Shapes.Tube(b, Matrix4x4.Identity, top, foot, R(rng, 0.4f, 0.7f), R(rng, 1f, 1.6f), 5, Rgba8.White, caps: false);
        }
        var rays = new SceneObject("SunRays", world);
        var r = rays.Add<Renderer>();
        r.Mesh = b.Build("Sun rays");
        r.Transparent = true;
        r.CastsShadow = false;
        r.Color = new Vector4(1f, 1f, 0.9f, 0.16f);
    }
}
