using Quorvale.Platform;

namespace Quorvale.Game.Names;

/// <summary>
/// The game's actions, by the names the game reads them under, and the keys, gamepad buttons and
/// on-screen buttons that work them. The keys of the actions still to come (vehicles, flight, water,
/// riding) are ones nothing else uses.
/// </summary>
public static partial class GameActions
{
    /// <summary>Walking, and the fight: jump, the bite combo, the two skills and the furious attack.</summary>
    public const string Move = "move", Jump = "jump", Bite = "bite", Shock = "shock", Fire = "fire", Fury = "fury";
    /// <summary>The hero's other moves and needs, at home and anywhere.</summary>
    public const string Roll = "roll", Sprint = "sprint", Eat = "eat", Sleep = "sleep", Family = "family";
    /// <summary>The view, the map and the pause.</summary>
    public const string Camera = "camera", Minimap = "minimap", Pause = "pause";
    /// <summary>The flying body's weapon and the shoot button.</summary>
    public const string Weapon = "weapon", Shoot = "shoot";
    /// <summary>Vehicles and flight.</summary>
    public const string GetInOut = "getInOut", Drive = "drive", Brake = "brake", TakeOff = "takeOff", Land = "land";
    /// <summary>The driven car's pedals, steering and handbrake.</summary>
    public const string Throttle = "throttle", Reverse = "reverse", SteerLeft = "steerLeft", SteerRight = "steerRight", Handbrake = "handbrake";
    /// <summary>The on-screen driving controls, as the touch layer knows them.</summary>
    public const string GasButton = "Gas", ReverseButton = "Reverse", SteerLeftButton = "SteerLeft", SteerRightButton = "SteerRight", HandbrakeButton = "Handbrake";
    /// <summary>The flying body's throttle: faster and slower.</summary>
    public const string Faster = "faster", Slower = "slower";
    /// <summary>Summoning the hero's pet.</summary>
    public const string Pet = "pet";
    /// <summary>Water and riding.</summary>
    public const string Dive = "dive", Rise = "rise", Sink = "sink", Ride = "ride";
    /// <summary>The on-screen rise and sink pads, as the touch layer knows them.</summary>
    public const string RiseButton = "Rise", SinkButton = "Sink";

    /// <summary>Fills the runtime's action map with the game's actions, and lets the movement keys walk the stick.</summary>
    public static void Install(Runtime runtime)
    {
        var map = runtime.Actions;
        // Four to a set, forward, left, back, right: how the map reads steering keys.
        map.Add(Move, "Move", null, PadButton.None, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left, Key.Down, Key.Right);
        map.SteerWith(Move);
        map.Add(Jump, "Jump", "Jump", PadButton.FaceBottom, Key.Space);
        map.Add(Bite, "Bite", "Fire1", PadButton.FaceLeft, Key.J);
        // K breaks the test plane, so the second skill sits on U.
        map.Add(Shock, "Shock wave", "Fire2", PadButton.FaceRight, Key.U);
        map.Add(Fire, "Fire ball", "Fire3", PadButton.FaceTop, Key.I);
        map.Add(Fury, "Fury", "Fire4", PadButton.RightShoulder, Key.O);
        map.Add(Roll, "Dodge roll", null, PadButton.None, Key.Q);
        map.Add(Sprint, "Sprint", null, PadButton.None, Key.LeftShift);
        map.Add(Eat, "Eat", null, PadButton.None, Key.E);
        map.Add(Sleep, "Sleep", null, PadButton.None, Key.Z);
        map.Add(Family, "Family", null, PadButton.None, Key.X);
        map.Add(Pet, "Summon pet", null, PadButton.None, Key.N);
        map.Add(Camera, "Camera", null, PadButton.None, Key.C);
        map.Add(Minimap, "Minimap", null, PadButton.None, Key.M);
        // The window makes the pad's Start the back key; the row says so for whoever names it.
        map.Add(Pause, "Pause", null, PadButton.Start, Key.Escape);
        map.Add(Weapon, "Flying weapon", "Fire5", PadButton.None, Key.Y);
        map.Add(Shoot, "Shoot", "Shoot", PadButton.None, Key.F);
        map.Add(GetInOut, "Get in and out", null, PadButton.LeftShoulder, Key.G);
        map.Add(Drive, "Drive", null, PadButton.None, Key.V);
        map.Add(Brake, "Brake", "Brake", PadButton.None, Key.B);
        // The driving rows share the walking keys: only one of the two forms listens at a time.
        map.Add(Throttle, "Accelerate", GasButton, PadButton.RightTrigger, Key.W, Key.Up);
        map.Add(Reverse, "Brake and reverse", ReverseButton, PadButton.LeftTrigger, Key.S, Key.Down);
        map.Add(SteerLeft, "Steer left", SteerLeftButton, PadButton.None, Key.A, Key.Left);
        map.Add(SteerRight, "Steer right", SteerRightButton, PadButton.None, Key.D, Key.Right);
        map.Add(Handbrake, "Handbrake", HandbrakeButton, PadButton.FaceRight, Key.Space);
        // The flight climbs, dives and turns on the walking keys and the stick; only its throttle has rows of its own.
        map.Add(Faster, "Fly faster", null, PadButton.RightTrigger, Key.LeftShift);
        map.Add(Slower, "Fly slower", null, PadButton.LeftTrigger, Key.LeftControl);
        map.Add(TakeOff, "Take off", null, PadButton.None, Key.Digit1);
        map.Add(Land, "Land", null, PadButton.None, Key.Digit2);
        // Under water the jump key and pad button rise and the flight's slower key sinks: only one form listens at a time.
        map.Add(Dive, "Dive", null, PadButton.DirectionDown, Key.Digit3);
        map.Add(Rise, "Rise", RiseButton, PadButton.FaceBottom, Key.Digit4, Key.Space);
        map.Add(Sink, "Sink", SinkButton, PadButton.LeftTrigger, Key.Digit5, Key.LeftControl);
        map.Add(Ride, "Ride a fish", null, PadButton.LeftShoulder, Key.Digit6, Key.G);
    }

    /// <summary>The four keys that walk, written with <paramref name="between"/> between them ("W A S D", "WASD").</summary>
    public static string WalkKeys(ActionMap map, string between)
        => map.KeyName(Move, 0) + between + map.KeyName(Move, 1) + between + map.KeyName(Move, 2) + between + map.KeyName(Move, 3);
}
