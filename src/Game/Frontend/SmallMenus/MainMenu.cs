using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>A minimal menu: the back key opens and closes a closing menu; a shop link and a more-games link.</summary>
public class MainMenu : Component
{
    /// <summary>The closing menu the back key toggles.</summary>
    public SceneObject? preCloseMenu;

    protected override void OnFrame()
    {
        if (preCloseMenu != null && Runtime.Input.Pressed(Key.Escape)) preCloseMenu.Activate(!preCloseMenu.IsActivated);
    }

    /// <summary>Goes to the shop scene.</summary>
    public void LoadShop() => GoTo.LoadShop();

    /// <summary>Opens the publisher's developer page on the store.</summary>
    public void MoreGames() => MenuLinks.Open(Runtime, MenuLinks.DeveloperPage);
}
