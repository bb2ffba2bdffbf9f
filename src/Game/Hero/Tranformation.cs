using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The hero's form switch, on the game-manager object: it offers a car the hero stands by, puts the
/// hero in it (the walking hero, its stick, its camera and the walking controls go; the vehicle
/// display and the driving camera come) and takes it out again beside the car on free ground.
/// </summary>
public sealed partial class Tranformation : Component
{
    /// <summary>The control that gets into the car offered, shown near a car.</summary>
    public SceneObject? Drive;
    /// <summary>The control that leaves the car, shown while driving slower than <see cref="LeaveBelow"/>.</summary>
    public SceneObject? WalkFromDrive;
    /// <summary>The walking controls.</summary>
    public SceneObject? MainControl;
    /// <summary>The vehicle display: the speed, the pedals and the steering for touch.</summary>
    public SceneObject? VehicleHUD;
    /// <summary>The driving camera; carries a <see cref="VehicleCamera"/>.</summary>
    public SceneObject? drivingCam;
    /// <summary>The car last offered or driven.</summary>
    public SceneObject? vehicle;
    /// <summary>The driven car's arrow, its child "ArrowObject".</summary>
    public SceneObject? arrow;
    /// <summary>True while the hero drives.</summary>
    public bool driving;
    /// <summary>True while the hero is under water or rides a fish: it neither takes off nor gets into a car then.</summary>
    public bool inWater;
    /// <summary>True while the hero rides a fish: the walking buttons stay away as at the wheel.</summary>
    public bool riding;
    /// <summary>The walking hero's buttons on other displays (the quest display's hit, fury and eat), away while driving.</summary>
    public List<SceneObject> walkingButtons = new();

    /// <summary>Speed in km/h, either way, from which the car can no longer be left.</summary>
    public const float LeaveBelow = 10f;

    /// <summary>A time scale below this holds the game (a pause, a dialog): nobody gets in or out then.</summary>
    public const float HeldBelow = 0.01f;

    dogsactive? dress;
    IDriveQuest? quest;
    // The frame of the last switch, so a click and a key in one frame do not get in and straight out.
    long switchedAt = -1;

    protected override void OnBegin()
    {
        dress = Get<dogsactive>();
        quest = Get<IDriveQuest>();
        // The scene may still have changed what the walking camera shows after building the driving one.
        if (dress?.cams?.Get<Camera>() is { } walking && drivingCam?.Get<Camera>() is { } lens)
        {
            lens.Layers = walking.Layers;
            lens.FarClip = walking.FarClip;
        }
        // Every scene starts walking.
        Drive?.Activate(false);
        WalkFromDrive?.Activate(false);
        VehicleHUD?.Activate(false);
        drivingCam?.Activate(false);
        BeginWalking();
    }

    protected override void OnFrame()
    {
        bool held = Runtime.Clock.Scale < HeldBelow;
        if (FlightFrame(held)) return;
        if (driving)
        {
            var car = vehicle?.Get<Car>();
            if (car == null || vehicle!.IsDestroyed) { StopDriving(); return; }
            Drive?.Activate(false);
            RideAlong(car);
            bool slow = CanLeaveAt(car.Speed);
            WalkFromDrive?.Activate(slow);
            if (slow && !held && Runtime.Actions.Pressed(GameActions.GetInOut) && switchedAt != Runtime.Clock.FrameCount) getOutOfVehicle();
            return;
        }
        if (Drive == null || !Drive.IsLive) return;
        // A car taken away or switched off while offered is offered no more.
        if (vehicle == null || !vehicle.IsLive) { hideDriveButton(); return; }
        if (!held && Runtime.Actions.Pressed(GameActions.GetInOut)) sitInVehicle();
    }

    /// <summary>
    /// True when a car going <paramref name="kmh"/> can be left: slower than <see cref="LeaveBelow"/>
    /// either way, so a car backing away fast is not left either.
    /// </summary>
    public static bool CanLeaveAt(float kmh) => MathF.Abs(kmh) < LeaveBelow;

    /// <summary>The hero stands by <paramref name="v"/>: it is the car offered, and the drive control shows.</summary>
    public void showDriveButton(SceneObject v)
    {
        if (driving || inWater) return;
        vehicle = v;
        Drive?.Activate(true);
        WalkFromDrive?.Activate(false);
    }

    /// <summary>The hero walked away from the car offered: the drive controls go.</summary>
    public void hideDriveButton()
    {
        if (driving) return;
        Drive?.Activate(false);
        WalkFromDrive?.Activate(false);
    }

    /// <summary>
    /// The hero walked out of <paramref name="v"/>'s reach: the offer is withdrawn unless it is now
    /// another car's, whose reach the hero is still in.
    /// </summary>
    public void hideDriveButton(SceneObject v)
    {
        if (v == vehicle) hideDriveButton();
    }

    protected override void OnRemove()
    {
        // A scene left mid-drive: the pedals let go, so nothing holds a key for the next scene.
        if (driving) vehicle?.Get<CarPedals>()?.Release();
        flying = false;
    }

    /// <summary>While driving, puts the walking buttons away again after a display brought its buttons back.</summary>
    public void KeepWalkingAway()
    {
        if (driving || flying || riding || inWater) ShowWalkingButtons(false);
    }

    /// <summary>Shows or hides the walking hero's buttons on the other displays.</summary>
    public void ShowWalkingButtons(bool on)
    {
        for (int i = 0; i < walkingButtons.Count; i++) walkingButtons[i]?.Activate(on);
    }

    // The hidden hero sits in the car, at its own walking height: the map and whoever looks for the
    // hero find it where the player is.
    void RideAlong(Car car)
    {
        var hero = dress?.germanshepherds;
        if (hero == null) return;
        var t = hero.Transform;
        var p = car.Transform.Position;
        t.Position = new System.Numerics.Vector3(p.X, t.Position.Y, p.Z);
    }

    bool SwitchedThisFrame()
    {
        long frame = Runtime.Clock.FrameCount;
        if (frame == switchedAt) return true;
        switchedAt = frame;
        return false;
    }
}
