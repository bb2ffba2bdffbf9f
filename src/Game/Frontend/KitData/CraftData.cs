namespace Quorvale.Game.Frontend;

/// <summary>A recipe: what goes in (two empty entries to start with) and what comes out.</summary>
public sealed class CraftData
{
    /// <summary>What the recipe makes.</summary>
    public string itemName = "";
    /// <summary>What goes in.</summary>
    public List<Ingredients> ingredient = new() { new(), new() };
    /// <summary>What comes out.</summary>
    public Ingredients gotItem = new();
}
