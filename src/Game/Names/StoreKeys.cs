namespace Quorvale.Game.Names;

/// <summary>
/// The keys of everything the game keeps in the game state store, spelled as saved files hold them:
/// a changed spelling would lose every player's progress.
/// </summary>
public static class StoreKeys
{
    /// <summary>The story quest the main scene sets up next (int).</summary>
    public const string Quest = "Quest";

    /// <summary>The highest quest the level selection opens (int).</summary>
    public const string SavedQuest = "SavedQuest";

    /// <summary>1: the main scene shows the first-time tutorial pages before the quest (int).</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>"true" runs the heads-up display's step-by-step tutorial, "false" once it has ended (string).</summary>
    public const string TutorialAccess = "tutorialAccess";

    /// <summary>1: free mode was chosen, 0: the career (int).</summary>
    public const string FreeMode = "FreeMode";

    /// <summary>Holds <see cref="FreeModeUnlocked"/> once the free-mode button is usable (string).</summary>
    public const string FreeModeLock = "FreeModeLock";

    /// <summary>The value of <see cref="FreeModeLock"/> that opens free mode.</summary>
    public const string FreeModeUnlocked = "unlocked";

    /// <summary>The scene the loading screen is on the way to, written as a marker and never read back (string).</summary>
    public const string Scene = "Scene";

    /// <summary>The player's coin total (int).</summary>
    public const string Coins = "TotalScore";

    /// <summary>1: playable character 1 is unlocked (int).</summary>
    public const string Car1 = "car1";

    /// <summary>1: playable character 2 is unlocked (int).</summary>
    public const string Car2 = "car2";

    /// <summary>The highest body unlocked in the customisation (int).</summary>
    public const string PlayerType = "PlayerTypeObjects";

    /// <summary>The highest head item unlocked (int).</summary>
    public const string Head = "HeadObjects";

    /// <summary>The highest clothes item unlocked, 0 to 2 for both bodies (int).</summary>
    public const string Clothes = "ClothesObjects";

    /// <summary>The highest weapon unlocked (int).</summary>
    public const string Weapons = "WeaponsObjects";

    /// <summary>The highest quest-reward level whose unlock notice has been shown; −1 for none yet (int).</summary>
    public const string UnlockNotice = "UnlockedObjects";

    /// <summary>1: the privacy notice has been accepted (int).</summary>
    public const string PrivacyPolicy = "PrivacyPolicy";

    /// <summary>The hero's level, kept from one quest to the next (int; absent: level 1).</summary>
    public const string HeroLevel = "HeroLevel";

    /// <summary>The hero's experience toward its next level, kept with <see cref="HeroLevel"/> (int).</summary>
    public const string HeroExp = "HeroExp";

    /// <summary>How hard the creatures fight: 0 (or none) normal, 1 easy, 2 hard (int).</summary>
    public const string Difficulty = "Difficulty";
}
