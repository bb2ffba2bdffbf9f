namespace Quorvale.Game.Names;

/// <summary>
/// Every tag the game's objects carry, compared exactly: the hero, the creatures, the cameras, the
/// music carriers and the volumes and markers the parts of the game look for.
/// </summary>
public static class Tags
{
    /// <summary>The hero the player controls (and only it: the character kit tells its death apart by it).</summary>
    public const string Player = "Player";
    /// <summary>A wild creature the hero can fight and the furious attack can mark.</summary>
    public const string Enemy = "Enemy";
    /// <summary>Food the hero can eat.</summary>
    public const string Food = "Food";
    /// <summary>A vehicle the hero can get into.</summary>
    public const string Vehicle = "Vehicle";
    /// <summary>A surface the hero comes up through out of the water.</summary>
    public const string Surface = "Surface";
    /// <summary>A ridden fish's ride zone.</summary>
    public const string Dummy = "Dummy";
    /// <summary>A handover volume.</summary>
    public const string Trigger = "Trigger";
    /// <summary>A wall a shot stops at.</summary>
    public const string Wall = "Wall";
    /// <summary>One of the hero's shots.</summary>
    public const string Bullet = "Bullet";
    /// <summary>A parking place a car reports on entering.</summary>
    public const string Parking = "Parking";
    /// <summary>A marker where a fresh creature comes.</summary>
    public const string SpawnPoint = "SpawnPoint";
    /// <summary>What the hero is tagged while a quest's intro holds it, until the info box is answered: nothing that looks for the hero finds it.</summary>
    public const string Nothing = "Nothing";
    /// <summary>A crate or barrel a character shoves by running into it.</summary>
    public const string Dragable = "Dragable";
    /// <summary>What an object carries when nothing should look for it by tag.</summary>
    public const string Untagged = "Untagged";
    /// <summary>The camera the player looks through; the renderer draws the main view from it.</summary>
    public const string MainCamera = "MainCamera";
    /// <summary>The camera of the top-down map.</summary>
    public const string MinimapCamera = "MinimapCamera";
    /// <summary>The menu music, kept alive across scenes.</summary>
    public const string MenuMusic = "BGSOUND";
    /// <summary>A scene's own music.</summary>
    public const string SceneMusic = "MAINBGSOUND";
}
