using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>
/// The conductor of the main scene: sets each quest up (enemies, hero start, destination marker,
/// intro, info box, targets panel), counts the targets down as the world reports them, and ends the
/// quest with success or game over. It sits on the scene's game-manager object beside the catalogue
/// <see cref="Quests"/> and its other companions, which find it there.
/// </summary>
public sealed partial class QuestManager : Component
{
    // ---- Scene references (wired when the scene is built) ----

    /// <summary>The hero body of each character; [gameplay.count] is the one in play.</summary>
    public List<SceneObject> players = new();
    /// <summary>Per character, the hero object that carries the character statistics.</summary>
    public List<SceneObject> playerList = new();
    /// <summary>Per character, the direction arrow carried by the hero.</summary>
    public List<SceneObject> arrow = new();
    /// <summary>The destination marker of the running quest; has a child "Area".</summary>
    public SceneObject? TargetPoint;
    /// <summary>Destination marker spots, index = quest number 0 to 9.</summary>
    public SceneObject[] points = new SceneObject[10];
    /// <summary>Hero start spots and facings, index = quest number 0 to 9.</summary>
    public SceneObject[] zonePositions = new SceneObject[10];
    /// <summary>Enemy groups of the story quests 0 to 9.</summary>
    public SceneObject? zone1enemies, zone2enemies, zone3enemies, zone4enemies, zone5enemies,
        zone6enemies, zone7enemies, zone8enemies, zone9enemies, zone10enemies;
    /// <summary>The enemy group of free mode.</summary>
    public SceneObject? freeQuestenemies;
    /// <summary>What the later quests (11 and on) bring into the world, by quest number; active only during their quest.</summary>
    public SceneObject[] questObjects = new SceneObject[16];
    /// <summary>The rows of the targets panel; a row's name is a target name, its "Count" child shows the amount left.</summary>
    public List<SceneObject> animals = new();
    /// <summary>The targets panel.</summary>
    public SceneObject? panel;
    /// <summary>The heads-up display canvas.</summary>
    public SceneObject? canvas;
    /// <summary>The on-screen touch controls.</summary>
    public SceneObject? CFPP;
    /// <summary>The quest info box and its OK button.</summary>
    public SceneObject? infoBox, infoBoxOk;
    /// <summary>The quest info panel opened from the heads-up display.</summary>
    public SceneObject? questInfoPanel;
    /// <summary>The cutscene camera.</summary>
    public SceneObject? CutSceneCam;
    /// <summary>The main camera with its follow camera.</summary>
    public SceneObject? MainCam;
    /// <summary>The hero's mate and two young (inactive at start).</summary>
    public SceneObject? mate, childHorse1, childHorse2;
    /// <summary>Boxes and prompts of the outcome and the eat bar.</summary>
    public SceneObject? gameOverPanel, Eat, successBox, rateBox, gameOver, skipLevel, skipFailWindow, pauseWindow;
    /// <summary>The eat bar; its fill shows what is left of the meal.</summary>
    public Image? EatBAR;
    /// <summary>The quest countdown's caption and its number.</summary>
    public Label? timerLabel, timerText;
    /// <summary>Played when a quest is won / lost (optional).</summary>
    public SoundClip? successSound, failureSound;

    // ---- Run-time state ----

    public int questId;
    public bool startQuest;
    public bool success;
    public string[] target = new string[9];
    public int[] Amount = new int[12];
    /// <summary>Finished targets counted this frame; relays may set it between frames.</summary>
    public int counter;
    public float pivotPoint = 190.13f;
    public bool celebration = true;
    public bool celebrate;
    public bool death;
    public bool lastQuest;
    public bool carMission;
    public int destinations;
    public bool startok = true;
    public bool showWindow, pause;
    public float eatProgress = 1f;
    public bool allowEat = true;
    public double time = 100;
    public bool decreaseTime = true;
    public int timerCount = 140;
    public bool allowTimer;
    /// <summary>When a scene sets it, the quest progress camera circles the hero.</summary>
    public bool timeDeath;

    /// <summary>The manager's own sound source, for the success and failure sounds.</summary>
    public SoundSource? audioSource;

    // Companions found at scene start.
    Quests? quests;
    CanvasScript? hud;
    QuestProgress? questProgress;
    PlayerInputControllerC? heroController;

    /// <summary>The character in play, clamped to the lists of three.</summary>
    static int Sel => Math.Clamp(gameplay.count, 0, 2);

    static SceneObject? Pick(List<SceneObject> list) => list != null && Sel < list.Count ? list[Sel] : null;

    // ---- Set-up and queries ----

    /// <summary>Sets up and starts quest <paramref name="questId"/>.</summary>
    public void getQuest(int questId) => SetUp(questId);

    /// <summary>The same as <see cref="getQuest"/>.</summary>
    public void setQuestID(int questId) => SetUp(questId);

    public int getQuestID() => questId;
    public bool questStarted() => startQuest;
    public string[] getTargets() => target;
    public int[] getTargetsAmount() => Amount;
}
