namespace Quorvale.Game.Sound;

/// <summary>The sound manager's named music tracks.</summary>
public static class Music
{
    /// <summary>The tracks the manager plays by name.</summary>
    public enum Type { GameOverMusic = 0, PoliceSiren = 1 }

    /// <summary>The sound each track plays, by its value.</summary>
    public static readonly IReadOnlyDictionary<Type, string> musicFiles = new Dictionary<Type, string>
    {
        [Type.GameOverMusic] = "Hustle",
        [Type.PoliceSiren] = "Police Siren 2",
    };
}
