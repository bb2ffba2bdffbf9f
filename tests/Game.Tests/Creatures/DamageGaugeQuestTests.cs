/*
 * Runs the main scene with a flying body built by FlightHud.Build and checks that hits on its
 * gauge reach the scene's own QuestManager and hero. Six hits bring out the smoke and drain the
 * bar; the seventh loses the quest and destroys the body.
 */
using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>The flying body's gauge in the main scene, wired to the quest manager as the flight's rig wires it.</summary>
public class DamageGaugeQuestTests
{
    [Fact]
    public void Hits_on_the_flying_body_cost_the_playing_hero_health_and_the_seventh_loses_the_quest()
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", 11));
        run.Run(0.2f);
        var qm = run.Find<QuestManager>();
        var hero = qm.players[0].Get<CharacterStatistics>();
        Assert.Equal(200, hero.health);
        var body = new SceneObject("FlyingBody");
        body.Transform.Position = new Vector3(0f, 40f, 80f);
        var placed = FlightHud.Build(body, qm);
        run.Frame();

        var gauge = placed.Damage;
        var smoke = gauge.OnFireParticle!;
        Assert.False(smoke.IsActivated);
        for (int i = 0; i < 6; i++) gauge.ApplyDamage(10, null);
        // Armour 40 of 100: below half, the body smokes.
        Assert.True(smoke.IsActivated);
        // Each hit takes 30 from the hero though the damage passed is 10: 200 - 6 * 30 = 20, a
        // tenth of the bar.
        Assert.Equal(20, hero.health);
        Assert.Contains(gauge.health, placed.Canvas.GetAllInTree<Image>(includeInactive: true));
        Assert.Equal(0.1f, gauge.health!.Fill, 3);
        Assert.False(qm.death);
        gauge.ApplyDamage(10, null);
        run.Frame();
        Assert.True(qm.death, "the quest is lost");
        Assert.True(body.IsDestroyed, "the flying body broke apart");
        // Armour still stands at 100 - 7 * 10 = 30, so the hero's health running out ended the
        // flight.
        Assert.Equal(30, gauge.HP);
    }
}
