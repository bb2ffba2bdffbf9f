using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// Once a frame: the count of the running quest and the back key.
public sealed partial class QuestManager
{
    protected override void OnFrame()
    {
        PlayAfterAdvert();
        CountTargets();
        Countdown();
        TimeBudget();
        Grace();
        LeadToPrey();
        BackKey();
    }

    // Once a frame: the quest is won when every target is done, those the relays finished included.
    void CountTargets()
    {
        var input = Runtime.Input;
        if (!startok) startok = true;
        bool finishKey = DeveloperKeys.Pressed(Runtime, DeveloperKeys.FinishQuest);
        if (finishKey) counter = 0;
        if (!startQuest) return;
        var tally = Tally;
        counter += tally.Done;
        if (input.Pressed(Key.Escape)) pause = !pause && counter < 2;
        if (finishKey)
        {
            startQuest = true;
            counter = tally.Left.Length;
        }
        if (tally.IsWon(counter) && Rules.Completes)
        {
            startQuest = false;
            questSuccessfull();
        }
        counter = 0;
    }

    // Escape is the back key: it closes what is open on top, else it opens or closes the pause menu.
    void BackKey()
    {
        if (!Runtime.Input.Pressed(Key.Escape)) return;
        if (showWindow || IsShown(pauseWindow)) { Resume(); return; }
        if (IsShown(questInfoPanel)) { CloseInfoPanel(); return; }
        if (IsShown(skipFailWindow)) { OnCloseSkipFail(); return; }
        // Boxes that wait for an answer keep it; the tutorial's dialog answers for itself.
        if (IsShown(infoBox) || IsShown(successBox) || IsShown(rateBox) || IsShown(gameOver) || IsShown(skipLevel)) return;
        if (hud != null && hud.DialogOpen) return;
        if (IsShown(Get<Tutorials>()?.tutorialPanel)) return;
        // The intro gives the controls back itself, with its info box; a fall waits for its panel.
        if (success || introRunning > 0 || Runtime.Clock.Scale == 0f || IsCallPending(nameof(showGameOver))) return;
        OnOffMenu();
    }

    static bool IsShown(SceneObject? o) => o != null && o.IsLive;
}
