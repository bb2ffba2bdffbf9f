using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>Switches the menu panels of a scene that holds the main menu and the selection side by side.</summary>
public class MenusManager : Component, IMenuPanels
{
    /// <summary>The panels it switches.</summary>
    public SceneObject? mainMenu, inAppPurchaseMenu, levelManagerMenu, loadingMenu;

    protected override void OnCreate() => EnableMainMenu();

    /// <summary>Shows the main-menu panel and hands it a way back to this manager.</summary>
    public void EnableMainMenu()
    {
        if (mainMenu == null) return;
        mainMenu.Get<MainMenuEventListener>()?.menuManager = this;
        mainMenu.Activate(true);
    }

    /// <summary>Shows the selection panel (no other panel is hidden).</summary>
    public void EnableInAppPurchaseMenu() => inAppPurchaseMenu?.Activate(true);

    /// <summary>Shows the level panel (no other panel is hidden).</summary>
    public void EnableLevelManagerMenu() => levelManagerMenu?.Activate(true);

    /// <summary>Shows the loading panel (no other panel is hidden).</summary>
    public void EnableLoadingMenu() => loadingMenu?.Activate(true);
}
