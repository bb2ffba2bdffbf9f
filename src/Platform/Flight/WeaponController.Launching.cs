using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class WeaponController
{
    /// <summary>
    /// A shot of this controller struck something that takes damage: the receiving object, whether
    /// the shot finished it off, and its worth. The game counts kills and score here.
    /// </summary>
    public event Action<WeaponController, ShotHit>? Struck;

    /// <summary>Shots launched since start, over all weapons.</summary>
    public int ShotsLaunched { get; private set; }

    // Reports a shot's hit on behalf of the projectile; the controller may be gone by then.
    internal void ReportHit(in ShotHit hit) => Struck?.Invoke(this, hit);

    /// <summary>
    /// Fires the weapon in hand once: a copy of its projectile leaves the muzzle with the carrier's
    /// velocity added. Nothing is fired while the weapon cools down between shots or reloads, and
    /// nothing once its ammunition is spent (the reload starts then). Answers whether a shot left.
    /// </summary>
    public bool LaunchWeapon()
    {
        var w = Current;
        if (w == null || w.Projectile == null || w.Projectile.IsDestroyed || !IsLive) return false;
        if (w.Cooldown > 0f || w.Reloading) return false;
        if (!w.InfinityAmmo && w.Ammo <= 0)
        {
            BeginReload(w);
            return false;
        }
        var muzzle = w.Muzzle ?? Transform;
        var shot = CopyReserve.Take(w.Projectile, muzzle.Position, muzzle.Rotation);
        var flight = shot.Get<Projectile>();
        if (flight == null)
        {
            CopyReserve.Give(shot);
            Runtime.Log.Write("The weapon " + w.Name + " has a projectile without its flight; nothing was fired");
            return false;
        }
        shot.Activate(true);
        flight.Launch(this, CarrierVelocity());
        ShotsLaunched++;
        w.Cooldown = w.FireInterval;
        if (!w.InfinityAmmo && --w.Ammo <= 0)
        {
            w.Ammo = 0;
            BeginReload(w);
        }
        return true;
    }

    /// <summary>
    /// The body whose colliders its own shots pass through: set it to the flying body; unset, the
    /// carrier's rigid body, or else the object the controller is fitted to.
    /// </summary>
    public SceneObject? Owner;

    internal Transform ShooterRoot()
    {
        if (Owner != null && !Owner.IsDestroyed) return Owner.Transform;
        var body = Carrier();
        return body != null ? body.Transform : Transform.Parent ?? Transform;
    }

    RigidBody? carrier;
    bool carrierLooked;

    // The rigid body the controller rides on, looked up once (and again if it went).
    RigidBody? Carrier()
    {
        if (!carrierLooked || (carrier != null && carrier.IsRemoved))
        {
            carrier = Object.GetInParents<RigidBody>();
            carrierLooked = true;
        }
        return carrier != null && !carrier.IsRemoved ? carrier : null;
    }

    Vector3 CarrierVelocity() => Carrier()?.Velocity ?? Vector3.Zero;

    static void BeginReload(Weapon w)
    {
        if (w.InfinityAmmo || w.AmmoMax <= 0 || w.Reloading) return;
        // Above zero from the first moment, so the display says "reloading" at once.
        w.ReloadProgress = 1e-6f;
    }

    // Every weapon cools and reloads, the ones not in hand too.
    protected internal override void OnFrame()
    {
        float dt = Runtime.Clock.Delta;
        for (int i = 0; i < Weapons.Count; i++)
        {
            var w = Weapons[i];
            if (w.Cooldown > 0f) w.Cooldown = MathF.Max(0f, w.Cooldown - dt);
            if (!w.Reloading) continue;
            w.ReloadProgress += w.ReloadTime > 0f ? dt / w.ReloadTime : 1f;
            if (w.ReloadProgress < 1f) continue;
            w.ReloadProgress = 0f;
            w.Ammo = w.AmmoMax;
        }
    }
}
