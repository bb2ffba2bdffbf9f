namespace Quorvale.Platform;

/// <summary>
/// What the characters of one run tell the game: deaths and hits. Each runtime has its own, so two
/// games side by side (tests in parallel) never hear each other's characters.
/// </summary>
public sealed class CharacterEvents
{
    /// <summary>
    /// The tag that marks the hero among the characters; the game hands it in. Until it does, no
    /// character is the hero.
    /// </summary>
    public string? HeroTag { get; set; }

    /// <summary>
    /// The hero (tagged <see cref="HeroTag"/>) died, after its death body is placed
    /// and before it is hidden. The game hooks its game-over here.
    /// </summary>
    public event Action<CharacterStatistics>? HeroDied;

    /// <summary>
    /// Any other character died, before its object is removed. The game counts the kill toward the
    /// running quest here (the object's name is the target name).
    /// </summary>
    public event Action<CharacterStatistics>? CharacterDied;

    /// <summary>A hit landed (or was evaded): the character and what to show over it, the damage or "Evaded".</summary>
    public event Action<CharacterStatistics, string>? Damaged;

    internal void RaiseHeroDied(CharacterStatistics s) => HeroDied?.Invoke(s);
    internal void RaiseCharacterDied(CharacterStatistics s) => CharacterDied?.Invoke(s);
    internal void RaiseDamaged(CharacterStatistics s, string shown) => Damaged?.Invoke(s, shown);
}
