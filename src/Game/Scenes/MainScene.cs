using Quorvale.Game.Names;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>The main game scene: the open island the quests happen on.</summary>
public static class MainScene
{
    // The fixed viewpoints the follow camera cycles through with C: over the city, the farm, home and the coast.
    static IEnumerable<Transform> Viewpoints()
    {
        var views = new (string name, System.Numerics.Vector2 at, System.Numerics.Vector2 from, float height)[]
        {
            ("View City", WorldLayout.City, new(-150f, -40f), 28f),
            ("View Farm", WorldLayout.Farm, new(90f, -90f), 28f),
            ("View Home", WorldLayout.Home, new(6f, -24f), 7f),
            ("View Coast", WorldLayout.Shore, new(40f, 130f), 28f),
        };
        foreach (var v in views)
        {
            var o = new SceneObject(v.name);
            o.Transform.Position = new System.Numerics.Vector3(v.at.X + v.from.X, v.height, v.at.Y + v.from.Y);
            o.Transform.Face(new System.Numerics.Vector3(v.at.X, 2f, v.at.Y));
            yield return o.Transform;
        }
    }

    /// <summary>Where the take-off pad lies, on the plains.</summary>
    public static readonly System.Numerics.Vector3 FlyPad = new(-40f, 0f, 40f);

    /// <summary>Just outside the home's gate, where the later quests begin.</summary>
    public static readonly System.Numerics.Vector3 HomeGate = new(WorldLayout.Home.X, 0f, WorldLayout.Home.Y - 22f);

    // Potions where the fights are: on the way into the boars' and the wolves' (and bears') grounds,
    // off the straight line ahead, and by the home gate where the hyenas prowl.
    static void Potions(WorldPlaces places)
    {
        var holder = new SceneObject("Potions");
        foreach (int zone in FightZones)
        {
            var start = places.zonePositions[zone].Transform;
            CombatKit.Potion(start.Position + start.Forward * 9f + start.Right * 2.5f, holder);
            CombatKit.Potion(start.Position + start.Forward * 20f - start.Right * 3f, holder);
        }
        CombatKit.Potion(HomeGate + new System.Numerics.Vector3(8f, 0f, -3f), holder);
    }

    /// <summary>How far past the coast the sea is deep enough to dive, units.</summary>
    public const float DiveFromCoast = 10f;

    /// <summary>The zones of the story's fighting hunts (boars, wolves and later the bears), which get potions.</summary>
    public static readonly int[] FightZones = { 3, 5 };

    [Scene(SceneNames.MainScene)]
    public static void Build(Scene scene)
    {
        var built = WorldBuilder.Build();
        IntroScene.BuildAdLoading();
        // On an object of its own, so it still answers while the walking camera is off (at the wheel).
        new SceneObject("Viewpoints").Add<WorldViewpoints>();
        // The hero starts at the zone of the quest to play next; the later quests, which do not move
        // it, start at the home gate.
        int quest = Runtime.Current.Store.ReadInt(StoreKeys.Quest);
        var zone = built.zonePositions[Math.Clamp(quest, 0, built.zonePositions.Length - 1)].Transform;
        var (start, yaw) = QuestKit.Campaign.LeavesHeroInPlace(quest) ? (HomeGate, 180f) : (zone.Position, zone.EulerAngles.Y);
        var rig = HeroRig.Place(start, yaw, built.MainCamera, 1 << 0, built.UpWaterObjects, built.water, Viewpoints());
        built.players = rig.Players;
        var quests = QuestKit.QuestRig.Build(built, rig);
        CombatKit.JoinQuestHud(quests.canvas);
        DriveRig.JoinQuestHud(quests.canvas, rig.Manager.Get<Hero.Tranformation>());
        // On the plains between the quests' start and the home: the hero walks onto it and takes off.
        FlightRig.Pad(FlyPad);
        // Past the coast is the sea: a landing there puts the hero on the nearest beach.
        if (rig.Manager.Get<Hero.Tranformation>() is { } forms) forms.onWater = p => new System.Numerics.Vector2(p.X, p.Z).Length() > WorldLayout.CoastRadius(p.X, p.Z) - 1f;
        // Ten units past the beach the sea is deep enough to dive.
        SeaRig.Build(rig, built.UnderWaterObjects, p => new System.Numerics.Vector2(p.X, p.Z).Length() > WorldLayout.CoastRadius(p.X, p.Z) + DiveFromCoast,
            built.RideFish, new[] { built.FishPark.Child(SeaNames.ParkVolume)! }, quests, built.Day.Child("Sun"), built.points[2].Transform);
        var terrain = rig.Manager.Add<Hero.ToggleObjects>();
        terrain.towers = built.towers;
        terrain.mountains = built.mountains;
        Potions(built);
        UnlockNoticeKit.Notifier();
        MainSceneLife.Build(built, rig, quests);
        WorldLife.Build(built, rig);
    }
}
