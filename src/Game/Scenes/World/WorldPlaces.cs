using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The named places of the main scene's island, handed back by <see cref="WorldBuilder.Build"/> so
/// the scene can wire them into the components that use them.
/// </summary>
// Every place is set while the world is built, before Build hands the places back (a test checks that
// none is left out), so the scene wiring them never meets a null: hence the null! below.
public sealed class WorldPlaces
{
    /// <summary>All scenery shown only above water.</summary>
    public SceneObject UpWaterObjects = null!;
    /// <summary>The seabed world, shown only while diving (inactive at start).</summary>
    public SceneObject UnderWaterObjects = null!;
    /// <summary>The water surface; its height is the floating height.</summary>
    public SceneObject water = null!;
    /// <summary>The surface seen from below (inactive at start).</summary>
    public SceneObject surfaceLayer = null!;
    public SceneObject mountains = null!, towers = null!;
    /// <summary>The big fish a hero can ride, each with its ride zone "Marlin" and its "Saddle" (under UnderWaterObjects).</summary>
    public List<SceneObject> RideFish = new();
    /// <summary>The fish park, quest 2's destination, with its volume "ParkVolume" (under UnderWaterObjects).</summary>
    public SceneObject FishPark = null!;

    /// <summary>Area volumes by the names the area spawner listens for.</summary>
    public SceneObject FarmCollider = null!, JungleCollider = null!, JungleCollider2 = null!, HillCollider = null!, WaterCollider = null!;

    /// <summary>Hero start spots and facings, index = quest number 0 to 9.</summary>
    public SceneObject[] zonePositions = new SceneObject[10];
    /// <summary>Destination spots, as <see cref="WorldLayout.Destinations"/>: quest number 0 to 9, then the later quests'.</summary>
    public SceneObject[] points = new SceneObject[WorldLayout.Destinations.Length];
    /// <summary>The destination marker, with its child "Area" (inactive at start).</summary>
    public SceneObject TargetPoint = null!;
    public SceneObject FoodPoints = null!;
    public List<SceneObject> SpawnPoints = new();
    /// <summary>Enemy groups: [0..9] = zone1enemies … zone10enemies, [10] = freeQuestenemies.</summary>
    public SceneObject[] EnemyGroups = new SceneObject[11];

    public SceneObject HomeCollider = null!, mate = null!, childHorse1 = null!, childHorse2 = null!;

    /// <summary>The hero object of each playable character, index = character; the selected one is active.</summary>
    public List<SceneObject> players = new();

    /// <summary>The city's closed road route; its children are the waypoints in driving order.</summary>
    public SceneObject TrafficRoute = null!;
    /// <summary>The same waypoints as positions, for traffic.</summary>
    public List<Vector3> RoadLoop = new();
    public List<SceneObject> ParkingPlaces = new();

    public SceneObject Day = null!, Night = null!, MainCamera = null!, NightCam = null!, MinimapCamera = null!, CutSceneCam = null!;
}
