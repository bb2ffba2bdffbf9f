/*
 * Fires shots from a weapon controller and checks what they strike, what they report and when they
 * return to the reserve. A test opens a Runtime, makes a hidden shot template, loads it into a
 * weapon held by a shooter and places targets, mostly along +z. LaunchWeapon sends out a shot and
 * Run steps the frames until it lands or expires; the Dummy counters, the Struck event and
 * CopyReserve then tell the outcome. Run here calls its callback before each frame, so a launch
 * made there precedes that frame's step.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Flight.WeaponFixtures;

namespace Quorvale.Platform.Tests.Flight;

public class ProjectileTests
{
    /// <summary>
    /// Gives a fixed worth, so a hit on its object reports 50 where a plain target reports 0.
    /// </summary>
    sealed class Worth50 : Component, IScoreWorth
    {
        public int Worth => 50;
    }

    [Fact]
    public void A_shot_leaves_the_shooters_own_body_and_strikes_the_target_once()
    {
        using var rt = new Runtime();
        var template = Shot(speed: 100f, damage: 12);
        var shooter = Shooter(Weapon.Loaded("Gun", template, 10, 0.1f, 1f));
        var target = Target(new Vector3(0f, 0f, 40f), new Vector3(2f, 2f, 2f));
        var hits = new List<ShotHit>();
        shooter.Struck += (_, hit) => hits.Add(hit);

        Assert.True(shooter.LaunchWeapon());
        // The muzzle is at z 1 and the target's face at 39: 38 units at 100 a second take 0.38
        // seconds, well inside this run.
        Run(rt, 1f);

        Assert.Equal(1, target.Hits);
        Assert.Equal(12, target.Taken);
        // The killer is the object that holds the controller, the gun, and not the body above it.
        Assert.Same(shooter.Object, target.LastKiller);
        Assert.Equal(new ShotHit(target.Object, false, 0), Assert.Single(hits));
        // One waiting copy shows that the shot went back after its strike.
        Assert.Equal(1, CopyReserve.Waiting(template));
    }

    // The shooter and its target both under one group of the world; the shooter a flying body with
    // its rigid body, its muzzle inside its own box.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shots_pass_only_the_shooters_own_colliders(bool carrier)
    {
        using var rt = new Runtime();
        var world = new SceneObject("World");
        var shooter = Shooter(Weapon.Loaded("Gun", Shot(speed: 100f), 10, 0.1f, 1f));
        var body = shooter.Transform.Parent!.Object;
        body.Transform.SetParent(world.Transform);
        if (carrier)
        {
            var rb = body.Add<RigidBody>();
            rb.AffectedByGravity = false;
            // Moves the muzzle from 1 unit ahead to the very centre of the body's box.
            shooter.Transform.LocalPosition = Vector3.Zero;
        }
        var target = Target(new Vector3(0f, 0f, 30f), new Vector3(2f, 2f, 2f));
        target.Transform.SetParent(world.Transform);
        // Sits on the same object as the shooter's collider, so it would count a shot that struck
        // its own shooter.
        var own = body.Add<Dummy>();

        shooter.LaunchWeapon();
        Run(rt, 1f);

        Assert.Equal(0, own.Hits);
        // Shooter and target share World as an ancestor, so sparing everything under the topmost
        // parent would leave this at 0.
        Assert.Equal(1, target.Hits);
    }

    // At 600 units a second a shot moves 12 units a step: far more than the wall is thick.
    [Theory]
    [InlineData(100f)]
    [InlineData(600f)]
    public void A_fast_shot_does_not_pass_through_a_thin_wall(float speed)
    {
        using var rt = new Runtime();
        var shooter = Shooter(Weapon.Loaded("Gun", Shot(speed: speed), 10, 0.1f, 1f));
        var wall = Target(new Vector3(0f, 0f, 30f), new Vector3(10f, 10f, 0.1f), "Wall");
        // At 600 a second the steps from z 1 would end at 13, 25 and 37, so the third spans both
        // the wall at 30 and this target at 34. The nearer one has to stop the shot.
        var behind = Target(new Vector3(0f, 0f, 34f), new Vector3(10f, 10f, 1f), "Behind");
        shooter.LaunchWeapon();
        Run(rt, 1f);
        Assert.Equal(1, wall.Hits);
        Assert.Equal(0, behind.Hits);
    }

    [Fact]
    public void A_blast_hurts_everything_near_the_point_once_and_spares_what_is_far()
    {
        using var rt = new Runtime();
        var shooter = Shooter(Weapon.Loaded("Missile", Shot(speed: 80f, damage: 40, blast: 6f), 2, 0.5f, 1f));
        var struck = Target(new Vector3(0f, 0f, 30f), new Vector3(2f, 2f, 2f));
        // Its box comes within about 2.6 units of where the shot lands, inside the blast of 6; the
        // far one is more than 19 away.
        var near = Target(new Vector3(3f, 0f, 30f), new Vector3(1f, 1f, 1f), "Near");
        // A second collider on the near one: the blast reaches both, but it is one thing hurt.
        var extra = new SceneObject("Wing", near.Object);
        extra.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        extra.Add<BoxCollider>().Size = Vector3.One;
        var far = Target(new Vector3(20f, 0f, 30f), new Vector3(1f, 1f, 1f), "Far");

        shooter.LaunchWeapon();
        Run(rt, 1f);

        // The struck target lies in the blast as well, yet takes its 40 once; the near one takes
        // the same full 40.
        Assert.Equal((1, 40), (struck.Hits, struck.Taken));
        Assert.Equal((1, 40), (near.Hits, near.Taken));
        Assert.Equal(0, far.Hits);
    }

    [Fact]
    public void A_character_without_its_own_receiver_takes_the_shot_and_its_death_is_reported_as_a_kill()
    {
        using var rt = new Runtime();
        var shooter = Shooter(Weapon.Loaded("Gun", Shot(damage: 25), 10, 0.05f, 1f));
        var creature = new SceneObject("Balloon");
        creature.Transform.Position = new Vector3(0f, 0f, 30f);
        creature.Add<BoxCollider>().Size = new Vector3(3f, 3f, 3f);
        var stats = creature.Add<CharacterStatistics>();
        stats.health = stats.maxHealth = 30;
        creature.Add<Worth50>();
        var died = new List<string>();
        rt.Characters.CharacterDied += s => died.Add(s.Object.Name);
        var kills = new List<(bool, int)>();
        shooter.Struck += (_, hit) => kills.Add((hit.Killed, hit.Worth));

        // Health 30 against 25 a shot: the first leaves 5 and the second kills. Launches go on
        // being asked for each frame, and those after the death must add no entry.
        Run(rt, 1f, () => shooter.LaunchWeapon());

        Assert.Equal(new[] { "Balloon" }, died);
        // The killing shot still knows what the creature was worth, though the death took it away.
        Assert.Equal(new[] { (false, 50), (true, 50) }, kills);
    }

    [Fact]
    public void A_shot_still_flying_when_its_shooter_is_destroyed_lands_and_hurts_as_it_would()
    {
        using var rt = new Runtime();
        // Starts without a weapon, because the template needs the shooter as its parent before it
        // is loaded.
        var shooter = Shooter();
        // The templates live under the shooter, as a flying body's do: they go with it.
        var template = Shot(speed: 60f, damage: 15);
        template.Transform.SetParent(shooter.Transform);
        var effect = new SceneObject("Burst", shooter.Object);
        effect.Add<Explosion>();
        effect.Activate(false);
        template.Get<Projectile>()!.HitEffect = effect;
        shooter.Weapons.Add(Weapon.Loaded("Gun", template, 5, 0.1f, 1f));
        var target = Target(new Vector3(0f, 0f, 30f), new Vector3(2f, 2f, 2f));
        Assert.True(shooter.LaunchWeapon());
        // At 60 a second the shot has flown about 6 units when the shooter goes, well short of the
        // target's face at 29.
        Run(rt, 0.1f);
        shooter.Transform.Parent!.Object.Destroy();
        Run(rt, 1f);
        Assert.Equal(15, target.Taken);
        // The damage still lands, but no killer is named once the shooter is gone.
        Assert.Null(target.LastKiller);
    }

    [Fact]
    public void A_shot_from_a_moving_carrier_keeps_the_carriers_speed()
    {
        using var rt = new Runtime();
        var shooter = Shooter(Weapon.Loaded("Gun", Shot(speed: 100f), 5, 0.1f, 1f));
        var body = shooter.Transform.Parent!.Object.Add<RigidBody>();
        body.AffectedByGravity = false;
        rt.Frame(Step);
        body.Velocity = new Vector3(50f, 0f, 0f);
        shooter.LaunchWeapon();
        var shot = rt.Objects.FindComponent<Projectile>()!;
        // No frame has run since the launch, so this is the starting velocity: 100 along the
        // muzzle plus the carrier's 50 across it. That sideways 50 gives about 10 units in the 0.2
        // seconds below.
        Assert.Equal(new Vector3(50f, 0f, 100f), shot.Velocity);
        Run(rt, 0.2f);
        Assert.InRange(shot.Transform.Position.X, 9f, 11f);
    }

    [Fact]
    public void A_shot_that_meets_nothing_expires_and_goes_back_to_the_reserve()
    {
        using var rt = new Runtime();
        var template = Shot(speed: 50f, life: 0.5f);
        var shooter = Shooter(Weapon.Loaded("Gun", template, 10, 0.1f, 1f));
        shooter.LaunchWeapon();
        Run(rt, 0.3f);
        var flying = rt.Objects.FindComponent<Projectile>();
        Assert.NotNull(flying);
        // The muzzle's 1 plus 50 × 0.3 puts the shot at about 16.
        Assert.InRange(flying!.Transform.Position.Z, 14f, 17f);
        // Brings the flight to 0.6 seconds, past the life of 0.5.
        Run(rt, 0.3f);
        Assert.Equal(1, CopyReserve.Waiting(template));
    }

    [Fact]
    public void Firing_and_striking_allocate_nothing_once_the_reserve_holds_the_shots()
    {
        using var rt = new Runtime();
        var template = Shot(speed: 200f, life: 0.5f);
        var gun = Weapon.Loaded("Gun", template, 1000, 0.05f, 1f);
        gun.InfinityAmmo = true;
        var shooter = Shooter(gun);
        // At the usual armour of 100 the target would vanish after ten hits of 10, and the strikes
        // would stop before the measured stretch.
        Target(new Vector3(0f, 0f, 40f), new Vector3(4f, 4f, 4f)).Armour = int.MaxValue;
        int struck = 0;
        shooter.Struck += (_, _) => struck++;
        // Two unmeasured seconds of firing and striking fill the reserve, so the measured launches
        // can reuse its copies.
        Run(rt, 2f, () => shooter.LaunchWeapon());
        Assert.True(struck > 0);
        long bytes = Allocations.Quietest(() => Run(rt, 1f, () => shooter.LaunchWeapon()));
        Assert.Equal(0, bytes);
    }
}
