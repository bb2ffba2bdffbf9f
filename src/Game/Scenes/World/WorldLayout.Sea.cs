using System.Numerics;

namespace Quorvale.Game.Scenes.World;

public static partial class WorldLayout
{
    /// <summary>How far past the coast the open sea reaches before its outer wall.</summary>
    public const float SeaWidth = 150f;

    /// <summary>The mean height of the open seabed, below the surface at y = 0.</summary>
    public const float SeabedY = -24f;

    /// <summary>The top of the island's underwater flank: just under the surface, too shallow to swim over.</summary>
    public const float FlankTopY = -1.5f;

    /// <summary>The lowest point of the outer wall, well under the deepest sand.</summary>
    public const float SeaBottomY = -45f;

    /// <summary>The top of the outer wall: higher than anyone reaches at the surface.</summary>
    public const float SeaTopY = 6f;

    /// <summary>The outer bound of the sea in the direction of (x, z): nobody goes past this radius.</summary>
    public static float SeaEdge(float x, float z) => CoastRadius(x, z) + SeaWidth;

    /// <summary>The farthest the sea's outer bound lies from the centre in any direction.</summary>
    public static float SeaEdgeMax => IslandRadius + 22f + 12f + SeaWidth;

    /// <summary>
    /// The height of the sea floor at (x, z): dunes of a few units out in the open, rising to a steep
    /// reef wall whose crest lies just under the surface a few units past the coast, and on under the island.
    /// </summary>
    public static float SeaFloorAt(float x, float z)
    {
        float past = new Vector2(x, z).Length() - CoastRadius(x, z);
        float dunes = 1.6f * MathF.Sin(x * 0.045f + 0.8f) * MathF.Cos(z * 0.038f) + 0.7f * MathF.Sin(x * 0.11f - z * 0.09f);
        float open = SeabedY + dunes;
        // The foot of the reef wall: the sand climbs gently from here to the wall.
        const float foot = 48f, wallFoot = 18f, wallTop = 8f;
        const float wallFootY = -15f;
        if (past >= foot) return open;
        if (past >= wallFoot) return Smooth(open, wallFootY, (foot - past) / (foot - wallFoot));
        if (past >= wallTop) return Smooth(wallFootY, FlankTopY, (wallFoot - past) / (wallFoot - wallTop));
        // From the crest inward it rises into the land's own floor, so no gap is left anyone could squeeze into.
        return Smooth(FlankTopY, UnderLandY, (wallTop - past) / wallTop);
    }

    /// <summary>The flank's height under the land: inside the surface's own solid floor (y −1 to 0).</summary>
    const float UnderLandY = -0.9f;

    static float Smooth(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return from + (to - from) * t * t * (3f - 2f * t);
    }

    /// <summary>True when (x, z) lies out at sea, past the coast.</summary>
    public static bool AtSea(float x, float z) => new Vector2(x, z).Length() > CoastRadius(x, z);

    /// <summary>The height a place at (x, z) stands at: the land at the surface, the seabed out at sea.</summary>
    public static float PlaceHeightAt(float x, float z) => AtSea(x, z) ? SeaFloorAt(x, z) : 0f;

    /// <summary>The busiest reef, off the south shore where quest 2 plays: its corners (x, z).</summary>
    public static readonly Vector2 ReefMin = new(-120f, -620f), ReefMax = new(120f, -500f);

    /// <summary>The fish park's spot among <see cref="Destinations"/>: quest 2's destination.</summary>
    public const int FishParkSpot = 2;

    /// <summary>The fish park, on the seabed off the south shore (x, z).</summary>
    public static Vector2 FishPark => Destinations[FishParkSpot];

    /// <summary>The wreck of the sailing ship (x, z, heading in degrees), on the seabed south of the island.</summary>
    public static readonly Vector3 Wreck = new(-95f, -598f, 62f);

    /// <summary>
    /// The rounds the rideable fish swim: centre (x, y, z) and radius. The first circles just off the
    /// beach of quest 2, so a hero diving at (−30, −515) meets it within a few seconds.
    /// </summary>
    public static readonly (Vector3 centre, float radius)[] FishRounds =
    {
        (new Vector3(-30f, -11f, -545f), 18f),
        (new Vector3(35f, -9f, -598f), 20f),
        (new Vector3(-80f, -13f, -560f), 16f),
        (new Vector3(110f, -10f, -545f), 20f),
    };

    /// <summary>The shoals of small fish: their loop's centre (x, y, z), radius and fish kind.</summary>
    public static readonly (Vector3 centre, float radius, int kind)[] Shoals =
    {
        (new Vector3(-10f, -12f, -532f), 10f, 0), (new Vector3(45f, -12f, -540f), 12f, 1),
        (new Vector3(-60f, -17f, -585f), 9f, 2), (new Vector3(80f, -16f, -590f), 11f, 3),
        (new Vector3(-110f, -12f, -548f), 10f, 4), (new Vector3(10f, -18f, -595f), 14f, 5),
        (new Vector3(-40f, -8f, -610f), 10f, 1), (new Vector3(95f, -14f, -520f), 9f, 0),
        (new Vector3(-85f, -18f, -600f), 8f, 3), (new Vector3(60f, -19f, -575f), 12f, 2),
        (new Vector3(250f, -15f, -520f), 14f, 4), (new Vector3(-350f, -14f, -450f), 14f, 5),
        (new Vector3(560f, -15f, 130f), 14f, 1), (new Vector3(-200f, -15f, 560f), 14f, 0),
    };
}
