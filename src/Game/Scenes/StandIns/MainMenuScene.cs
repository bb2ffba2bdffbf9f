using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>Stand-in for the "MainMenu" screen until it is authored: a title and a way back to the menu.</summary>
public static class MainMenuScene
{
    [Scene("MainMenu", "mainMenu", "Mainmenu")]
    public static void Build(Scene scene) => StandIn.Build("MainMenu");
}
