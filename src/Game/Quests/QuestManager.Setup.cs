using System.Collections;
using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

public sealed partial class QuestManager
{
    /// <summary>Where the targets panel's row layout starts.</summary>
    public const float PanelTop = 190.13f;

    /// <summary>The step between two rows of the targets panel.</summary>
    public const float RowStep = 87.36f;

    /// <summary>How long the intro cutscene of a quest lasts.</summary>
    public const float IntroSeconds = 4f;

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
    CharacterEvents deaths;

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

    /// <summary>How many enemy groups the manager knows: the ten zones' and free mode's.</summary>
    public const int EnemyGroups = 11;

    SceneObject EnemyGroup(int group) => group switch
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
        bool ok = quests != null && quests.setQuest(quest);
        var rules = Rules;
        success = false;

        for (int i = 0; i < EnemyGroups; i++) EnemyGroup(i)?.Activate(false);
        for (int i = 0; i < questObjects.Length; i++) questObjects[i]?.Activate(i == quest);
        TargetPoint?.Child("Area")?.Activate(true);
        var heroArrow = Pick(arrow);
        heroArrow?.Activate(false);
        carMission = false;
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
        else if (ok) hud?.Announce(quests.quest);

        if (ok)
        {
            startQuest = true;
            target = quests.targets;
            Amount = quests.Amount;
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

    static void Play(SceneObject o, string state)
    {
        var animation = o?.Get<WidgetAnimation>();
        if (animation != null && animation.Has(state)) animation.Play(state);
    }

    // Rows follow the order of the panel's rows, each placed one step below the last one laid out.
    void LayOutPanel()
    {
        if (panel != null && Rules.Panel) panel.Activate(true);
        for (int i = 0; i < animals.Count; i++)
        {
            var row = animals[i];
            if (row == null) continue;
            for (int j = 0; j < target.Length && j < Amount.Length; j++)
            {
                if (row.Name != target[j]) continue;
                row.Activate(true);
                var w = row.Get<Widget>();
                if (w != null)
                {
                    w.LocalPosition = new Vector2(w.LocalPosition.X, pivotPoint - RowStep);
                    pivotPoint = w.LocalPosition.Y;
                }
                SetText(row, Amount[j]);
            }
        }
        for (int j = 0; j < target.Length; j++)
            if (Row(target[j]) == null) Runtime.Log.Write("No panel row shows the target " + target[j]);
    }

    // Intros under way; a restart during one runs a second beside it.
    int introRunning;

    /// <summary>True while the quest's intro flies and the controls are away.</summary>
    public bool IntroRunning => introRunning > 0;

    /// <summary>The quest's intro: the cutscene camera flies while the controls are away, then the info box.</summary>
    public IEnumerator waitForCutScene(float sceneTime)
    {
        introRunning++;
        var hero = Pick(players);
        if (hero != null) hero.Tag = "Nothing";
        TargetPoint?.Activate(false);
        // The cutscene camera's own director flies the quest's intro; the simple flight stands in without one.
        var cutscene = CutSceneCam != null ? CutSceneCam.Get<CutsceneManager>() : null;
        if (cutscene != null) cutscene.StartCutscene(questId, sceneTime);
        else Run(IntroFlight(sceneTime));
        hideGUI();
        var cams = Get<dogsactive>()?.cams;
        cams?.Activate(false);
        yield return Wait.Seconds(sceneTime);
        introRunning--;
        cams?.Activate(true);
        TargetPoint?.Activate(true);
        showInfoBox(quests?.quest ?? "", questId);
    }

    // A simple flight for the intro: from behind and above the hero in towards the quest's destination.
    IEnumerator IntroFlight(float seconds)
    {
        var cam = CutSceneCam;
        var hero = Pick(players);
        if (cam == null || hero == null) yield break;
        var from = hero.Transform.Position - hero.Transform.Forward * 30f + new Vector3(0f, 18f, 0f);
        var look = TargetPoint != null ? TargetPoint.Transform.Position : hero.Transform.Position + hero.Transform.Forward * 40f;
        var to = hero.Transform.Position + new Vector3(0f, 6f, 0f) + Vector3.Normalize(look - hero.Transform.Position + new Vector3(0f, 0.001f, 0f)) * -8f;
        cam.Activate(true);
        float t = 0f;
        while (t < seconds)
        {
            float k = t / seconds;
            k = k * k * (3f - 2f * k);
            cam.Transform.Position = Vector3.Lerp(from, to, k);
            cam.Transform.Face(Vector3.Lerp(hero.Transform.Position, look, k));
            yield return Wait.NextFrame;
            t += Runtime.Clock.FrameDelta;
        }
        cam.Activate(false);
    }
}
