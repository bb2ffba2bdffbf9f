using System.Collections;
using Quorvale.Game.Flow;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// A won quest: the celebration, the success or rate box, the reward, and on to the next quest.
public sealed partial class QuestManager
{
    /// <summary>What the rate box asks, after what the quest won.</summary>
    public const string RateText = "Enjoying the island? Tell others with a rating.";

    /// <summary>What the success box says after a quest that unlocks <paramref name="reward"/>: the item, or only the praise.</summary>
    public static string SuccessText(QuestReward? reward, bool last = false)
    {
        var text = RewardText(reward);
        if (text != null) return text;
        // No next quest to promise after the last one.
        return last ? "Well done! That was the last quest: your family is complete." : "Well done! On to the next quest.";
    }

    /// <summary>The line that names what <paramref name="reward"/> unlocks; null for no reward.</summary>
    public static string? RewardText(QuestReward? reward)
    {
        if (reward == null) return null;
        // A body is a new hero to play, not something to wear.
        if (reward.Key == StoreKeys.PlayerType) return "Well done! You unlocked " + reward.Item + ", a new body: pick it under Body in CUSTOMISE on the main menu.";
        return "Well done! You unlocked " + reward.Item + ": wear it from CUSTOMISE on the main menu.";
    }

    /// <summary>The line of the success or rate box that tells the coins the win paid; empty for none.</summary>
    public static string CoinsText(int coins) => coins > 0 ? " You earned " + coins + (coins == 1 ? " coin." : " coins.") : "";

    /// <summary>What the rate box says after a quest that unlocks <paramref name="reward"/> and pays <paramref name="coins"/>: what it won, if anything, then the ask.</summary>
    public static string RateBoxText(QuestReward? reward, int coins = 0)
    {
        var won = (RewardText(reward) ?? "") + CoinsText(coins);
        return won.Length == 0 ? RateText : won.TrimStart() + " " + RateText;
    }

    /// <summary>The quest is won: the celebration runs, then the success box.</summary>
    public void questSuccessfull()
    {
        // Nothing may run out on a quest that is won.
        allowTimer = false;
        if (timerLabel != null) timerLabel.Object.Activate(false);
        Run(QuestSuccessRoutine());
        disableArrow();
    }

    IEnumerator QuestSuccessRoutine()
    {
        success = true;
        float d = Rules.CelebrationSeconds;
        if (Flying)
        {
            d = 1f;
            Get<Tranformation>()?.RotCamSwitch();
        }
        yield return Wait.Seconds(2f);
        // A win at the wheel is celebrated on foot, beside the car standing at its goal.
        if (Driving) LeaveCar();
        celebrate = true;
        if (successSound != null) audioSource?.PlayOnce(successSound, 0.8f);
        hideGUI();
        if (questProgress != null) questProgress.startCelebrateAnim = true;
        yield return Wait.Seconds(d);
        celebrate = false;
        yield return Wait.Seconds(1f);
        success = false;
        showSuccessBox();
    }

    /// <summary>Shows the success box, or the rate box after the quests that ask for a rating; the game holds meanwhile.</summary>
    public void showSuccessBox()
    {
        Get<Tranformation>()?.controlloff();
        var rules = Rules;
        if (rules.RateBox)
        {
            SetText(rateBox?.Child("Text"), RateBoxText(rules.Reward, rules.Coins));
            rateBox?.Activate(true);
        }
        else
        {
            Runtime.Ads.ShowNativeBanner();
            bool last = quests != null && questId == quests.allQuests.Length - 1;
            SetText(successBox?.Child("Text"), SuccessText(rules.Reward, last) + CoinsText(rules.Coins));
            successBox?.Activate(true);
        }
        Runtime.Clock.Scale = HeldScale;
    }

    /// <summary>The success box's continue: on to the next quest.</summary>
    public void hideSuccessStartNext()
    {
        Runtime.Ads.HideNativeBanner();
        AdBreak.Start(Runtime);
        if (mainmenu.VolumeOn) SetMenuMusic(1f);
        Runtime.Clock.Scale = 1f;
        successBox?.Activate(false);
        rateBox?.Activate(false);
        questProgression();
    }

    /// <summary>The rate box's rate: the game's store page opens, then on to the next quest.</summary>
    public void Rate()
    {
        Runtime.Screen.OpenLink(MenuLinks.StorePage);
        rateBox?.Activate(false);
        questProgression();
        Runtime.Clock.Scale = 1f;
    }

    /// <summary>On to the next quest.</summary>
    public void startNext() => questProgression();

    /// <summary>Saves the next quest, gives the reward and goes back to the character selection.</summary>
    public void questProgression()
    {
        ClearPanel();
        UnlockObjects();
        PayCoins();
        KeepHero();
        // A free-mode win is not a step of the career: the career's next quest and the levels opened
        // stay as they were, or a player at quest 3 would find quests 3 to 10 skipped.
        if (Runtime.Store.ReadInt(StoreKeys.FreeMode) == 1)
            Runtime.Log.Write("Free mode won: the career stays at quest " + Runtime.Store.ReadInt(StoreKeys.Quest));
        else
        {
            var progress = Get<CLProgress>();
            if (progress != null) progress.updateLevel(StoreKeys.Quest, questId);
            questId++;
            Runtime.Store.WriteInt(StoreKeys.Quest, questId);
        }
        if (questProgress != null) questProgress.goToArea = true;
        Runtime.Scenes.Load(SceneNames.InAppPurchase);
    }

    /// <summary>The reward of the finished quest: its item's key is raised to it (never lowered) and the notice announced.</summary>
    public void UnlockObjects()
    {
        var r = Rules.Reward;
        if (r == null) return;
        // A quest played again never takes back a later item of the same kind.
        if (Runtime.Store.ReadInt(r.Key) < r.Value) Runtime.Store.WriteInt(r.Key, r.Value);
        var notifier = ChangeGadgetsUnlock.instance;
        if (notifier != null && !notifier.IsRemoved) notifier.UnlockedObjects(r.Number, r.Level);
    }

    /// <summary>The win's coins added to the player's total, which never runs over.</summary>
    public void PayCoins()
    {
        int coins = Rules.Coins;
        if (coins <= 0) return;
        var store = Runtime.Store;
        long total = (long)store.ReadInt(StoreKeys.Coins) + coins;
        store.WriteInt(StoreKeys.Coins, (int)Math.Min(int.MaxValue, total));
        Runtime.Log.Write("Quest " + questId + " won: " + coins + " coins");
    }

    // The hero's level and experience go with the progress to the next quest.
    void KeepHero()
    {
        var stats = Pick(playerList)?.Get<CharacterStatistics>();
        if (stats != null) HeroRecord.Keep(stats, Runtime.Store);
    }

    void SetMenuMusic(float volume)
    {
        var music = Runtime.Objects.FindTagged(Tags.MenuMusic)?.Get<SoundSource>();
        if (music != null) music.Volume = volume;
    }
}
