namespace Quorvale.Platform;

/// <summary>
/// The buttons of a gamepad, by where they sit: the four face buttons on the right, the shoulder
/// buttons and triggers, the two small middle buttons, the sticks pressed in and the direction pad.
/// </summary>
public enum PadButton
{
    None = 0,
    FaceBottom, FaceRight, FaceLeft, FaceTop,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start,
    LeftStick, RightStick,
    DirectionUp, DirectionDown, DirectionLeft, DirectionRight,
    Count,
}

/// <summary>How a player knows a gamepad's buttons: by the letters and marks printed on the common pads.</summary>
public static class PadButtonNames
{
    static readonly string[] Names =
    {
        "", "A", "B", "X", "Y", "LB", "RB", "LT", "RT", "Select", "Start", "LS", "RS", "Pad up", "Pad down", "Pad left", "Pad right",
    };

    /// <summary>The button's name as a player reads it ("A", "RB", "Start"); empty for <see cref="PadButton.None"/>.</summary>
    public static string Display(PadButton button) => (uint)button < (uint)Names.Length ? Names[(int)button] : "";
}
