namespace Quorvale.Game.Frontend;

/// <summary>The panel menu set, as a panel that hands back to it sees it. The menus manager is the one.</summary>
public interface IMenuPanels
{
    /// <summary>True while the menu set is there to answer (its object active, itself enabled).</summary>
    bool IsLive { get; }

    /// <summary>Shows the main-menu panel.</summary>
    void EnableMainMenu();
}
