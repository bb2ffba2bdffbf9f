/*
 * Checks the main menu's backdrop, where each flip of MainMenuCutScene changes the camera's shot
 * and sends the fish to their other set of targets. Three tests drive the small rig from Fixture,
 * one runs the scene that MenuBackdrop builds, and the last plays a script. All but the script
 * step one runtime through RunTo, whose times count from the runtime's start, so the times within
 * a test must rise.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

public sealed class MainMenuCutSceneTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// xUnit makes a new instance for each test, so clock, log and objects start afresh. The scene
    /// objects below are built without being handed this runtime, yet its Find returns them, so it
    /// must exist first.
    /// </summary>
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Steps whole frames, so it may pass the given time by up to one frame; a time already reached
    /// runs nothing.
    /// </summary>
    void RunTo(double seconds)
    {
        while (rt.Clock.Time < seconds) rt.Frame(Dt);
    }

    static Transform Mark(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o.Transform;
    }

    /// <summary>A camera rig with two one-line shots, two fish and their two pairs of targets.</summary>
    MainMenuCutScene Fixture()
    {
        var rig = new SceneObject("Rig");
        new SceneObject("Cam", rig);
        var cut = rig.Add<MainMenuCutScene>();
        // The shots put Cam at X -5 and 5, so its position alone tells which one is playing.
        cut.Left = new PoseClip("ShotLeft", 2f, (p, t) => p.SetPosition("Cam", new Vector3(-5f, 0f, 0f)), ClipWrap.Clamp);
        cut.Right = new PoseClip("ShotRight", 2f, (p, t) => p.SetPosition("Cam", new Vector3(5f, 0f, 0f)), ClipWrap.Clamp);
        cut.Anim = rig.Add<StateAnimator>();
        cut.Anim.AddState("ShotLeft", cut.Left);
        cut.Anim.AddState("ShotRight", cut.Right);
        // With no entry state the animator plays nothing until the first flip, which the
        // timeline's null shot relies on.
        cut.Anim.EntryState = null;
        for (int i = 0; i < 2; i++)
        {
            var fish = new SceneObject("Fish" + i);
            fish.Transform.Position = new Vector3(0f, i, 0f);
            fish.Add<patrolling>();
            cut.Fishes.Add(fish);
            // Each fish shares its targets' height, so it turns level, and the 3 * i offset gives
            // the two fish different headings.
            cut.Targets1.Add(Mark("A" + i, new Vector3(-10f, i, 3f * i)));
            cut.Targets2.Add(Mark("B" + i, new Vector3(10f, i, -3f * i)));
        }
        return cut;
    }

    [Fact]
    public void The_first_flip_comes_after_a_third_of_a_second_then_one_every_six_alternating_right_and_left()
    {
        var cut = Fixture();
        long from = rt.Log.Count;
        // (time, flips so far, shot, targets the fish were sent to: 1 or 2, 0 for none yet)
        (double time, int count, string shot, int targets)[] timeline =
        {
            (0.25, 0, null, 0), (0.35, 1, "ShotRight", 1), (6.25, 1, "ShotRight", 1),
            (6.35, 2, "ShotLeft", 2), (12.25, 2, "ShotLeft", 2), (12.35, 3, "ShotRight", 1), (18.35, 4, "ShotLeft", 2),
        };
        foreach (var (time, count, shot, targets) in timeline)
        {
            // Times fall on both sides of a flip: 6.25 still sees one, 6.35 sees two.
            RunTo(time);
            Assert.Equal(count, cut.Count);
            Assert.Equal(shot, cut.Anim.CurrentState);
            for (int i = 0; i < cut.Fishes.Count; i++)
            {
                var mover = cut.Fishes[i].Get<patrolling>();
                Assert.Same(targets == 0 ? null : targets == 1 ? cut.Targets1[i] : cut.Targets2[i], mover.Target);
            }
        }
        // Each flip logs the count from before it, so four flips give 0 to 3; the length filter
        // drops longer log lines.
        Assert.Equal(new[] { "0", "1", "2", "3" }, rt.Log.Since(from).Where(l => l.Length == 1).ToArray());
        Assert.Equal(-5f, rt.Objects.Find("Cam").Transform.LocalPosition.X);
    }

    [Fact]
    public void Each_flip_turns_every_fish_to_face_its_new_target()
    {
        var cut = Fixture();
        // Runs on to the twentieth frame, at about 0.333, so the fish are checked before they swim
        // far from where they turned.
        RunTo(0.32);
        foreach (var (fish, target) in cut.Fishes.Zip(cut.Targets1))
            Assert.True(Vector3.Dot(fish.Transform.Forward, Vector3.Normalize(target.Position - fish.Transform.Position)) > 0.9999f);
        RunTo(6.32);
        foreach (var (fish, target) in cut.Fishes.Zip(cut.Targets2))
            Assert.True(Vector3.Dot(fish.Transform.Forward, Vector3.Normalize(target.Position - fish.Transform.Position)) > 0.9999f);
    }

    [Fact]
    public void A_backdrop_without_its_animator_or_with_a_fish_that_cannot_swim_still_flips_the_rest()
    {
        var cut = Fixture();
        cut.Anim = null;
        var still = new SceneObject("StillFish");
        // Goes in at index 0 of all three lists, which keeps fish and targets paired and puts the
        // fish without a mover ahead of the others.
        cut.Fishes.Insert(0, still);
        cut.Targets1.Insert(0, Mark("A-still", new Vector3(0f, 0f, 10f)));
        cut.Targets2.Insert(0, Mark("B-still", new Vector3(0f, 0f, -10f)));
        RunTo(6.35);
        Assert.Equal(2, cut.Count);
        Assert.True(Vector3.Dot(still.Transform.Forward, -Vector3.UnitZ) > 0.9999f);
        for (int i = 1; i < cut.Fishes.Count; i++) Assert.Same(cut.Targets2[i], cut.Fishes[i].Get<patrolling>().Target);
    }

    [Fact]
    public void The_menu_backdrop_flips_its_camera_between_two_shots_and_swims_its_school_across()
    {
        MenuBackdrop.Build(null);
        var cut = rt.Objects.FindComponent<MainMenuCutScene>();
        var cam = rt.Objects.Find(MenuBackdrop.CameraName).Transform;
        Assert.Equal(Tags.MainCamera, cam.Object.Tag);
        Assert.True(rt.Render.Fog.Enabled);
        RunTo(0.1);
        Assert.Same(cam.Object.Get<Camera>(), rt.Render.MainCamera);
        Assert.NotNull(rt.Render.Sun);
        float Mean() => cut.Fishes.Average(f => f.Transform.Position.X);

        // The school is measured just after the first flip, then shortly before each later one,
        // when it has had nearly six seconds to cross. Times 5.9 and 17.9 lie two flips apart, so
        // the camera should be at the same point of the same shot.
        RunTo(0.35);
        float start = Mean();
        RunTo(5.9);
        var right = cam.Position;
        float left = Mean();
        RunTo(11.9);
        var other = cam.Position;
        float back = Mean();
        RunTo(17.9);

        Assert.True(Vector3.Distance(right, other) > 5f, $"shots at {right} and {other}");
        Assert.True(Vector3.Distance(right, cam.Position) < 0.05f, "the third flip comes back to the first flip's shot");
        Assert.True(left < start - 5f && back > left + 5f, $"school at {start:F1}, {left:F1}, {back:F1}");
        Assert.All(cut.Fishes, f => Assert.Equal("swim", f.Get<StateAnimator>().CurrentState));
    }

    [Fact]
    public void The_backdrop_preview_scene_runs_its_flips()
    {
        using var run = GameScript.Run("BackdropPreview", "wait 6.5\nexpect field MainMenuCutScene.Count 2\nexpect active BackdropCamera");
        Assert.Empty(run.Failures);
    }
}
