using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The cover over a locked item of the customisation: it takes the press meant for the item, and a
/// press let go over it says on the screen's notice what wins the item.
/// </summary>
public sealed class LockedItem : Component, IPointerHandler
{
    /// <summary>What the notice says, for example "Head 2 is locked: finish level 4 to win it."</summary>
    public string Message = "";

    void IPointerHandler.PointerReleased(in PointerEvent e)
    {
        if (e.Inside) ScreenNotice.ShowOn(Runtime, Message);
    }
}
