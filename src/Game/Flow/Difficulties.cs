using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>The stored difficulty and what it does to a creature's numbers.</summary>
public static class Difficulties
{
    /// <summary>The choice kept in <paramref name="store"/>; none, or a number the game never wrote, reads as normal.</summary>
    public static Difficulty Read(GameStateStore store)
    {
        int value = store.ReadInt(StoreKeys.Difficulty);
        return value is (int)Difficulty.Easy or (int)Difficulty.Hard ? (Difficulty)value : Difficulty.Normal;
    }

    /// <summary>Keeps <paramref name="choice"/> in <paramref name="store"/>.</summary>
    public static void Write(GameStateStore store, Difficulty choice) => store.WriteInt(StoreKeys.Difficulty, (int)choice);

    /// <summary>A creature's health at <paramref name="choice"/>, in percent of the normal one.</summary>
    public static int HealthPercent(Difficulty choice) => choice switch
    {
        Difficulty.Easy => 70,
        Difficulty.Hard => 140,
        _ => 100,
    };

    /// <summary>A creature's blow at <paramref name="choice"/>, in percent of the normal one.</summary>
    public static int DamagePercent(Difficulty choice) => choice switch
    {
        Difficulty.Easy => 50,
        Difficulty.Hard => 150,
        _ => 100,
    };

    /// <summary><paramref name="value"/> at <paramref name="percent"/>, rounded to the nearest; what was above 0 stays at least 1.</summary>
    public static int Scale(int value, int percent)
    {
        if (value <= 0) return value;
        return Math.Max(1, (int)((value * (long)percent + 50) / 100));
    }

    /// <summary>The name the player reads: "Easy", "Normal" or "Hard".</summary>
    public static string Name(Difficulty choice) => choice switch
    {
        Difficulty.Easy => "Easy",
        Difficulty.Hard => "Hard",
        _ => "Normal",
    };

    /// <summary>The line the quest's info box shows.</summary>
    public static string Line(Difficulty choice) => choice switch
    {
        Difficulty.Easy => "Difficulty: Easy",
        Difficulty.Hard => "Difficulty: Hard",
        _ => "Difficulty: Normal",
    };
}
