/*
 * Steers the arcade scene's demon by feeding pointer and button input at its on-screen controls,
 * then compares positions before and after. The constructor runs the scene for half a second
 * before a test begins, and Hold performs a whole touch: find the control, press, run, lift. The
 * tests cover walking and turning, jumping from the ground, and a touch away from the controls.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>The arcade's demon under a finger on its three on-screen controls.</summary>
public sealed class DemonControllerTests : IDisposable
{
    readonly ScreenRun run = new(SceneNames.Game);
    readonly DemonController demon;

    public DemonControllerTests()
    {
        demon = run.Find<DemonController>();
        run.Run(0.5f);
    }

    public void Dispose() => run.Dispose();

    Vector3 At => demon.demon.Transform.Position;

    void Hold(string control, float seconds)
    {
        Assert.True(run.Runtime.Interface.TryFindControl(control, out var centre));
        run.Runtime.Input.FeedPointer(centre);
        run.Runtime.Input.FeedButton(0, true);
        run.Run(seconds);
        run.Runtime.Input.FeedButton(0, false);
        // One more frame lets the scene see the lifted finger before the caller measures anything.
        run.Frame();
    }

    [Theory]
    [InlineData("Right", 1f, 90f)]
    [InlineData("Left", -1f, 270f)]
    public void Held_on_a_side_control_it_turns_that_way_and_walks_until_the_finger_lifts(string control, float sign, float yaw)
    {
        var from = At;
        Hold(control, 2f);
        // Multiplied by the sign below, a walk to either side comes out positive and one range
        // serves both.
        float walked = At.X - from.X;
        // 0.7 units a second for the frames the finger was held after the one it went down in.
        Assert.InRange(walked * sign, DemonController.Walk * 1.9f, DemonController.Walk * 2.05f);
        Assert.Equal(yaw, demon.demon.Transform.EulerAngles.Y, 1f);
        var stopped = At;
        run.Run(0.5f);
        Assert.Equal(stopped.X, At.X, 3);
    }

    [Fact]
    public void Up_jumps_from_the_ground_and_does_nothing_in_mid_air()
    {
        float ground = At.Y;
        Hold("Up", 0.1f);
        float rising = At.Y;
        Assert.True(rising > ground + 0.1f, "no jump");
        // A second touch of Up while still in the air does not jump again.
        Hold("Up", 0.1f);
        // A fresh jump would put the upward speed back near Jump; it must have lost more than 0.5
        // by now.
        Assert.True(demon.moveDirection.Y < DemonController.Jump - 0.5f);
        run.Run(2f);
        Assert.Equal(ground, At.Y, 1);
    }

    [Fact]
    public void A_touch_elsewhere_moves_nothing()
    {
        var from = At;
        run.Runtime.Input.FeedPointer(new Vector2(640f, 360f));
        run.Runtime.Input.FeedButton(0, true);
        run.Run(1f);
        run.Runtime.Input.FeedButton(0, false);
        run.Frame();
        // A second's walk would cover about 0.7 units, far beyond this tolerance.
        Assert.Equal(from.X, At.X, 3);
    }
}
