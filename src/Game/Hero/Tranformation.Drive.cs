using System.Numerics;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// Getting into the car offered and out of it again.
public sealed partial class Tranformation
{
    /// <summary>The hero gets into the car offered and drives it.</summary>
    public void sitInVehicle()
    {
        var car = vehicle?.Get<Car>();
        if (driving || inWater || car == null || vehicle!.IsDestroyed || Runtime.Clock.Scale < HeldBelow) return;
        // A fallen hero (its game-over box still to come) takes no car.
        if (dress?.germanshepherds is { IsLive: false } || SwitchedThisFrame()) return;
        var v = vehicle;
        ShowWalker(false);
        WalkFromDrive?.Activate(true);
        Drive?.Activate(false);
        VehicleHUD?.Activate(true);
        var speed = VehicleHUD?.GetInTree<Speedometer>(includeInactive: true);
        if (speed != null) speed.car = car;

        car.EngineOn = true;
        car.Handbrake = false;
        var pedals = v.Get<CarPedals>();
        if (pedals != null) pedals.Enabled = true;
        var control = v.Get<CarControl>();
        if (control != null) control.Enabled = true;
        TakeFromTraffic(v);
        // A car left frozen at a parking place or a destination drives again.
        var body = v.Get<RigidBody>();
        if (body != null)
        {
            body.Frozen = false;
            body.WakeUp();
        }

        var pointer = v.Child(VehicleNames.Pointer);
        if (pointer != null) pointer.Activate(false);
        else Runtime.Log.Write("No child named " + VehicleNames.Pointer + " on " + v.Name);
        if (quest == null || !quest.lastQuest)
        {
            arrow = v.Child(VehicleNames.ArrowObject);
            if (arrow != null && quest != null && quest.AimCarArrow(arrow)) arrow.Activate(true);
        }
        if (quest != null && quest.carMission && arrow != null)
        {
            Runtime.Log.Write("change car arrow");
            arrow.Activate(true);
        }

        if (drivingCam != null)
        {
            var follow = drivingCam.Get<VehicleCamera>();
            if (follow != null)
            {
                follow.target = v.Transform;
                Behind(follow, v.Transform);
            }
            drivingCam.Activate(true);
        }
        MainControl?.Activate(false);
        ShowWalkingButtons(false);
        driving = true;
    }

    /// <summary>
    /// The hero gets out: the engine stops, the handbrake goes on, and the hero stands beside the car
    /// on free ground under the walking camera. The car stays <see cref="vehicle"/>, so the hero can
    /// get back in. Nothing happens when the hero is not driving, nor when the car is boxed in and
    /// there is nowhere to stand.
    /// </summary>
    public void getOutOfVehicle() => Leave(false);

    /// <summary>
    /// The drive ends whatever the car's surroundings (a lost quest): as <see cref="getOutOfVehicle"/>,
    /// but a boxed-in car puts the hero on the old spot beside it.
    /// </summary>
    public void StopDriving() => Leave(true);

    void Leave(bool anyway)
    {
        if (!driving) return;
        var hero = dress?.germanshepherds;
        var from = vehicle == null || vehicle.IsDestroyed ? null : vehicle.Get<Car>();
        var spot = default(Vector3);
        if (hero != null && from != null && !ExitSpot(from, hero, out spot) && !anyway)
        {
            Runtime.Log.Write("No room to get out here");
            return;
        }
        switchedAt = Runtime.Clock.FrameCount;
        driving = false;
        var v = vehicle;
        var car = v == null || v.IsDestroyed ? null : v.Get<Car>();
        if (car != null)
        {
            car.EngineOn = false;
            car.Handbrake = true;
            car.Throttle = 0f;
            car.Steer = 0f;
        }
        if (v != null && !v.IsDestroyed)
        {
            var pedals = v.Get<CarPedals>();
            if (pedals != null) pedals.Enabled = false;
            var control = v.Get<CarControl>();
            if (control != null) control.Enabled = false;
        }
        arrow?.Activate(false);
        if (hero != null && car != null) hero.Transform.Place(spot, Angles.FromEuler(0f, car.Transform.EulerAngles.Y, 0f));
        var speed = VehicleHUD?.GetInTree<Speedometer>(includeInactive: true);
        if (speed != null) speed.car = null;
        VehicleHUD?.Activate(false);
        WalkFromDrive?.Activate(false);
        Drive?.Activate(false);
        drivingCam?.Activate(false);
        ShowWalker(true);
        var walkCam = dress?.cams?.Get<VehicleCamera>();
        if (walkCam != null && hero != null) Behind(walkCam, hero.Transform);
        MainControl?.Activate(true);
        ShowWalkingButtons(true);
    }

    void ShowWalker(bool on)
    {
        if (dress == null) return;
        dress.germanshepherds?.Activate(on);
        dress.joysticks?.Activate(on);
        dress.cams?.Activate(on);
    }

    // The traffic driver lets go of a car the hero takes, for good: a taken car never drives itself again.
    static void TakeFromTraffic(SceneObject car)
    {
        var ai = car.Get<CarAI>();
        if (ai == null) return;
        ai.taken = true;
        ai.Enabled = false;
    }

    // Puts a follow camera straight where it settles behind its target, so a switch does not swing the view round.
    static void Behind(VehicleCamera follow, Transform target)
    {
        float yaw = target.EulerAngles.Y;
        var rotation = Angles.FromEuler(follow.Angle, yaw, 0f);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        follow.Transform.Rotation = rotation;
        follow.Transform.Position = target.Position + new Vector3(0f, follow.height, 0f) + back * follow.distance;
        follow.yVelocity = 0f;
    }
}
