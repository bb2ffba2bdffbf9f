using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>The robot rig in the window: each of the robot's three shapes is drawn ahead of the camera, and each looks different.</summary>
[Collection(WindowCollection.Name)]
public sealed class RobotRigShotTests
{
    [DisplayFact]
    public void Each_shape_of_the_robot_is_drawn_in_the_middle_of_the_view_and_differs_from_the_others()
    {
        using var run = GameWindow.Open(RobotRigScene.Name);
        var robot = run.Runtime.Objects.FindComponent<ShiftingRobot>()!;
        // The car-robot stand-in beside it is red too: out of the picture.
        run.Runtime.Objects.FindAny(RobotRigScene.CarRobotName)!.Activate(false);
        var dir = Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS");
        var shots = new List<ScreenPixels>();
        foreach (var shape in new[] { RobotShape.Robot, RobotShape.Plane, RobotShape.Tank })
        {
            robot.ChangeShape(shape);
            run.Frames(90);
            var shot = run.Capture(dir != null ? Path.Combine(dir, $"robot-{shape}.png") : null);
            var (left, right, top, bottom) = shot.Count(ScreenPixels.IsRed);
            Assert.True(left + right > 1500, $"{shape}: only {left + right} red pixels");
            Assert.InRange(left / (double)(left + right), 0.3, 0.7);
            shots.Add(shot);
        }
        Assert.True(shots[0].Differing(shots[1], 30) > 3000, "the plane looks like the robot");
        Assert.True(shots[1].Differing(shots[2], 30) > 3000, "the tank looks like the plane");
        Assert.True(shots[0].Differing(shots[2], 30) > 3000, "the tank looks like the robot");
    }
}
