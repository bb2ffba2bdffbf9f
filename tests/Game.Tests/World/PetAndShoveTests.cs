/*
 * Drives the real main scene through key, touch and click input to check the summoned pet and the
 * crates that can be shoved. The test framework makes a new instance of the class for each test,
 * so each has its own scene and may change it freely. The constructor takes that scene past the
 * intro and finds the hero by tag. Each test then feeds input, runs the scene for a while and
 * reads the outcome from the objects.
 */
using System.Numerics;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>The hero's pet and the shoved crates, in the real main scene.</summary>
public sealed class PetAndShoveTests : IDisposable
{
    readonly ScreenRun run = new("MainScene");
    readonly SceneObject hero;

    public PetAndShoveTests()
    {
        QuestStart.PastIntro(run);
        hero = run.Runtime.Objects.FindTagged("Player");
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_pet_key_brings_a_pet_that_follows_and_a_second_summoning_replaces_the_first()
    {
        run.Tap(Key.N);
        run.Frame();
        var first = hero.Get<CharacterAttack>().pet;
        Assert.NotNull(first);
        Assert.True(first.IsLive);
        Assert.Same(hero, first.Get<CharacterFollower>().master);
        Assert.True(Vector3.Distance(first.Transform.Position, hero.Transform.Position) < 3f);

        // Walked off, the hero is followed, and the pet's map mark keeps over the pet.
        run.Runtime.Touch.FeedStick(new Vector2(0f, 1f));
        // Two seconds of walking, then a pause with the stick released so the pet can close up
        // before the distance is measured.
        run.Run(2f);
        run.Runtime.Touch.ReleaseStick();
        run.Run(1.5f);
        Assert.True(Vector3.Distance(first.Transform.Position, hero.Transform.Position) < 4f, "the pet was left behind");
        var mark = run.Object("PetMark");
        Assert.True(mark.IsLive);
        Assert.Equal(first.Transform.Position.X, mark.Transform.Position.X, 2);

        // The second summoning goes through the on-screen control, so both ways of calling a pet
        // are covered.
        Assert.True(run.Click(WorldLife.SummonControl));
        run.Frame();
        var second = hero.Get<CharacterAttack>().pet;
        Assert.NotSame(first, second);
        // The first pet may be gone or merely dead; either way it no longer counts as a second
        // pet.
        Assert.True(first.IsDestroyed || first.Get<CharacterStatistics>().dead, "two pets at once");
        Assert.Same(hero, second.Get<CharacterFollower>().master);
    }

    [Fact]
    public void Running_into_a_crate_shoves_it_once_and_it_can_be_shoved_again_four_seconds_on()
    {
        var spot = WorldLife.Shoved[0].at;
        // The crate is known by its tag and by lying within 0.5 of its listed spot; First throws
        // if none matches.
        var crate = run.Runtime.Objects.FindComponents<RigidBody>().Select(b => b.Object)
            .First(o => o.Tag == Tags.Dragable && Vector2.Distance(new(o.Transform.Position.X, o.Transform.Position.Z), spot) < 0.5f);
        var dust = crate.Child(DestroyObjects.Particle);
        Assert.False(dust.IsActivated);
        var from = crate.Transform.Position;
        // From the east, facing west, straight at it.
        run.Find<WorldViewpoints>().Place(spot.X + 3f, spot.Y, 270f);
        run.Runtime.Touch.FeedStick(new Vector2(0f, 0.6f));
        run.Run(1f);
        run.Runtime.Touch.ReleaseStick();
        // The crate loses its Dragable tag when shoved, and that tag is what shows it can be
        // shoved again.
        Assert.Equal(Tags.Nothing, crate.Tag);
        Assert.True(dust.IsActivated);
        run.Run(0.5f);
        Assert.True(crate.Transform.Position.X < from.X - 0.3f, "the crate did not move west");
        // At most 3.5 s have passed since the shove here: 1 s of walking, 0.5 s and these 2 s. The
        // crate must still be spent.
        run.Run(2f);
        Assert.Equal(Tags.Nothing, crate.Tag);
        // The shove came within the first second, so at least 0.5 + 2 + 1.6 = 4.1 s have passed by
        // the end of this run, just over the four seconds needed.
        run.Run(1.6f);
        Assert.Equal(Tags.Dragable, crate.Tag);
    }
}
