using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>
/// A quest manager with a small catalogue of its own, the relays beside it and a targets panel of
/// four rows (A, B, D, Meat, in that order), and nothing else: what the counting, the panel and the
/// rules of a quest need.
/// </summary>
public static class QuestFixture
{
    public const string Scene = "QuestFixture";

    /// <summary>The fixture's quests: target names and amounts.</summary>
    public static readonly (string target, int amount)[][] Catalogue =
    {
        new[] { ("A", 2), ("B", 1) },          // 0: two kinds
        new[] { ("Meat", 3), ("Meat", 1) },    // 1: one name twice
        System.Array.Empty<(string, int)>(),   // 2: nothing to do
        new[] { ("D", 1), ("A", 1) },          // 3: rows laid out in panel order
        new[] { ("Nobody", 1) },               // 4: a target no row shows
        new[] { ("A", 0), ("B", 1) },          // 5: a target done from the start
        new[] { ("Cart", 1) },                 // 6: finished by its own vehicle
        new[] { ("Handover", 1) },             // 7: a handover
        new[] { ("A", 1) },                    // 8: never won
    };

    /// <summary>The fixture's rules, by quest; the others are plain quests.</summary>
    public static readonly Dictionary<int, QuestRules> Rules = new()
    {
        [6] = new() { Way = ReachedBy.Drive, Relay = Relay.Vehicle, RelayVehicle = "Cart" },
        [7] = new() { Way = ReachedBy.Handover },
        [8] = new() { Completes = false },
    };

    public static ScreenRun Open(int quest, Action<GameStateStore> seed = null)
        => new(Scene, store => { store.WriteInt("Quest", quest); seed?.Invoke(store); }, run => run.Runtime.Scenes.Register(Scene, _ => Build()));

    static void Build()
    {
        var manager = new SceneObject("GameManager");
        var qm = manager.Add<QuestManager>();
        var quests = manager.Add<Questing.Quests>();
        manager.Add<CLProgress>();
        quests.allQuests = new AllQuests[Catalogue.Length];
        for (int i = 0; i < Catalogue.Length; i++)
        {
            var targets = new Kill[Catalogue[i].Length];
            for (int j = 0; j < targets.Length; j++) targets[j] = new Kill { target = Catalogue[i][j].target, amount = Catalogue[i][j].amount };
            quests.allQuests[i] = new AllQuests { statement = "Fixture quest " + i, targets = targets, rules = Rules.GetValueOrDefault(i, new QuestRules()) };
        }
        manager.Add<PlayerTriggerEvents>().questManager = qm;
        manager.Add<PointsAndDestinations>();
        var canvas = UiKit.Canvas("Canvas");
        qm.canvas = canvas;
        qm.panel = UiKit.Panel("panel", canvas, Vector2.Zero, new Vector2(300f, 600f));
        foreach (var name in new[] { "A", "B", "D", "Meat" })
        {
            var row = UiKit.Group(name, qm.panel, new Vector2(5f, 0f), new Vector2(200f, 60f));
            row.Add<Label>();
            row.Activate(false);
            qm.animals.Add(row);
        }
        qm.TargetPoint = new SceneObject("TargetPoint");
        new SceneObject("Area", qm.TargetPoint);
        qm.gameOverPanel = UiKit.Panel("gameOverPanel", canvas, Vector2.Zero, new Vector2(400f, 100f));
        UiKit.Text("Text", qm.gameOverPanel, "", Vector2.Zero, new Vector2(400f, 100f));
        qm.gameOverPanel.Activate(false);
    }

    public static QuestManager Manager(ScreenRun run) => run.Find<QuestManager>();

    public static string RowText(ScreenRun run, string row) => run.Object(row).Get<Label>().Text;
}
