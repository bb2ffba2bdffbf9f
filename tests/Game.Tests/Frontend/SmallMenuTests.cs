/*
 * Drives two sets of menu code headless, through one seeded runtime, and checks what each call
 * leaves visible, stored, logged or opened. PanelSet builds the panel menus, where a MenusManager
 * on the root switches between panels and a MainMenuEventListener on the main panel takes the
 * clicks. The other two tests attach a bare MainMenu and reach it through the Escape key or by
 * direct calls. xUnit makes a new instance for each test, so no test sees another's runtime or
 * store.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

public sealed class SmallMenuTests : IDisposable
{
    /// <summary>
    /// Scene objects are built without being handed this runtime, yet its frames drive them, so it
    /// has to exist before a test makes its first one.
    /// </summary>
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    /// <summary>The panel menu set as a scene would hold it: four panels, the main one with its buttons and exit pop-up.</summary>
    (MenusManager manager, MainMenuEventListener main) PanelSet()
    {
        var root = new SceneObject("Menus");
        // The tree stays off while it is built, so nothing in it is live until the manager holds
        // all four panels; the last activation then starts the whole set at once.
        root.Activate(false);
        var main = new SceneObject("MainMenuPanel", root);
        main.Activate(false);
        var buttons = new SceneObject("Buttons", main);
        buttons.Activate(false);
        var listener = (MainMenuEventListener)main.Attach(new MainMenuEventListener { Buttons = buttons, exitPopUp = new SceneObject("ExitPopUp", main) });
        SceneObject Panel(string name) { var o = new SceneObject(name, root); o.Activate(false); return o; }
        var manager = (MenusManager)root.Attach(new MenusManager
        {
            mainMenu = main,
            inAppPurchaseMenu = Panel("InAppPurchasePanel"),
            levelManagerMenu = Panel("LevelPanel"),
            loadingMenu = Panel("LoadingPanel"),
        });
        root.Activate(true);
        return (manager, listener);
    }

    [Fact]
    public void ThePanelSetOpensOnTheMainPanelAndPlayAddsTheSelection()
    {
        var (manager, main) = PanelSet();
        // PanelSet never fills in menuManager, turns the main panel on or hides the pop-up, so
        // these checks show that the menus do it themselves as they come alive.
        Assert.Same(manager, main.menuManager);
        Assert.True(main.Object.IsActivated && main.Buttons.IsActivated);
        Assert.False(main.exitPopUp.IsActivated);

        main.OnToggleExit();
        Assert.True(main.exitPopUp.IsActivated);
        main.OnToggleExit();
        Assert.False(main.exitPopUp.IsActivated);

        main.OnClickPlayGame();
        Assert.True(manager.inAppPurchaseMenu.IsActivated);
        Assert.False(main.Object.IsActivated);
        manager.EnableLoadingMenu();
        Assert.True(manager.loadingMenu.IsActivated && manager.inAppPurchaseMenu.IsActivated);
        Assert.False(manager.levelManagerMenu.IsActivated);
    }

    [Fact]
    public void ThePanelSetsResetIsTheMainMenusReset()
    {
        var (_, main) = PanelSet();
        StoreDiff.Progressed(rt.Store);
        // Taken after the progress is written, so the difference holds the reset's work alone:
        // Quest goes from 7 to 0, while TotalScore has to stay at 5000 or it would show up as a
        // fourth change.
        var before = rt.Store.Snapshot();
        var popUp = new SceneObject("ResetPopUp");
        main.OnClickReset(popUp);
        Assert.False(popUp.IsActivated);
        Assert.Equal(StoreDiff.MenuReset, StoreDiff.Between(before, rt.Store.Snapshot()));
    }

    [Fact]
    public void TheMinimalMenusBackKeyTogglesOncePerPress()
    {
        var closing = new SceneObject("preCloseMenu");
        closing.Activate(false);
        new SceneObject("Menu").Attach(new MainMenu { preCloseMenu = closing });
        rt.Frame(1f / 60f);
        rt.Input.FeedKeyDown(Key.Escape);
        for (int i = 0; i < 5; i++) rt.Frame(1f / 60f);
        Assert.True(closing.IsActivated);
        // The key has to come up before it goes down again, or the second press would be part of
        // the first.
        rt.Input.FeedKeyUp(Key.Escape);
        rt.Frame(1f / 60f);
        rt.Input.FeedKeyDown(Key.Escape);
        rt.Frame(1f / 60f);
        Assert.False(closing.IsActivated);
    }

    [Fact]
    public void TheShopLinkWithoutAShopInTheBuildIsRefusedQuietly()
    {
        var menu = (MainMenu)new SceneObject("Menu").Attach(new MainMenu { preCloseMenu = new SceneObject("preCloseMenu") });
        menu.LoadShop();
        rt.Frame(1f / 60f);
        Assert.True(rt.Log.Contains("no scene named \"shopTable\""));
        menu.MoreGames();
        // Assert.Single fails on none or several, so this also shows that the refused shop opened
        // no link.
        Assert.Equal(MenuLinks.DeveloperPage, Assert.Single(rt.Screen.OpenedLinks));
    }
}
