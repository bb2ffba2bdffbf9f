/*
 * Exercises the patrolling component: its glide to a target, the conditions that hold it still,
 * what it does at start and how it turns on entering a trigger. Mark and Patroller build the
 * objects, and Frames advances the runtime by fixed steps of a sixtieth of a second. No frame runs
 * inside the helpers, so a test can finish the setup before the component first updates.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

public sealed class patrollingTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Dt);
    }

    static Transform Mark(Vector3 at)
    {
        var o = new SceneObject("Target");
        o.Transform.Position = at;
        return o.Transform;
    }

    /// <summary>
    /// The fields are set after Add but before any frame, so the first update already sees them; a
    /// null target is allowed.
    /// </summary>
    static patrolling Patroller(Vector3 at, bool moving, Transform target)
    {
        var o = new SceneObject("Fish");
        o.Transform.Position = at;
        var p = o.Add<patrolling>();
        p.moving = moving;
        p.Target = target;
        return p;
    }

    [Fact]
    public void It_glides_straight_at_its_speed_and_stops_exactly_on_the_target()
    {
        var mover = Patroller(Vector3.Zero, true, Mark(new Vector3(3f, 0f, 4f)));
        Assert.Equal(10f, mover.Speed);
        Frames(15);
        // 15 frames at 10 units a second cover 2.5 of the 5 units: half way along the line.
        var half = mover.Transform.Position;
        Assert.Equal(1.5f, half.X, 3);
        Assert.Equal(0f, half.Y, 3);
        Assert.Equal(2f, half.Z, 3);
        // The 5 units take 30 frames. This makes 31, one spare for rounding, and the exact
        // comparison requires the last step to land on the target and not pass it.
        Frames(16);
        Assert.Equal(new Vector3(3f, 0f, 4f), mover.Transform.Position);
        Frames(10);
        Assert.Equal(new Vector3(3f, 0f, 4f), mover.Transform.Position);
    }

    public enum Case { NotMoving, NoTarget, TargetGone }

    [Theory]
    [InlineData(Case.NotMoving)]
    [InlineData(Case.NoTarget)]
    [InlineData(Case.TargetGone)]
    public void It_stays_put_without_the_moving_flag_or_a_live_target(Case which)
    {
        var target = which == Case.NoTarget ? null : Mark(new Vector3(5f, 0f, 0f));
        var mover = Patroller(new Vector3(1f, 2f, 3f), which != Case.NotMoving, target);
        // The target is destroyed after it was handed over, so the patroller is left holding a
        // reference to a dead object, unlike the null case.
        if (which == Case.TargetGone) target.Object.Destroy();
        Frames(30);
        Assert.Equal(new Vector3(1f, 2f, 3f), mover.Transform.Position);
    }

    [Fact]
    public void At_start_it_says_OK_and_tells_its_animator_to_walk()
    {
        var mover = Patroller(Vector3.Zero, false, null);
        mover.Anim = mover.Object.Add<StateAnimator>();
        // The log position is taken before the first frame, so only lines written from the start
        // onwards are searched.
        long from = rt.Log.Count;
        Frames(1);
        Assert.Contains("OK", rt.Log.Since(from));
        Assert.True(mover.Anim.Flag("walk"));
        Assert.Null(mover.QuestM);
    }

    /// <summary>A still patroller is carried across a zone by code: entering a trigger turns it to its target; something entering its own volume does not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_a_trigger_turns_it_to_face_its_target_without_moving_it(bool patrollerIsSolid)
    {
        var target = Mark(new Vector3(0f, 0f, -10f));
        var mover = Patroller(new Vector3(-4f, 0f, 0f), false, target);
        var own = mover.Object.Add<BoxCollider>();
        own.Size = new Vector3(0.5f, 0.5f, 0.5f);
        // One of the two colliders is a trigger and the other is solid, swapped between the cases,
        // so only whose volume is entered differs.
        own.IsTrigger = !patrollerIsSolid;
        var zone = new SceneObject("Zone");
        var volume = zone.Add<BoxCollider>();
        volume.Size = new Vector3(2f, 2f, 2f);
        volume.IsTrigger = patrollerIsSolid;

        for (int i = 0; i < 50; i++)
        {
            // The zone's edge is at -1 and the patroller is 0.25 deep on each side, so they touch
            // at X = -1.25, on the 42nd step. After 50 steps it is at about -0.67, still inside.
            mover.Transform.Position += new Vector3(4f * Dt, 0f, 0f);
            Frames(1);
        }
        var at = mover.Transform.Position;
        Assert.Equal(-4f + 50 * 4f * Dt, at.X, 3);
        if (patrollerIsSolid)
        {
            // It turned on entering, when it stood about a unit left of the zone's centre.
            var towards = Vector3.Normalize(target.Position - new Vector3(-1.25f, 0f, 0f));
            // A dot product of 0.98 allows about 11 degrees, because the turn happens a little
            // past the computed point of contact.
            Assert.True(Vector3.Dot(mover.Transform.Forward, towards) > 0.98f, $"forward {mover.Transform.Forward}");
        }
        else Assert.Equal(Quaternion.Identity, mover.Transform.Rotation);
    }
}
