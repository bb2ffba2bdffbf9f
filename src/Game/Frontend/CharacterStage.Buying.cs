using System.Collections;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

public abstract partial class CharacterStage
{
    /// <summary>The buy button: the confirmation when the coins suffice for the hero shown, the not-enough notice otherwise.</summary>
    public void bikeselect()
    {
        Play_ButtonClickSound();
        int i = Selected;
        if (i == 0)
        {
            buy?.Object.Activate(false);
            play?.Object.Activate(true);
            return;
        }
        // Whether the hero is already unlocked is not asked: its buy button is hidden then.
        bool enough = (i == 1 && scorecount >= Car1Cost) || (i == 2 && scorecount >= Car2Cost);
        if (enough) buycar?.Enabled = true;
        else
        {
            int missing = (i == 1 ? Car1Cost : Car2Cost) - scorecount;
            if (notEnoughText != null) notEnoughText.Text = NotEnoughMessage(missing);
            notEnoughscr?.Enabled = true;
        }
        maincanvas?.Enabled = false;
    }

    /// <summary>What the not-enough notice says when <paramref name="missing"/> more coins are needed.</summary>
    public static string NotEnoughMessage(int missing)
        => $"You need {missing} more {(missing == 1 ? "coin" : "coins")}. Watch a short video to unlock this hero for free.";

    /// <summary>The confirmation's yes: pays the hero's price and unlocks it for good.</summary>
    public void BUYCAR()
    {
        Play_ButtonClickSound();
        var store = Runtime.Store;
        scorecount = store.ReadInt(StoreKeys.Coins);
        purchasedcar1 = store.ReadInt(StoreKeys.Car1);
        buycar?.Enabled = false;
        int i = Selected;
        if (i != 1 && i != 2) return;
        // The balance was checked by the buy button, the only way here.
        Unlock(i, 1);
        store.WriteInt(StoreKeys.Coins, scorecount - (i == 1 ? Car1Cost : Car2Cost));
        scorecount = store.ReadInt(StoreKeys.Coins);
        ShowScore();
        buy?.Object.Activate(false);
        play?.Object.Activate(true);
        maincanvas?.Enabled = true;
    }

    /// <summary>The confirmation's no: back to the selection.</summary>
    public void DNTBUYCAR()
    {
        Play_ButtonClickSound();
        buycar?.Enabled = false;
        maincanvas?.Enabled = true;
    }

    /// <summary>Closes the not-enough notice.</summary>
    public void OK()
    {
        Play_ButtonClickSound();
        notEnoughscr?.Enabled = false;
        maincanvas?.Enabled = true;
    }

    /// <summary>A rewarded video watched to the end: the hero shown is unlocked without coins.</summary>
    public void ifVideoWatched() => ApplyVideo(1);

    /// <summary>
    /// A rewarded video not watched: the hero shown is locked again in the store, though it may be
    /// played this once (the play button shows until the player browses away).
    /// </summary>
    public void ifVideoNotWatched() => ApplyVideo(0);

    void ApplyVideo(int unlocked)
    {
        var store = Runtime.Store;
        scorecount = store.ReadInt(StoreKeys.Coins);
        purchasedcar1 = store.ReadInt(StoreKeys.Car1);
        buycar?.Enabled = false;
        int i = Selected;
        if (i == 1 || i == 2)
        {
            Unlock(i, unlocked);
            scorecount = store.ReadInt(StoreKeys.Coins);
            ShowScore();
            buy?.Object.Activate(false);
            play?.Object.Activate(true);
        }
        notEnoughscr?.Enabled = false;
        maincanvas?.Enabled = true;
    }

    void Unlock(int character, int value)
    {
        var store = Runtime.Store;
        if (character == 1)
        {
            store.WriteInt(StoreKeys.Car1, value);
            purchasedcar1 = store.ReadInt(StoreKeys.Car1);
        }
        else
        {
            store.WriteInt(StoreKeys.Car2, value);
            purchasedcar2 = store.ReadInt(StoreKeys.Car2);
        }
    }

    /// <summary>Hides <see cref="MainPanel"/>, waits 0.5 s and goes on to the level selection at normal speed.</summary>
    protected IEnumerator delayPlay()
    {
        if (MainPanel != null) MainPanel.Activate(false);
        yield return Wait.Seconds(0.5f);
        Runtime.Scenes.Load(SceneNames.CrazyLevelScene);
        Runtime.Clock.Scale = 1f;
    }
}
