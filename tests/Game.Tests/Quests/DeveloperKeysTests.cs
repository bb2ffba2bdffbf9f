/*
 * Runs the same key presses with the shortcuts switched on and off and compares the outcomes. One
 * test presses the finishing key in a quest, the other the camera key in a bare scene holding a
 * camera, a target and one viewpoint.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>The development shortcuts work only while the run's switch is on; the player's own keys never depend on it.</summary>
public sealed class DeveloperKeysTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_finishing_key_wins_the_quest_only_with_the_shortcuts_on(bool on, bool won)
    {
        using var run = QuestFixture.Open(0);
        var qm = QuestFixture.Manager(run);
        DeveloperKeys.Set(run.Runtime, on);
        // The quest is put under way by hand, so a win shows as this flag being cleared and an
        // ignored key as it staying set.
        qm.startQuest = true;
        run.Frame();
        run.Tap(DeveloperKeys.FinishQuest);
        run.Frame();
        Assert.Equal(won, qm.success);
        Assert.Equal(!on, qm.startQuest);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_camera_key_steps_to_a_viewpoint_only_with_the_shortcuts_on(bool on, int switched)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        GameActions.Install(runtime);
        runtime.Scenes.Register("CameraRig", _ => { });
        runtime.Scenes.LoadNow("CameraRig");
        DeveloperKeys.Set(runtime, on);
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Add<Camera>();
        var cam = o.Add<Quorvale.Game.Hero.VehicleCamera>();
        cam.target = new SceneObject("Target").Transform;
        cam.cameraSwitchView.Add(new SceneObject("View0").Transform);
        runtime.Frame(1f / 60f);
        // The key is looked up from the camera action, so the test follows its binding. A frame
        // passes with it down and another with it up, making one full press.
        runtime.Input.FeedKeyDown(runtime.Actions.Keys(GameActions.Camera)[0]);
        runtime.Frame(1f / 60f);
        runtime.Input.FeedKeyUp(runtime.Actions.Keys(GameActions.Camera)[0]);
        runtime.Frame(1f / 60f);
        Assert.Equal(switched, cam.Switch);
        // The switch belongs to this run alone.
        using var other = new Runtime();
        // A runtime on which Set was never called reads as on; the case that switched the first
        // runtime off proves the setting is not shared.
        Assert.True(DeveloperKeys.On(other));
    }
}
