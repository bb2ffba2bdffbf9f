using Quorvale.Platform;
using Quorvale.Game.Scenes.World;

namespace Quorvale.Game.Scenes;

/// <summary>The main game scene: the open island the quests happen on.</summary>
public static class MainSceneScene
{
    /// <summary>The places of the last built main scene, for the scene's wiring and tests.</summary>
    public static WorldPlaces Places { get; private set; }

    [Scene("MainScene")]
    public static void Build(Scene scene)
    {
        Places = WorldBuilder.Build();
        Places.MainCamera.Add<WorldViewpoints>();
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Button("LoadMainMenu", canvas, "Main menu", new System.Numerics.Vector2(-130, 60), new System.Numerics.Vector2(220, 70),
            () => Runtime.Current.Scenes.Load("MainMenu"), anchor: new System.Numerics.Vector2(1f, 0f));
    }
}
