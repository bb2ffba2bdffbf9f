using Quorvale.Game.Interface;
using Quorvale.Game.Questing;

namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// The story campaign as the main scene authors it: sixteen quests, each a task text and the names
/// that count for it, exactly as the world reports them (docs/campaign.md tells where each is found).
/// </summary>
public static class Campaign
{
    /// <summary>One target: the name that counts, how many, and how the targets panel calls it.</summary>
    public readonly record struct Goal(string Target, int Amount, string Caption);

    /// <summary>One quest of the campaign.</summary>
    public readonly record struct Entry(string Name, string Statement, bool Kill, bool Reach, bool Eat, Goal[] Goals);

    /// <summary>The name the ridden fish of quest 2 carries.</summary>
    public const string Fish = "Marlin";
    /// <summary>The car the player drives to its destination in quest 6.</summary>
    public const string RobbersCar = "RobbersCar";
    /// <summary>The car the player parks in quest 9.</summary>
    public const string ParkedCar = "SportsCar";
    /// <summary>The truck of quest 13.</summary>
    public const string Truck = "Truck";

    public static readonly Entry[] Quests =
    {
        new("Rabbit hunt", "The rabbits are eating the plains bare. Hunt down 3 Rabbits near the windmill.", true, false, false,
            new[] { new Goal("Rabbit", 3, "Rabbits") }),
        new("Farm feast", "You are starving. Go to the farm and eat 3 meals at its food spots.", false, false, true,
            new[] { new Goal("Meat", 3, "Meals") }),
        new("Fish ride", "Dive into the sea at the shore, ride a " + Fish + " and bring it to the fish park.", false, true, false,
            new[] { new Goal(Fish, 1, "Fish ride") }),
        new("Boar trouble", "Wild boars roam the west jungle. Hunt 4 Boars by the stone shrine.", true, false, false,
            new[] { new Goal("Boar", 4, "Boars") }),
        new("Deer chase", "Hunt 5 Deer in the north jungle before the clock runs out.", true, false, false,
            new[] { new Goal("Deer", 5, "Deer") }),
        new("Pack leaders", "A wolf pack and a fox raid the plains at night. Hunt 2 Wolves and 1 Fox.", true, false, false,
            new[] { new Goal("Wolf", 2, "Wolves"), new Goal("Fox", 1, "Fox") }),
        new("Getaway", "Robbers left their car in the city. Drive the " + RobbersCar + " to the clock tower plaza.", false, true, false,
            new[] { new Goal(RobbersCar, 1, "Car to plaza") }),
        new("Hill goats", "Goats have taken the hills. Hunt 4 Goats around the stone circle.", true, false, false,
            new[] { new Goal("Goat", 4, "Goats") }),
        new("Meat run", "Pick up 6 pieces of meat around the farm before the clock runs out. Follow the arrow.", false, false, true,
            new[] { new Goal("Meat", 6, "Meat") }),
        new("Parking", "Park the " + ParkedCar + " in a parking place on the city's west road before the clock runs out.", false, true, false,
            new[] { new Goal(ParkedCar, 1, "Parked") }),
        new("Free roam", "Roam the island as you like. Bears are about: hunt 3 of them.", true, false, false,
            new[] { new Goal("Bear", 3, "Bears") }),
        new("Sky patrol", "Take to the sky and shoot down 4 Balloons drifting over the plains.", true, false, false,
            new[] { new Goal("Balloon", 4, "Balloons") }),
        new("The handover", "A messenger waits on the road south of your home, by the blue flag. Go and meet it.", false, true, false,
            new[] { new Goal("Handover", 1, "Messenger") }),
        new("Truck delivery", "Drive the " + Truck + " to the lighthouse and park it there.", false, true, false,
            new[] { new Goal(Truck, 1, "Delivered") }),
        new("Guard the home", "Hyenas prowl around your home. Drive off 3 Hyenas.", true, false, false,
            new[] { new Goal("Hyena", 3, "Hyenas") }),
        new("A new family", "Go home and sleep: your first young is waiting to join you.", false, true, false,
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
            all[i] = new AllQuests { name = e.Name, statement = e.Statement, kill = e.Kill, reach = e.Reach, eat = e.Eat, targets = targets };
        }
        catalogue.allQuests = all;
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
