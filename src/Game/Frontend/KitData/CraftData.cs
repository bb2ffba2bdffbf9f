namespace Quorvale.Game.Frontend;

/// <summary>A recipe: what goes in (two empty entries to start with) and what comes out.</summary>
public sealed class CraftData
{
    public string itemName = "";
    public List<Ingredients> ingredient = new() { new(), new() };
    public Ingredients gotItem = new();
}
