using Quorvale.Game.Flow;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>An item that is worn: its numbers, its look and the clips the wearer moves with.</summary>
public sealed class Equip
{
    /// <summary>The name the bag shows.</summary>
    public string itemName = "";
    /// <summary>Its picture in the bag.</summary>
    public Picture icon;
    /// <summary>Its look when worn.</summary>
    public SceneObject? model;
    /// <summary>Fits every weapon type.</summary>
    public bool assignAllWeapon = true;
    /// <summary>What the bag says of it.</summary>
    public string description = "";
    /// <summary>Its price in coins.</summary>
    public int price = 10;
    /// <summary>The weapon type it fits, unless it fits all.</summary>
    public int weaponType;
    /// <summary>What it adds to attack, defence and their magic kinds.</summary>
    public int attack = 5, defense, magicAttack, magicDefense;
    /// <summary>Weapon or armour.</summary>
    public EquipmentType EquipmentType;
    /// <summary>The effect an attack leaves.</summary>
    public SceneObject? attackPrefab;
    /// <summary>The three strikes of its combo.</summary>
    public PoseClip?[] attackCombo = new PoseClip?[3];
    /// <summary>The clips the wearer stands, runs, steps aside, backs and jumps with.</summary>
    public PoseClip? idleAnimation, runAnimation, rightAnimation, leftAnimation, backAnimation, jumpAnimation;
    /// <summary>How the wearer moves during a strike.</summary>
    public WhileAttack whileAttack;
    /// <summary>Seconds of a strike and before its hit lands.</summary>
    public float attackSpeed = 0.18f, attackDelay = 0.12f;
}
