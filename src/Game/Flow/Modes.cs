using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>
/// The mode screen: career mode goes on to the character selection, free mode straight to the
/// loading screen. The free-mode button carries a lock until the campaign has passed the quest that opens it.
/// Below them the player picks how hard the creatures fight; the choice is kept with the progress.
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

    /// <summary>The difficulty controls, easy, normal and hard in that order; the chosen one carries <see cref="difficultyMark"/>.</summary>
    public List<SceneObject> difficultyButtons = new();

    /// <summary>The mark under the chosen difficulty.</summary>
    public SceneObject? difficultyMark;

    /// <summary>The line that says what the chosen difficulty does.</summary>
    public Label? difficultyAbout;

    protected override void OnBegin()
    {
        ShowDifficulty();
        var store = Runtime.Store;
        if (freeModeOpen != null && freeModeOpen(store.ReadInt(StoreKeys.Quest))) store.WriteString(StoreKeys.FreeModeLock, StoreKeys.FreeModeUnlocked);
        bool unlocked = store.Has(StoreKeys.FreeModeLock) && store.ReadString(StoreKeys.FreeModeLock) == StoreKeys.FreeModeUnlocked;
        // The lock only covers the button; playFreeMode itself never checks it.
        lockImage?.Object.Activate(!unlocked);
    }

    /// <summary>Creatures hit for half and fall sooner, from the next quest on.</summary>
    public void chooseEasy() => Choose(Difficulty.Easy);

    /// <summary>The hunts as they are tuned, from the next quest on.</summary>
    public void chooseNormal() => Choose(Difficulty.Normal);

    /// <summary>Creatures hit harder and last longer, from the next quest on.</summary>
    public void chooseHard() => Choose(Difficulty.Hard);

    void Choose(Difficulty choice)
    {
        Difficulties.Write(Runtime.Store, choice);
        Runtime.Log.Write(Difficulties.Line(choice));
        ShowDifficulty();
    }

    // Where the buttons stand: easy, normal, hard.
    static int Place(Difficulty choice) => choice switch { Difficulty.Easy => 0, Difficulty.Hard => 2, _ => 1 };

    void ShowDifficulty()
    {
        var choice = Difficulties.Read(Runtime.Store);
        int place = Place(choice);
        if (difficultyMark?.Get<Widget>() is { } mark && place < difficultyButtons.Count && difficultyButtons[place].Get<Widget>() is { } button)
            mark.LocalPosition = new System.Numerics.Vector2(button.LocalPosition.X, mark.LocalPosition.Y);
        if (difficultyAbout != null) difficultyAbout.Text = About(choice);
    }

    /// <summary>What the player reads about <paramref name="choice"/> on the mode screen.</summary>
    public static string About(Difficulty choice) => choice switch
    {
        Difficulty.Easy => "Creatures hit for half and fall sooner.",
        Difficulty.Hard => "Creatures hit half again as hard and last longer.",
        _ => "The hunts as they are meant to be fought.",
    };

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
