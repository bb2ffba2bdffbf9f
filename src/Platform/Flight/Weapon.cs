namespace Quorvale.Platform;

/// <summary>One weapon of a <see cref="WeaponController"/>: its look on the display, its ammunition and its reload.</summary>
public sealed class Weapon
{
    /// <summary>What the display calls it.</summary>
    public string Name = "";
    /// <summary>Name of its picture on the display (an image's texture), when it has one.</summary>
    public string? Icon;
    /// <summary>Shots left before it reloads.</summary>
    public int Ammo;
    /// <summary>Shots a full load holds.</summary>
    public int AmmoMax;
    /// <summary>How far the reload has come, 0 to 1; above 0 while reloading.</summary>
    public float ReloadProgress;
    /// <summary>Seconds a reload takes.</summary>
    public float ReloadTime = 2f;
    /// <summary>Never runs out: shows no count and never reloads.</summary>
    public bool InfinityAmmo;

    /// <summary>What one shot sends off: a template carrying a <see cref="Projectile"/>, copied from the reserve.</summary>
    public SceneObject? Projectile;
    /// <summary>Where shots leave from, pointing their way; the controller's own object when unset.</summary>
    public Transform? Muzzle;
    /// <summary>Seconds from one shot to the next while the trigger is held.</summary>
    public float FireInterval = 0.15f;

    /// <summary>Whether a reload is under way: it fires nothing until the load is full again.</summary>
    public bool Reloading => ReloadProgress > 0f;

    /// <summary>Seconds until it may fire again.</summary>
    public float Cooldown { get; internal set; }

    /// <summary>A weapon with a full load.</summary>
    public static Weapon Loaded(string name, SceneObject projectile, int ammo, float fireInterval, float reloadTime)
        => new() { Name = name, Projectile = projectile, Ammo = ammo, AmmoMax = ammo, FireInterval = fireInterval, ReloadTime = reloadTime };
}
