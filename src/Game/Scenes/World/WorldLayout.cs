using System.Numerics;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// Where the island's areas lie (x, z on the ground plane, y = 0 the water surface and the land).
/// One table so the builders, the map and the tests agree.
/// </summary>
public static partial class WorldLayout
{
    /// <summary>Mean radius of the island's coast; the coast wobbles a little around it.</summary>
    public const float IslandRadius = 480f;

    public static readonly Vector2 Plains = new(0f, 0f);
    public static readonly Vector2 Home = new(-70f, -110f);
    public static readonly Vector2 Farm = new(-280f, -60f);
    public static readonly Vector2 Jungle = new(-230f, 250f);
    public static readonly Vector2 Jungle2 = new(40f, 320f);
    public static readonly Vector2 Hills = new(290f, 200f);
    public static readonly Vector2 City = new(270f, -170f);
    public static readonly Vector2 Shore = new(-30f, -385f);
    /// <summary>The airfield's middle, on the plains' east side: the runway runs east-west just north of it.</summary>
    public static readonly Vector2 Airfield = new(118f, 18f);

    /// <summary>The pairs of neighbouring areas a mountain ridge stands between, and the ridge's half length.</summary>
    public static readonly (Vector2 a, Vector2 b, float half)[] Ridges =
    {
        (Farm, Jungle, 70f), (Jungle, Jungle2, 60f), (Jungle2, Hills, 60f),
        (Hills, City, 70f), (City, Shore, 55f), (Farm, Shore, 55f),
    };

    /// <summary>The middle of ridge <paramref name="i"/>.</summary>
    public static Vector2 RidgeMiddle(int i) => (Ridges[i].a + Ridges[i].b) / 2;

    /// <summary>Coast radius in the direction of (x, z).</summary>
    public static float CoastRadius(float x, float z)
    {
        float a = MathF.Atan2(z, x);
        return IslandRadius + 22f * MathF.Sin(3f * a + 0.7f) + 12f * MathF.Sin(7f * a + 2.1f);
    }

    /// <summary>Quest start spots (x, z, facing in degrees), index = quest number.</summary>
    public static readonly Vector3[] ZoneStarts =
    {
        new(20f, -30f, 0f), new(-215f, -20f, 270f), new(-30f, -462f, 180f), new(-190f, 215f, 315f),
        new(20f, 280f, 0f), new(0f, 30f, 0f), new(206f, -162.5f, 180f), new(240f, 160f, 45f),
        new(-230f, -110f, 270f), new(200.5f, -224f, 0f),
    };

    /// <summary>
    /// Quest destinations (x, z), index = quest number for the story's zones 0 to 9; after them the
    /// destinations of the later quests that have one: [10] the truck's bay by the lighthouse (quest 13).
    /// </summary>
    public static readonly Vector2[] Destinations =
    {
        new(70f, 60f), new(-330f, -10f), new(60f, -575f), new(-280f, 300f), new(100f, 290f),
        new(-60f, 90f), new(252f, -170f), new(340f, 150f), new(-320f, -140f), new(200.5f, -198f),
        new(66f, -392f),
    };

    /// <summary>The destination of the truck delivery (quest 13), an index into <see cref="Destinations"/>.</summary>
    public const int TruckBay = 10;

    /// <summary>Where the robbers left their car (x, z, facing in degrees): the cross street's west end, nose to the plaza (quest 6).</summary>
    public static readonly Vector3 RobbersCarSpot = new(206f, -170f, 90f);
    /// <summary>Where the police car waits for the robbers (quest 6): inside the ring north of them, facing south.</summary>
    public static readonly Vector3 PoliceCarSpot = new(203f, -104f, 180f);
    /// <summary>Where the sports car stands, nose to the first parking place up the west road (quest 9).</summary>
    public static readonly Vector3 SportsCarSpot = new(200.5f, -214f, 0f);
    /// <summary>Where the truck waits, south of the home gate (quest 13), facing its bay by the lighthouse.</summary>
    public static readonly Vector3 TruckSpot = new(-70f, -144f, YawTowards(new(-70f, -144f), Destinations[TruckBay]));

    /// <summary>The facing, degrees from +z towards +x, from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float YawTowards(Vector2 from, Vector2 to) => MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;

    /// <summary>Spots where food lies.</summary>
    public static readonly Vector2[] Food =
    {
        new(-300f, -20f), new(-250f, -130f), new(40f, -60f), new(-200f, 280f), new(80f, 300f),
        new(270f, 240f), new(-90f, -350f),
    };

    /// <summary>Spots where creatures may appear.</summary>
    public static readonly Vector2[] Spawns =
    {
        new(-60f, 40f), new(60f, -10f), new(-310f, -90f), new(-260f, 220f), new(-170f, 300f),
        new(10f, 360f), new(110f, 320f), new(250f, 220f), new(330f, 170f), new(-120f, -380f), new(60f, -370f),
    };
}
