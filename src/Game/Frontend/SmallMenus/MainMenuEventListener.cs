using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>The main-menu panel of the panel menu set: play, reset, exit and the links.</summary>
public class MainMenuEventListener : Component
{
    /// <summary>The manager that switches the panels (handed over by it).</summary>
    public MenusManager? menuManager;

    /// <summary>The panel's button group.</summary>
    public SceneObject? Buttons;

    /// <summary>The exit pop-up.</summary>
    public SceneObject? exitPopUp;

    protected override void OnCreate() => Intialize();

    /// <summary>Hides the exit pop-up and shows the buttons.</summary>
    public void Intialize()
    {
        exitPopUp?.Activate(false);
        Buttons?.Activate(true);
    }

    /// <summary>Goes on to the selection panel and leaves this one.</summary>
    public void OnClickPlayGame()
    {
        menuManager?.EnableInAppPurchaseMenu();
        Object.Activate(false);
    }

    /// <summary>Starts the campaign over (as the main menu's reset does) and closes the pop-up that asked.</summary>
    public void OnClickReset(SceneObject reset)
    {
        reset.Activate(false);
        Runtime.Store.WriteInt(StoreKeys.Quest, 0);
        Runtime.Store.WriteInt(StoreKeys.Tutorial, 1);
        Runtime.Store.Delete(StoreKeys.FreeModeLock);
    }

    /// <summary>Opens or closes the exit pop-up.</summary>
    public void OnToggleExit() => exitPopUp?.Activate(!exitPopUp.IsActivated);

    /// <summary>Quits the game.</summary>
    public void OnClickQuitGame() => Runtime.Quit();

    /// <summary>Opens the store search for the publisher's apps.</summary>
    public void OnClickMore() => MenuLinks.Open(Runtime, Idpack.MORE_APPS_URL);

    /// <summary>Opens the game's page on that social network.</summary>
    public void OnClickFacebook() => MenuLinks.Open(Runtime, MenuLinks.Facebook);
    public void OnClickTwitter() => MenuLinks.Open(Runtime, MenuLinks.Twitter);
    public void OnClickYouTube() => MenuLinks.Open(Runtime, MenuLinks.YouTube);

    /// <summary>Do nothing.</summary>
    public void OnClickRateUs() { }
    public void OnClickShare() { }
}
