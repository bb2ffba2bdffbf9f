using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>
/// The mode screen: career mode goes on to the character selection, free mode straight to the
/// loading screen. The free-mode button carries a lock until the campaign has passed the quest that opens it.
/// </summary>
public class Modes : Component, IFreeModeLock
{
    /// <summary>The free-mode offer panel.</summary>
    public Canvas? CnvFreeMode;

    /// <summary>The lock drawn over the free-mode button.</summary>
    public Image? lockImage;

    /// <summary>
    /// Whether a career whose next quest is the given one has passed the quest that opens free mode:
    /// the campaign's rule, handed in where the screen is built.
    /// </summary>
    public Func<int, bool>? freeModeOpen;

    protected override void OnBegin()
    {
        var store = Runtime.Store;
        if (freeModeOpen != null && freeModeOpen(store.ReadInt(StoreKeys.Quest))) store.WriteString(StoreKeys.FreeModeLock, StoreKeys.FreeModeUnlocked);
        bool unlocked = store.Has(StoreKeys.FreeModeLock) && store.ReadString(StoreKeys.FreeModeLock) == StoreKeys.FreeModeUnlocked;
        // The lock only covers the button; playFreeMode itself never checks it.
        lockImage?.Object.Activate(!unlocked);
    }

    /// <summary>Story mode: on to the character selection.</summary>
    public void playCareerMode()
    {
        var store = Runtime.Store;
        store.WriteString(StoreKeys.Scene, SceneNames.CutScene);
        store.WriteInt(StoreKeys.FreeMode, 0);
        Runtime.Log.Write("Career Mode");
        Runtime.Scenes.Load(SceneNames.InAppPurchase);
    }

    /// <summary>Free mode: straight to the loading screen; the main scene then runs the free-mode quest.</summary>
    public void playFreeMode()
    {
        var store = Runtime.Store;
        store.WriteString(StoreKeys.Scene, SceneNames.CutScene);
        store.WriteInt(StoreKeys.FreeMode, 1);
        Runtime.Log.Write("Free Mode");
        Runtime.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>Opens the free-mode offer.</summary>
    public void showCnvFreeMode() => CnvFreeMode?.Object.Activate(true);

    /// <summary>Closes the free-mode offer.</summary>
    public void hideCnvFreeMode() => CnvFreeMode?.Object.Activate(false);

    /// <summary>Hands the offer's video over to the rewarded-video handler on this object.</summary>
    public void watchVideo() => Get<IVideoOffer>()?.watchVideo();

    /// <summary>Unlocks free mode for this visit: the offer and the lock go away; nothing is stored.</summary>
    public void hideLocker()
    {
        CnvFreeMode?.Object.Activate(false);
        lockImage?.Object.Activate(false);
    }
}
