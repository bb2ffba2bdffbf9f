using System.Numerics;
using Quorvale.Game.Flow;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Game.Questing;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// Puts the quests into the main scene: the quest manager and its companions on the game-manager
/// object, the campaign, the creatures, the heads-up display and the boxes, the heroes' arrows and
/// celebration cameras, the collection spots and the handover point, all wired together.
/// </summary>
public static class QuestRig
{
    /// <summary>Where the pieces of the collection quest appear, in order: a walk west across the farm yard.</summary>
    public static readonly Vector2[] CollectionSpots =
    {
        new(-240f, -110f), new(-252f, -110f), new(-264f, -110f), new(-276f, -110f), new(-288f, -110f), new(-300f, -110f),
    };

    /// <summary>Where the messenger waits for the handover of quest 12: on the road south of the home gate.</summary>
    public static readonly Vector3 HandoverPoint = new(-70f, 0f, -172f);

    /// <summary>
    /// The first-time pages' texts, in order: the island, walking, quests, fighting, the fighting moves,
    /// eating; each names the keys and pad buttons <paramref name="keys"/> gives the actions.
    /// </summary>
    public static string[] TutorialTexts(ActionMap keys)
    {
        string KeyOf(string action) => keys.KeyName(action);
        string PadOf(string action) => keys.PadName(action);
        return new[]
        {
            "Welcome to the island! You are a young wild creature with a family to look after.",
            $"Walk with {GameActions.WalkKeys(keys, " ")} or the stick on the left. {KeyOf(GameActions.Jump)} jumps. {KeyOf(GameActions.Pause)} pauses the game.",
            "Quests tell you what to hunt, eat or reach. The panel on the left counts what is left; the arrow over your head shows the way.",
            $"Hold {KeyOf(GameActions.Bite)} (Hit, or {PadOf(GameActions.Bite)} on a pad) for a combo of three strikes. {KeyOf(GameActions.Shock)} and {KeyOf(GameActions.Fire)} "
                + $"(Shock and Fire, or {PadOf(GameActions.Shock)} and {PadOf(GameActions.Fire)}) are your skills; each needs a moment to recharge.",
            $"{KeyOf(GameActions.Fury)} (Fury, or {PadOf(GameActions.Fury)}) marks the creatures near you: click one, or press {KeyOf(GameActions.Fury)} again, to charge at it. "
                + $"{KeyOf(GameActions.Roll)} rolls out of the way; hold {KeyOf(GameActions.Sprint)} to sprint while stamina lasts.",
            $"At a food spot press {KeyOf(GameActions.Eat)} (or the Eat button) to eat. Sleep at home to end the night.",
        };
    }

    public static QuestManager Build(WorldPlaces world, HeroRig.Placed rig)
    {
        var manager = rig.Manager;
        var qm = manager.Add<QuestManager>();
        Campaign.Fill(manager.Add<Questing.Quests>());
        manager.Add<CLProgress>();
        var pages = manager.Add<Tutorials>();
        var collection = manager.Add<CollectionQuest>();
        manager.Add<PlayerTriggerEvents>().questManager = qm;
        manager.Add<PointsAndDestinations>();
        var progress = manager.Add<QuestProgress>();
        qm.audioSource = manager.Add<SoundSource>();
        qm.audioSource.Spatial = false;
        qm.successSound = Runtime.Current.Audio.Load("success");
        qm.failureSound = Runtime.Current.Audio.Load("failure");

        qm.players = rig.Players;
        qm.playerList = rig.Players;
        qm.MainCam = world.MainCamera;
        qm.CFPP = manager.Get<dogsactive>()?.joysticks?.Parent;
        qm.TargetPoint = world.TargetPoint;
        qm.points = world.points;
        qm.zonePositions = world.zonePositions;
        var g = world.EnemyGroups;
        (qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies) = (g[0], g[1], g[2], g[3], g[4]);
        (qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies) = (g[5], g[6], g[7], g[8], g[9]);
        qm.freeQuestenemies = g[10];
        qm.CutSceneCam = world.CutSceneCam;
        qm.mate = world.mate;
        qm.childHorse1 = world.childHorse1;
        qm.childHorse2 = world.childHorse2;

        var templates = WorldKit.Group("CreatureTemplates", null);
        QuestCreatures.Fill(world, templates);
        var later = WorldKit.Group("LaterQuests", null);
        for (int i = 11; i < qm.questObjects.Length; i++)
        {
            qm.questObjects[i] = WorldKit.Group("quest" + i + "objects", later);
            qm.questObjects[i].Activate(false);
        }
        QuestCreatures.FillLater(qm.questObjects, templates);
        QuestBalloons.Build(qm.questObjects[11]);
        QuestCars.Build(world, qm, manager);
        // Each flying body gets its display and its damage gauge, whose hits cost the hero in play.
        if (manager.Get<Tranformation>() is { } forms)
            foreach (var body in forms.flyingRobo) FlightHud.Build(body, qm);
        Messenger(qm.questObjects[12]);

        var hud = QuestHud.Build(qm);
        qm.canvas = hud.Canvas;
        qm.panel = hud.Panel;
        qm.animals = hud.Rows;
        qm.Eat = hud.Eat;
        qm.EatBAR = hud.EatBar;
        qm.timerLabel = hud.TimerLabel;
        qm.timerText = hud.TimerText;
        hud.Script.playerList = new List<SceneObject?>(rig.Players);
        hud.Script.minimap = world.MinimapCamera;
        manager.Add<FreeQuests>().sideNotifier = hud.SideNote;
        QuestBoxes.Build(qm);
        pages.tutorialPanel = TutorialPages(pages);

        foreach (var hero in rig.Players)
        {
            var pointer = Arrow(hero, world.TargetPoint);
            pointer.Need<arrow>().giveWayTo = hud.Eat;
            qm.arrow.Add(pointer);
            var rot = hero.Child("RotCam");
            if (rot != null)
            {
                var cam = rot.Add<Camera>();
                cam.FarClip = 700f;
                cam.DrawOrder = 6;
                rot.Activate(false);
            }
        }
        progress.questPrefab = manager;
        progress.playerList = new List<SceneObject>(rig.Players);
        int sel = Math.Clamp(gameplay.count, 0, rig.Players.Count - 1);
        var pivot = new SceneObject("CelebrationPivot", rig.Players[sel]);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        progress.pivot = pivot;

        collection.Meat = MeatPiece();
        var spots = WorldKit.Group("CollectionSpots", null);
        for (int i = 0; i < CollectionSpots.Length; i++)
            collection.positions.Add(WorldKit.Group("CollectionSpot" + i, spots, new Vector3(CollectionSpots[i].X, 0f, CollectionSpots[i].Y)).Transform);
        return qm;
    }

    // The handover spot: a signpost with a flag, and the volume the hero walks into.
    static void Messenger(SceneObject group)
    {
        var b = new MeshBuilder();
        b.Add(WorldKit.Column, new Vector3(0f, 1.6f, 0f), Quaternion.Identity, new Vector3(0.3f, 3.2f, 0.3f), Rgba8.Hex(0x7a5230));
        b.Add(WorldKit.Cube, new Vector3(0.7f, 2.8f, 0f), Quaternion.Identity, new Vector3(1.3f, 0.8f, 0.08f), Rgba8.Hex(0x2e86de));
        var post = WorldKit.Group("Messenger", group, HandoverPoint + new Vector3(3f, 0f, 0f));
        post.Add<Renderer>().Mesh = b.Build("MessengerPost");
        // The hero's dispatch hands over to the next chapter there.
        WorldKit.Trigger("Handover", group, HandoverPoint + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), TriggerKind.Handover).Tag = Tags.Trigger;
    }

    /// <summary>How high over the hero's feet the quest arrow floats.</summary>
    public const float ArrowHeight = 1.85f;
    /// <summary>Degrees the quest arrow's nose lifts above level.</summary>
    public const float ArrowLift = 25f;

    // A yellow arrow floating just over the hero's head, turning to the quest's destination. It
    // floats well under the following camera's eye (2.7 up, 4.7 back), so the camera looks down on it.
    // It is round, not flat: a flat wedge seen almost edge-on from behind seemed to flip left and right
    // as the hero turned. Its nose lifts, so pointing away it turns its top to the eye behind and its
    // far end stands higher on screen, as a far thing does; the orange shaft behind the gold head tells
    // which end leads.
    static SceneObject Arrow(SceneObject hero, SceneObject destination)
    {
        var o = new SceneObject("Arrow", hero) { Layer = HeroRig.HeroLayer };
        o.Transform.LocalPosition = new Vector3(0f, ArrowHeight, 0f);
        var b = new MeshBuilder();
        var gold = Rgba8.Hex(0xffd23f);
        var shaft = Rgba8.Hex(0xf08a24);
        var alongZ = Matrix4x4.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var lift = Matrix4x4.CreateFromAxisAngle(Vector3.UnitX, -ArrowLift * MathF.PI / 180f);
        b.Add(WorldKit.Column, Matrix4x4.CreateScale(0.26f, 0.75f, 0.26f) * alongZ * Matrix4x4.CreateTranslation(0f, 0f, -0.35f) * lift, shaft);
        b.Add(WorldKit.Cone6, Matrix4x4.CreateScale(0.8f, 0.75f, 0.8f) * alongZ * Matrix4x4.CreateTranslation(0f, 0f, 0.38f) * lift, gold);
        var look = o.Add<Renderer>();
        look.Mesh = b.Build("QuestArrow");
        look.CastsShadow = false;
        o.Add<arrow>().destination = destination;
        o.Activate(false);
        return o;
    }

    // The piece of the collection quest: a chunk of meat on a bone, taken by walking into it.
    static SceneObject MeatPiece()
    {
        var o = new SceneObject("Meat");
        var b = new MeshBuilder();
        b.Add(WorldKit.Ball, new Vector3(0f, 0.6f, 0f), Quaternion.Identity, new Vector3(0.9f, 0.6f, 0.6f), Rgba8.Hex(0xb5442c));
        b.Add(WorldKit.Column, new Vector3(0f, 0.6f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), new Vector3(0.18f, 1.5f, 0.18f), Rgba8.Hex(0xf4ecd8));
        var look = new SceneObject("Model", o);
        look.Add<Renderer>().Mesh = b.Build("MeatPiece");
        look.Add<Target>();
        // A piece to pick up turns and bobs where it lies, as pick-ups do; the meals at the food spots stay still.
        var spin = o.Add<Interface.ItemRotator>();
        spin.rotate = true;
        spin.offset = new Vector3(0f, 0.4f, 0f);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(1.6f, 1.4f, 1.6f);
        box.Centre = new Vector3(0f, 0.7f, 0f);
        box.IsTrigger = true;
        TriggerMark.Set(o, TriggerKind.Piece);
        o.Activate(false);
        return o;
    }

    // The first-time pages, each with its own OK: the stored quest starts after the last.
    static SceneObject TutorialPages(Tutorials pages)
    {
        var canvas = UiKit.Canvas("TutorialPages", 30);
        var panel = UiKit.Cover("tutorialPanel", canvas);
        var texts = TutorialTexts(Runtime.Current.Actions);
        for (int i = 0; i < texts.Length; i++)
        {
            var page = UiKit.Panel("Page" + i, panel, Vector2.Zero, new Vector2(860f, 380f), Palette.Panel, 30f);
            var text = UiKit.Text("Text", page, texts[i], new Vector2(0f, 40f), new Vector2(780f, 220f), 32f);
            text.Wrap = true;
            var bound = text.Object.Add<Frontend.BoundText>();
            bound.Text = text;
            int n = i;
            bound.Make = (map, _) => TutorialTexts(map)[n];
            UiKit.Text("Step", page, (i + 1) + " / " + texts.Length, new Vector2(0f, 150f), new Vector2(200f, 40f), 24f, Palette.Muted);
            var ok = UiKit.Button("tutorialOk", page, i == texts.Length - 1 ? "Start" : "Next", new Vector2(0f, -130f), new Vector2(240f, 76f), pages.tutorialOk, Palette.Go);
            page.Add<KeyConfirm>().confirm = ok;
            // The back key turns the page too, so it is never dead on a page that can be closed.
            page.Add<BackControl>().Press = ok;
            page.Activate(false);
        }
        panel.Activate(false);
        return panel;
    }
}
