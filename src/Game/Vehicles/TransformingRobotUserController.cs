using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// The robot rig's keyboard: P folds the robot into a plane, R stands it up as a robot, T lays it down as a
/// tank (one shape a frame, in that order), the first fight button attacks, the second punches, H plays
/// the hit reaction; the walking keys or the stick move it.
/// </summary>
public sealed class TransformingRobotUserController : Component
{
    /// <summary>The robot character, taken from this object at start.</summary>
    public ShiftingRobot? transformingRobotCharacter;

    protected override void OnBegin() => transformingRobotCharacter ??= Get<ShiftingRobot>();

    protected override void OnFrame()
    {
        var robot = transformingRobotCharacter;
        if (robot == null) return;
        if (DeveloperKeys.Pressed(Runtime, DeveloperKeys.RobotPlane)) robot.ChangeShape(RobotShape.Plane);
        else if (DeveloperKeys.Pressed(Runtime, DeveloperKeys.RobotWalker)) robot.ChangeShape(RobotShape.Robot);
        else if (DeveloperKeys.Pressed(Runtime, DeveloperKeys.RobotTank)) robot.ChangeShape(RobotShape.Tank);
        if (Runtime.Actions.Pressed(GameActions.Bite)) robot.Attack();
        if (Runtime.Actions.Pressed(GameActions.Shock)) robot.Punch();
        if (DeveloperKeys.Pressed(Runtime, DeveloperKeys.RobotHit)) robot.TakeHit();
    }

    protected override void OnStep() => transformingRobotCharacter?.Drive(Runtime.Input.Axis("Vertical"), Runtime.Input.Axis("Horizontal"));
}
