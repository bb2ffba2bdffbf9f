/*
 * Opens the main scene at quest 5 with character 1, plays past the intro and switches off the
 * KitEnemy components, so that health changes come from what a test does. One test sets the hero
 * down on the nearest potion and checks the exact healing; the other deals a huge blow and listens
 * at the body. Both read the hero's CharacterStatistics after stepping the scene.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>What the main scene gives the fighting: potions on the way into the hunting grounds, and the hero's fall heard where it lies.</summary>
public sealed class MainSceneFightTests : IDisposable
{
    readonly ScreenRun run;
    readonly SceneObject hero;

    public MainSceneFightTests()
    {
        run = new ScreenRun("MainScene", store =>
        {
            store.WriteInt("Quest", 5);
            gameplay.count = 1;
        });
        hero = run.Find<QuestManager>().players[1];
        QuestStart.IntoPlay(run);
        foreach (var e in run.Runtime.Objects.FindComponents<KitEnemy>()) e.Enabled = false;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_potion_on_the_wolves_ground_heals_the_hero_who_walks_into_it_and_is_used_up()
    {
        var potions = run.Object("Potions");
        Assert.NotNull(potions);
        // Asks for at least two potions per fight zone and one more; three zones would need seven.
        Assert.True(potions.ChildCount >= 2 * MainScene.FightZones.Length + 1, "too few potions");
        // The nearest potion to where quest 5 starts.
        SceneObject nearest = null;
        for (int i = 0; i < potions.ChildCount; i++)
        {
            var p = potions.Child(i);
            if (nearest == null || Vector3.Distance(p.Transform.Position, hero.Transform.Position) < Vector3.Distance(nearest.Transform.Position, hero.Transform.Position)) nearest = p;
        }
        // Three units or more keeps the hero from starting on top of the potion, and 25 keeps it
        // close to the start.
        Assert.InRange(Vector3.Distance(nearest.Transform.Position, hero.Transform.Position), 3f, 25f);
        var stats = hero.Get<CharacterStatistics>();
        stats.health = 100;
        var at = nearest.Transform.Position;
        // Takes only X and Z from the potion and keeps the hero's own height.
        hero.Transform.Position = new Vector3(at.X, hero.Transform.Position.Y, at.Z);
        run.Run(0.3f);
        Assert.True(nearest.IsDestroyed, "the potion is still there");
        Assert.Equal(100 + NewHealthBarC.PotionHealth, stats.health);
    }

    [Fact]
    public void The_fallen_hero_cries_out_from_its_body()
    {
        var stats = hero.Get<CharacterStatistics>();
        stats.OnDamage(100000, 0);
        // The body is read after a frame has run, so the death has had time to show it.
        run.Frame();
        var body = stats.ShownDeadBody;
        Assert.NotNull(body);
        Assert.True(body.IsLive);
        // Looks up the sound source on the body itself, so a cry from the hero's own source would
        // not pass.
        Assert.True(body.Get<SoundSource>().IsPlaying, "no cry from the body");
    }
}
