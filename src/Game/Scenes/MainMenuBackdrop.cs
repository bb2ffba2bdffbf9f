using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The world behind the main menu (the reef, the fish gliding by and the camera that shows it),
/// built under the menu scene's "Backdrop" object.
/// </summary>
public static class MainMenuBackdrop
{
    /// <summary>Fills <paramref name="backdrop"/> with the menu's backdrop.</summary>
    public static void Build(SceneObject backdrop) => MenuBackdrop.Build(backdrop);
}
