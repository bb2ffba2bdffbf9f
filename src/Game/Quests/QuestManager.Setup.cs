using System.Collections;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// A quest set up from its rules: the enemies, the hero's start, the marker, the intro or the notice,
// and the targets panel; or, past the campaign, its end.
public sealed partial class QuestManager
{
    protected override void OnBegin()
    {
        Runtime.Screen.Orientation = DisplayOrientation.Landscape;
        celebrate = false;
        death = false;
        mate?.Activate(false);
        TargetPoint?.Activate(false);
        CutSceneCam?.Activate(false);

        quests = Get<Quests>();
        hud = Runtime.Objects.FindComponent<CanvasScript>(true);
        questProgress = Runtime.Objects.FindComponent<QuestProgress>(true);
        heroController = Runtime.Objects.FindComponent<PlayerInputControllerC>();
        var heroStats = Pick(playerList)?.Get<CharacterStatistics>();
        if (heroStats != null) HeroRecord.Restore(heroStats, Runtime.Store);
        deaths = Runtime.Characters;
        deaths.HeroDied += HeroDied;
        deaths.CharacterDied += CharacterDied;

        zone1enemies?.Activate(false);
        zone2enemies?.Activate(false);
        lastQuest = false;
        gameOver?.Activate(false);

        if (Runtime.Store.ReadInt(StoreKeys.Tutorial) == 1)
        {
            var pages = Get<Tutorials>();
            if (pages != null)
            {
                pages.tutorialOk();
                return;
            }
        }
        getQuest(StoredQuest());
    }

    protected override void OnRemove()
    {
        if (deaths == null) return;
        deaths.HeroDied -= HeroDied;
        deaths.CharacterDied -= CharacterDied;
    }

    // The deaths of this run's characters: the hero's is game over, anyone else's counts by name.
    CharacterEvents? deaths;

    void HeroDied(CharacterStatistics who)
    {
        if (!IsRemoved) GameOver();
    }

    void CharacterDied(CharacterStatistics who)
    {
        if (!IsRemoved) targetKilled(who.Object);
    }

    /// <summary>The quest to play as stored under "Quest"; a number that cannot be a quest is logged and quest 0 played.</summary>
    int StoredQuest()
    {
        var store = Runtime.Store;
        if (store.Has(StoreKeys.Quest) && store.ReadString(StoreKeys.Quest) != "")
        {
            Runtime.Log.Write("The stored quest is not a number; quest 0 is played");
            return 0;
        }
        int q = store.ReadInt(StoreKeys.Quest);
        if (q < 0)
        {
            Runtime.Log.Write("The stored quest " + q + " is below 0; quest 0 is played");
            return 0;
        }
        return q;
    }

    // The enemy groups the manager knows: the ten zones' and free mode's.
    const int EnemyGroups = 11;

    SceneObject? EnemyGroup(int group) => group switch
    {
        0 => zone1enemies, 1 => zone2enemies, 2 => zone3enemies, 3 => zone4enemies, 4 => zone5enemies,
        5 => zone6enemies, 6 => zone7enemies, 7 => zone8enemies, 8 => zone9enemies, 9 => zone10enemies,
        10 => freeQuestenemies,
        _ => null,
    };

    void SetUp(int quest)
    {
        quests ??= Get<Quests>();
        int freeMode = quests?.FreeModeQuest ?? -1;
        if (Runtime.Store.ReadInt(StoreKeys.FreeMode) == 1 && freeMode >= 0) quest = freeMode;
        questId = quest;
        if (quests == null) Runtime.Log.Write("No quest catalogue beside the quest manager");
        var loaded = quests != null && quests.setQuest(quest) ? quests : null;
        var rules = Rules;
        success = false;

        for (int i = 0; i < EnemyGroups; i++) EnemyGroup(i)?.Activate(false);
        for (int i = 0; i < questObjects.Length; i++) questObjects[i]?.Activate(i == quest);
        TargetPoint?.Child("Area")?.Activate(true);
        var heroArrow = Pick(arrow);
        heroArrow?.Activate(false);
        // A quest won at the wheel shows the car's own arrow to the destination.
        carMission = rules.Way == ReachedBy.Drive || rules.Way == ReachedBy.Park;
        celebration = true;

        EnemyGroup(rules.Enemies)?.Activate(true);

        heroArrow?.Activate(true);
        PlaceHero(rules);
        if (!rules.Arrow) heroArrow?.Activate(false);
        if (rules.DiveButton)
        {
            // The fish ride starts under water: its button draws the eye.
            var dive = Get<UnderwaterSetting>()?.underwaterBtn?.Object.Get<WidgetAnimation>();
            if (dive != null) dive.Enabled = true;
        }
        if (rules.FreeMode) lastQuest = true;

        TargetPoint?.Activate(true);
        var point = rules.Point >= 0 && rules.Point < points.Length ? points[rules.Point] : null;
        if (TargetPoint != null && point != null) TargetPoint.Transform.Position = point.Transform.Position;
        if (!rules.Marker) TargetPoint?.Activate(false);
        if (!rules.Panel) panel?.Activate(false);
        if (rules.Intro) Run(waitForCutScene(IntroSeconds));
        // No intro for these: the heads-up notifier tells the task instead.
        else if (loaded != null) hud?.Announce(loaded.quest);

        if (loaded != null)
        {
            startQuest = true;
            target = loaded.targets;
            Amount = loaded.Amount;
            if (Amount.Length == 0) Runtime.Log.Write("Quest " + quest + " has no targets");
            LayOutPanel();
        }
        else
        {
            SetText(gameOverPanel, "Game Completed !");
            gameOverPanel?.Activate(true);
            Play(gameOverPanel, "GameOver_Open");
            Run(Completion());
        }
    }

    // At its start spot, with the spot's facing unless the quest keeps the hero's own.
    void PlaceHero(QuestRules rules)
    {
        var hero = Pick(players);
        var zone = rules.StartZone >= 0 && rules.StartZone < zonePositions.Length ? zonePositions[rules.StartZone] : null;
        if (hero == null || zone == null) return;
        if (rules.KeepFacing) hero.Transform.Position = zone.Transform.Position;
        else hero.Transform.Place(zone.Transform.Position, zone.Transform.Rotation);
    }

    IEnumerator Completion()
    {
        yield return Wait.Seconds(3f);
        panel?.Activate(false);
        SetText(gameOverPanel, "FROM NOW, ROBOT RULES !");
        yield return Wait.Seconds(2f);
        Play(gameOverPanel, "GameOver_Close");
        yield return Wait.Seconds(2f);
        gameOverPanel?.Activate(false);
    }

    static void Play(SceneObject? o, string state)
    {
        var animation = o?.Get<WidgetAnimation>();
        if (animation != null && animation.Has(state)) animation.Play(state);
    }
}
