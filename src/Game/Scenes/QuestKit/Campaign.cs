using Quorvale.Game.Names;
using Quorvale.Game.Questing;

namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// The story campaign as the main scene authors it: sixteen quests, each a task text, the rules that
/// set it apart and the names that count for it, exactly as the world reports them (docs/campaign.md
/// tells where each is found).
/// </summary>
public static class Campaign
{
    /// <summary>One target: the name that counts, how many, and how the targets panel calls it.</summary>
    public readonly record struct Goal(string Target, int Amount, string Caption);

    /// <summary>One quest of the campaign: its task, its rules and its targets.</summary>
    public readonly record struct Entry(string Name, string Statement, QuestRules Rules, Goal[] Goals);

    /// <summary>The name the ridden fish of quest 2 carries.</summary>
    public const string Fish = SeaNames.RideZone;
    /// <summary>The car the player drives to its destination in quest 6.</summary>
    public const string RobbersCar = "RobbersCar";
    /// <summary>The car the player parks in quest 9.</summary>
    public const string ParkedCar = "SportsCar";
    /// <summary>The truck of quest 13.</summary>
    public const string Truck = "Truck";
    /// <summary>The police car that chases the robbers' car in quest 6.</summary>
    public const string PoliceCar = "PoliceCar";

    // A quest of the story's zones: the hero starts at the zone's spot, the zone's group comes out,
    // the marker goes to the zone's destination and the intro flies there.
    static QuestRules Zone(int zone, ReachedBy way) => new() { Way = way, StartZone = zone, Point = zone, Enemies = zone };

    // A later quest, played round the home: the hero and the marker stay where they are, and the
    // heads-up notifier tells the task.
    static QuestRules Later(ReachedBy way) => new() { Way = way, Intro = false };

    public static readonly Entry[] Quests =
    {
        new("Rabbit hunt", "The rabbits are eating the plains bare. Hunt down 3 Rabbits in the meadow just ahead of you: the arrow leads to the nearest.",
            Zone(0, ReachedBy.Kill) with { Reward = new(StoreKeys.Clothes, 1, 3, 0, "Clothes 2") },
            new[] { new Goal("Rabbit", 3, "Rabbits") }),
        new("Farm feast", "You are starving. Go to the farm and eat 3 meals at its food spots.",
            Zone(1, ReachedBy.Eat) with { Relay = Relay.Traffic, Reward = new(StoreKeys.Weapons, 1, 5, 1, "Weapon 2") },
            new[] { new Goal("Meat", 3, "Meals") }),
        new("Fish ride", "Dive into the sea at the shore, ride a " + Fish + " and bring it to the fish park.",
            Zone(2, ReachedBy.Ride) with { DiveButton = true, RateBox = true, Reward = new(StoreKeys.PlayerType, 1, 0, 2, "Type 2") },
            new[] { new Goal(Fish, 1, "Fish ride") }),
        new("Boar trouble", "Wild boars roam the west jungle. Hunt 4 Boars by the stone shrine.",
            Zone(3, ReachedBy.Kill) with { Arrow = false, Reward = new(StoreKeys.Head, 1, 1, 3, "Head 2") },
            new[] { new Goal("Boar", 4, "Boars") }),
        new("Deer chase", "Hunt 5 Deer in the north jungle before the clock runs out.",
            Zone(4, ReachedBy.Kill) with { Arrow = false, Countdown = true },
            new[] { new Goal("Deer", 5, "Deer") }),
        new("Pack leaders", "A wolf pack and a fox raid the plains at night. Hunt 2 Wolves and 1 Fox.",
            Zone(5, ReachedBy.Kill) with { Arrow = false, Reward = new(StoreKeys.Clothes, 2, 4, 4, "Clothes 3") },
            new[] { new Goal("Wolf", 2, "Wolves"), new Goal("Fox", 1, "Fox") }),
        new("Getaway", "Robbers left their car in the city. Drive the " + RobbersCar + " to the clock tower plaza before the police catch you.",
            Zone(6, ReachedBy.Drive) with { Relay = Relay.Vehicle, RelayVehicle = RobbersCar, CaughtBy = PoliceCar, Reward = new(StoreKeys.Head, 2, 2, 5, "Head 3") },
            new[] { new Goal(RobbersCar, 1, "Car to plaza") }),
        new("Hill goats", "Goats have taken the hills. Hunt 4 Goats around the stone circle.",
            Zone(7, ReachedBy.Kill) with { Reward = new(StoreKeys.Weapons, 2, 6, 6, "Weapon 3") },
            new[] { new Goal("Goat", 4, "Goats") }),
        new("Meat run", "Pick up 6 pieces of meat around the farm before the clock runs out. Follow the arrow.",
            Zone(8, ReachedBy.Collect) with { Countdown = true, OpensFreeMode = true },
            new[] { new Goal("Meat", 6, "Meat") }),
        new("Parking", "Park the " + ParkedCar + " in a parking place on the city's west road before the clock runs out.",
            Zone(9, ReachedBy.Park) with { Countdown = true },
            new[] { new Goal(ParkedCar, 1, "Parked") }),
        // Free mode: at the fifth zone's spot in the hero's old facing, its own group, no marker, arrow or panel.
        new("Free roam", "Roam the island as you like. Bears are about: hunt 3 of them.",
            new QuestRules
            {
                Way = ReachedBy.Kill, FreeMode = true, StartZone = 5, KeepFacing = true, Enemies = 10,
                Marker = false, Arrow = false, Panel = false, RateBox = true,
            },
            new[] { new Goal("Bear", 3, "Bears") }),
        new("Sky patrol", "Take to the sky and shoot down 4 Balloons drifting over the plains.",
            Later(ReachedBy.Kill),
            new[] { new Goal("Balloon", 4, "Balloons") }),
        new("The handover", "A messenger waits on the road south of your home, by the blue flag. Go and meet it.",
            Later(ReachedBy.Handover),
            new[] { new Goal("Handover", 1, "Messenger") }),
        new("Truck delivery", "Drive the " + Truck + " to the lighthouse and park it there.",
            Later(ReachedBy.Park) with { Point = World.WorldLayout.TruckBay },
            new[] { new Goal(Truck, 1, "Delivered") }),
        new("Guard the home", "Hyenas prowl around your home. Drive off 3 Hyenas.",
            Later(ReachedBy.Kill),
            new[] { new Goal("Hyena", 3, "Hyenas") }),
        new("A new family", "Go home and sleep: your first young is waiting to join you.",
            Later(ReachedBy.Sleep),
            new[] { new Goal("Baby", 1, "Young") }),
    };

    /// <summary>Fills the catalogue with the campaign.</summary>
    public static void Fill(Questing.Quests catalogue)
    {
        var all = new AllQuests[Quests.Length];
        for (int i = 0; i < all.Length; i++)
        {
            var e = Quests[i];
            var targets = new Kill[e.Goals.Length];
            for (int j = 0; j < targets.Length; j++)
                targets[j] = new Kill { name = e.Goals[j].Caption, target = e.Goals[j].Target, amount = e.Goals[j].Amount };
            // The slow time budget of quest N loses a point every N seconds, and at least every second.
            var rules = e.Rules with { BudgetSeconds = Math.Max(1, i), Coins = CampaignCoins.For(i) };
            var way = rules.Way;
            all[i] = new AllQuests
            {
                name = e.Name, statement = e.Statement, targets = targets, rules = rules,
                kill = way == ReachedBy.Kill, eat = way == ReachedBy.Eat || way == ReachedBy.Collect,
                reach = way != ReachedBy.Kill && way != ReachedBy.Eat && way != ReachedBy.Collect,
            };
        }
        catalogue.allQuests = all;
    }

    /// <summary>
    /// Whether quest <paramref name="quest"/> leaves the hero where the scene puts it at the start (the
    /// later quests, and any past the campaign), so the scene starts it at the home gate.
    /// </summary>
    public static bool LeavesHeroInPlace(int quest) => quest >= Quests.Length || quest >= 0 && Quests[quest].Rules.StartZone < 0;

    /// <summary>Whether free mode is open to a career whose next quest is <paramref name="storedQuest"/>: a quest that opens it lies behind.</summary>
    public static bool FreeModeOpen(int storedQuest)
    {
        for (int i = 0; i < storedQuest && i < Quests.Length; i++)
            if (Quests[i].Rules.OpensFreeMode) return true;
        return false;
    }

    /// <summary>Every target name once, in order of first use: the rows of the targets panel.</summary>
    public static List<Goal> Rows()
    {
        var rows = new List<Goal>();
        foreach (var e in Quests)
            foreach (var g in e.Goals)
                if (!rows.Exists(r => r.Target == g.Target)) rows.Add(g);
        return rows;
    }
}
