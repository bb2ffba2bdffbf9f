
namespace Quorvale.Game.Questing;

// The pause menu: the game held behind it, the action buttons away.
public sealed partial class QuestManager
{
    /// <summary>The time scale that holds the game behind the pause menu and the outcome boxes.</summary>
    public const float HeldScale = 0.001f;

    /// <summary>The pause control: opens the pause menu, or resumes when the game is held.</summary>
    public void OnOffMenu()
    {
        if (showWindow || Runtime.Clock.Scale == HeldScale)
        {
            Resume();
            return;
        }
        Runtime.Clock.Scale = HeldScale;
        showWindow = true;
        pause = true;
        hidebutton();
        Runtime.Ads.ShowNativeBanner();
        pauseWindow?.Activate(true);
    }

    /// <summary>Closes the pause menu and play goes on.</summary>
    public void Resume()
    {
        showWindow = false;
        Runtime.Clock.Scale = 1f;
        pause = false;
        showbutton();
        Runtime.Ads.HideNativeBanner();
        pauseWindow?.Activate(false);
    }
}
