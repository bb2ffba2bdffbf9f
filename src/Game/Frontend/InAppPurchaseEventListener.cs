using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The character selection as a panel of the panel menu set: the same stage as <see cref="gameplay"/>,
/// with an index of its own that nothing outside the panel reads, and a back key that returns to the
/// menu panel. Models once shown stay on the stage.
/// </summary>
public sealed class InAppPurchaseEventListener : CharacterStage
{
    static readonly RunLocal<int> shown = new();

    /// <summary>The hero shown on this panel, 0 to 2.</summary>
    public static int count { get => shown.Value; set => shown.Value = value; }

    /// <summary>
    /// The panel menu manager; the back key asks it for the main-menu panel. Held by the one operation
    /// this panel needs, so it does not depend on how the menu set is built.
    /// </summary>
    public IMenuPanels? menuManager;

    /// <summary>The group of selection buttons.</summary>
    public SceneObject? Buttons;

    /// <summary>The unlock pop-up.</summary>
    public SceneObject? buyPopUp;

    protected override int Selected { get => count; set => count = value; }

    protected override void OnBegin()
    {
        Intialize();
        MeasureGlide();
        Runtime.Clock.Scale = 1f;
        count = 0;
        PrepareStage();
    }

    protected override void OnFrame()
    {
        if (Runtime.Input.Held(Key.Escape))
        {
            if (menuManager is { IsLive: true }) menuManager.EnableMainMenu();
            Object.Activate(false);
            return;
        }
        Glide();
    }

    /// <summary>Hides the unlock pop-up and shows the buttons.</summary>
    public void Intialize()
    {
        if (buyPopUp != null) buyPopUp.Activate(false);
        if (Buttons != null) Buttons.Activate(true);
    }

    /// <summary>Shows the next hero.</summary>
    public void NextCharacter() => StepForward(hidePrevious: false);

    /// <summary>Shows the previous hero.</summary>
    public void PreviousCharacter() => StepBack(hidePrevious: false);

    /// <summary>Closes the not-available notice.</summary>
    public void OKfalsi() => notavail?.Enabled = false;

    /// <summary>The watch-video button's own part: its click.</summary>
    public void OnClickWatchVideo() => Play_ButtonClickSound();

    /// <summary>Play: on to the level selection after 0.5 s.</summary>
    public void OnClickPlay()
    {
        Play_ButtonClickSound();
        Run(delayPlay());
    }

    /// <summary>Hides the buttons and opens the unlock pop-up.</summary>
    public void OnClickOpenUnlock()
    {
        Buttons?.Activate(false);
        buyPopUp?.Activate(true);
    }

    /// <summary>Closes the unlock pop-up and shows the buttons.</summary>
    public void OnClickCloseUnlock()
    {
        Buttons?.Activate(true);
        buyPopUp?.Activate(false);
    }
}
