namespace Quorvale.Game.Frontend;

/// <summary>Where an equipment item goes: in the paw or on the back.</summary>
public enum EquipmentType { Weapon, Armor }
