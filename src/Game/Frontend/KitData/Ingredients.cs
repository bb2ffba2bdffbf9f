namespace Quorvale.Game.Frontend;

/// <summary>So many of one item: by its index in the usable or the equipment list.</summary>
public sealed class Ingredients
{
    /// <summary>The item, by its index in its list.</summary>
    public int itemId = 1;
    /// <summary>Which list the index is in.</summary>
    public ItemKind itemType;
    /// <summary>How many.</summary>
    public int quantity = 1;
}
