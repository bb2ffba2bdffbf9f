using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// What one cast of a skill costs the creatures it meets: a wave with wings hits each creature once,
/// and a fire ball that kills leaves no fire behind on the creature that the reserve brings back.
/// </summary>
public sealed class SkillHitTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public SkillHitTests()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
    }

    public void Dispose() => rt.Dispose();

    void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Ceiling(seconds / Dt); i < n; i++) rt.Frame(Dt);
    }

    static SceneObject Creature(string name, Vector3 at, int health = 100)
    {
        var o = new SceneObject(name) { Tag = "Enemy" };
        o.Transform.Position = at;
        var m = o.Add<CharacterMover>();
        m.Radius = 0.4f;
        m.Height = 1f;
        m.Centre = new Vector3(0f, 0.5f, 0f);
        var stats = o.Add<CharacterStatistics>();
        stats.health = stats.maxHealth = health;
        return o;
    }

    // Built as the hero's wave is: a ring of radius 0.8 and two wings of 0.5 out at 1.6 to each side.
    static SceneObject Wave(int damage)
    {
        var o = new SceneObject("Wave") { Tag = "Bullet" };
        var v = o.Add<SphereCollider>();
        v.Radius = 0.8f;
        v.IsTrigger = true;
        var shot = o.Add<Quorvale.Game.Hero.BulletShotC>();
        shot.Speed = 18f;
        shot.duration = 0.7f;
        var stats = o.Add<ProjectileStatistics>();
        stats.totalDamage = damage;
        stats.shooterTag = "Player";
        for (int side = -1; side <= 1; side += 2)
        {
            var wing = new SceneObject(side < 0 ? "WingL" : "WingR", o);
            wing.Transform.LocalPosition = new Vector3(side * 1.6f, 0f, -0.3f);
            var w = wing.Add<SphereCollider>();
            w.Radius = 0.5f;
            w.IsTrigger = true;
            wing.Add<ProjectileStatistics>();
            wing.Add<Quorvale.Game.Hero.BulletChildGetDamageC>().master = o;
        }
        o.Activate(false);
        return o;
    }

    [Fact]
    public void One_wave_hits_each_creature_it_meets_once_whether_by_ring_wing_or_both_and_the_next_cast_hits_again()
    {
        // Across the wave's path: in the ring's way only, where ring and right wing both pass, in a
        // wing's way only (each side).
        float[] across = { 0f, 0.9f, 1.8f, -1.8f };
        var creatures = new CharacterStatistics[across.Length];
        for (int i = 0; i < across.Length; i++)
            creatures[i] = Creature("Wolf" + i, new Vector3(across[i], 0f, 5f)).Get<CharacterStatistics>();
        var wave = Wave(30);

        for (int cast = 1; cast <= 2; cast++)
        {
            CopyReserve.Take(wave, new Vector3(0f, 0.7f, 0f), Quaternion.Identity).Activate(true);
            Run(1f);
            foreach (var c in creatures) Assert.Equal(100 - 30 * cast, c.health);
        }
    }

    [Fact]
    public void A_fire_ball_that_kills_leaves_no_fire_and_the_creature_brought_back_lives_whole()
    {
        var marker = new SceneObject("Den") { Tag = "SpawnPoint" };
        marker.Transform.Position = new Vector3(30f, 0f, 30f);
        var template = Creature("Rabbit", Vector3.Zero, health: 20);
        var body = new SceneObject("Rabbit_death");
        body.Add<Quorvale.Game.Creatures.RespawnMonsterC>().enemy = template;
        body.Activate(false);
        template.Get<CharacterStatistics>().deathBody = body;
        template.Activate(false);
        int children = template.ChildCount;

        var fire = new SceneObject("Fire");
        fire.Add<Quorvale.Game.Hero.Burning>().damage = 5;
        fire.Activate(false);
        var ball = new SceneObject("FireBall") { Tag = "Bullet" };
        ball.Transform.Position = new Vector3(0f, 0.7f, 0f);
        var v = ball.Add<SphereCollider>();
        v.Radius = 0.45f;
        v.IsTrigger = true;
        ball.Add<Quorvale.Game.Hero.BulletShotC>().Speed = 16f;
        var stats = ball.Add<ProjectileStatistics>();
        stats.totalDamage = 20;
        stats.element = 1;
        stats.shooterTag = "Player";
        stats.endOnHit = true;
        ball.Add<Quorvale.Game.Hero.CatchFireC>().fire = fire;

        var rabbit = CopyReserve.Take(template, new Vector3(0f, 0f, 4f), Quaternion.Identity);
        rabbit.Name = "Rabbit";
        rabbit.Activate(true);
        int deaths = 0;
        rt.Characters.CharacterDied += _ => deaths++;

        // The ball kills, the body brings the same creature back 3 s later, and a fire on it would
        // have burnt it to death within the next 2 s.
        Run(8f);
        Assert.Equal(1, deaths);
        Assert.True(rabbit.IsLive);
        Assert.Equal(20, rabbit.Get<CharacterStatistics>().health);
        Assert.Equal(children, rabbit.ChildCount);
    }

    [Fact]
    public void A_fire_goes_out_when_its_carrier_dies_of_something_else()
    {
        var wolf = Creature("Wolf", new Vector3(0f, 0f, 4f), health: 50);
        var fire = new SceneObject("Fire");
        fire.Add<Quorvale.Game.Hero.Burning>().damage = 5;
        fire.Transform.SetParent(wolf.Transform, false);
        fire.Activate(true);
        Run(0.6f);
        var stats = wolf.Get<CharacterStatistics>();
        Assert.Equal(45, stats.health);
        // Dead but kept (a body left as it lay): nothing more burns on it.
        stats.dead = true;
        Run(0.1f);
        Assert.False(fire.IsLive);
    }
}
