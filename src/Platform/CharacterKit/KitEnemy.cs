using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A fighting creature: it stands at home until its target comes within <see cref="noticeRange"/>
/// (farther once hurt, and at once when struck), runs at it, and within <see cref="attackRange"/>
/// stops and winds up for <see cref="windUp"/> seconds before the blow lands: a target that has
/// stepped out of <see cref="strikeReach"/> or out of its front by then, or is evading, is not hit.
/// Past <see cref="leashRange"/> from home it gives up, walks back and is whole again. It moves
/// through the character mover on its object (falling by <see cref="gravity"/>), so walls stop it.
/// </summary>
public sealed partial class KitEnemy : Component, IStruck, IReusable
{
    /// <summary>The character to chase; none while it has nobody to watch.</summary>
    public Transform? followTarget;

    /// <summary>When no target is set, the tag of the character to watch (the game hands it in); empty watches nobody.</summary>
    public string targetTag = "";

    /// <summary>How near the target must come to be noticed.</summary>
    public float noticeRange = 10f;
    /// <summary>How near it is noticed once this creature is hurt.</summary>
    public float hurtNoticeRange = 25f;
    /// <summary>How far from home the creature follows; past it (it or its target) the creature gives up.</summary>
    public float leashRange = 25f;
    /// <summary>How near, centre to centre on the ground, it comes before it winds up.</summary>
    public float attackRange = 1.8f;
    /// <summary>How near the target must still be when the blow lands.</summary>
    public float strikeReach = 2.6f;
    /// <summary>How far off its facing, in degrees, the target may be when the blow lands.</summary>
    public float strikeAngle = 60f;
    /// <summary>When it notices the target, creatures of its own name within this range join the chase (0: it hunts alone).</summary>
    public float alarmRange = 14f;
    /// <summary>Seconds of the visible wind-up before the blow.</summary>
    public float windUp = 0.7f;
    /// <summary>Seconds it stands after a blow.</summary>
    public float recover = 0.8f;
    /// <summary>Running speed in units per second.</summary>
    public float speed = 5f;
    /// <summary>Walking speed home.</summary>
    public float returnSpeed = 3f;
    /// <summary>Degrees per second it turns.</summary>
    public float turnSpeed = 400f;
    /// <summary>Downward acceleration while not on the ground.</summary>
    public float gravity = 20f;
    /// <summary>The element of its blows.</summary>
    public int attackElement;
    /// <summary>Hits do not stagger it or break its wind-up.</summary>
    public bool stability;
    /// <summary>Seconds after a stagger during which hits neither push it nor break its wind-up, so a flurry of blows cannot pin it.</summary>
    public float staggerGuard = 1.5f;
    /// <summary>Seconds a hit pushes it back.</summary>
    public float knockTime = 0.2f;
    /// <summary>Speed of the push back.</summary>
    public float knockSpeed = 6f;

    /// <summary>Clips played on the model's clip player as the state changes; an empty name plays nothing.</summary>
    public string idleClip = "", runClip = "", walkClip = "", windUpClip = "", hurtClip = "";

    /// <summary>What it is doing now.</summary>
    public EnemyState State { get; private set; }

    /// <summary>Where it stands guard and returns to; where it was when it began, unless set.</summary>
    public Vector3 Home => home;

    /// <summary>Sets <see cref="Home"/>: a copy of a template still begins at its own place.</summary>
    public void SetHome(Vector3 at) { home = at; homeSet = true; }

    /// <summary>Seconds left of the wind-up or the recovery.</summary>
    public float Timer => timer;

    /// <summary>Raised when the state changes, with the new one.</summary>
    public event Action<KitEnemy, EnemyState>? StateChanged;

    /// <summary>Raised when a blow is struck, with who it landed on (null when it missed) and the answer of the hit.</summary>
    public event Action<KitEnemy, CharacterStatistics?, string?>? Struck;

    Vector3 home;
    bool homeSet;
    float timer, knock, fallSpeed, searchIn, lastYaw, slotTurn;
    double guardUntil = double.NegativeInfinity;
    int lastHealth;
    bool provoked;
    Vector3 knockDirection, rested;
    Transform? watched;
    CharacterStatistics? targetStats, stats;
    CharacterMover? mover;
    ClipPlayer? clips;
}
