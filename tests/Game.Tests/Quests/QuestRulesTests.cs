using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>What sets a quest apart is its row of rules, read where it is needed, whatever the quest's number.</summary>
public class QuestRulesTests
{
    [Theory]
    [InlineData(6, "Cart", 1)]
    [InlineData(6, "RobbersCar", 0)]
    [InlineData(0, "Cart", 0)]
    public void A_quest_is_finished_by_the_vehicle_its_rules_name(int quest, string vehicle, int counter)
    {
        using var run = QuestFixture.Open(quest);
        var qm = QuestFixture.Manager(run);
        run.Find<PlayerTriggerEvents>().carOnReachDestination(vehicle);
        Assert.Equal(counter, qm.counter);
        run.Frame();
        Assert.Equal(counter == 1, qm.success);
    }

    [Fact]
    public void A_handover_quest_stores_the_quest_after_it_and_leaves_through_the_loading_screen()
    {
        using var run = QuestFixture.Open(7);
        run.Find<PointsAndDestinations>().Action();
        run.Run(1.1f);
        run.Frame();
        Assert.Equal(8, run.Store.ReadInt("Quest"));
        Assert.Equal("CutScene", run.Store.ReadString("Scene"));
        Assert.True(run.IsOpen("Loading"));
    }

    [Fact]
    public void A_quest_whose_rules_say_it_cannot_be_won_is_counted_but_never_won_not_even_by_the_finishing_key()
    {
        using var run = QuestFixture.Open(8);
        var qm = QuestFixture.Manager(run);
        qm.targetKilled("A");
        Assert.Equal(new[] { 0 }, qm.Amount);
        run.Frame();
        run.Tap(Key.L);
        Assert.False(qm.success);
    }

    [Theory]
    // (quest, its pieces are collected, its meals count, sleeping wins it)
    [InlineData(0, false, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(8, true, false, false)]
    [InlineData(15, false, false, true)]
    [InlineData(16, false, false, false)]
    public void The_hero_asks_the_rules_of_the_quest_the_manager_runs_now(int quest, bool pieces, bool meals, bool sleep)
    {
        using var rt = new Runtime();
        var manager = new SceneObject("GameManager");
        var qm = manager.Add<QuestManager>();
        Campaign.Fill(manager.Add<Questing.Quests>());
        // Set the way the hero's own tests do, without a set-up: the rules follow the number.
        qm.questId = quest;
        Assert.Equal(pieces, qm.CollectsPieces);
        Assert.Equal(meals, qm.CountsMeals);
        Assert.Equal(sleep, qm.SleepFinishes(quest));
        // Without a catalogue nothing is special.
        var bare = new SceneObject("Bare").Add<QuestManager>();
        bare.questId = quest;
        Assert.False(bare.CollectsPieces || bare.CountsMeals || bare.SleepFinishes(quest));
    }
}
