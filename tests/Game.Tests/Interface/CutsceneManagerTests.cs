/*
 * Times the quest intro flight and checks that nothing blocks its view. StartCutscene puts the
 * camera on the quest's starting mark, frames fly it towards the actor until half a second before
 * the given time, and it then holds still for one second before its object is switched off. Most
 * tests use a home rig with three artificial sets of marks; the last plays the real main scene
 * with a saved quest and casts a ray on every frame of the flight.
 */
using System.Numerics;
using Quorvale.Game.Tests.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The quest intro cutscene: on at the quest's mark, flying at the actor, held, then off.</summary>
public sealed class CutsceneManagerTests
{
    static CutsceneManager Cutscene()
    {
        var cam = new SceneObject("CutSceneCam");
        cam.Add<Camera>();
        var cut = cam.Add<CutsceneManager>();
        cut.speed = 10f;
        // List position is the quest number. Marks lie 100 apart in x, so a position shows which
        // quest was chosen. Each flight is about 102 units long, so 3.5 s at speed 10 never
        // reaches the actor.
        for (int q = 0; q < 3; q++)
        {
            var actor = new SceneObject("Actor" + q);
            actor.Transform.Position = new Vector3(100f * q, 0f, 100f);
            var start = new SceneObject("Start" + q);
            start.Transform.Position = new Vector3(100f * q, 20f, 0f);
            cut.scene.Add(new CutsceneManager.Scenes { actor = actor, initialPoint = start });
        }
        // The camera begins switched off, so a test can see that starting the cutscene turns it
        // on.
        cam.Activate(false);
        return cut;
    }

    [Fact]
    public void A_four_second_intro_flies_three_and_a_half_holds_one_and_switches_off()
    {
        CutsceneManager cut = null;
        // The callback builds the cutscene while the rig is being constructed, so the variable is
        // filled before the next line uses it.
        using var rig = new HomeLifeRig(more: _ => cut = Cutscene());
        cut.StartCutscene(1, 4f);
        Assert.True(cut.Object.IsActivated);
        Assert.Equal(new Vector3(100f, 20f, 0f), cut.Transform.Position);
        Assert.Equal(1, cut.questNo);
        rig.Run(3.45f);
        Assert.True(cut.started);
        var actor = cut.scene[1].actor.Transform.Position;
        float flown = Vector3.Distance(new Vector3(100f, 20f, 0f), cut.Transform.Position);
        // At speed 10, 3.45 s gives about 34.5 units; the range leaves a unit either way for frame
        // rounding.
        Assert.InRange(flown, 33.5f, 35.5f);
        // Always facing the actor.
        Assert.True(Vector3.Dot(cut.Transform.Forward, Vector3.Normalize(actor - cut.Transform.Position)) > 0.999f);
        // Flight ends at 4 - 0.5 = 3.5 s and the object goes off at 4.5 s. The checks fall at
        // about 3.55, 4.45 and 4.55 s, on either side of those moments.
        rig.Run(0.1f);
        Assert.False(cut.started);
        var held = cut.Transform.Position;
        rig.Run(0.9f);
        Assert.True(cut.Object.IsActivated);
        Assert.Equal(held, cut.Transform.Position);
        rig.Run(0.1f);
        Assert.False(cut.Object.IsActivated);
    }

    [Fact]
    public void A_time_under_half_a_second_ends_the_flight_at_once_and_still_switches_off_a_second_later()
    {
        CutsceneManager cut = null;
        using var rig = new HomeLifeRig(more: _ => cut = Cutscene());
        // 0.2 - 0.5 is negative, so the flight is over by the first frame, but the one-second hold
        // still runs in full.
        cut.StartCutscene(0, 0.2f);
        rig.Frame();
        Assert.False(cut.started);
        rig.Run(0.9f);
        Assert.True(cut.Object.IsActivated);
        rig.Run(0.15f);
        Assert.False(cut.Object.IsActivated);
    }

    [Fact]
    public void A_second_start_moves_to_the_new_mark_and_the_first_ones_end_cuts_it_short()
    {
        CutsceneManager cut = null;
        using var rig = new HomeLifeRig(more: _ => cut = Cutscene());
        cut.StartCutscene(0, 4f);
        rig.Run(2f);
        cut.StartCutscene(2, 4f);
        Assert.Equal(new Vector3(200f, 20f, 0f), cut.Transform.Position);
        // At 3.6 s the first start's end, due at 3.5 s, has stopped the second flight, which alone
        // would last until 5.5 s. The switch-off likewise follows the first, at 4.5 s.
        rig.Run(1.6f);
        Assert.False(cut.started);
        rig.Run(1f);
        Assert.False(cut.Object.IsActivated);
    }

    [Fact]
    public void A_quest_without_marks_still_plays_the_timeline_and_says_so()
    {
        CutsceneManager cut = null;
        using var rig = new HomeLifeRig(more: _ => cut = Cutscene());
        // Remembering the log's length limits the search to entries written after this point.
        long from = rig.Runtime.Log.Count;
        // Only quests 0 to 2 have marks, so 12 lies beyond the list; the camera must still go off
        // after 4.5 s.
        cut.StartCutscene(12, 4f);
        rig.Run(2f);
        Assert.True(rig.Runtime.Log.Contains("No cutscene marks for quest 12", from));
        rig.Run(2.6f);
        Assert.False(cut.Object.IsActivated);
    }

    // Among the city's towers the intro started inside one and flew through the next: quest 9's
    // first second was a wall filling the screen.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    public void The_intro_camera_sees_the_hero_through_no_wall_all_the_way_in(int quest)
    {
        using var run = new Frontend.ScreenRun("MainScene", s => s.WriteInt("Quest", quest));
        var cut = run.Find<CutsceneManager>();
        // With an empty mask the rays below would hit nothing and the test would pass without
        // checking anything.
        Assert.NotEqual(0, cut.clearMask);
        int frames = 0;
        // The frame count lets the loop run once even if the flight has not begun before the first
        // frame.
        while (cut.started || frames == 0)
        {
            run.Frame();
            if (!cut.started) break;
            frames++;
            // The ray runs from the actor's eye height to the camera and is cut to that distance,
            // so walls behind the camera do not count.
            var eye = cut.scene[quest].actor.Transform.Position + new Vector3(0f, CutsceneManager.EyeHeight, 0f);
            var to = cut.Transform.Position - eye;
            bool blocked = run.Runtime.Physics.Raycast(eye, Vector3.Normalize(to), to.Length(), cut.clearMask, out var hit);
            Assert.False(blocked, $"frame {frames}: {hit.Collider?.Object.Name} stands between the camera at {cut.Transform.Position} and the hero");
        }
        // This guards against a flight that ends early and leaves only a few frames checked.
        Assert.True(frames > 100, $"the flight lasted {frames} frames");
    }
}

