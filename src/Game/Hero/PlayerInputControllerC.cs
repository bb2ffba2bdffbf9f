using System.Collections;
using System.Numerics;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The hero's input controller: passes the jump action to the motor and plays the standing jump
/// once a second while it is held, and blanks the motor's move input while the hero is frozen.
/// Walking itself is the movement joystick's, which moves the hero object directly. It is also the
/// hero's trigger dispatch (Triggers), keeps its stamina (Stamina) and runs its meals and sleep (Needs).
/// </summary>
public sealed partial class PlayerInputControllerC : Component
{
    /// <summary>The animator state the jump plays.</summary>
    public const string JumpState = "S_Jump_standing";

    /// <summary>The visible model that plays the jump; the statistics' model when not set.</summary>
    public SceneObject? mainModel;
    /// <summary>True while the hero stands inside "HomeCollider".</summary>
    public bool showHomePopUp;
    /// <summary>The sprint drain keeps running while this is true.</summary>
    public bool sprint;
    /// <summary>Set when a dodge roll ends; cleared when stamina is full again.</summary>
    public bool recover;
    /// <summary>Base of the stamina recovery interval.</summary>
    public float staminaRecover = 1.4f;
    /// <summary>Seconds between two sprint drain steps.</summary>
    public float useStamina = 0.04f;
    /// <summary>The eat prompt is showing.</summary>
    public bool eats;
    /// <summary>A dodge roll is under way.</summary>
    public bool dodging;
    /// <summary>The last food whose volume the hero entered.</summary>
    public SceneObject? chosenFood;
    /// <summary>Jump lock: true during the first second after a jump starts.</summary>
    public bool alwJump;
    /// <summary>The home pop-up, hidden at start.</summary>
    public Image? HomePopUp;
    /// <summary>Name of the eating clip.</summary>
    public string EatingAnim = "Enter Anim Name";
    /// <summary>Stamina ceiling.</summary>
    public float maxStamina = 1f;
    /// <summary>Current stamina; filled to the ceiling at start.</summary>
    public float stamina = 1f;
    /// <summary>The interval the last recovery step worked out.</summary>
    public float recoverStamina;
    /// <summary>The scene's game-manager object, from the hero's <see cref="Manager"/>.</summary>
    public SceneObject? gameManager;
    /// <summary>Gate of the in-game tutorial; off once the hero starts.</summary>
    public bool tutorial = true;
    /// <summary>Tutorial step counter.</summary>
    public int tutorialprogress;
    /// <summary>True: the model animates through animator states; false: through clips by name.</summary>
    public bool useAnimatorStates = true;
    /// <summary>Dodge roll settings.</summary>
    public DodgeSetting dodgeRollSetting = new();
    /// <summary>The hero's character motor.</summary>
    public CharacterMotor? motor;
    /// <summary>Heard from the hero's sound source as each jump starts; silent when not set.</summary>
    public SoundClip? jumpSound;
    /// <summary>The scene's quest manager, found at start.</summary>
    public IHeroQuests? questM;
    /// <summary>The scene's day-night controller, found at start.</summary>
    public DayNight? daynight;

    CharacterStatistics? stats;

    protected override void OnBegin()
    {
        eats = false;
        var manager = Get<Manager>();
        if (manager != null) gameManager = manager.gameManager;
        tutorial = false;
        motor = Get<CharacterMotor>();
        stamina = maxStamina;
        stats = Get<CharacterStatistics>();
        if (mainModel == null && stats != null) mainModel = stats.mainModel;
        var attack = Get<CharacterAttack>();
        if (attack != null) useAnimatorStates = attack.useAnimatorStates;
        daynight = Runtime.Objects.FindComponent<DayNight>();
        questM = Runtime.Objects.FindComponent<IHeroQuests>();
        FindCompanions();
        HomePopUp?.Object.Activate(false);
    }

    protected override void OnFrame()
    {
        if (stats != null && stats.freeze)
        {
            if (motor != null) motor.inputMoveDirection = Vector3.Zero;
            return;
        }
        if (Runtime.Clock.Scale == 0f) return;
        bool held = Runtime.Actions.Held(GameActions.Jump);
        if (held && !alwJump)
        {
            PlayJump();
            Run(jumping());
        }
        if (motor != null) motor.inputJump = held;
    }

    /// <summary>Holds the jump lock for one second.</summary>
    public IEnumerator jumping()
    {
        alwJump = true;
        yield return Wait.Seconds(1f);
        alwJump = false;
    }

    void PlayJump()
    {
        if (jumpSound != null) Get<SoundSource>()?.PlayOnce(jumpSound);
        if (mainModel == null) return;
        var animator = useAnimatorStates ? mainModel.Get<StateAnimator>() : null;
        if (animator != null)
        {
            // Started over when still in it, so a held button replays the jump once the lock lifts.
            if (animator.CurrentState == JumpState) animator.Player.Rewind(JumpState);
            else animator.BlendTo(JumpState, 0.1f);
            return;
        }
        mainModel.Get<ClipPlayer>()?.Play(JumpState);
    }
}
