namespace Quorvale.Game.Sound;

/// <summary>The sound manager's named effects: each value plays the game's sound of that name.</summary>
public static class Sfx
{
    /// <summary>The effects the manager plays by name.</summary>
    public enum Type { sfx_click_character = 0, sfx_click = 1, sfx_idle = 2, sfx_coin = 3 }

    /// <summary>The sound each effect plays, by its value.</summary>
    public static readonly IReadOnlyDictionary<Type, string> sfxFiles = new Dictionary<Type, string>
    {
        [Type.sfx_click_character] = "bonus",
        [Type.sfx_click] = "sfx_click",
        [Type.sfx_idle] = "Idle",
        [Type.sfx_coin] = "coins_sound",
    };
}
