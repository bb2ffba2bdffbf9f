using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>The items the character kit knows: used-up ones and worn ones, each list made with three empty entries.</summary>
public sealed class ItemDataC : Component
{
    public List<Usable> usableItem = new() { new(), new(), new() };
    public List<Equip> equipment = new() { new(), new(), new() };
}
