using Quorvale.Platform;

namespace Quorvale.Game.Sound;

/// <summary>The game-wide music switch, kept for the run and never saved.</summary>
public static class MusicSwitch
{
    /// <summary>True while music is heard: on when the game starts; the main menu's switch writes it.</summary>
    public static readonly RunLocal<bool> On = new(true);
}
