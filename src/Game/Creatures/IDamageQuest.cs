using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// The running quest as a damage gauge sees it: whose health a hit costs and how the quest is lost.
/// The scene's quest manager is the one; a scene without quests may hand in its score keeper.
/// </summary>
public interface IDamageQuest
{
    /// <summary>The hero playing now (the selected character), or null when there is none.</summary>
    SceneObject? Hero { get; }

    /// <summary>The quest is lost.</summary>
    void GameOver();
}
