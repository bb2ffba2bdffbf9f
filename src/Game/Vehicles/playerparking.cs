using System.Collections;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// The flying body's attack animation and its landing, and its change from a car shape into a robot
/// shape: a tap of the weapon button plays one attack at a time, a landing volume turns the hero back
/// into its walking self, and <see cref="switchrobo"/> swaps the shapes behind the change effect.
/// </summary>
public sealed class playerparking : Component
{
    /// <summary>The flying body's animation controller.</summary>
    public StateAnimator? animController;

    /// <summary>The car shape and the robot shape.</summary>
    public SceneObject? car, robo;

    /// <summary>Where the change effect appears.</summary>
    public SceneObject? target;

    /// <summary>The change effect's template.</summary>
    public SceneObject? particlers;

    /// <summary>An attack animation is running; the robot shape is on.</summary>
    public bool use1, use2;

    /// <summary>Seconds an attack animation lasts, and the change into the robot shape takes.</summary>
    public const float AttackTime = 1.5f, SwitchTime = 1.5f;

    /// <summary>The animation flag raised by an attack.</summary>
    public const string AttackFlag = "attack";

    RigidBody? body;
    bool switching;
    IFireGuard? controls;
    IFlightLanding? landing;

    protected override void OnCreate() => use1 = false;

    protected override void OnBegin()
    {
        body = Get<RigidBody>();
        controls = Get<IFireGuard>();
        var manager = Get<Manager>()?.gameManager;
        landing = manager?.Get<IFlightLanding>() ?? Runtime.Objects.FindComponent<IFlightLanding>();
    }

    // The body is hidden when the hero lands: an attack or a switch cut short there must not leave the
    // guard up (no attack would ever start again) or the body held still for the next flight.
    protected override void OnDisable()
    {
        HaltAll();
        if (use1) animController?.SetFlag(AttackFlag, false);
        use1 = false;
        if (switching && body != null) body.Frozen = false;
        switching = false;
    }

    protected override void OnFrame()
    {
        if (!Runtime.Actions.Pressed(GameActions.Weapon) || use1 || !(controls?.allowFire ?? true)) return;
        animController?.SetFlag(AttackFlag, true);
        use1 = true;
        Run(EndAttack());
    }

    IEnumerator EndAttack()
    {
        yield return Wait.Seconds(AttackTime);
        animController?.SetFlag(AttackFlag, false);
        use1 = false;
    }

    protected override void OnVolumeEnter(Collider other)
    {
        var place = other.Object;
        if (place == null || !other.IsTrigger || TriggerMark.KindOf(place) != TriggerKind.Surface) return;
        place.Activate(false);
        landing?.walkSetting();
    }

    /// <summary>Holds the body still, shows the change effect, and 1.5 s later swaps the car shape for the robot shape and lets go.</summary>
    public void switchrobo() => Run(SwitchToRobot());

    /// <summary>The way back into the car shape; the flying body has none.</summary>
    public void switchcar() { }

    IEnumerator SwitchToRobot()
    {
        switching = true;
        if (body != null) body.Frozen = true;
        if (particlers != null && target != null)
            CopyReserve.Take(particlers, target.Transform.Position, target.Transform.Rotation).Activate(true);
        yield return Wait.Seconds(SwitchTime);
        car?.Activate(false);
        robo?.Activate(true);
        if (body != null) body.Frozen = false;
        switching = false;
        use1 = false;
        use2 = true;
    }
}
