namespace Quorvale.Platform;

/// <summary>
/// A character's numbers and fate: health, mana, experience and level, attack and defence, the
/// controls-locked and evading flags, its visible model and the spawn marker it appears at. Damage
/// brings it to <see cref="Death"/>; the hero can be revived.
/// </summary>
public sealed partial class CharacterStatistics : Component, IReusable
{
    /// <summary>The answer of <see cref="OnDamage"/> while evading.</summary>
    public const string Evaded = "Evaded";

    /// <summary>Health left; 0 means dead.</summary>
    public int health = 100;
    /// <summary>Health when full.</summary>
    public int maxHealth = 100;
    /// <summary>Mana left for skills.</summary>
    public int mana = 100;
    /// <summary>Mana when full.</summary>
    public int maxMana = 100;
    /// <summary>Experience gathered toward the next level.</summary>
    public int exp;
    /// <summary>Experience a level takes.</summary>
    public int maxExp = 100;
    /// <summary>The character's level.</summary>
    public int level = 1;
    /// <summary>What each level gained adds to <see cref="maxHealth"/> (and heals), to <see cref="atk"/> and to <see cref="maxExp"/>.</summary>
    public int healthPerLevel, atkPerLevel, expPerLevel;
    /// <summary>Physical attack.</summary>
    public int atk = 5;
    /// <summary>Magic attack.</summary>
    public int matk = 5;
    /// <summary>Physical defence, taken off every hit.</summary>
    public int def;
    /// <summary>Magic defence, taken off every hit.</summary>
    public int mdef;

    /// <summary>
    /// How hard each element hits this character, in percent, indexed by element (0 is a plain hit);
    /// an element beyond the list hits at 100.
    /// </summary>
    public int[] elementPercent = { 100, 100, 100, 100, 100, 100 };

    /// <summary>True once health reached 0.</summary>
    public bool dead;
    /// <summary>Controls locked.</summary>
    public bool freeze;
    /// <summary>Evading: hits do nothing.</summary>
    public bool dodge;

    /// <summary>True: the model animates through animator states; false: through clips played by name.</summary>
    public bool useAnimatorStates;

    /// <summary>The visible model.</summary>
    public SceneObject? mainModel;

    /// <summary>Name of the spawn marker object the character appears at in the next map.</summary>
    public string spawnPointName = "";

    /// <summary>The template of the body left behind at death; none leaves nothing (and says so in the log).</summary>
    public SceneObject? deathBody;

    /// <summary>The body left by the last death, while it is shown.</summary>
    public SceneObject? ShownDeadBody { get; private set; }
}
