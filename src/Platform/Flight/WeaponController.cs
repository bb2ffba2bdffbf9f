namespace Quorvale.Platform;

/// <summary>
/// The weapons a flying body carries and which one is in hand: each has its ammunition, its reload
/// and whether it never runs out. Launching fires the weapon in hand; switching takes the next one.
/// </summary>
public sealed partial class WeaponController : Component
{
    /// <summary>The weapons, in the order switching goes through them.</summary>
    public List<Weapon> Weapons = new();

    /// <summary>Index of the weapon in hand.</summary>
    public int CurrentWeapon;

    /// <summary>The weapon in hand, or null without weapons.</summary>
    public Weapon? Current => (uint)CurrentWeapon < (uint)Weapons.Count ? Weapons[CurrentWeapon] : null;

    /// <summary>Takes the next weapon, round to the first after the last.</summary>
    public void SwitchWeapon()
    {
        if (Weapons.Count == 0) return;
        CurrentWeapon = (CurrentWeapon + 1) % Weapons.Count;
    }
}
