/*
 * Fires weapons through a shooter over simulated time and checks shot counts, remaining ammunition
 * and reload state. Each test makes weapons with a load, a firing interval and a reload time and
 * hands them to a shooter; Run then advances the runtime while the callback pulls the trigger. A
 * pull counts as a shot only when LaunchWeapon returns true.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Flight.WeaponFixtures;

namespace Quorvale.Platform.Tests.Flight;

public class WeaponLaunchTests
{
    // Holding the trigger for two seconds: a gun of 5 rounds every 0.1 s that reloads in 1 s fires
    // its 5, stands empty while reloading, and fires again once full; one that never runs out fires
    // every 0.1 s; one without a load at all never fires and never claims to reload.
    [Theory]
    [InlineData(5, false, 1f, 5, 10, true)]
    [InlineData(5, false, 0.3f, 8, 15, false)]
    [InlineData(5, true, 1f, 10, 20, false)]
    [InlineData(0, false, 1f, 0, 0, false)]
    public void Holding_the_trigger_fires_until_the_ammunition_is_spent_then_reloads(
        int load, bool infinite, float reload, int firstSecond, int twoSeconds, bool reloadingAtOneSecond)
    {
        using var rt = new Runtime();
        var gun = Weapon.Loaded("Gun", Shot(life: 0.2f), load, 0.1f, reload);
        gun.InfinityAmmo = infinite;
        var shooter = Shooter(gun);
        int fired = 0;
        // Stopping at 0.99 s keeps the shot due at 1.0 s out of the first count. With a 0.3 s
        // reload the shots fall at about 0 to 0.4 s, then at 0.7, 0.8 and 0.9 s, which makes 8.
        Run(rt, 0.99f, () => { if (shooter.LaunchWeapon()) fired++; });
        Assert.Equal(firstSecond, fired);
        Assert.Equal(reloadingAtOneSecond, gun.Reloading);
        if (reloadingAtOneSecond) Assert.Equal(0, gun.Ammo);
        Run(rt, 1f, () => { if (shooter.LaunchWeapon()) fired++; });
        Assert.Equal(twoSeconds, fired);
        Assert.True(gun.Ammo >= 0, "the count never goes below zero");
        if (infinite) Assert.Equal(load, gun.Ammo);
        Assert.Equal(twoSeconds, shooter.ShotsLaunched);
    }

    [Fact]
    public void A_reload_shows_its_progress_and_ends_with_a_full_load()
    {
        using var rt = new Runtime();
        var gun = Weapon.Loaded("Gun", Shot(life: 0.2f), 1, 0.1f, 1f);
        var shooter = Shooter(gun);
        Assert.True(shooter.LaunchWeapon());
        Assert.True(gun.Reloading, "reloading from the moment the last round left");
        Assert.False(shooter.LaunchWeapon(), "nothing fires while reloading");
        Run(rt, 0.5f);
        Assert.InRange(gun.ReloadProgress, 0.45f, 0.55f);
        // Brings the total to 1.02 s, just past the 1 s reload.
        Run(rt, 0.52f);
        Assert.False(gun.Reloading);
        Assert.Equal(1, gun.Ammo);
        Assert.True(shooter.LaunchWeapon());
    }

    [Fact]
    public void The_weapon_not_in_hand_reloads_too_and_switching_changes_what_fires()
    {
        using var rt = new Runtime();
        var missile = Weapon.Loaded("Missile", Shot(life: 0.2f), 1, 0.5f, 1f);
        var guns = Weapon.Loaded("Guns", Shot(life: 0.2f), 3, 0.1f, 1f);
        var shooter = Shooter(missile, guns);
        Assert.True(shooter.LaunchWeapon());
        shooter.SwitchWeapon();
        Assert.Same(guns, shooter.Current);
        // The guns fire at about 0, 0.1 and 0.2 s and would be full again only at about 1.2 s, so
        // they are still empty here, while the missile's reload, begun before the switch, has
        // ended.
        Run(rt, 1.1f, () => shooter.LaunchWeapon());
        Assert.Equal(1, missile.Ammo);
        Assert.Equal(0, guns.Ammo);
        shooter.SwitchWeapon();
        Assert.Same(missile, shooter.Current);
    }
}
