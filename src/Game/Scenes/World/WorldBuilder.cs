using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// Builds the main scene's island in the current runtime: ground and sea, the areas with their
/// scenery and volumes, the walls between them, the quests' places and the cameras.
/// </summary>
public static class WorldBuilder
{
    /// <summary>The merged-area groups of the world above water and of the one under it.</summary>
    public const int AboveWater = 1, UnderWater = 2;

    /// <summary>Builds the whole world under a root object named "World" and returns its named places.</summary>
    public static WorldPlaces Build()
    {
        var kit = new WorldKit();
        var places = new WorldPlaces();
        var root = new SceneObject("World");
        QuestPlaces.Reserve(kit);
        var up = WorldKit.Group("UpWaterObjects", root);
        places.UpWaterObjects = up;
        TerrainBuilder.Build(kit, root, up, places);
        ScenicWalls.Build(kit, up, places);
        AirfieldArea.Build(kit, up);
        HomeArea.Build(kit, up, places);
        CityArea.Build(kit, up, places);
        Traffic.Build(places.TrafficRoute, up);
        Traffic.Boat(up);
        FarmArea.Build(kit, up, places);
        JungleArea.BuildWest(kit, up, places);
        JungleArea.BuildNorth(kit, up, places);
        HillsArea.Build(kit, up, places);
        ShoreArea.Build(kit, up, places);
        PlainsArea.Build(kit, up);
        QuestPlaces.Build(root, places);
        SkyAndCameras.Build(kit, root, places);
        // Each world keeps its merged areas to itself, so a dive swaps them whole without merging anything again.
        up.Add<BatchGroup>().Id = AboveWater;
        places.UnderWaterObjects.Add<BatchGroup>().Id = UnderWater;
        return places;
    }
}
