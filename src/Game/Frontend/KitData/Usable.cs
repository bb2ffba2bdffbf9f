using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>An item that is used up: what it is called and shows, what it costs and what it gives back.</summary>
public sealed class Usable
{
    /// <summary>The name the bag shows.</summary>
    public string itemName = "";
    /// <summary>Its picture in the bag.</summary>
    public Picture icon;
    /// <summary>Its look in the world.</summary>
    public SceneObject? model;
    /// <summary>What the bag says of it.</summary>
    public string description = "";
    /// <summary>Its price in coins.</summary>
    public int price = 10;
    /// <summary>Health and mana given back, and what it adds to attack, defence and their magic kinds.</summary>
    public int hpRecover, mpRecover, atkPlus, defPlus, matkPlus, mdefPlus;
    /// <summary>Cannot be used from the bag (a quest item).</summary>
    public bool unusable;
}
