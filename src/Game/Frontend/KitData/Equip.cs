using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>An item that is worn: its numbers, its look and the clips the wearer moves with.</summary>
public sealed class Equip
{
    public string itemName = "";
    public Picture icon;
    public SceneObject? model;
    /// <summary>Fits every weapon type.</summary>
    public bool assignAllWeapon = true;
    public string description = "";
    public int price = 10;
    public int weaponType;
    public int attack = 5, defense, magicAttack, magicDefense;
    public EquipmentType EquipmentType;
    /// <summary>The effect an attack leaves.</summary>
    public SceneObject? attackPrefab;
    public PoseClip?[] attackCombo = new PoseClip?[3];
    public PoseClip? idleAnimation, runAnimation, rightAnimation, leftAnimation, backAnimation, jumpAnimation;
    public WhileAttack whileAttack;
    public float attackSpeed = 0.18f, attackDelay = 0.12f;
}
