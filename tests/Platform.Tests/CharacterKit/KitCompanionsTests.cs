/*
 * Tests three small parts that work apart from each other: a follower that trails its master, a
 * projectile that hurts what it touches, and a driver that puts an animator into an attack state.
 * Each test makes its Runtime first and builds its objects in it, and the helper Shoot relies on
 * that by stepping Runtime.Current. Results are read from positions, health, reported hits and
 * animator state after some frames.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Physics.PhysicsFixtures;

namespace Quorvale.Platform.Tests.CharacterKit;

/// <summary>The follower, the shot and the animator driver: the small parts the game sets and calls.</summary>
public class KitCompanionsTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 7.5f)]
    public void A_follower_walks_after_its_master_only_while_allowed(bool allowed, float travelled)
    {
        using var rt = new Runtime();
        var master = new SceneObject("Hero");
        master.Transform.Position = new Vector3(10f, 0f, 0f);
        var mate = new SceneObject("Mate").Add<CharacterFollower>();
        mate.master = master;
        mate.allowFollowing = allowed;

        Run(rt, 4f);

        // The master stands at 10, so 7.5 means that the follower halts 2.5 short of it and does
        // not walk into it.
        Assert.Equal(travelled, mate.Transform.Position.X, 2);
    }

    [Fact]
    public void A_follower_left_far_behind_is_put_behind_its_master_and_one_with_a_mover_keeps_to_the_ground()
    {
        using var rt = new Runtime();
        Floor(0f, 400f);
        var master = new SceneObject("Hero");
        master.Transform.Position = new Vector3(0f, 0f, 0f);
        var pet = Mover(new Vector3(0f, 2f, -3f), 0.25f, 0.6f);
        var follower = pet.Object.Add<CharacterFollower>();
        follower.master = master;
        follower.allowFollowing = true;
        Run(rt, 1f);
        // The pet started 2 units up, so height 0 shows that its mover brought it down to the
        // floor.
        Assert.Equal(0f, pet.Transform.Position.Y, 1);

        master.Transform.Position = new Vector3(150f, 0f, 0f);
        // Half a second is too short to walk 150 units, so being near the master again means it
        // was moved there at once.
        Run(rt, 0.5f);
        Assert.InRange(Vector3.Distance(pet.Transform.Position, master.Transform.Position), 1f, follower.stopDistance + 0.5f);
        Assert.Equal(0f, pet.Transform.Position.Y, 1);
    }

    static (CharacterStatistics target, List<SceneObject> struck) Shoot(string targetTag, string shooterTag)
    {
        var target = new SceneObject("Wolf") { Tag = targetTag };
        var stats = target.Add<CharacterStatistics>();
        target.Add<BoxCollider>().Size = Vector3.One;
        var shot = Box("Shot", new Vector3(-3f, 0f, 0f), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        var projectile = shot.Add<ProjectileStatistics>();
        projectile.shooterTag = shooterTag;
        projectile.totalDamage = 25;
        var struck = new List<SceneObject>();
        projectile.Struck += (_, hit) => struck.Add(hit);
        for (int i = 0; i < 60; i++)
        {
            // Steps of 0.1 are smaller than the shot's width of 0.2, so it cannot skip over the
            // target. Sixty of them carry it from -3 to 3, right through the unit cube at the
            // origin.
            shot.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Runtime.Current.Frame(Frame);
        }
        return (stats, struck);
    }

    [Fact]
    public void A_shot_hurts_a_character_of_the_other_side_and_reports_the_hit()
    {
        using var rt = new Runtime();
        var (target, struck) = Shoot("Enemy", "Player");
        Assert.Equal(75, target.health);
        // The shot's path overlaps the target for many frames, but the hit is reported once and
        // costs 25 health once.
        Assert.Equal(new[] { target.Object }, struck);
    }

    [Fact]
    public void A_shot_passes_through_the_shooters_side()
    {
        using var rt = new Runtime();
        var (target, struck) = Shoot("Player", "Player");
        Assert.Equal(100, target.health);
        Assert.Empty(struck);
    }

    [Fact]
    public void The_attack_animation_leaves_the_jump_and_enters_the_state()
    {
        using var rt = new Runtime();
        var model = new SceneObject("Model");
        var animator = model.Add<StateAnimator>();
        animator.AddState("Idle", new PoseClip("idle", 1f, (_, _) => { }));
        // A clip of half a second that plays once: after a single frame the animator must still be
        // in Bite.
        animator.AddState("Bite", new PoseClip("bite", 0.5f, (_, _) => { }, ClipWrap.Once));
        var driver = model.Add<AnimatorDriver>();
        driver.animator = animator;
        rt.Frame(Frame);
        // The jump flag is set beforehand, so the test can see that AttackAnimation clears it as
        // well as entering the state.
        animator.SetFlag("jump", true);

        driver.AttackAnimation("Bite");
        rt.Frame(Frame);

        Assert.False(animator.Flag("jump"));
        Assert.Equal("Bite", animator.CurrentState);
    }
}
