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
        if (p == 1) ShowLockState(purchasedcar1, PriceText(1));
        else if (p == 2) ShowLockState(purchasedcar2, PriceText(2));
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
        if (p == 0) ShowFree();
        else if (p == 1) ShowLockState(purchasedcar1, PriceText(1));
        SwitchModels(hidePrevious);
    }

    /// <summary>Coins hero <paramref name="character"/> costs; 0 for the free one.</summary>
    public static int Cost(int character) => character switch { 1 => Car1Cost, 2 => Car2Cost, _ => 0 };

    /// <summary>
    /// What the price tag of hero <paramref name="character"/> reads: its cost written as the coin total
    /// is, so the two can be compared at a glance, or "FREE".
    /// </summary>
    public static string PriceText(int character)
    {
        int cost = Cost(character);
        return cost == 0 ? FreeText : cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The price tag of the hero that costs nothing.</summary>
    public const string FreeText = "FREE";

    /// <summary>The free hero: its "FREE" tag, as the screen opened with, and the play button.</summary>
    protected void ShowFree()
    {
        ShowPlayable();
        carprice?.Text = FreeText;
        prices?.Activate(true);
    }

    /// <summary>The browse buttons at an end of the row cannot be pressed: there is nothing that way.</summary>
    protected void ShowEnds()
    {
        if (backteamButton != null) backteamButton.Interactable = p > 0;
        if (nextteamButton != null) nextteamButton.Interactable = p < 2;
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
        ShowEnds();
        playAnimAndSound();
    }
}
