using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// The hero's attacks: "Fire1" (or a <see cref="Hit"/> request) strikes the melee combo, hurting
/// every character of another tag in the arc in front; "Fire2" and "Fire3" ask for the two skills,
/// each with its own cool-down. Nothing happens while time stands still or while this component or
/// the hero's statistics are frozen. What a skill does is the game's: it hooks <see cref="SkillRequested"/>.
/// </summary>
public sealed partial class CharacterAttack : Component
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

    /// <summary>A pause of this long between strikes starts the combo over from its first strike.</summary>
    public float comboReset = 1f;

    /// <summary>Each strike's damage in percent of the statistics' <c>atk</c>, by combo step (the last entry serves later steps).</summary>
    public int[] comboPercent = { 100, 120, 200 };

    /// <summary>How far in front of the hero a strike reaches, and the radius it sweeps there.</summary>
    public float meleeReach = 1.4f, meleeRadius = 1.3f;

    /// <summary>The height above the hero's feet the strike is aimed at.</summary>
    public float meleeHeight = 0.6f;

    /// <summary>How near a foe must be for a strike to turn the hero to face it first (0 turns never).</summary>
    public float aimAssist = 3f;

    /// <summary>The physics layers a strike can hit.</summary>
    public int meleeLayers = PhysicsWorld.AllLayers;

    /// <summary>The element of melee strikes.</summary>
    public int meleeElement;

    /// <summary>Seconds each skill (type 0, type 1) needs before it can be used again.</summary>
    public float[] skillCooldown = { 4f, 8f };

    /// <summary>A skill is under way: no skill can be used, and the cool-downs wait untouched.</summary>
    public bool skillsHeld;

    /// <summary>Where each skill's effect leaves from, by skill type.</summary>
    public List<Transform> effectPoints = new();

    /// <summary>The skill effect templates the game fires from the effect points.</summary>
    public List<SceneObject> skillTemplates = new();

    /// <summary>The strike the combo is at, 0 to <see cref="comboLength"/> − 1.</summary>
    public int ComboStep { get; private set; }

    /// <summary>Raised for every melee strike, with the combo step it is, before it hurts anyone.</summary>
    public event Action<CharacterAttack, int>? MeleeStruck;

    /// <summary>Raised for every character a melee strike lands on, with the answer of its hit.</summary>
    public event Action<CharacterAttack, CharacterStatistics, string>? MeleeLanded;

    /// <summary>Raised when a ready skill is used: type 0 by "Fire2", type 1 by "Fire3".</summary>
    public event Action<CharacterAttack, int>? SkillRequested;

    bool hitRequested;
    double nextStrike, lastStrike = double.NegativeInfinity;
    readonly double[] readyAt = new double[2];
    readonly List<Collider> found = new(16);
    readonly List<CharacterStatistics> struck = new(8);
    CharacterStatistics? stats;

    /// <summary>Asks for one melee strike on the next frame that allows it.</summary>
    public void Hit() => hitRequested = true;

    /// <summary>Jumping is the motor's; an attack control bound here does nothing.</summary>
    public void Jump() { }

    /// <summary>Seconds until skill <paramref name="type"/> can be used again; 0 when it is ready.</summary>
    public float SkillCooldownLeft(int type)
    {
        if ((uint)type >= readyAt.Length || Object == null) return 0f;
        return (float)Math.Max(0.0, readyAt[type] - Runtime.Clock.Time);
    }

    /// <summary>How much of skill <paramref name="type"/>'s cool-down is still to run, 1 just used to 0 ready.</summary>
    public float SkillCooldownFill(int type)
    {
        float total = skillCooldown != null && (uint)type < skillCooldown.Length ? skillCooldown[type] : 0f;
        return total > 0f ? Math.Clamp(SkillCooldownLeft(type) / total, 0f, 1f) : 0f;
    }

    /// <summary>Uses skill <paramref name="type"/> when it is ready; false (nothing happens) while it cools down.</summary>
    public bool UseSkill(int type)
    {
        if ((uint)type >= readyAt.Length || skillsHeld || Runtime.Clock.Time < readyAt[type]) return false;
        float cool = skillCooldown != null && type < skillCooldown.Length ? skillCooldown[type] : 0f;
        readyAt[type] = Runtime.Clock.Time + cool;
        SkillRequested?.Invoke(this, type);
        return true;
    }

    protected internal override void OnBegin() => stats = Get<CharacterStatistics>();

    protected internal override void OnFrame()
    {
        if (Runtime.Clock.Scale <= 0f || freeze || (stats != null && (stats.freeze || stats.dead))) return;
        var touch = Runtime.Touch;
        double now = Runtime.Clock.Time;
        if ((touch.Held("Fire1") || hitRequested) && now >= nextStrike)
        {
            hitRequested = false;
            nextStrike = now + attackDelay;
            if (now - lastStrike > comboReset) ComboStep = 0;
            lastStrike = now;
            int step = ComboStep;
            ComboStep = comboLength > 1 ? (step + 1) % comboLength : 0;
            MeleeStruck?.Invoke(this, step);
            Strike(step);
        }
        if (touch.Pressed("Fire2")) UseSkill(0);
        if (touch.Pressed("Fire3")) UseSkill(1);
    }

    // A strike goes where the nearest foe is: on a touch screen the stick cannot aim a bite.
    void FaceNearestFoe(Transform t)
    {
        var here = t.Position;
        Runtime.Physics.OverlapSphere(here + new Vector3(0f, meleeHeight, 0f), aimAssist, meleeLayers, found);
        CharacterStatistics? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < found.Count; i++)
        {
            var target = found[i].Object.GetInParents<CharacterStatistics>();
            if (target == null || target == stats || target.dead || target.Object.Tag == Object.Tag) continue;
            var d = target.Transform.Position - here;
            float flat = d.X * d.X + d.Z * d.Z;
            if (flat < bestDistance) { bestDistance = flat; best = target; }
        }
        if (best == null || bestDistance < 1e-6f) return;
        var to = best.Transform.Position - here;
        t.Rotation = Angles.FromEuler(0f, MathF.Atan2(to.X, to.Z) * Angles.RadToDeg, 0f);
    }

    /// <summary>The damage of combo step <paramref name="step"/> before the target's defence.</summary>
    public int StrikeDamage(int step)
    {
        int atk = stats != null ? stats.atk : 1;
        int percent = comboPercent == null || comboPercent.Length == 0 ? 100 : comboPercent[Math.Clamp(step, 0, comboPercent.Length - 1)];
        return Math.Max(1, (int)((long)atk * percent / 100));
    }

    void Strike(int step)
    {
        var t = Transform;
        if (aimAssist > 0f) FaceNearestFoe(t);
        var forward = t.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var centre = t.Position + forward * meleeReach + new Vector3(0f, meleeHeight, 0f);
        Runtime.Physics.OverlapSphere(centre, meleeRadius, meleeLayers, found);
        struck.Clear();
        int damage = StrikeDamage(step);
        for (int i = 0; i < found.Count; i++)
        {
            var target = found[i].Object.GetInParents<CharacterStatistics>();
            if (target == null || target == stats || target.dead || struck.Contains(target)) continue;
            if (target.Object.Tag == Object.Tag) continue;
            struck.Add(target);
        }
        for (int i = 0; i < struck.Count; i++)
        {
            var target = struck[i];
            var answer = target.OnDamage(damage, meleeElement);
            StruckMessage.Tell(target.Object, forward);
            MeleeLanded?.Invoke(this, target, answer);
        }
    }
}
