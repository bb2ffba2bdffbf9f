using Quorvale.Game.Flow;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// A lost quest: the game-over panel or the offer to skip, and the ways on from there: revive,
// restart, skip, or out to the main menu.
public sealed partial class QuestManager
{
    /// <summary>The hero died (or a quest was lost another way): the game-over panel follows.</summary>
    public void GameOver()
    {
        death = true;
        LeaveCar();
        Get<Tranformation>()?.StopFlying();
        if (failureSound != null) audioSource?.PlayOnce(failureSound);
        hideGUI();
        CallLater(nameof(showGameOver), 3f);
    }

    /// <summary>The game-over panel, or at every second failure the offer to skip the quest.</summary>
    public void showGameOver()
    {
        Runtime.Clock.Scale = HeldScale;
        gameplay.failCount++;
        if (gameplay.failCount == 2)
        {
            skipLevel?.Activate(true);
            gameplay.failCount = 0;
        }
        else
        {
            Runtime.Ads.ShowNativeBanner();
            gameOver?.Activate(true);
        }
    }

    /// <summary>The hero stands up again with full health, the controls come back and a few seconds of grace follow.</summary>
    public void Revive()
    {
        var stats = Pick(playerList)?.Get<CharacterStatistics>();
        if (stats != null) stats.Revive();
        else Runtime.Clock.Scale = 1f;
        // The banner came with the game-over panel and goes with it: left up, it held the controls above it.
        Runtime.Ads.HideNativeBanner();
        gameOver?.Activate(false);
        showGUI();
        if (stats != null) StartGrace(stats);
    }

    /// <summary>The quest starts again through the loading screen.</summary>
    public void Restart()
    {
        Runtime.Ads.HideNativeBanner();
        AdBreak.Start(Runtime);
        Runtime.Store.WriteString(StoreKeys.Scene, SceneNames.MainScene);
        var hero = Pick(playerList);
        if (hero != null && hero.Exists) hero.Destroy();
        Runtime.Clock.Scale = 1f;
        Runtime.Scenes.Load(SceneNames.Loading);
    }

    /// <summary>Back to the main menu; the running quest is the one to play next.</summary>
    public void Exit()
    {
        if (mainmenu.VolumeOn) SetMenuMusic(1f);
        Runtime.Ads.HideNativeBanner();
        RemoveUnlockNotice();
        Runtime.Store.WriteInt(StoreKeys.Quest, questId);
        Runtime.Clock.Scale = 1f;
        Runtime.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>Skips the running quest: the quest after next is stored and the level selection opens; no reward.</summary>
    public void OnSkipLevel()
    {
        skipLevel?.Activate(false);
        RemoveUnlockNotice();
        KeepHero();
        // The progress keeper stores the number after the one it is given: the skipped quest is passed over.
        var progress = Get<CLProgress>();
        if (progress != null) progress.updateLevel(StoreKeys.Quest, questId + 1);
        Runtime.Clock.Scale = 1f;
        Runtime.Scenes.Load(SceneNames.CrazyLevelScene);
    }

    static void RemoveUnlockNotice()
    {
        var notifier = ChangeGadgetsUnlock.instance;
        if (notifier != null && notifier.MainCanvas != null && notifier.MainCanvas.Exists) notifier.MainCanvas.Destroy();
    }

    /// <summary>The skip video could not be had: back to the game-over panel.</summary>
    public void OnCloseSkipFail()
    {
        skipFailWindow?.Activate(false);
        gameOver?.Activate(true);
    }
}
