using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class TouchInput
{
    /// <summary>Name of the movement joystick that keys, gamepads and play scripts drive.</summary>
    public const string MovementJoystick = "Move_Turn_Joystick1";

    readonly List<MoveJoystick> joysticks = new(2);
    Vector2 fedStick, stick;
    bool fedStickHeld, stickHeld;

    /// <summary>Holds the movement joystick at axes (x, y), each −1..1, from the host.</summary>
    public void FeedStick(Vector2 axes)
    {
        fedStick = axes;
        fedStickHeld = true;
    }

    /// <summary>Lets go of the movement joystick.</summary>
    public void ReleaseStick()
    {
        fedStick = Vector2.Zero;
        fedStickHeld = false;
    }

    /// <summary>The stick the host fed, as this frame sees it (zero when let go), each axis −1..1.</summary>
    public Vector2 FedStick => stick;

    /// <summary>True while the host holds the stick.</summary>
    public bool FedStickHeld => stickHeld;

    /// <summary>
    /// The movement axes this frame: those of the live joystick named <see cref="MovementJoystick"/>,
    /// else of the first live joystick that takes the fed stick, else the fed stick itself.
    /// </summary>
    public Vector2 StickAxes
    {
        get
        {
            var j = MainJoystick();
            return j != null ? j.Axes : stick;
        }
    }

    /// <summary>The live joystick whose object is named <paramref name="name"/>, or null.</summary>
    public MoveJoystick? Joystick(string name)
    {
        for (int i = 0; i < joysticks.Count; i++)
            if (joysticks[i].Object.Name == name) return joysticks[i];
        return null;
    }

    /// <summary>Every live joystick. Walk it with an index loop.</summary>
    public IReadOnlyList<MoveJoystick> Joysticks => joysticks;

    MoveJoystick? MainJoystick()
    {
        var named = Joystick(MovementJoystick);
        if (named != null) return named;
        for (int i = 0; i < joysticks.Count; i++)
            if (joysticks[i].TakesFedStick) return joysticks[i];
        return null;
    }

    void KeysToStick()
    {
        var axes = runtime.Actions.KeyAxes();
        if (axes == Vector2.Zero) return;
        stick = axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes;
        stickHeld = true;
    }

    internal void AddJoystick(MoveJoystick j)
    {
        if (!joysticks.Contains(j)) joysticks.Add(j);
    }

    internal void RemoveJoystick(MoveJoystick j) => joysticks.Remove(j);

    void LatchStick()
    {
        stick = new Vector2(Math.Clamp(fedStick.X, -1f, 1f), Math.Clamp(fedStick.Y, -1f, 1f));
        stickHeld = fedStickHeld;
        // The steering keys (a window's or a play script's "hold W") hold the stick when nothing else does.
        if (!stickHeld) KeysToStick();
        for (int i = 0; i < joysticks.Count; i++) joysticks[i].Sample(this);
    }
}
