using System.Collections;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

public sealed partial class QuestManager
{
    /// <summary>Seconds of the quest countdown of the timed quests.</summary>
    public const int CountdownSeconds = 140;

    protected override void OnFrame()
    {
        PlayAfterAdvert();
        CountTargets();
        Countdown();
        TimeBudget();
        BackKey();
    }

    // Once a frame: when every amount is at 0 the quest is won.
    void CountTargets()
    {
        var input = Runtime.Input;
        if (!startok) startok = true;
        bool finishKey = input.Pressed(Key.L);
        if (finishKey) counter = 0;
        if (!startQuest) return;
        var amounts = Amount;
        for (int i = 0; i < amounts.Length; i++)
            if (amounts[i] == 0) counter++;
        if (input.Pressed(Key.Escape)) pause = !pause && counter < 2;
        if (finishKey)
        {
            startQuest = true;
            counter = amounts.Length;
        }
        if (counter == amounts.Length && Rules.Completes)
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

    static bool IsShown(SceneObject o) => o != null && o.IsLive;

    /// <summary>Starts the quest countdown from its full length.</summary>
    public void StartCountdown()
    {
        timerCount = CountdownSeconds;
        ticking = false;
        allowTimer = true;
        if (timerLabel != null) timerLabel.Object.Activate(true);
    }

    // The countdown's one-second tick, kept as a time rather than a routine so it makes no garbage.
    bool ticking;
    double tickEnds;

    void Countdown()
    {
        if (ticking && Runtime.Clock.Time >= tickEnds)
        {
            ticking = false;
            // A quest won meanwhile has stopped the countdown for good.
            if (startQuest) allowTimer = true;
        }
        if (!allowTimer) return;
        allowTimer = false;
        if (timerCount <= 0)
        {
            if (timerLabel != null) timerLabel.Object.Activate(false);
            TimeUp();
            timerCount = CountdownSeconds;
            return;
        }
        if (timerText != null) timerText.Text = NumberText.Of(timerCount);
        timerCount--;
        ticking = true;
        tickEnds = Runtime.Clock.Time + 1.0;
    }

    /// <summary>Starts the slow time budget: one point off every few seconds until it runs out.</summary>
    public void StartTimeBudget() => Run(TimeBudgetTick());

    IEnumerator TimeBudgetTick()
    {
        while (!IsRemoved)
        {
            yield return Wait.Seconds(Rules.BudgetSeconds);
            time -= 1;
            decreaseTime = true;
        }
    }

    void TimeBudget()
    {
        if (pause || !decreaseTime || time > 1) return;
        decreaseTime = false;
        TimeUp();
    }

    /// <summary>Time is up: the quest starts again from the beginning.</summary>
    public void TimeUp() => Run(TimeUpRoutine());

    IEnumerator TimeUpRoutine()
    {
        pause = true;
        startQuest = false;
        SetText(gameOverPanel, "TIME UP !");
        gameOverPanel?.Activate(true);
        Play(gameOverPanel, "GameOver_Open");
        yield return Wait.Seconds(2f);
        Play(gameOverPanel, "GameOver_Close");
        yield return Wait.Seconds(1f);
        gameOverPanel?.Activate(false);
        hud?.TimeUpStartAgain();
        time = 100;
        pivotPoint = PanelTop;
        decreaseTime = true;
        pause = false;
        getQuest(questId);
    }

    /// <summary>Puts the time budget back to full.</summary>
    public void ResetTime() => time = 100;

    /// <summary>What is left of the time budget.</summary>
    public double getTime() => time;

    /// <summary>The hero is at a food spot: the eat prompt shows.</summary>
    public void showEat()
    {
        heroController ??= Runtime.Objects.FindComponent<PlayerInputControllerC>();
        if (heroController != null) heroController.eats = true;
        Eat?.Activate(true);
    }

    /// <summary>The hero left the food spot.</summary>
    public void hideEat() => Eat?.Activate(false);

    /// <summary>One bite: true while the meal lasts; the last bite hides the prompt and fills the bar again.</summary>
    public bool Eatbar()
    {
        allowEat = MealBite.Take(ref eatProgress, EatBAR);
        if (!allowEat) hideEat();
        return allowEat;
    }
}
