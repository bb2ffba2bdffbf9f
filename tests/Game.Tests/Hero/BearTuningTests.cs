using Quorvale.Game.Scenes;
using System.Numerics;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// Quest 10's bears are the hunt that asks for dodging: a hero who stands among them falls, and so
/// does one who only trades bites with them; one who also rolls out of each wind-up it sees coming
/// comes through almost whole.
/// </summary>
public sealed class BearTuningTests
{
    [Theory]
    // (bites back, rolls, falls, least share of its health lost, most share lost)
    [InlineData(false, false, true, 1.0, 1.0)]
    [InlineData(true, false, true, 1.0, 1.0)]
    [InlineData(true, true, false, 0.0, 0.25)]
    public void Among_the_bears_only_a_hero_who_rolls_out_of_the_wind_ups_comes_through(bool bites, bool rolls, bool falls, double leastLost, double mostLost)
    {
        using var run = new ScreenRun("MainScene", store =>
        {
            store.WriteInt("Quest", 9);
            store.WriteInt("FreeMode", 1);
            gameplay.count = 1;
        });
        var qm = run.Find<QuestManager>();
        var hero = qm.players[1];
        QuestStart.IntoPlay(run);
        Assert.Equal(10, qm.questId);

        var bears = new List<KitEnemy>();
        foreach (var e in run.Runtime.Objects.FindComponents<KitEnemy>()) if (e.Name == "Bear") bears.Add(e);
        Assert.True(bears.Count >= 3, $"{bears.Count} bears");
        // The hero walks in among the bears and bites the nearest, as a player holding the attack does.
        var centre = Vector3.Zero;
        foreach (var b in bears) centre += b.Transform.Position;
        centre /= bears.Count;
        hero.Transform.Position = new Vector3(centre.X, hero.Transform.Position.Y, centre.Z);
        foreach (var b in bears) b.followTarget = hero.Transform;
        var stats = hero.Get<CharacterStatistics>();
        if (bites) run.Runtime.Touch.FeedButton("Fire1", true);
        int lowest = stats.health;

        int rollsMade = 0;
        for (int i = 0; i < 60 * 14 && !stats.dead; i++)
        {
            bool coming = false;
            foreach (var b in bears)
                if (b.IsLive && b.State == EnemyState.WindUp && b.Timer < 0.3f
                    && Vector3.Distance(b.Transform.Position, hero.Transform.Position) < b.strikeReach + 0.5f) coming = true;
            if (rolls && coming && !hero.Get<PlayerInputControllerC>().dodging)
            {
                run.Runtime.Input.FeedKeyDown(Key.Q);
                run.Frame();
                run.Runtime.Input.FeedKeyUp(Key.Q);
                rollsMade++;
            }
            run.Frame();
            lowest = Math.Min(lowest, stats.health);
        }
        Assert.Equal(falls, stats.dead);
        double lost = 1.0 - lowest / (double)CombatKit.HeroHealth;
        Assert.InRange(lost, leastLost, mostLost);
        if (rolls) Assert.True(rollsMade > 3, $"only {rollsMade} rolls");
    }
}
