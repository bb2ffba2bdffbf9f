/*
 * Steps the robot through shape changes, acts and driving at a fixed fiftieth of a second. The
 * constructor attaches the looks and runs one frame before each test. Changes and acts play out as
 * frames run, and Frames(40), or 0.8 s, is long enough for either to end. Drive moves the robot on
 * the call itself, so some tests loop over it without running frames.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.CharacterKit;

/// <summary>The transforming robot: one look at a time, acts that wait for a change, and each shape's pace on the ground or in the air.</summary>
public sealed class ShiftingRobotTests : IDisposable
{
    const float Dt = 1f / 50f;
    readonly Runtime rt = new();
    readonly ShiftingRobot robot;

    public ShiftingRobotTests()
    {
        var o = new SceneObject("Robot");
        robot = o.Add<ShiftingRobot>();
        robot.RobotLook = new SceneObject("R", o);
        robot.PlaneLook = new SceneObject("P", o);
        robot.TankLook = new SceneObject("T", o);
        // The arm's local position starts at zero, which the punch test later uses as its rest
        // pose.
        robot.RightArm = new SceneObject("Arm", robot.RobotLook);
        rt.Frame(Dt);
    }

    public void Dispose() => rt.Dispose();

    void Frames(int n) { for (int i = 0; i < n; i++) rt.Frame(Dt); }

    [Theory]
    [InlineData(RobotShape.Robot)]
    [InlineData(RobotShape.Plane)]
    [InlineData(RobotShape.Tank)]
    public void Only_the_look_of_the_shape_shows_and_it_grows_to_full_size(RobotShape shape)
    {
        // For the Robot row this asks for the shape it already has, so that row checks the
        // starting look rather than a change.
        robot.ChangeShape(shape);
        Frames(40);
        foreach (RobotShape s in Enum.GetValues<RobotShape>())
            Assert.Equal(s == shape, robot.LookOf(s)!.IsActivated);
        Assert.False(robot.Changing);
        Assert.Equal(Vector3.One, robot.LookOf(shape)!.Transform.LocalScale);
    }

    [Fact]
    public void Acts_wait_for_a_change_to_end_and_the_punch_is_the_robots_alone()
    {
        robot.ChangeShape(RobotShape.Tank);
        // A refused act returns false and is not queued: after the change, the tank still accepts
        // a new attack.
        Assert.False(robot.Attack());
        Assert.False(robot.TakeHit());
        Frames(40);
        Assert.False(robot.Punch());
        Assert.True(robot.Attack());
        // No frame has run since the first attack, so that one is still going and blocks the
        // second.
        Assert.False(robot.Attack());
        robot.ChangeShape(RobotShape.Robot);
        // The change drops the running attack at once, before any frame.
        Assert.Equal(RobotAct.None, robot.Act);
        Frames(40);
        Assert.True(robot.Punch());
        Frames(5);
        Assert.NotEqual(Vector3.Zero, robot.RightArm!.Transform.LocalPosition);
        // Unlike a second attack, a hit does cut in on a running act. The punch is 0.1 s old here
        // with the arm away from rest, so the final check shows that an interrupted punch still
        // puts the arm back.
        Assert.True(robot.TakeHit());
        Assert.Equal(RobotAct.Hit, robot.Act);
        Frames(40);
        Assert.Equal(RobotAct.None, robot.Act);
        Assert.Equal(Vector3.Zero, robot.RightArm!.Transform.LocalPosition);
    }

    [Fact]
    public void Asking_for_the_shape_it_has_changes_nothing()
    {
        robot.ChangeShape(RobotShape.Robot);
        Assert.Equal(0, robot.Changes);
        Assert.False(robot.Changing);
    }

    [Theory]
    [InlineData(RobotShape.Robot, 4f, 0f)]
    [InlineData(RobotShape.Tank, 7f, 0f)]
    [InlineData(RobotShape.Plane, 14f, 6f)]
    public void Each_shape_goes_at_its_own_pace_and_the_plane_climbs_to_its_height(RobotShape shape, float metres, float height)
    {
        robot.ChangeShape(shape);
        Frames(40);
        var from = robot.Transform.Position;
        // Fifty steps of a fiftieth make one second, so the expected metres are also the speed per
        // second. The 150 idle steps give the plane three more seconds to reach its height, and
        // the distance must still match after them.
        for (int i = 0; i < 50; i++) { robot.Drive(1f, 0f); }
        for (int i = 0; i < 150; i++) { robot.Drive(0f, 0f); }
        var p = robot.Transform.Position;
        Assert.Equal(metres, p.Z - from.Z, 2);
        Assert.Equal(height, p.Y, 2);
    }

    [Fact]
    public void A_robot_stands_while_changing_and_turns_right_on_a_positive_turn()
    {
        robot.ChangeShape(RobotShape.Tank);
        robot.Drive(1f, 1f);
        // The whole vector is compared, so neither travel nor height may change during the change.
        Assert.Equal(Vector3.Zero, robot.Transform.Position);
        Frames(40);
        for (int i = 0; i < 10; i++) robot.Drive(1f, 1f);
        // Driving forward runs along +Z at first, so a growing X means a turn to the right.
        Assert.True(robot.Transform.Position.X > 0f);
        Assert.True(robot.Transform.Forward.X > 0f);
    }

    [Fact]
    public void Walking_acting_and_flying_allocate_nothing_once_going()
    {
        void Work()
        {
            for (int i = 0; i < 60; i++)
            {
                robot.Drive(1f, 0.3f);
                if (i % 20 == 0) robot.Attack();
                rt.Frame(Dt);
            }
        }
        // A first pass outside the measurement absorbs one-time allocations. After the switch to
        // the plane, its 60 frames (1.2 s) also outlast the change, so the measured rounds are
        // spent flying.
        Work();
        Assert.Equal(0, Allocations.Quietest(Work, rounds: 6));
        robot.ChangeShape(RobotShape.Plane);
        Work();
        Assert.Equal(0, Allocations.Quietest(Work, rounds: 6));
    }
}
