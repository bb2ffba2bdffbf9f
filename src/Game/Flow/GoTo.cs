using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>Shortcuts to scenes, for controls that need no screen of their own.</summary>
public class GoTo : Component
{
    /// <summary>Loads the main menu ("mainMenu").</summary>
    public static void LoadMainMenu() => SceneFlow.Load(SceneNames.MainMenuShortcut);

    /// <summary>Loads the shop ("shopTable").</summary>
    public static void LoadShop() => SceneFlow.Load(SceneNames.ShopTable);

    /// <summary>Loads the "game" scene.</summary>
    public static void LoadGame() => SceneFlow.Load(SceneNames.Game);
}
