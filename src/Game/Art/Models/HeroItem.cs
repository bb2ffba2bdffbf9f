namespace Quorvale.Game.Art;

/// <summary>The categories of things a hero creature can be dressed in, as the customisation screen lists them.</summary>
public enum HeroItem
{
    /// <summary>The creature's coat: 0 plain, 1 wild (face markings; the wild coat's body markings come with clothes 3 to 5).</summary>
    PlayerType,
    /// <summary>Head items: 0 cap, 1 crown, 2 horned helmet.</summary>
    Head,
    /// <summary>Clothes by stage index: 0 vest, 1 scarf, 2 cape for the plain coat; 3 to 5 the same for the wild coat.</summary>
    Cloths,
    /// <summary>Weapons: 0 spiked collar, 1 horn blade, 2 tail mace.</summary>
    Weapon,
}
