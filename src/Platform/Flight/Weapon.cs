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
}
