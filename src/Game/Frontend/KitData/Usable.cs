using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>An item that is used up: what it is called and shows, what it costs and what it gives back.</summary>
public sealed class Usable
{
    public string itemName = "";
    public Picture icon;
    public SceneObject? model;
    public string description = "";
    public int price = 10;
    public int hpRecover, mpRecover, atkPlus, defPlus, matkPlus, mdefPlus;
    /// <summary>Cannot be used from the bag (a quest item).</summary>
    public bool unusable;
}
