namespace Quorvale.Game.Frontend;

/// <summary>Which list of <see cref="ItemDataC"/> an ingredient's item id points into.</summary>
public enum ItemKind { Usable, Equipment }
