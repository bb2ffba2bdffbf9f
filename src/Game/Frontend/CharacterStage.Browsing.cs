using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

public abstract partial class CharacterStage
{
    /// <summary>
    /// One step to the next hero: the controls follow its lock state and its model and light come on.
    /// <paramref name="hidePrevious"/> takes the previous model off the stage as well as its light.
    /// </summary>
    protected void StepForward(bool hidePrevious)
    {
        Play_ButtonClickSound();
        if (p >= 2) return;
        q = p;
        p++;
        Selected++;
        Runtime.Log.Write("Count : " + Selected);
        if (p == 1) ShowLockState(purchasedcar1, "15,00");
        else if (p == 2) ShowLockState(purchasedcar2, "25,00");
        SwitchModels(hidePrevious);
    }

    /// <summary>One step back to the previous hero.</summary>
    protected void StepBack(bool hidePrevious)
    {
        Play_ButtonClickSound();
        if (p <= 0) return;
        q = p;
        p--;
        Selected--;
        if (p == 0) ShowPlayable();
        else if (p == 1) ShowLockState(purchasedcar1, "15,000");
        SwitchModels(hidePrevious);
    }

    // A cached key that is neither 0 nor 1 leaves the controls as they were.
    void ShowLockState(int unlocked, string price)
    {
        if (unlocked == 0)
        {
            prices?.Activate(true);
            carprice?.Text = price;
            buy?.Object.Activate(true);
            play?.Object.Activate(false);
        }
        else if (unlocked == 1) ShowPlayable();
    }

    /// <summary>Price tag and buy button away, play button shown.</summary>
    protected void ShowPlayable()
    {
        prices?.Activate(false);
        buy?.Object.Activate(false);
        play?.Object.Activate(true);
    }

    void SwitchModels(bool hidePrevious)
    {
        bikes?[p].Activate(true);
        lights?[p].Activate(true);
        lights?[q].Activate(false);
        if (hidePrevious) bikes?[q].Activate(false);
        playAnimAndSound();
    }
}
