/*
 * Plays the main scene through a ScreenRun and checks which hero is in play, where it starts and
 * how a summoned pet behaves. Both tests call QuestStart.PastIntro before looking up the hero,
 * since the checks concern play after the intro. One test sets the character and quest in the
 * setup callback and follows the result through activation, camera, spawner and stick input. The
 * other fires copies of the summoning shot and follows the pet from its arrival to its
 * replacement.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The main scene holds a hero for every character; the selected one plays, from its quest's start.</summary>
public sealed class MainSceneHeroTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 7)]
    [InlineData(2, 3)]
    public void The_selected_hero_is_the_one_active_followed_and_driven_at_its_quests_start(int character, int quest)
    {
        using var run = new ScreenRun("MainScene", store =>
        {
            // The two choices are independent: the stored quest selects the zone start and
            // gameplay.count the hero. For (1, 7), Hero1 must be active at ZoneStarts[7].
            store.WriteInt("Quest", quest);
            gameplay.count = character;
        });
        QuestStart.PastIntro(run);
        // Parentless objects alone are taken, which leaves out tagged children, and sorting by
        // name makes index i stand for Hero i in the loop below.
        var players = run.Runtime.Objects.All.Where(o => o.Tag == Tags.Player && o.Parent == null).OrderBy(o => o.Name).ToList();
        Assert.Equal(new[] { "Hero0", "Hero1", "Hero2" }, players.Select(p => p.Name));
        for (int i = 0; i < players.Count; i++) Assert.Equal(i == character, players[i].IsActivated);
        var hero = players[character];
        Assert.Same(hero, run.Runtime.Objects.FindTagged("Player"));
        Assert.Same(hero.Transform, run.Find<VehicleCamera>().target);

        // The heroes are built where the world begins; the spawner on the quest's start puts the one in play there.
        var start = WorldLayout.ZoneStarts[quest];
        var spawn = run.Object(HeroRig.SpawnName);
        Assert.NotNull(spawn.Get<SpawnPlayerC>());
        // A zone start packs the ground position in X and Y, with Y going to world z, and the
        // heading in degrees in Z.
        Assert.Equal(new Vector3(start.X, 0f, start.Y), spawn.Transform.Position);
        Assert.Equal(spawn.Transform.Position, hero.Transform.Position);
        Assert.Equal(start.Z, hero.Transform.EulerAngles.Y, 1f);
        run.Runtime.Touch.FeedStick(new Vector2(0f, 1f));
        run.Run(1f);
        // One second of full forward stick must cover RunSpeed units, within 0.3.
        Assert.Equal(HeroKit.RunSpeed, Vector3.Distance(new Vector3(start.X, 0f, start.Y), hero.Transform.Position), 0.3f);
        foreach (var other in players.Where(p => p != hero))
            Assert.Equal(Vector3.Zero, other.Transform.Position);
    }

    [Fact]
    public void A_summoning_shot_brings_a_pet_that_follows_the_hero_and_a_second_one_replaces_it()
    {
        using var run = new ScreenRun("MainScene");
        // The quest's intro keeps the hero out of the world's sight; the summoning is played after it.
        QuestStart.PastIntro(run);
        var hero = run.Runtime.Objects.FindTagged("Player");
        var template = run.Object(HeroRig.SummonShotName);
        Assert.False(template.IsActivated);

        SceneObject Summon(Vector3 offset)
        {
            // The shooter is set while the copy is still inactive, so the shot knows its owner
            // when it wakes. A single frame must then be enough to bring the pet and destroy the
            // shot.
            var at = hero.Transform.Position + offset;
            var shot = template.Copy(at, Quaternion.Identity);
            shot.Get<ProjectileStatistics>().shooter = hero;
            shot.Activate(true);
            run.Frame();
            Assert.True(shot.IsDestroyed, "the shot goes once the pet is there");
            var pet = hero.Get<CharacterAttack>().pet;
            Assert.True(pet.IsLive);
            // Placed 0.3 over the shot; it may already have begun to fall to the ground.
            Assert.InRange(pet.Transform.Position.Y, at.Y + 0.28f, at.Y + 0.3f + 1e-4f);
            return pet;
        }

        var first = Summon(new Vector3(6f, 0f, 0f));
        Assert.Same(hero, first.Get<CharacterFollower>().master);
        float before = Vector3.Distance(first.Transform.Position, hero.Transform.Position);
        run.Run(1f);
        Assert.True(Vector3.Distance(first.Transform.Position, hero.Transform.Position) < before - 1f, "the pet walks up to the hero");

        // Fired from the opposite side, so the replacement cannot be mistaken for the first pet,
        // which has walked towards the hero from +6.
        var second = Summon(new Vector3(-6f, 0f, 0f));
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.True(hero.IsLive, "the first pet's death is not the hero's");
    }
}
