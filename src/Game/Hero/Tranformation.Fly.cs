using System.Collections;
using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// Taking off into the hero's flying body and landing again. Each switch shows the transformation
// effect at once and completes <see cref="ShiftSeconds"/> later, the old form still showing meanwhile.
public sealed partial class Tranformation
{
    /// <summary>The take-off control, shown while walking.</summary>
    public SceneObject? Fly;
    /// <summary>The land control, shown while flying.</summary>
    public SceneObject? Walk;
    /// <summary>The flight controls.</summary>
    public SceneObject? flyingCtrlCanvas;
    /// <summary>True while the hero flies.</summary>
    public bool flying;
    /// <summary>One flying body per playable character, by character index.</summary>
    public List<SceneObject> flyingRobo = new();
    /// <summary>The camera of each flying body, by character index.</summary>
    public List<SceneObject> Cameras = new();
    /// <summary>The transformation effect: the walking hero's child "Particle", found at take-off.</summary>
    public SceneObject? particle;

    /// <summary>Seconds from asking for a switch to the new form.</summary>
    public const float ShiftSeconds = 0.2f;
    /// <summary>How far above the walking hero the flying body appears.</summary>
    public const float TakeOffHeight = 10f;

    TimedSequence? shift;

    /// <summary>The flying body of the character in play, or null.</summary>
    public SceneObject? ActiveFlyer => Pick(flyingRobo);

    /// <summary>The camera of the flying body in play, or null.</summary>
    public SceneObject? ActiveFlyCam => Pick(Cameras);

    // Every scene starts walking: no flying body, no flight camera, no flight controls.
    void BeginWalking()
    {
        // The scene may have changed what the walking camera shows after the flight's cameras were made.
        if (dress?.cams?.Get<Camera>() is { } walking)
            for (int i = 0; i < flyingRobo.Count; i++)
            {
                var flyer = flyingRobo[i];
                if (flyer == null) continue;
                if (flyer.Get<FlightCameraSwitcher>() is { } view)
                    for (int k = 0; k < view.Cameras.Count; k++)
                        if (view.Cameras[k]?.Get<Camera>() is { } lens) lens.Layers = walking.Layers;
                if (flyer.Child(FlightNames.CamRot)?.GetInTree<Camera>(includeInactive: true) is { } orbit) orbit.Layers = walking.Layers;
            }
        Walk?.Activate(false);
        flyingCtrlCanvas?.Activate(false);
        for (int i = 0; i < flyingRobo.Count; i++) flyingRobo[i]?.Activate(false);
        for (int i = 0; i < Cameras.Count; i++) Cameras[i]?.Activate(false);
        Fly?.Activate(flyingRobo.Count > 0 && !inWater);
    }

    // The flight's share of the frame; true while flying, when the walking and driving shares do not run.
    bool FlightFrame(bool held)
    {
        if (!flying)
        {
            RaisedFrame();
            Fly?.Activate(!driving && shift == null && !inWater);
            if (!driving && !held && Runtime.Actions.Pressed(GameActions.TakeOff) && !SwitchedThisFrame()) flySetting();
            return false;
        }
        if (ActiveFlyer is { } flyer && dress?.germanshepherds is { } hero)
        {
            // The hidden hero flies along at its own height, so the map and whoever looks for the hero find it under the player.
            var p = flyer.Transform.Position;
            var t = hero.Transform;
            t.Position = new Vector3(p.X, t.Position.Y, p.Z);
        }
        if (!held && shift == null && Runtime.Actions.Pressed(GameActions.Land) && !SwitchedThisFrame()) walkSetting();
        return true;
    }

    static SceneObject? Pick(List<SceneObject> list)
    {
        int i = gameplay.count;
        return (uint)i < (uint)list.Count ? list[i] : null;
    }

    /// <summary>Take-off: the effect shows on the walking hero, and a moment later the hero is its flying body, 10 m above.</summary>
    public void flySetting()
    {
        if (flying || driving || inWater || Runtime.Clock.Scale < HeldBelow || ActiveFlyer == null) return;
        // A fallen hero does not take off.
        if (dress?.germanshepherds is not { IsLive: true } hero) return;
        var effect = hero.Child(FlightNames.Particle);
        if (effect != null) particle = effect;
        else Runtime.Log.Write("No child named " + FlightNames.Particle + " on " + hero.Name);
        particle?.Activate(true);
        Shift(walkToFly());
    }

    /// <summary>Landing: the flying body stops where it is, the effect shows, and a moment later the hero walks on the free ground below.</summary>
    public void walkSetting()
    {
        if (!flying || Runtime.Clock.Scale < HeldBelow) return;
        if (ActiveFlyer?.Get<RigidBody>() is { } body) body.Frozen = true;
        particle?.Activate(true);
        Shift(flyToWalk());
    }

    /// <summary>
    /// The flight ends at once whatever is going on (a lost quest, the scene going): the hero stands on
    /// the free ground below the flying body and every flying part is put away.
    /// </summary>
    public void StopFlying()
    {
        if (shift != null) { Halt(shift); shift = null; }
        if (flying) BackToWalking();
        particle?.Activate(false);
    }

    void Shift(IEnumerator routine)
    {
        if (shift != null) Halt(shift);
        shift = Run(routine);
    }

    IEnumerator walkToFly()
    {
        yield return Wait.Seconds(ShiftSeconds);
        shift = null;
        // The hero may have fallen or got into a car while the effect played.
        if (flying || driving || dress?.germanshepherds is not { IsLive: true }) { particle?.Activate(false); yield break; }
        Walk?.Activate(true);
        Fly?.Activate(false);
        hideDriveButton();
        ShowWalker(false);
        MainControl?.Activate(false);
        ShowWalkingButtons(false);
        RememberTakeOff(dress!.germanshepherds!);
        flying = true;
        particle?.Activate(false);
        SwimToFlySettings();
        raised = false;
        var flyer = ActiveFlyer!;
        if (flyer.Child(FlightNames.Arrow) is { } pointer)
        {
            bool show = quest == null || !quest.lastQuest;
            if (show && quest != null) show = quest.AimCarArrow(pointer);
            pointer.Activate(show);
        }
        flyer.Activate(true);
        flyingCtrlCanvas?.Activate(true);
        setPosition();
        var view = flyer.Get<FlightCameraSwitcher>();
        if (view != null && view.Cameras.Count > 0) view.Show(0);
        else ActiveFlyCam?.Activate(true);
        brake();
    }

    IEnumerator flyToWalk()
    {
        yield return Wait.Seconds(ShiftSeconds);
        shift = null;
        if (flying) BackToWalking();
        particle?.Activate(false);
    }

    void BackToWalking()
    {
        Walk?.Activate(false);
        Fly?.Activate(true);
        FlyToSwimSettings();
        var flyer = ActiveFlyer;
        var controls = flyer?.Get<PlayerControllers>();
        controls?.Hold(false);
        if (flyer?.Get<RigidBody>() is { } body)
        {
            body.Frozen = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        flying = false;
        setPosition();
        ShowWalker(true);
        var walkCam = dress?.cams?.Get<VehicleCamera>();
        if (walkCam != null && dress?.germanshepherds is { } hero) Behind(walkCam, hero.Transform);
        MainControl?.Activate(true);
        ShowWalkingButtons(true);
        if (flyer != null)
        {
            flyer.Get<FlightCameraSwitcher>()?.HideAll();
            flyer.Child(FlightNames.CamRot)?.Activate(false);
            flyer.Activate(false);
        }
        ActiveFlyCam?.Activate(false);
        flyingCtrlCanvas?.Activate(false);
    }

    /// <summary>
    /// Carries the place from one form to the other: flying, the flying body goes 10 m above the walking
    /// hero, facing its way; walking, the hero stands on the free ground under the flying body.
    /// </summary>
    public void setPosition()
    {
        var flyer = ActiveFlyer;
        var hero = dress?.germanshepherds;
        if (flyer == null || hero == null) return;
        if (flying)
        {
            var at = hero.Transform.Position + new Vector3(0f, TakeOffHeight, 0f);
            var turn = Angles.FromEuler(0f, hero.Transform.EulerAngles.Y, 0f);
            flyer.Transform.Place(at, turn);
            if (flyer.Get<RigidBody>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            return;
        }
        spawnWalkerAtPoint(flyer.Transform.Position, flyer.Transform.EulerAngles.Y);
    }

    /// <summary>Puts the walking hero on the free ground nearest <paramref name="pos"/>: a roof, a hill top, the land below.</summary>
    public void spawnWalkerAtPoint(Vector3 pos) => spawnWalkerAtPoint(pos, dress?.germanshepherds?.Transform.EulerAngles.Y ?? 0f);

    void spawnWalkerAtPoint(Vector3 pos, float yaw)
    {
        var hero = dress?.germanshepherds;
        if (hero == null) return;
        if (!LandingSpot(hero, pos, out var spot)) spot = FallbackSpot(hero);
        hero.Transform.Place(spot, Angles.FromEuler(0f, yaw, 0f));
        StandRaised(hero);
    }

    /// <summary>The orbit shot of a quest won in the air: 2 s on, the flying body's "CamRot" circles it for 2 s.</summary>
    public void RotCamSwitch()
    {
        if (!flying) return;
        Run(successCam());
    }

    /// <summary>Degrees a second the orbit camera circles the flying body.</summary>
    public const float OrbitRate = 60f;

    IEnumerator successCam()
    {
        var rot = ActiveFlyer?.Child(FlightNames.CamRot);
        yield return Wait.Seconds(2f);
        if (rot == null || !flying) yield break;
        rot.Activate(true);
        for (float t = 0f; t < 2f && flying; t += Runtime.Clock.Delta)
        {
            rot.Transform.LocalRotation = Angles.FromEuler(0f, t * OrbitRate, 0f);
            yield return Wait.NextFrame;
        }
        rot.Activate(false);
    }

    /// <summary>Holds the flying body still (a cutscene).</summary>
    public void freeze() => ActiveFlyer?.Get<PlayerControllers>()?.Hold(true);

    /// <summary>Lets the flying body fly on after <see cref="freeze"/>.</summary>
    public void unFreeze() => ActiveFlyer?.Get<PlayerControllers>()?.Hold(false);

    /// <summary>The flying body's brake.</summary>
    public void brake() => ActiveFlyer?.Get<PlayerControllers>()?.brake();

    /// <summary>The flying body takes its next weapon.</summary>
    public void weaponSwitch() => ActiveFlyer?.Get<PlayerControllers>()?.SwitchWeapon();

    /// <summary>The flight controls go, as when the success box opens.</summary>
    public void controlloff() => flyingCtrlCanvas?.Activate(false);

    /// <summary>At take-off the water's surface layer shows and the dive button goes.</summary>
    public void SwimToFlySettings()
    {
        var water = Get<UnderwaterSetting>();
        if (water == null) return;
        water.surfaceLayer?.Activate(true);
        water.underwaterBtn?.Object.Activate(false);
    }

    /// <summary>On landing the water's surface layer and the dive button show.</summary>
    public void FlyToSwimSettings()
    {
        var water = Get<UnderwaterSetting>();
        if (water == null) return;
        water.surfaceLayer?.Activate(true);
        water.underwaterBtn?.Object.Activate(true);
    }
}
