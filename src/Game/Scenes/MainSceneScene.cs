using Quorvale.Platform;
using Quorvale.Game.Scenes.World;

namespace Quorvale.Game.Scenes;

/// <summary>The main game scene: the open island the quests happen on.</summary>
public static class MainSceneScene
{
    [ThreadStatic] static WorldPlaces places;

    /// <summary>The places of the main scene last built on this thread (runtimes are per thread).</summary>
    public static WorldPlaces Places => places;

    [Scene("MainScene")]
    public static void Build(Scene scene)
    {
        var built = WorldBuilder.Build();
        built.MainCamera.Add<WorldViewpoints>();
        places = built;
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Button("LoadMainMenu", canvas, "Main menu", new System.Numerics.Vector2(-130, 60), new System.Numerics.Vector2(220, 70),
            () => Runtime.Current.Scenes.Load("MainMenu"), anchor: new System.Numerics.Vector2(1f, 0f));
    }
}
