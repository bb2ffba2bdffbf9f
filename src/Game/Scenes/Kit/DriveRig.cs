using System.Numerics;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Lets the heroes of a scene drive: the form switch on the game-manager object, the drive and leave
/// controls, the vehicle display (the speed, the pedals, the steering and the handbrake for touch)
/// and the driving camera, a second main camera that follows the car low and from further back.
/// </summary>
public static class DriveRig
{
    /// <summary>How the driving camera follows a car: metres behind, metres above, degrees down.</summary>
    public const float CamDistance = 8.5f, CamHeight = 2.2f, CamAngle = 12f;

    /// <summary>Names of the display's parts.</summary>
    public const string CanvasName = "DriveControls", HudName = "VehicleHUD", CamName = "DrivingCam", SpeedName = "Speed";

    /// <summary>Adds driving to the heroes <paramref name="placed"/> whose walking camera is <paramref name="walkCam"/>.</summary>
    public static Tranformation Build(HeroRig.Placed placed, SceneObject walkCam)
    {
        var forms = placed.Manager.Add<Tranformation>();
        forms.MainControl = placed.Manager.Get<dogsactive>()?.joysticks?.Parent;
        var keys = Runtime.Current.Actions;
        string key = keys.KeyName(GameActions.GetInOut);

        var canvas = UiKit.Canvas(CanvasName, 12);
        forms.Drive = UiKit.Button("Drive", canvas, $"Drive  ({key})", new Vector2(0f, 190f), new Vector2(260f, 84f), forms.sitInVehicle, Palette.Go, 32f, new Vector2(0.5f, 0f)).Object;
        forms.WalkFromDrive = UiKit.Button("WalkFromDrive", canvas, $"Get out  ({key})", new Vector2(0f, 190f), new Vector2(260f, 84f), forms.getOutOfVehicle, Palette.Primary, 30f, new Vector2(0.5f, 0f)).Object;
        forms.VehicleHUD = Hud(canvas, keys);

        var cam = new SceneObject(CamName) { Tag = Tags.MainCamera };
        var lens = cam.Add<Camera>();
        // It shows the world as the walking camera does: the same reach and the same layers.
        if (walkCam.Get<Camera>() is { } walking)
        {
            lens.FarClip = walking.FarClip;
            lens.FieldOfView = walking.FieldOfView;
            lens.Layers = walking.Layers;
        }
        var follow = cam.Add<VehicleCamera>();
        follow.distance = CamDistance;
        follow.height = CamHeight;
        follow.Angle = CamAngle;
        follow.lineOfSightMask = walkCam.Get<VehicleCamera>()?.lineOfSightMask ?? 0;
        cam.Activate(false);
        forms.drivingCam = cam;
        return forms;
    }

    /// <summary>Names of the main scene display's buttons that belong to the walking hero.</summary>
    public static readonly string[] QuestHudWalkingButtons = { "Hit", "startFuriousAttack", "Eatbar", "KeyHints", "ButtonHints", "CameraOnOff" };

    /// <summary>The walking hero's buttons on the main scene's display <paramref name="questCanvas"/> go away while the hero drives.</summary>
    public static void JoinQuestHud(SceneObject? questCanvas, Tranformation? forms)
    {
        if (questCanvas == null || forms == null) return;
        foreach (var name in QuestHudWalkingButtons)
            if (questCanvas.Descendant(name) is { } button) forms.walkingButtons.Add(button);
    }

    // The steering and the speed on the left, the pedals and the handbrake on the right, like a phone's.
    static SceneObject Hud(SceneObject canvas, ActionMap keys)
    {
        var hud = new SceneObject(HudName, canvas);
        hud.Add<Widget>().Stretch();
        hud.Need<Widget>().BlocksPointer = false;
        // Under the car's tail, between the key line below and the get-out button above.
        var speed = UiKit.Panel(SpeedName, hud, new Vector2(0f, 100f), new Vector2(220f, 66f), Palette.Shade, 24f, new Vector2(0.5f, 0f));
        var label = speed.Add<Label>();
        label.FontSize = 40f;
        label.Color = Palette.Gold;
        label.Text = "0 km/h";
        speed.Add<Speedometer>().label = label;

        UiKit.TouchPad("SteerLeft", GameActions.SteerLeftButton, hud, "<", new Vector2(110f, 130f), new Vector2(150f, 150f), Palette.Panel, new Vector2(0f, 0f), fontSize: 30f);
        UiKit.TouchPad("SteerRight", GameActions.SteerRightButton, hud, ">", new Vector2(290f, 130f), new Vector2(150f, 150f), Palette.Panel, new Vector2(0f, 0f), fontSize: 30f);
        UiKit.TouchPad("Gas", GameActions.GasButton, hud, "Gas", new Vector2(-110f, 150f), new Vector2(140f, 200f), Palette.Go, new Vector2(1f, 0f), fontSize: 30f);
        UiKit.TouchPad("Reverse", GameActions.ReverseButton, hud, "Brake", new Vector2(-270f, 120f), new Vector2(140f, 140f), Palette.Warn, new Vector2(1f, 0f), fontSize: 30f);
        UiKit.TouchPad("Handbrake", GameActions.HandbrakeButton, hud, "Hand", new Vector2(-270f, 280f), new Vector2(140f, 100f), Palette.Panel, new Vector2(1f, 0f), fontSize: 30f);
        UiKit.Text("DriveHints", hud,
            $"{keys.KeyName(GameActions.Throttle, 0)} {keys.KeyName(GameActions.Reverse, 0)} drive and brake   {keys.KeyName(GameActions.SteerLeft, 0)} {keys.KeyName(GameActions.SteerRight, 0)} steer   {keys.KeyName(GameActions.Handbrake)} handbrake",
            new Vector2(0f, 34f), new Vector2(760f, 30f), 20f, Palette.Paper, TextAlignment.Center, new Vector2(0.5f, 0f));
        return hud;
    }
}
