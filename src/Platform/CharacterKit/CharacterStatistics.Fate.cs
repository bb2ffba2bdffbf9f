namespace Quorvale.Platform;

public sealed partial class CharacterStatistics
{
    /// <summary>
    /// Raised when the hero (tagged <see cref="HeroTag"/>) dies, after its death body is placed and
    /// before it is hidden. The game hooks its game-over here.
    /// </summary>
    public static event Action<CharacterStatistics>? HeroDied;

    /// <summary>
    /// Raised when any other character dies, before its object is removed. The game counts the
    /// kill toward the running quest here (the object's name is the target name).
    /// </summary>
    public static event Action<CharacterStatistics>? CharacterDied;

    /// <summary>
    /// Takes a hit of <paramref name="amount"/> of element <paramref name="element"/> and answers
    /// what to show: the damage dealt, <see cref="Evaded"/> while dodging, the amount itself when
    /// already dead (nothing changes then).
    /// </summary>
    public string OnDamage(int amount, int element)
    {
        if (dead) return amount.ToString();
        if (dodge) return Evaded;
        int percent = elementPercent != null && element >= 0 && element < elementPercent.Length ? elementPercent[element] : 100;
        long scaled = (long)(amount - def - mdef) * percent;
        // Every hit that lands takes at least one point, however strong the defence.
        int damage = scaled < 100 ? 1 : (int)Math.Min(int.MaxValue, scaled / 100);
        health -= damage;
        if (health <= 0)
        {
            health = 0;
            dead = true;
            Death();
        }
        return damage.ToString();
    }

    /// <summary>
    /// The character dies: its death body is left at its place; the hero is hidden (so it can be
    /// revived) and reported through <see cref="HeroDied"/>, anyone else is reported through
    /// <see cref="CharacterDied"/> and removed.
    /// </summary>
    public void Death()
    {
        if (deathBody != null)
        {
            ShownDeadBody = deathBody.Copy(Transform.Position, Transform.Rotation);
            // Templates are often kept switched off in the scene; the body left behind must show.
            ShownDeadBody.Activate(true);
        }
        else Runtime.Log.Write("This Object didn't assign the Death Body");
        if (Object.Tag == HeroTag)
        {
            HeroDied?.Invoke(this);
            Object.Activate(false);
        }
        else
        {
            CharacterDied?.Invoke(this);
            Object.Destroy();
        }
    }

    /// <summary>Brings the character back: time runs again, the death body goes, health is full and the object shows.</summary>
    public void Revive()
    {
        Runtime.Clock.Scale = 1f;
        if (ShownDeadBody != null && ShownDeadBody.Exists) ShownDeadBody.Destroy();
        ShownDeadBody = null;
        dead = false;
        health = maxHealth;
        Object.Activate(true);
    }

    /// <summary>Adds experience; each full <see cref="maxExp"/> raises the level by one, the rest carries over.</summary>
    public void gainEXP(int amount)
    {
        exp += amount;
        while (maxExp > 0 && exp >= maxExp)
        {
            exp -= maxExp;
            level++;
        }
    }
}
