using Quorvale.Platform;

namespace Quorvale.Game.Names;

/// <summary>
/// The development shortcuts (finish the quest, break the test plane, the robot rig, the camera's
/// viewpoints) and the switch that hands them to the keyboard. The switch is on unless the program
/// turns it off for a player's run: tests and play scripts are a developer's tools and keep them.
/// </summary>
public static class DeveloperKeys
{
    /// <summary>Finishes the running quest.</summary>
    public const Key FinishQuest = Key.L;
    /// <summary>Breaks the test plane while held.</summary>
    public const Key BreakPlane = Key.K;
    /// <summary>The robot rig's shapes (plane, robot, tank) and its hit.</summary>
    public const Key RobotPlane = Key.P, RobotWalker = Key.R, RobotTank = Key.T, RobotHit = Key.H;

    static readonly RunLocal<bool> on = new(true);

    /// <summary>The shortcuts work in <paramref name="runtime"/>'s run (and the help lists them).</summary>
    public static bool On(Runtime runtime) => on.Get(runtime);

    /// <summary>Hands the shortcuts to the keyboard, or keeps them from it, for the rest of the run.</summary>
    public static void Set(Runtime runtime, bool value) => on.Set(runtime, value);

    /// <summary>The key went down this frame and the shortcuts are on.</summary>
    public static bool Pressed(Runtime runtime, Key key) => on.Get(runtime) && runtime.Input.Pressed(key);

    /// <summary>The key is held and the shortcuts are on.</summary>
    public static bool Held(Runtime runtime, Key key) => on.Get(runtime) && runtime.Input.Held(key);

    /// <summary>The camera action went down this frame and the shortcuts are on (the viewpoints jump across the island).</summary>
    public static bool CameraPressed(Runtime runtime) => on.Get(runtime) && runtime.Actions.Pressed(GameActions.Camera);
}
