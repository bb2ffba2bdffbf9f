/*
 * Checks how a quest is loaded by its number from the catalogue into the statement, target and
 * amount lists. Each test opens a Runtime, builds numbered quests on a scene object, calls
 * setQuest and compares the result with figures that follow from the quest's index. The cases are
 * a good load, a number outside the catalogue, a reload after the amounts were changed, and a
 * quest with nothing in it.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

public class QuestsTests
{
    /// <summary>A catalogue of <paramref name="count"/> quests; quest i asks for i + 1 "Wolf" and, from quest 1 on, i "Meat".</summary>
    static Questing.Quests Catalogue(int count)
    {
        var quests = new SceneObject("GameManager").Add<Questing.Quests>();
        quests.allQuests = new AllQuests[count];
        for (int i = 0; i < count; i++)
        {
            // The label differs from the target name, so a load that took the label would fail the
            // comparison of names.
            var targets = new List<Kill> { new() { name = "Label " + i, target = "Wolf", amount = i + 1 } };
            if (i > 0) targets.Add(new Kill { target = "Meat", amount = i });
            quests.allQuests[i] = new AllQuests { statement = "Quest number " + i, targets = targets.ToArray() };
        }
        return quests;
    }

    [Fact]
    public void Loading_a_quest_takes_its_statement_and_target_names_not_the_labels()
    {
        using var rt = new Runtime();
        // Eleven quests are numbered 0 to 10, so 10 is the last one that loads.
        var quests = Catalogue(11);

        Assert.True(quests.setQuest(10));

        Assert.Equal("Quest number 10", quests.getStatement());
        Assert.Equal(new[] { "Wolf", "Meat" }, quests.getQuestTarget());
        Assert.Equal(new[] { 11, 10 }, quests.getQuestTargetAmount());
    }

    /// <summary>
    /// 11 equals the count and is the first number past the end; -1 lies below the start.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(-1)]
    public void Asking_past_the_catalogue_says_so_and_keeps_the_loaded_quest(int questId)
    {
        using var rt = new Runtime();
        var quests = Catalogue(11);
        quests.setQuest(3);
        // Held by reference: the refused load must leave these very lists in place, not equal
        // copies.
        var targets = quests.targets;
        var amounts = quests.Amount;

        Assert.False(quests.setQuest(questId));

        Assert.True(rt.Log.Contains("No further quests are added !"));
        Assert.Same(targets, quests.targets);
        Assert.Same(amounts, quests.Amount);
        Assert.Equal("Quest number 3", quests.quest);
    }

    /// <summary>The quest manager counts the loaded amounts down in place; a restart must get the full amounts back.</summary>
    [Fact]
    public void Loading_again_gives_fresh_lists_with_the_catalogue_amounts()
    {
        using var rt = new Runtime();
        var quests = Catalogue(4);
        quests.setQuest(2);
        // Quest 2 loads as 3 and 2. Zeroing this array must reach neither the next load nor the
        // catalogue entry.
        var counting = quests.Amount;
        counting[0] = 0;
        counting[1] = 0;

        quests.setQuest(2);

        Assert.NotSame(counting, quests.Amount);
        Assert.Equal(new[] { 3, 2 }, quests.Amount);
        Assert.Equal(3, quests.allQuests[2].targets[0].amount);
    }

    [Fact]
    public void A_quest_without_targets_or_statement_loads_empty_lists()
    {
        using var rt = new Runtime();
        var quests = Catalogue(2);
        quests.allQuests[1] = new AllQuests { statement = null, targets = System.Array.Empty<Kill>() };

        Assert.True(quests.setQuest(1));

        Assert.Equal("", quests.quest);
        Assert.Empty(quests.targets);
        Assert.Empty(quests.Amount);
    }
}
