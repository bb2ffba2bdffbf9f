using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>
/// The hero's level and experience kept with the progress: written when a quest is won or skipped,
/// given back to the hero when the next quest is set up, so the bar does not start at 0 every quest.
/// </summary>
public static class HeroRecord
{
    /// <summary>The highest level kept; a stored number beyond it (a damaged or edited file) is read as it.</summary>
    public const int MaxLevel = 999;

    /// <summary>Stores the level and experience of <paramref name="hero"/>.</summary>
    public static void Keep(CharacterStatistics hero, GameStateStore store)
    {
        store.WriteInt(StoreKeys.HeroLevel, Math.Clamp(hero.level, 1, MaxLevel));
        store.WriteInt(StoreKeys.HeroExp, Math.Max(0, hero.exp));
    }

    /// <summary>
    /// Gives <paramref name="hero"/>, fresh at level 1, the stored level with all that each level adds
    /// (health, attack, the experience the next one takes) and the stored experience; nothing when none is stored.
    /// </summary>
    public static void Restore(CharacterStatistics hero, GameStateStore store)
    {
        if (!store.Has(StoreKeys.HeroLevel)) return;
        int level = Math.Clamp(store.ReadInt(StoreKeys.HeroLevel), 1, MaxLevel);
        int gained = level - hero.level;
        if (gained > 0)
        {
            hero.level = level;
            hero.maxHealth += hero.healthPerLevel * gained;
            hero.atk += hero.atkPerLevel * gained;
            hero.maxExp += hero.expPerLevel * gained;
            hero.health = hero.maxHealth;
        }
        // Experience past the next level cannot be had without the level: kept just under it.
        hero.exp = Math.Clamp(store.ReadInt(StoreKeys.HeroExp), 0, Math.Max(0, hero.maxExp - 1));
    }
}
