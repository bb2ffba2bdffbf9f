using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>The main menu's backdrop on its own, to look at without the menu over it.</summary>
public static class BackdropPreviewScene
{
    [Scene(SceneNames.BackdropPreview)]
    public static void Build(Scene scene) => MenuBackdrop.Build(null);
}
