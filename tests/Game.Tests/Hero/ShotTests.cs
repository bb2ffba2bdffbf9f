/*
 * Fires projectiles along +Z over a flat floor and checks their reach, damage and fire, then walks
 * a hero into a hazard volume. The constructor lays the floor in a seeded runtime, the two
 * builders place shots and creatures into it, and the tests step it at 60 frames a second.
 * Expected values come from plain arithmetic on speed, radius and time, so changing a builder's
 * defaults shifts several of them.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>Straight shots, burning shots and hazard volumes on a small floor.</summary>
public sealed class ShotTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public ShotTests()
    {
        var floor = new SceneObject("Floor");
        // Half the floor's thickness below zero puts its top at y 0, where the creatures stand.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
    }

    public void Dispose() => rt.Dispose();

    void Run(float seconds)
    {
        // Rounding up to whole frames means at least the requested time passes.
        for (int i = 0, n = (int)MathF.Ceiling(seconds / Dt); i < n; i++) rt.Frame(Dt);
    }

    /// <summary>
    /// With the defaults a shot covers 20 × 1 = 20 units. It counts as the player's through
    /// shooterTag, which decides whom it spares.
    /// </summary>
    static SceneObject Shot(Vector3 at, int damage = 10, float speed = 20f, float duration = 1f)
    {
        var o = new SceneObject("Shot") { Tag = "Bullet" };
        o.Transform.Position = at;
        var v = o.Add<SphereCollider>();
        v.Radius = 0.3f;
        v.IsTrigger = true;
        var shot = o.Add<BulletShotC>();
        shot.Speed = speed;
        shot.duration = duration;
        var stats = o.Add<ProjectileStatistics>();
        stats.totalDamage = damage;
        stats.shooterTag = "Player";
        return o;
    }

    static CharacterStatistics Creature(string name, Vector3 at)
    {
        var o = new SceneObject(name) { Tag = "Enemy" };
        o.Transform.Position = at;
        var m = o.Add<CharacterMover>();
        m.Radius = 0.4f;
        m.Height = 1f;
        m.Centre = new Vector3(0f, 0.5f, 0f);
        return o.Add<CharacterStatistics>();
    }

    /// <summary>
    /// The wall's near face is at 8.5 - 0.5 = 8, and the shot's radius of 0.3 stops it at 7.7. The
    /// 0.45 tolerance covers one frame of travel, 20 / 60 ≈ 0.33.
    /// </summary>
    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 7.7f)]
    public void A_shot_flies_its_speed_times_its_time_unless_a_wall_ends_it_first(bool wall, float reach)
    {
        var effect = new SceneObject("Spark");
        // The effect is a switched-off template; a hit shows up as a "Spark(Clone)", which a shot
        // that merely runs out of time must not leave.
        effect.Activate(false);
        if (wall)
        {
            var w = new SceneObject("Wall") { Tag = "Wall" };
            w.Transform.Position = new Vector3(0f, 1f, 8.5f);
            w.Add<BoxCollider>().Size = new Vector3(4f, 2f, 1f);
        }
        var shot = Shot(new Vector3(0f, 0.7f, 0f));
        shot.Get<ProjectileStatistics>().hitEffect = effect;
        float farthest = 0f;
        // Ninety frames are 1.5 s, longer than the shot's one second of life, so the loop ends
        // even if the shot is never destroyed.
        for (int i = 0; i < 90 && !shot.IsDestroyed; i++)
        {
            rt.Frame(Dt);
            if (!shot.IsDestroyed) farthest = shot.Transform.Position.Z;
        }
        Assert.True(shot.IsDestroyed);
        Assert.Equal(reach, farthest, 0.45f);
        Assert.Equal(wall, rt.Objects.Find("Spark(Clone)") != null);
    }

    [Fact]
    public void A_shot_hurts_each_creature_in_its_path_once_and_spares_its_own_side()
    {
        var near = Creature("Wolf", new Vector3(0f, 0f, 4f));
        var far = Creature("Boar", new Vector3(0f, 0f, 9f));
        var friend = Creature("Pet", new Vector3(0f, 0f, 6f));
        // Sharing the shooter's tag is what protects the pet, although it stands between the two
        // creatures that are hit.
        friend.Object.Tag = "Player";
        Shot(new Vector3(0f, 0.7f, 0f), damage: 25);
        Run(1.2f);
        Assert.Equal((75, 75, 100), (near.health, far.health, friend.health));
    }

    /// <summary>A burning shot sets fire only to the first character it hits, and the fire hurts its carrier until it goes out.</summary>
    [Fact]
    public void A_burning_shot_sets_only_its_first_target_alight()
    {
        var near = Creature("Wolf", new Vector3(0f, 0f, 4f));
        var far = Creature("Boar", new Vector3(0f, 0f, 9f));
        var fire = new SceneObject("Fire");
        var burn = fire.Add<Burning>();
        burn.damage = 5;
        burn.seconds = 2f;
        fire.Activate(false);
        var shot = Shot(new Vector3(0f, 0.7f, 0f), damage: 10);
        shot.Add<CatchFireC>().fire = fire;

        // In 0.4 s the shot flies 8 units: past the wolf at 4, but not yet touching the boar at 9.
        Run(0.4f);
        Assert.NotNull(near.Object.Child("Fire(Clone)"));
        Run(0.6f);
        Assert.Null(far.Object.Child("Fire(Clone)"));
        Assert.Equal(90, far.health);
        Run(2.5f);
        // The hit takes 10 from 100, then the fire bites four times for 5 during its 2 seconds,
        // leaving 70.
        Assert.Equal(90 - 4 * 5, near.health);
        Assert.Null(near.Object.Child("Fire(Clone)"));
    }

    [Fact]
    public void A_hazard_hurts_the_hero_who_walks_in_and_no_one_else()
    {
        var area = new SceneObject("Thorns");
        area.Transform.Position = new Vector3(0f, 0.5f, 5f);
        var v = area.Add<BoxCollider>();
        v.Size = new Vector3(3f, 1f, 3f);
        v.IsTrigger = true;
        area.Add<DamageAreaC>();
        var hero = Creature("Hero", new Vector3(0f, 0f, 0f));
        hero.Object.Tag = "Player";
        // Both values are raised together so that health does not exceed its maximum.
        hero.health = hero.maxHealth = 200;
        var wolf = Creature("Wolf", new Vector3(2f, 0f, 0f));
        rt.Frame(Dt);
        // Thirty steps of 0.2 carry the hero 6 units, into a volume spanning z 3.5 to 6.5, and it
        // is still inside at the end. The whole walk costs it 50.
        for (int i = 0; i < 30; i++)
        {
            hero.Get<CharacterMover>().Move(new Vector3(0f, 0f, 0.2f));
            wolf.Get<CharacterMover>().Move(new Vector3(0f, 0f, 0.2f));
            rt.Frame(Dt);
        }
        Assert.Equal(150, hero.health);
        Assert.Equal(100, wolf.health);
    }
}
