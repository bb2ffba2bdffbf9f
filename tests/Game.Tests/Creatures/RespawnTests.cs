/*
 * Checks when a dead enemy's body brings a new enemy and when it goes away, on a clock that moves
 * only as a test steps the runtime. The constructor makes one inactive wolf template, Body makes a
 * corpse that points at it, Run steps frames of a sixtieth of a second and LiveWolves counts the
 * outcome. SceneObjects are not handed the runtime, yet they turn up in rt.Objects, so the runtime
 * has to exist before them. xunit makes a new instance for each case, and Dispose ends that case's
 * runtime.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>The body a dying enemy leaves brings a fresh one back at a spawn marker, with the template's exact name.</summary>
public sealed class RespawnTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 3 });
    readonly SceneObject template;

    public RespawnTests()
    {
        template = new SceneObject("Wolf") { Tag = "Enemy" };
        template.Add<CharacterStatistics>();
        // Switched off, the template bears the name LiveWolves looks for but is not counted.
        template.Activate(false);
    }

    public void Dispose() => rt.Dispose();

    void Run(float seconds)
    {
        // Rounding keeps the frame count right: 3.9 seconds give 234 frames, where a plain cast
        // would lose one if the division landed just under.
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) rt.Frame(Dt);
    }

    // Set up switched off and then shown, as a body copied from its template comes.
    SceneObject Body(bool keep = false, float lift = 0f)
    {
        var body = new SceneObject("Wolf_death(Clone)");
        body.Activate(false);
        var respawn = body.Add<RespawnMonsterC>();
        respawn.enemy = template;
        respawn.dontDestroy = keep;
        respawn.keptLift = lift;
        body.Activate(true);
        return body;
    }

    int LiveWolves()
    {
        int n = 0;
        foreach (var o in rt.Objects.All) if (o.Name == "Wolf" && o.IsLive) n++;
        return n;
    }

    [Fact]
    public void With_no_spawn_marker_no_enemy_comes_and_the_body_goes_after_four_seconds()
    {
        var body = Body();
        Run(3.9f);
        Assert.False(body.IsDestroyed);
        Run(0.2f);
        Assert.True(body.IsDestroyed);
        Assert.Equal(0, LiveWolves());
    }

    [Fact]
    public void A_fresh_enemy_comes_at_a_marker_after_the_delay_named_as_its_template_and_the_body_goes_a_second_later()
    {
        var marker = new SceneObject("Den") { Tag = "SpawnPoint" };
        marker.Transform.Position = new Vector3(20f, 0f, -5f);
        var body = Body();
        // The two runs close in on the delay: no wolf after 2.9 seconds, one after 3.1. The body
        // is still there then and gone by 4.2.
        Run(2.9f);
        Assert.Equal(0, LiveWolves());
        Run(0.2f);
        Assert.Equal(1, LiveWolves());
        var wolf = rt.Objects.Find("Wolf");
        var offset = wolf.Transform.Position - marker.Transform.Position;
        // The wolf may land up to 10 units from the marker on X and Z, so only its height is
        // compared exactly.
        Assert.InRange(offset.X, 0f, 10f);
        Assert.InRange(offset.Z, 0f, 10f);
        Assert.Equal(0f, offset.Y);
        Assert.False(body.IsDestroyed);
        Run(1.1f);
        Assert.True(body.IsDestroyed);
    }

    [Theory]
    // (kept, lift, height the body shows at): only a body that stays is raised, once, by its lift.
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 2f, 2f)]
    [InlineData(false, 2f, 0f)]
    public void A_body_kept_on_purpose_brings_no_enemy_and_shows_raised_by_its_lift(bool keep, float lift, float height)
    {
        new SceneObject("Den") { Tag = "SpawnPoint" };
        var body = Body(keep, lift);
        rt.Frame(Dt);
        Assert.Equal(height, body.Transform.Position.Y);
        // Six seconds outlast the four in which an unkept body goes, and a lift added again on
        // later frames would show in the last check.
        Run(6f);
        Assert.Equal(keep, !body.IsDestroyed);
        Assert.Equal(keep ? 0 : 1, LiveWolves());
        if (keep) Assert.Equal(height, body.Transform.Position.Y);
    }

    [Fact]
    public void A_killed_creature_and_its_body_are_handed_out_again_as_fresh_as_the_template()
    {
        new SceneObject("Den") { Tag = "SpawnPoint" }.Transform.Position = new Vector3(20f, 0f, -5f);
        var stats = template.Get<CharacterStatistics>();
        stats.health = stats.maxHealth = 40;
        var bodyTemplate = new SceneObject("Wolf_death");
        bodyTemplate.Add<RespawnMonsterC>().enemy = template;
        bodyTemplate.Activate(false);
        stats.deathBody = bodyTemplate;

        var first = CopyReserve.Take(template, Vector3.Zero, Quaternion.Identity);
        first.Name = "Wolf";
        first.Activate(true);
        rt.Frame(Dt);
        // The blow of 100 exceeds the 40 health set on the template, so one is enough to kill.
        first.Get<CharacterStatistics>().OnDamage(100, 0);
        var body = first.Get<CharacterStatistics>().ShownDeadBody;
        Assert.False(first.IsLive);
        Run(3.1f);

        // The same creature comes back at the marker, whole, alive and named as its template.
        Assert.Equal(1, LiveWolves());
        Assert.True(first.IsLive);
        var again = first.Get<CharacterStatistics>();
        Assert.Equal((40, false), (again.health, again.dead));
        Assert.InRange(first.Transform.Position.X, 20f, 30f);
        // By 4.2 seconds after the kill the body is off but not destroyed, which lets the second
        // kill show the same object.
        Run(1.1f);
        Assert.False(body.IsLive);
        Assert.False(body.IsDestroyed);

        // A second kill takes the same body again, and it brings the creature back a second time.
        again.OnDamage(100, 0);
        Assert.Same(body, again.ShownDeadBody);
        Assert.True(body.IsLive);
        Run(3.1f);
        Assert.Equal(1, LiveWolves());
        Assert.Equal(40, first.Get<CharacterStatistics>().health);
    }
}
