namespace Quorvale.Platform;

/// <summary>
/// The hero's attack input: "Fire1" (or a <see cref="Hit"/> request) strikes the melee combo,
/// "Fire2" and "Fire3" ask for the two skills. Nothing happens while time stands still or while
/// this component or the hero's statistics are frozen. The strikes and skills themselves are the
/// game's: it hooks <see cref="MeleeStruck"/> and <see cref="SkillRequested"/>.
/// </summary>
public sealed class CharacterAttack : Component
{
    /// <summary>True: attacks animate through animator states; false: through clips played by name.</summary>
    public bool useAnimatorStates = true;

    /// <summary>The camera that follows the hero's attacks.</summary>
    public SceneObject? Maincam;

    /// <summary>The pet the hero summoned last, if any.</summary>
    public SceneObject? pet;

    /// <summary>Attacks locked.</summary>
    public bool freeze;

    /// <summary>Seconds of game time between two strikes of the combo.</summary>
    public float attackDelay = 0.35f;

    /// <summary>How many strikes make one combo before it starts again.</summary>
    public int comboLength = 3;

    /// <summary>The strike the combo is at, 0 to <see cref="comboLength"/> − 1.</summary>
    public int ComboStep { get; private set; }

    /// <summary>Raised for every melee strike, with the combo step it is.</summary>
    public event Action<CharacterAttack, int>? MeleeStruck;

    /// <summary>Raised when a skill is asked for: type 0 by "Fire2", type 1 by "Fire3".</summary>
    public event Action<CharacterAttack, int>? SkillRequested;

    bool hitRequested;
    double nextStrike;
    CharacterStatistics? stats;

    /// <summary>Asks for one melee strike on the next frame that allows it.</summary>
    public void Hit() => hitRequested = true;

    /// <summary>Jumping is the motor's; an attack control bound here does nothing.</summary>
    public void Jump() { }

    protected internal override void OnBegin() => stats = Get<CharacterStatistics>();

    protected internal override void OnFrame()
    {
        if (Runtime.Clock.Scale <= 0f || freeze || (stats != null && stats.freeze)) return;
        var touch = Runtime.Touch;
        if ((touch.Held("Fire1") || hitRequested) && Runtime.Clock.Time >= nextStrike)
        {
            hitRequested = false;
            nextStrike = Runtime.Clock.Time + attackDelay;
            int step = ComboStep;
            ComboStep = comboLength > 1 ? (step + 1) % comboLength : 0;
            MeleeStruck?.Invoke(this, step);
        }
        if (touch.Pressed("Fire2")) SkillRequested?.Invoke(this, 0);
        if (touch.Pressed("Fire3")) SkillRequested?.Invoke(this, 1);
    }
}
