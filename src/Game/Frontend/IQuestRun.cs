namespace Quorvale.Game.Frontend;

/// <summary>
/// The running quest as the menus and offers see it: there is one only in the main scene, and a
/// watched video can skip it. The scene's quest manager is the one.
/// </summary>
public interface IQuestRun
{
    /// <summary>Skips the running quest as a watched skip video does.</summary>
    void OnSkipLevel();
}
