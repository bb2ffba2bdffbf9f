using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>The items the character kit knows: used-up ones and worn ones, each list made with three empty entries.</summary>
public sealed class ItemDataC : Component
{
    /// <summary>Items that are used up.</summary>
    public List<Usable> usableItem = new() { new(), new(), new() };
    /// <summary>Items that are worn.</summary>
    public List<Equip> equipment = new() { new(), new(), new() };
}
