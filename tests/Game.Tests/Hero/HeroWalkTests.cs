/*
 * Drives a live HeroYard scene by feeding the touch stick and buttons, stepping frames, and
 * reading the hero's transform, animator flags and motor input. xUnit builds a new instance for
 * each test case, so each starts with its own scene, already run for half a second. Input that is
 * fed stays in force until it is changed or released, and several tests lean on this across
 * successive runs.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>The hero in its yard: the stick walks and turns it through the mover, the animator follows, the wall stops it.</summary>
public sealed class HeroWalkTests : IDisposable
{
    readonly ScreenRun run;
    readonly SceneObject hero;

    public HeroWalkTests()
    {
        run = new ScreenRun("HeroYard");
        hero = run.Runtime.Objects.FindTagged("Player");
        run.Run(0.5f);
    }

    public void Dispose() => run.Dispose();

    StateAnimator Animator => hero.Child("Model").Get<StateAnimator>();

    /// <summary>
    /// Leaves the stick pushed when it returns, so later frames keep moving the hero until
    /// ReleaseStick or another push.
    /// </summary>
    void Stick(float x, float y, float seconds)
    {
        run.Runtime.Touch.FeedStick(new Vector2(x, y));
        run.Run(seconds);
    }

    [Theory]
    // A light push walks, a far push runs: the speed is the push times the run speed.
    [InlineData(0.3f, false, true, "walk")]
    [InlineData(0.49f, false, true, "walk")]
    [InlineData(0.5f, true, false, "run")]
    [InlineData(1f, true, false, "run")]
    [InlineData(-1f, true, false, "run")]
    public void The_stick_moves_the_hero_at_its_push_and_picks_the_gait(float y, bool running, bool walking, string state)
    {
        var from = hero.Transform.Position;
        Stick(0f, y, 3f);
        var moved = hero.Transform.Position - from;
        // Distance is push times run speed times the 3 s held: a push of 0.3 gives 0.9 of
        // RunSpeed, and -1 gives three times RunSpeed backwards.
        float expected = y * HeroKit.RunSpeed * 3f;
        // The slack is taken from the absolute distance because a backward push makes the expected
        // value negative, which would otherwise swap the two bounds.
        Assert.InRange(moved.Z, expected - MathF.Abs(expected) * 0.03f - 0.01f, expected + MathF.Abs(expected) * 0.03f + 0.01f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.01f);
        Assert.InRange(hero.Transform.Position.Y, -0.01f, 0.01f);
        Assert.Equal(running, Animator.Flag("run"));
        Assert.Equal(walking, Animator.Flag("walk"));
        Assert.Equal(state, Animator.CurrentState);

        run.Runtime.Touch.ReleaseStick();
        run.Run(0.5f);
        Assert.False(Animator.Flag("run"));
        Assert.False(Animator.Flag("walk"));
        Assert.Equal("idle", Animator.CurrentState);
        var still = hero.Transform.Position;
        // Half a second has already passed since the release, so this second must show no drift at
        // all beyond rounding.
        run.Run(1f);
        Assert.True(Vector3.Distance(still, hero.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_sideways_push_turns_in_place_without_setting_a_gait()
    {
        var from = hero.Transform.Position;
        Stick(-1f, 0f, 1f);
        // A full left push for one second turns the hero by TurnSpeed degrees towards negative
        // yaw, which reads back as 360 minus that amount.
        Assert.Equal(360f - HeroKit.TurnSpeed, hero.Transform.EulerAngles.Y, 1f);
        Assert.True(Vector3.Distance(from, hero.Transform.Position) < 0.01f);
        Assert.False(Animator.Flag("walk") || Animator.Flag("run"));
    }

    [Fact]
    public void Walking_into_the_wall_stops_the_hero_in_front_of_it()
    {
        // Ten seconds is meant to outlast the walk to the wall, so the resting place depends on
        // the wall and not on the time.
        Stick(0f, 1f, 10f);
        float radius = hero.Get<CharacterMover>().Radius;
        float z = hero.Transform.Position.Z;
        Assert.InRange(z, HeroYardScene.WallFace - radius - 0.05f, HeroYardScene.WallFace - radius + 0.001f);
        // Pushing on for another second shows that the hero neither creeps into the wall nor
        // bounces off it.
        Stick(0f, 1f, 1f);
        Assert.Equal(z, hero.Transform.Position.Z, 0.01f);
    }

    [Theory]
    // Above water the hero is held at the surface's height; once the hold is off it falls to the ground.
    [InlineData(true, 0.6f, 0.6f)]
    [InlineData(false, 0.6f, 0f)]
    public void Above_water_the_hero_is_held_at_the_surface(bool stay, float surface, float expected)
    {
        var under = run.Find<UnderwaterSetting>();
        // Setting stay and moving the water would prove nothing if the component watched some
        // other object.
        Assert.Same(hero, under.player);
        under.stay = stay;
        under.water.Transform.Position = new Vector3(0f, surface, 0f);
        // Starts 3 units up, above both the surface and the ground, so the final height comes from
        // where the fall ends. Pushing straight ahead must leave X at 2.
        hero.Transform.Position = new Vector3(2f, 3f, 1f);
        Stick(0f, 1f, 1.5f);
        // The mover stands a skin of 1 cm above what it rests on.
        Assert.InRange(hero.Transform.Position.Y, expected - 0.001f, expected + 0.015f);
        // This last argument is an int, so it counts decimal places; the float arguments elsewhere
        // are tolerances.
        Assert.Equal(2f, hero.Transform.Position.X, 2);
    }

    [Fact]
    public void Walking_turning_and_following_allocate_nothing_per_frame()
    {
        // A slanted push walks and turns at once, and the half second that follows lets one-off
        // allocations happen before measuring starts.
        run.Runtime.Touch.FeedStick(new Vector2(0.4f, 0.6f));
        run.Run(0.5f);
        // Type loading can land on this thread now and then; a real per-frame allocation shows in every round.
        long least = long.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Run(0.5f);
            // Keeping the smallest of five rounds drops a stray allocation: 0, 400, 0, 0, 0 gives
            // 0, while 64 bytes in every round gives 64 and fails.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void Jump_plays_the_standing_jump_and_locks_for_a_second_while_the_motor_follows_the_button()
    {
        var input = hero.Get<PlayerInputControllerC>();
        var motor = hero.Get<CharacterMotor>();
        run.Runtime.Touch.FeedButton("Jump", true);
        run.Frame();
        Assert.True(input.alwJump);
        Assert.True(motor.inputJump);
        Assert.Equal(PlayerInputControllerC.JumpState, Animator.CurrentState);
        Assert.True(hero.Get<SoundSource>().IsPlaying, "the jump is silent");

        run.Runtime.Touch.FeedButton("Jump", false);
        run.Frame();
        // The motor's jump input drops with the button, while alwJump stays set for the rest of
        // the lock.
        Assert.False(motor.inputJump);

        // The stick does not change the gait during the lock, and does once it lifts.
        Stick(0f, 1f, 0.5f);
        Assert.False(Animator.Flag("run"));
        Assert.True(input.alwJump);
        // The stick is still pushed. Two frames and 0.5 s have gone since the press, so this
        // brings the total to about 1.08 s, just past the lock.
        run.Run(0.55f);
        Assert.False(input.alwJump);
        Assert.True(Animator.Flag("run"));
    }

    [Fact]
    public void A_held_jump_restarts_once_a_second()
    {
        var input = hero.Get<PlayerInputControllerC>();
        int starts = 0;
        bool was = false;
        run.Runtime.Touch.FeedButton("Jump", true);
        for (int i = 0; i < 150; i++)
        {
            run.Frame();
            // Counts changes from false to true, so the lock must read false for at least one
            // frame between two jumps to be counted as separate starts.
            if (input.alwJump && !was) starts++;
            was = input.alwJump;
        }
        // 2.5 s held: jumps at 0, 1 and 2 s.
        Assert.Equal(3, starts);
    }

    [Fact]
    public void A_frozen_hero_ignores_jump_and_has_no_move_input()
    {
        var input = hero.Get<PlayerInputControllerC>();
        var motor = hero.Get<CharacterMotor>();
        hero.Get<CharacterStatistics>().freeze = true;
        // Starts from a direction that is not zero, so the later check shows the freeze clearing
        // it and not merely leaving it unset.
        motor.inputMoveDirection = Vector3.UnitZ;
        run.Runtime.Touch.FeedButton("Jump", true);
        run.Run(0.2f);
        Assert.Equal(Vector3.Zero, motor.inputMoveDirection);
        Assert.False(input.alwJump);
        Assert.False(motor.inputJump);
    }
}
