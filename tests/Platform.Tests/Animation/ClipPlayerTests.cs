/*
 * Drives a ClipPlayer on a small fox model and checks which clips count as playing, their weights
 * and times, and the positions and yaw that end up on the head and tail. The constructor builds a
 * new runtime, fox and player for each test; the test then adds clips by name, starts them and
 * advances time. Time moves in whole frames of 1/60 s through Frames, or by calling Tick directly
 * where allocations are measured. Expected poses are offsets from the rest positions in Fox, so a
 * clip's lift, yaw and time can be read straight off the transforms.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime already exists when
    /// Fox.Build creates objects, which are not handed it explicitly.
    /// </summary>
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly SceneObject fox;
    readonly ClipPlayer player;

    public ClipPlayerTests()
    {
        fox = Fox.Build();
        player = fox.Add<ClipPlayer>();
    }

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Dt);
    }

    [Fact]
    public void A_cross_fade_blends_both_clips_by_weights_that_move_linearly_over_its_time()
    {
        player.AddClip(Fox.Clip("sit", 1f, lift: 2f, yaw: 90f, head: true));
        player.AddClip(Fox.Clip("wag", 1f, lift: 0f, yaw: 0f));
        player.Play("sit");
        Frames(3);
        player.BlendTo("wag", 1f);

        // 15 frames are 0.25 s of the 1 s fade, giving weights 0.75 and 0.25. The lift is then
        // 0.75 * 2 + 0.25 * 0 = 1.5 and the yaw 0.75 * 90 = 67.5.
        Frames(15);
        Assert.Equal(0.75f, player.Weight("sit"), 3);
        Assert.Equal(0.25f, player.Weight("wag"), 3);
        Assert.Equal(Fox.TailRest.Y + 1.5f, Fox.Tail(fox).LocalPosition.Y, 3);
        Assert.Equal(67.5f, Fox.TailYaw(fox), 1);

        Frames(15);
        Assert.Equal(0.5f, player.Weight("sit"), 3);
        Assert.Equal(Fox.TailRest.Y + 1f, Fox.Tail(fox).LocalPosition.Y, 3);
        Assert.Equal(45f, Fox.TailYaw(fox), 1);
        // Only "sit" moves the head: it eases back to rest by the fading weight alone.
        Assert.Equal(Fox.HeadRest.Z + 0.5f * player.ClipTime("sit"), Fox.Head(fox).LocalPosition.Z, 3);

        // 60 frames after BlendTo the fade is complete: "sit" has dropped out and both parts rest
        // where "wag" leaves them. "wag" has run one full round of 1 s, and its time is expected
        // to read 1 here, not 0.
        Frames(30);
        Assert.False(player.IsPlaying("sit"));
        Assert.True(player.IsPlaying("wag"));
        Assert.Equal(1f, player.Weight("wag"));
        Assert.Equal(Fox.TailRest, Fox.Tail(fox).LocalPosition);
        Assert.Equal(Fox.HeadRest, Fox.Head(fox).LocalPosition);
        Assert.Equal(1f, player.ClipTime("wag"), 3);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_current_one_ends()
    {
        player.AddClip(Fox.Clip("bite", 0.5f, 1f, 0f, ClipWrap.Once));
        player.AddClip(Fox.Clip("idle", 2f, 0f, 10f));
        player.Play("bite");
        player.PlayNext("idle");

        // "bite" lasts 0.5 s, which is 30 frames, so frame 29 still plays it and frame 30 both
        // ends it and starts "idle".
        Frames(29);
        Assert.True(player.IsPlaying("bite"));
        Assert.False(player.IsPlaying("idle"));
        Frames(1);
        Assert.False(player.IsPlaying("bite"));
        Assert.True(player.IsPlaying("idle"));
        // 30 more frames give exactly 0.5 s, so "idle" began at time 0 on the frame of the switch.
        Frames(30);
        Assert.Equal(0.5f, player.ClipTime("idle"), 3);
        Assert.Equal(10f, Fox.TailYaw(fox), 2);
    }

    [Fact]
    public void A_clip_queued_after_a_loop_waits_for_the_end_of_the_round_and_plays_at_once_when_nothing_runs()
    {
        player.AddClip(Fox.Clip("trot", 0.4f, 0f, 0f));
        player.AddClip(Fox.Clip("leap", 1f, 1f, 0f, ClipWrap.Once));
        player.AddClip(Fox.Clip("land", 1f, 0f, 0f, ClipWrap.Once));
        player.Play("trot");
        // A round of "trot" takes 0.4 s, or 24 frames. The clip is queued after 6; 17 more make
        // 23, still inside the round, and the next frame completes it.
        Frames(6);
        player.PlayNext("leap");
        Frames(17);
        Assert.True(player.IsPlaying("trot"));
        Frames(1);
        Assert.True(player.IsPlaying("leap"));
        Assert.False(player.IsPlaying("trot"));

        player.Stop();
        // Nothing runs after Stop, so there is no end to wait for, and "land" must be playing
        // without a frame in between.
        player.PlayNext("land");
        Assert.True(player.IsPlaying("land"));
    }

    [Fact]
    public void Layers_play_independently_and_a_higher_layer_wins_the_parts_it_poses()
    {
        player.AddClip(Fox.Clip("walk", 1f, lift: 0.2f, yaw: 30f));
        player.AddClip(Fox.Clip("run", 1f, lift: 0.4f, yaw: 50f));
        // This clip only turns the tail and never shifts it, so layer 1 has no say over the tail's
        // position.
        var look = new PoseClip("look", 1f, (pose, t) => pose.Turn("Tail", new Vector3(0, -20f, 0))) { Layer = 1 };
        player.AddClip(look);
        player.Play("walk");
        player.Play("look");
        Frames(2);
        Assert.True(player.IsPlaying("walk"));
        Assert.True(player.IsPlaying("look"));
        Assert.Equal(-20f, Fox.TailYaw(fox), 2);                              // the turn from layer 1
        Assert.Equal(Fox.TailRest.Y + 0.2f, Fox.Tail(fox).LocalPosition.Y, 4); // the lift it leaves to layer 0

        // Play replaces the clip on its own layer only: "walk" gives way to "run" on layer 0 while
        // "look" goes on above it.
        player.Play("run");
        Frames(1);
        Assert.False(player.IsPlaying("walk"));
        Assert.True(player.IsPlaying("look"));
        Assert.Equal(Fox.TailRest.Y + 0.4f, Fox.Tail(fox).LocalPosition.Y, 4);

        player.Stop("look");
        Frames(1);
        Assert.Equal(50f, Fox.TailYaw(fox), 2);
    }

    /// <summary>
    /// The clip moves the head forward by its own time, so headForward is the clip time left in the
    /// pose. 75 frames are 1.25 s: a loop at speed 1 wraps to 0.25, and at speed 0.5 it has only
    /// reached 0.625. A finished Once clip gives the head back to rest, hence 0.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 1f, 60, false, 0f)]
    [InlineData(ClipWrap.Once, 2f, 30, false, 0f)]
    [InlineData(ClipWrap.Clamp, 1f, 60, false, 1f)]   // holds the last pose, but counts as finished
    [InlineData(ClipWrap.Loop, 1f, 75, true, 0.25f)]
    [InlineData(ClipWrap.Loop, 0.5f, 75, true, 0.625f)]
    public void Wrap_and_speed_decide_what_happens_at_the_end(ClipWrap wrap, float speed, int frames, bool playing, float headForward)
    {
        player.AddClip(Fox.Clip("roll", 1f, 0f, 0f, wrap, head: true));
        player.SetSpeed("roll", speed);
        player.Play("roll");
        // Checking one frame before the end as well pins the finish to an exact frame, not merely
        // to some time before it.
        Frames(frames - 1);
        Assert.True(player.IsPlaying("roll"));
        Frames(1);
        Assert.Equal(playing, player.IsPlaying());
        Assert.Equal(Fox.HeadRest.Z + headForward, Fox.Head(fox).LocalPosition.Z, 3);
    }

    [Fact]
    public void Stopping_puts_the_rest_pose_back_and_missing_names_are_reported_once()
    {
        // The fox has no "Nose". The shift is reported and skipped, and the turn after it in the
        // same clip must still reach the tail.
        player.AddClip(new PoseClip("sniff", 1f, (pose, t) =>
        {
            pose.Shift("Nose", Vector3.One);
            pose.Turn("Tail", new Vector3(0, 40, 0));
        }));
        long before = rt.Log.Count;
        player.Play("sniff");
        player.Play("howl");
        player.Play("howl");
        // Three frames pose the missing part three times and "howl" was asked for twice, yet only
        // one line for each is expected.
        Frames(3);
        Assert.Equal(40f, Fox.TailYaw(fox), 2);

        player.Stop();
        Frames(1);
        Assert.Equal(0f, Fox.TailYaw(fox), 3);
        Assert.False(player.IsPlaying());
        var lines = rt.Log.Since(before);
        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, l => l.Contains("no part named Nose"));
        Assert.Contains(lines, l => l.Contains("no animation named howl"));
    }

    [Fact]
    public void A_player_on_game_time_freezes_with_the_game_and_one_on_real_time_does_not()
    {
        var other = Fox.Build().Add<ClipPlayer>();
        other.RealTime = true;
        foreach (var p in new[] { player, other })
        {
            p.AddClip(Fox.Clip("nap", 2f, 0f, 0f));
            p.Play("nap");
        }
        // Scale 0 stops game time but not real time, so 30 frames leave the first player at 0 and
        // take the other to 0.5 s.
        rt.Clock.Scale = 0f;
        Frames(30);
        Assert.Equal(0f, player.ClipTime("nap"));
        Assert.Equal(0.5f, other.ClipTime("nap"), 3);
    }

    [Fact]
    public void Posing_allocates_nothing_in_steady_state()
    {
        player.AddClip(Fox.Clip("walk", 1f, 0.2f, 30f, head: true));
        player.AddClip(Fox.Clip("run", 1f, 0.4f, 50f));
        player.AddClip(Fox.Clip("look", 1f, 0f, -20f, layer: 1));
        player.Play("walk");
        player.Play("look");
        // A 100 s fade keeps "walk" and "run" both partly weighted throughout the measurement: 6
        // rounds of 200 ticks at 1/60 s cover only 20 s.
        player.BlendTo("run", 100f);
        // These frames run before measuring, so work done only when clips start stays out of the
        // count.
        Frames(3);
        Assert.Equal(0, Allocations.Quietest(() => { for (int i = 0; i < 200; i++) player.Tick(); }, rounds: 6));
    }

    [Fact]
    public void A_clip_started_for_the_first_time_or_reaching_a_part_late_allocates_nothing()
    {
        // "stretch" only moves the head in its second half; "wag" has never played when it starts.
        player.AddClip(new PoseClip("stretch", 1f, (pose, t) =>
        {
            pose.Turn("Tail", new Vector3(0, 10, 0));
            if (t > 0.5f) pose.Shift("Head", new Vector3(0, 0, t));
        }));
        player.Play("stretch");
        Frames(3);
        // Added before the baseline is read, so the cost of building and adding the clip is not
        // counted, while its first Play is.
        player.AddClip(Fox.Clip("wag", 1f, 0.1f, 40f, layer: 1));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // With the 3 frames already run, 45 ticks bring "stretch" to 48/60 = 0.8 s, so the head is
        // posed for the first time inside the measured span.
        for (int i = 0; i < 45; i++) player.Tick();
        // The position is kept now because 30 more ticks carry "stretch" past its end to about 0.3
        // s, where it no longer moves the head. The checks wait until the allocation count has
        // been read.
        var stretched = Fox.Head(fox).LocalPosition;
        player.Play("wag");
        for (int i = 0; i < 30; i++) player.Tick();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(stretched.Z > Fox.HeadRest.Z + 0.5f);
        Assert.Equal(40f, Fox.TailYaw(fox), 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_clip_plays_when_the_player_begins_unless_a_clip_was_started_before(bool playedEarlier)
    {
        player.AddClip(Fox.Clip("idle", 1f, 0f, 10f));
        player.AddClip(Fox.Clip("wag", 1f, 0f, 40f));
        player.StartClip = "idle";
        if (playedEarlier) player.Play("wag");
        // StartClip is set after the player was added and still takes effect, because the player
        // begins only once frames run. An earlier Play suppresses it.
        Frames(2);
        Assert.Equal(!playedEarlier, player.IsPlaying("idle"));
        Assert.Equal(playedEarlier, player.IsPlaying("wag"));
    }
}
