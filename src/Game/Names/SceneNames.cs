namespace Quorvale.Game.Names;

/// <summary>The names scenes are registered and loaded by, spelled exactly as the scenes know each other.</summary>
public static class SceneNames
{
    /// <summary>The start-up redirect, the first scene of a run.</summary>
    public const string Intro = "Intro";

    /// <summary>The engine demonstration, the first scene when the game has no intro.</summary>
    public const string Demo = "Demo";

    /// <summary>The main menu.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The main menu as the start-up redirect and the scene shortcuts spell it.</summary>
    public const string MainMenuShortcut = "mainMenu";

    /// <summary>The main menu as the in-game menu spells it.</summary>
    public const string MainMenuInGame = "Mainmenu";

    /// <summary>The mode screen: career or free mode.</summary>
    public const string Modes = "Modes";

    /// <summary>The character selection.</summary>
    public const string InAppPurchase = "InAppPurchase";

    /// <summary>The level selection.</summary>
    public const string CrazyLevelScene = "CrazyLevelScene";

    /// <summary>The customisation screen.</summary>
    public const string Customisation = "Customisation";

    /// <summary>The loading screen, which adds the game's world beside itself.</summary>
    public const string Loading = "Loading";

    /// <summary>The game's world, where the quests are played.</summary>
    public const string MainScene = "MainScene";

    /// <summary>The opening story; also the "Scene" marker that sends the loading screen to it first.</summary>
    public const string CutScene = "CutScene";

    /// <summary>The shop the scene shortcuts lead to; this build has none.</summary>
    public const string ShopTable = "shopTable";

    /// <summary>The "game" scene the scene shortcuts lead to; this build has none.</summary>
    public const string Game = "game";

    /// <summary>Where a teleporter leads unless it is given a map; this build has no such scene.</summary>
    public const string Level1 = "Level1";

    /// <summary>A yard to walk the hero in, with a gate into the world.</summary>
    public const string HeroYard = "HeroYard";

    /// <summary>A paved yard with cars to drive: a parked car by a wall, a second car and a ramp.</summary>
    public const string DriveYard = "DriveYard";

    /// <summary>A beach and a sea to dive in: a rock, a rideable fish on a round and a fish park, for trying the dive and the ride.</summary>
    public const string SeaYard = "SeaYard";

    /// <summary>A yard of planes standing to break: by driving into them, or by holding K.</summary>
    public const string PlaneYard = "PlaneYard";

    /// <summary>The transforming robot on an open pad, worked from the keyboard.</summary>
    public const string RobotRig = "RobotRig";

    /// <summary>A gun post on a field under five balloons, with the flight display: the flying body's weapons tried from the ground.</summary>
    public const string SkyRange = "SkyRange";

    /// <summary>A fenced meadow to fight in.</summary>
    public const string CombatYard = "CombatYard";

    /// <summary>The fenced meadow with a pack of fighters right ahead of the hero: the fighting benchmark's scene.</summary>
    public const string CombatPack = "CombatPack";

    /// <summary>Every wild creature in a row on a lawn.</summary>
    public const string CreatureGallery = "CreatureGallery";

    /// <summary>Every kind of car side by side on a road.</summary>
    public const string CarGallery = "CarGallery";

    /// <summary>The three hero creatures side by side in their outfits.</summary>
    public const string ModelsPreview = "ModelsPreview";

    /// <summary>The menu backdrop on its own.</summary>
    public const string BackdropPreview = "BackdropPreview";
}
