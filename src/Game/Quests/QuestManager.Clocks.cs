using System.Collections;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// The quest's two clocks: the countdown of the timed quests and the slow time budget, and the
// time-up that starts the quest again.
public sealed partial class QuestManager
{
    /// <summary>Seconds of the quest countdown of the timed quests.</summary>
    public const int CountdownSeconds = 140;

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
}
