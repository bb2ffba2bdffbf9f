using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>When the loading screen leads to the opening story before it leads to the game.</summary>
public static class OpeningStory
{
    /// <summary>
    /// The story comes first when the career is chosen on the mode screen (which marks "Scene" as
    /// "CutScene") and its first quest is the one to play; it writes "MainScene" when it ends, so the
    /// loading screen that follows goes on to the game. Free mode and the later quests go straight in.
    /// </summary>
    public static bool IsDue(GameStateStore store)
        => store.ReadString(StoreKeys.Scene) == SceneNames.CutScene
        && store.ReadInt(StoreKeys.FreeMode) == 0
        && store.ReadInt(StoreKeys.Quest) == 0;

    /// <summary>The scene the loading screen adds: the story when it is due, else the game.</summary>
    public static string NextScene(GameStateStore store) => IsDue(store) ? SceneNames.CutScene : SceneNames.MainScene;
}
