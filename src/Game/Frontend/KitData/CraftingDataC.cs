using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>The recipes the character kit knows, made with three empty entries.</summary>
public sealed class CraftingDataC : Component
{
    /// <summary>The recipes.</summary>
    public List<CraftData> craftingData = new() { new(), new(), new() };
}
