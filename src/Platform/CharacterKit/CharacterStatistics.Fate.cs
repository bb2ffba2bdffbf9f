namespace Quorvale.Platform;

public sealed partial class CharacterStatistics
{
    // Set by the first Death until Revive: a second blow (or a finishing move on a body already
    // falling) must not report the same death twice.
    bool gone;

    /// <summary>
    /// Takes a hit of <paramref name="amount"/> of element <paramref name="element"/> and answers
    /// what to show: the damage dealt, <see cref="Evaded"/> while dodging, the amount itself when
    /// already dead (nothing changes then).
    /// </summary>
    public string OnDamage(int amount, int element)
    {
        if (dead) return Text(amount);
        if (dodge)
        {
            Runtime.Characters.RaiseDamaged(this, Evaded);
            return Evaded;
        }
        int damage = DamageFor(amount, element);
        health -= damage;
        var shown = Text(damage);
        Runtime.Characters.RaiseDamaged(this, shown);
        if (health <= 0)
        {
            health = 0;
            dead = true;
            Death();
        }
        return shown;
    }

    // The numbers hits show: a fight builds no string per blow. The everyday ones are made at start, so
    // not even a number shown for the first time makes one; bigger ones are made once, when first shown.
    static readonly string[] texts = Numbers(10000, 1000);

    static string[] Numbers(int count, int made)
    {
        var all = new string[count];
        for (int i = 0; i < made; i++) all[i] = Number(i);
        return all;
    }

    static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string Text(int n) => (uint)n < (uint)texts.Length ? texts[n] ??= Number(n) : Number(n);

    /// <summary>What a hit of <paramref name="amount"/> and <paramref name="element"/> would take off, at least 1.</summary>
    public int DamageFor(int amount, int element)
    {
        int percent = elementPercent != null && element >= 0 && element < elementPercent.Length ? elementPercent[element] : 100;
        long scaled = ((long)amount - def - mdef) * percent;
        // Every hit that lands takes at least one point, however strong the defence.
        return scaled < 100 ? 1 : (int)Math.Min(int.MaxValue, scaled / 100);
    }

    /// <summary>
    /// The character dies: its death body is left at its place; the hero is hidden (so it can be
    /// revived) and reported through the runtime's <see cref="CharacterEvents.HeroDied"/>, anyone
    /// else is reported through <see cref="CharacterEvents.CharacterDied"/> and removed. A second
    /// call before a revive does nothing.
    /// </summary>
    public void Death()
    {
        if (gone || Object.IsDestroyed) return;
        gone = true;
        dead = true;
        health = 0;
        freeze = false;
        var heroTag = Runtime.Characters.HeroTag;
        bool hero = heroTag != null && Object.Tag == heroTag;
        if (deathBody != null)
        {
            // The hero's body is dressed as the hero when it is made; a creature's comes from the reserve.
            ShownDeadBody = hero
                ? deathBody.Copy(Transform.Position, Transform.Rotation)
                : CopyReserve.Take(deathBody, Transform.Position, Transform.Rotation);
            // Templates are often kept switched off in the scene; the body left behind must show.
            ShownDeadBody.Activate(true);
        }
        else Runtime.Log.Write("This Object didn't assign the Death Body");
        if (hero)
        {
            Runtime.Characters.RaiseHeroDied(this);
            Object.Activate(false);
        }
        else
        {
            Runtime.Characters.RaiseCharacterDied(this);
            // A creature taken from the reserve goes back to it; anything else is destroyed.
            CopyReserve.Give(Object);
        }
    }

    /// <summary>Brings the character back: time runs again, the death body goes, health is full, controls are free and the object shows.</summary>
    public void Revive()
    {
        Runtime.Clock.Scale = 1f;
        if (ShownDeadBody != null && ShownDeadBody.Exists) ShownDeadBody.Destroy();
        ShownDeadBody = null;
        gone = false;
        dead = false;
        freeze = false;
        dodge = false;
        health = maxHealth;
        Object.Activate(true);
    }

    /// <summary>Handed out again: the numbers of its template, alive, with no body left anywhere.</summary>
    public void Reuse(Component template)
    {
        var t = (CharacterStatistics)template;
        health = t.health; maxHealth = t.maxHealth; mana = t.mana; maxMana = t.maxMana;
        exp = t.exp; maxExp = t.maxExp; level = t.level;
        atk = t.atk; matk = t.matk; def = t.def; mdef = t.mdef;
        if (elementPercent != null && t.elementPercent != null && elementPercent.Length == t.elementPercent.Length)
            Array.Copy(t.elementPercent, elementPercent, elementPercent.Length);
        dead = t.dead; freeze = t.freeze; dodge = t.dodge;
        gone = false;
        ShownDeadBody = null;
    }

    /// <summary>Adds experience; each full <see cref="maxExp"/> raises the level by one, the rest carries over.</summary>
    public void gainEXP(int amount)
    {
        exp += amount;
        while (maxExp > 0 && exp >= maxExp)
        {
            exp -= maxExp;
            level++;
            maxHealth += healthPerLevel;
            health = Math.Max(health, 0) + healthPerLevel;
            if (health > maxHealth) health = maxHealth;
            atk += atkPerLevel;
            maxExp += expPerLevel;
            LevelRaised?.Invoke(this);
        }
    }

    /// <summary>Raised for every level gained, after <see cref="level"/> rose.</summary>
    public event Action<CharacterStatistics>? LevelRaised;
}
