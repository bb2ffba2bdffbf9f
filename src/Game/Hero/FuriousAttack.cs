using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The furious attack: every enemy is marked, the player clicks one, and the hero charges it in slow
/// motion under an orbiting action camera, bites twice and the prey dies; a bite picture flashes.
/// Every way out of the charge (the combo's end, the prey dying or leaving first, the hero falling,
/// a charge that cannot reach its prey, this component going away) gives back normal time, the
/// main camera and the heads-up display.
/// </summary>
public sealed partial class FuriousAttack : Component
{
    /// <summary>The hero's model; plays the run and bite clips.</summary>
    public SceneObject? mainModel;
    /// <summary>The enemies marked by the last <see cref="showTargets"/>.</summary>
    public List<SceneObject> Enemies = new();
    /// <summary>The hero's child "ActionCamera".</summary>
    public SceneObject? ActionCamera;
    /// <summary>The main camera of each hero.</summary>
    public List<SceneObject?> Cams = new() { null, null, null };
    /// <summary>The hero objects.</summary>
    public List<SceneObject?> players = new() { null, null, null };
    /// <summary>The active hero; this object when none of <see cref="players"/> is active.</summary>
    public SceneObject? player;
    /// <summary>The run clip played during the charge.</summary>
    public string running = "run";
    /// <summary>The bite clip.</summary>
    public string attack = "attack";
    /// <summary>The active hero's main camera.</summary>
    public SceneObject? MainCam;
    /// <summary>The bite picture.</summary>
    public Image? biteImage;
    /// <summary>The chosen enemy.</summary>
    public SceneObject? PreyObject;
    /// <summary>A click may choose a prey.</summary>
    public bool enableAttack;
    /// <summary>The charge is under way.</summary>
    public bool run = true;
    /// <summary>The action camera orbits and the hero charges.</summary>
    public bool rotate;
    /// <summary>The first-frame search is pending.</summary>
    public bool startFollow = true;
    /// <summary>The scene's quest manager.</summary>
    public IHeroQuests? questM;

    /// <summary>The name of an enemy's marker child.</summary>
    public const string MarkerName = "target";
    /// <summary>The time scale of the charge.</summary>
    public const float SlowMotion = 0.5f;
    /// <summary>Game seconds a charge may take before it is given up (a prey it cannot reach).</summary>
    public float chargeLimit = 3f;
    /// <summary>How close the hero comes before it bites.</summary>
    public float biteDistance = 3f;
    /// <summary>Charge speed in units per second.</summary>
    public float chargeSpeed = 14f;

    /// <summary>True from the click on a prey until the attack is over and time runs normally again.</summary>
    public bool Charging => rotate || bites >= 0;

    /// <summary>Raised when the attack is over, with whether the prey was bitten.</summary>
    public event Action<FuriousAttack, bool>? Finished;

    /// <summary>How high over the hero's feet the action camera looks.</summary>
    const float ActionLookHeight = 0.6f;
    /// <summary>How far the action camera keeps in front of whatever stands between it and the hero.</summary>
    const float ActionClearance = 0.3f;
    /// <summary>The action camera never comes nearer the hero than this.</summary>
    const float ActionNearest = 0.8f;
    /// <summary>Pulled in nearer than this, the action camera tries a view from above instead.</summary>
    const float ActionComfort = 2f;

    readonly List<RayHit> hits = new(8);
    Vector3 orbitOffset;
    // The bites and the bite picture run on game-time deadlines checked each frame (no sequence is made per charge):
    // bites is −1 when none are under way, else how many came after the first.
    int bites = -1;
    double biteAt, pictureUntil;
    bool picture;
    double chargeStarted;
    ClipPlayer? clips;
    CharacterMover? mover;
    CharacterStatistics? preyStats;
    bool dodgedBefore;
}
