using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The world behind the main menu (the scenery, the fish gliding by and the cameras that show it),
/// built under the menu scene's "Backdrop" object. Until it is authored the menu shows over the sky.
/// </summary>
public static class MainMenuBackdrop
{
    /// <summary>Fills <paramref name="backdrop"/> with the menu's backdrop.</summary>
    public static void Build(SceneObject backdrop) { }
}
