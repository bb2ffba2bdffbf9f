namespace Quorvale.Game.Tests.Quests;

/// <summary>The count of a quest on its own, without a scene: reports, the win, and a quest loaded again.</summary>
public class QuestTallyTests
{
    static AllQuests Quest(params (string target, int amount)[] goals)
    {
        var targets = new Kill[goals.Length];
        for (int i = 0; i < goals.Length; i++) targets[i] = new Kill { name = "Label " + i, target = goals[i].target, amount = goals[i].amount };
        return new AllQuests { targets = targets };
    }

    static QuestTally Loaded(params (string target, int amount)[] goals)
    {
        var tally = new QuestTally();
        tally.Load(Quest(goals));
        return tally;
    }

    [Theory]
    // Reports in turn against "A" × 2 and "B" × 1: what is left after them, and what the last one shows.
    [InlineData("A", new[] { 1, 1 }, 1)]
    [InlineData("A A B", new[] { 0, 0 }, 0)]
    [InlineData("A A A", new[] { 0, 1 }, -1)]
    [InlineData("B B", new[] { 2, 0 }, -1)]
    [InlineData("a", new[] { 2, 1 }, -1)]
    [InlineData("A(Clone)", new[] { 2, 1 }, -1)]
    public void A_report_lowers_only_the_open_entries_of_exactly_its_name(string reports, int[] left, int lastShown)
    {
        var tally = Loaded(("A", 2), ("B", 1));
        int shown = int.MinValue;
        foreach (var name in reports.Split(' ')) shown = tally.Report(name, out _);
        Assert.Equal(left, tally.Left);
        Assert.Equal(lastShown, shown);
    }

    [Fact]
    public void A_name_asked_for_twice_lowers_both_entries_and_shows_the_last_and_a_done_name_is_still_a_target()
    {
        var tally = Loaded(("Meat", 3), ("Meat", 1));
        Assert.Equal(0, tally.Report("Meat", out bool isTarget));
        Assert.True(isTarget);
        Assert.Equal(new[] { 2, 0 }, tally.Left);
        tally.Report("Meat", out _);
        Assert.Equal(0, tally.Report("Meat", out _));
        Assert.Equal(new[] { 0, 0 }, tally.Left);
        // Nothing is left to lower, yet the name is one of the quest's: no "not a target" for it.
        Assert.Equal(-1, tally.Report("Meat", out isTarget));
        Assert.True(isTarget);
        tally.Report("Wolf", out isTarget);
        Assert.False(isTarget);
    }

    [Theory]
    // ("A" × 2, "B" × 1, "C" × 0): reports made, entries the relays finished this frame, won.
    [InlineData("", 0, false)]
    [InlineData("A A", 0, false)]
    [InlineData("A A", 1, true)]
    [InlineData("A A B", 0, true)]
    // A relay's one on top of a quest already done waits for the next frame's count.
    [InlineData("A A B", 1, false)]
    [InlineData("B", 1, true)]
    // "C" asks for none: it is done from the start.
    [InlineData("", 2, true)]
    public void The_quest_is_won_when_exactly_every_entry_is_done_counting_what_the_relays_finished(string reports, int relayed, bool won)
    {
        var tally = Loaded(("A", 2), ("B", 1), ("C", 0));
        foreach (var name in reports.Split(' ', StringSplitOptions.RemoveEmptyEntries)) tally.Report(name, out _);
        Assert.Equal(won, tally.IsWon(tally.Done + relayed));
    }

    [Fact]
    public void A_quest_without_targets_is_won_at_once()
    {
        var tally = Loaded();
        Assert.Equal(0, tally.Done);
        Assert.True(tally.IsWon(tally.Done));
    }

    [Fact]
    public void Loading_again_restores_the_full_amounts_in_new_lists_and_leaves_the_definition_alone()
    {
        var quest = Quest(("Wolf", 2), ("Fox", 1));
        var tally = new QuestTally();
        tally.Load(quest);
        var counted = tally.Left;
        tally.Report("Wolf", out _);
        tally.Report("Fox", out _);

        tally.Load(quest);

        Assert.Equal(new[] { "Wolf", "Fox" }, tally.Names);
        Assert.Equal(new[] { 2, 1 }, tally.Left);
        // Whoever still holds the counted lists keeps its count; it is not refilled under it.
        Assert.NotSame(counted, tally.Left);
        Assert.Equal(new[] { 1, 0 }, counted);
        Assert.Equal(2, quest.targets[0].amount);
    }

    [Fact]
    public void Lists_handed_over_are_counted_in_place()
    {
        // The quest manager's own lists are public: what it shows must be what is counted.
        var names = new[] { "Deer" };
        var left = new[] { 5 };
        var tally = new QuestTally();
        tally.Use(names, left);
        tally.Report("Deer", out _);
        Assert.Equal(4, left[0]);
    }

    [Fact]
    public void An_entry_without_a_target_or_a_quest_without_entries_loads_as_empty()
    {
        var tally = new QuestTally();
        tally.Load(new AllQuests { targets = new Kill[] { null, new() { name = "Label", amount = 2 } } });
        Assert.Equal(new[] { "", "" }, tally.Names);
        Assert.Equal(new[] { 0, 2 }, tally.Left);
        tally.Load(new AllQuests { targets = null });
        Assert.Empty(tally.Names);
        Assert.Empty(tally.Left);
        tally.Load(null);
        Assert.Empty(tally.Left);
    }
}
