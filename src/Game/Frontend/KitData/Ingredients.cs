namespace Quorvale.Game.Frontend;

/// <summary>So many of one item: by its index in the usable or the equipment list.</summary>
public sealed class Ingredients
{
    public int itemId = 1;
    public ItemKind itemType;
    public int quantity = 1;
}
