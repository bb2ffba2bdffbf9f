/*
 * Follows what a won quest leaves in the store: coins under TotalScore, and the hero's HeroLevel
 * and HeroExp. Showing the success box only announces the pay; questProgression writes it,
 * together with the hero's record, and the next opening of the main scene builds the hero from
 * that record. The tests check each side of this path, then damaged records, skipping and resets,
 * and the last plays four quests by script. The pay table itself is held against the price of a
 * hero and against the campaign page.
 */
using System.Text.RegularExpressions;
using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>What a won quest pays and what the hero keeps of it: coins toward the heroes on sale, and its level and experience.</summary>
public class QuestPayTests
{
    static ScreenRun OpenMain(int quest, Action<GameStateStore> seed = null)
        => new("MainScene", s => { s.WriteInt("Quest", quest); s.WriteInt("PrivacyPolicy", 1); seed?.Invoke(s); });

    /// <summary>
    /// The pay is the difference between the two totals: 150 for quests 0 and 10, 250 for quest 2,
    /// 350 for quest 7 and 600 for quest 15. The last row starts 100 short of the largest int,
    /// where the total must stop there and not wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 150)]
    [InlineData(2, 1000, 1250)]
    [InlineData(7, 1650, 2000)]
    [InlineData(10, 0, 150)]
    [InlineData(15, 300, 900)]
    [InlineData(3, int.MaxValue - 100, int.MaxValue)]
    public void A_won_quest_adds_its_coins_to_the_total_and_the_box_says_how_many(int quest, int before, int after)
    {
        using var run = OpenMain(quest, s => s.WriteInt("TotalScore", before));
        var qm = run.Find<QuestManager>();
        qm.showSuccessBox();
        run.Frame();
        // Either box may be the one that opens, and both hold their message in a child named Text.
        var box = qm.rateBox.IsLive ? qm.rateBox : qm.successBox;
        Assert.Contains("You earned " + CampaignCoins.For(quest) + " coins.", box.Child("Text").Get<Label>().Text);
        // Nothing is paid until the player goes on: leaving at the box keeps nothing, as the progress.
        Assert.Equal(before, run.Store.ReadInt("TotalScore"));
        qm.questProgression();
        Assert.Equal(after, run.Store.ReadInt("TotalScore"));
    }

    [Fact]
    public void The_second_hero_can_be_bought_from_the_quests_about_the_middle_of_the_campaign_and_not_long_before()
    {
        // The -1 means not affordable yet, and the first quest whose running sum reaches the price
        // replaces it. With a pay of 150 each and a price of 1200 that would be index 7, the
        // eighth quest. If the price were never reached, -1 would fall outside the range checked
        // below.
        int sum = 0, affordableAfter = -1;
        for (int q = 0; q < CampaignCoins.Count; q++)
        {
            sum += CampaignCoins.For(q);
            if (affordableAfter < 0 && sum >= Quorvale.Game.Frontend.CharacterStage.Car1Cost) affordableAfter = q;
        }
        Assert.InRange(affordableAfter, 6, 9);
        Assert.Equal(16, CampaignCoins.Count);
    }

    [Fact]
    public void The_campaign_page_lists_the_coins_each_quest_pays()
    {
        // Climbs from the test's output folder to the one holding the solution file. Past the root
        // Parent is null, which ends the loop and fails the check after it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quorvale.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var page = File.ReadAllText(Path.Combine(dir.FullName, "docs", "campaign.md"));
        // Matches table lines such as "| 0 | 150 coins |", taking the quest and its pay.
        var rows = Regex.Matches(page, @"(?m)^\| (\d+) \| (\d+) coins \|");
        // The count comes first, since a page without matching lines would pass the loop
        // unchecked.
        Assert.Equal(CampaignCoins.Count, rows.Count);
        foreach (Match row in rows)
            Assert.Equal(CampaignCoins.For(int.Parse(row.Groups[1].Value)), int.Parse(row.Groups[2].Value));
    }

    [Fact]
    public void The_level_and_experience_won_carry_into_the_next_quest_with_what_each_level_adds()
    {
        int level, exp, maxHealth, atk, maxExp;
        // Carries the record from the first run to the second, as the first is disposed before the
        // second opens with a newly seeded store.
        var store = new Dictionary<string, object>();
        using (var run = OpenMain(0))
        {
            var hero = run.Find<QuestManager>().playerList[0].Get<CharacterStatistics>();
            Assert.Equal(1, hero.level);
            // Enough for level 2, then for level 3, which costs expPerLevel more, and 30 over.
            // With a maxExp of 100 and 50 more per level that is 100 + 150 + 30 = 280.
            hero.gainEXP(hero.maxExp + hero.maxExp + hero.expPerLevel + 30);
            (level, exp, maxHealth, atk, maxExp) = (hero.level, hero.exp, hero.maxHealth, hero.atk, hero.maxExp);
            Assert.Equal(3, level);
            run.Find<QuestManager>().questProgression();
            store["HeroLevel"] = run.Store.ReadInt("HeroLevel");
            store["HeroExp"] = run.Store.ReadInt("HeroExp");
        }
        using (var run = OpenMain(1, s => { s.WriteInt("HeroLevel", (int)store["HeroLevel"]); s.WriteInt("HeroExp", (int)store["HeroExp"]); }))
        {
            run.Frame();
            var hero = run.Find<QuestManager>().playerList[0].Get<CharacterStatistics>();
            // Only level and experience were stored, so equal health, attack and maxExp show that
            // they are worked out again from the level.
            Assert.Equal((level, exp, maxHealth, atk, maxExp), (hero.level, hero.exp, hero.maxHealth, hero.atk, hero.maxExp));
            Assert.Equal(hero.maxHealth, hero.health);
        }
    }

    /// <summary>
    /// A level below 1 becomes 1 and one above MaxLevel becomes MaxLevel, negative experience
    /// becomes 0, and too much is cut to one below the next level. The value that was in bounds is
    /// kept, such as the 50 beside level -4.
    /// </summary>
    [Theory]
    [InlineData(-4, 50, 1, 50)]
    [InlineData(2, -10, 2, 0)]
    [InlineData(2, 100000, 2, -1)]
    [InlineData(100000, 0, HeroRecord.MaxLevel, 0)]
    public void A_damaged_record_gives_a_hero_within_bounds(int storedLevel, int storedExp, int level, int exp)
    {
        using var run = OpenMain(0, s => { s.WriteInt("HeroLevel", storedLevel); s.WriteInt("HeroExp", storedExp); });
        var hero = run.Find<QuestManager>().playerList[0].Get<CharacterStatistics>();
        Assert.Equal(level, hero.level);
        // -1: just under the next level, which the experience alone may not reach.
        Assert.Equal(exp < 0 ? hero.maxExp - 1 : exp, hero.exp);
        // Also guards the highest level, where the health added per level must still give a
        // positive number.
        Assert.True(hero.maxHealth > 0 && hero.health == hero.maxHealth);
    }

    [Fact]
    public void Skipping_a_quest_keeps_the_experience_and_both_resets_clear_it()
    {
        using (var run = OpenMain(5, s => s.WriteInt("SavedQuest", 5)))
        {
            var hero = run.Find<QuestManager>().playerList[0].Get<CharacterStatistics>();
            hero.gainEXP(40);
            run.Find<QuestManager>().OnSkipLevel();
            // OnSkipLevel stores the record too, not only a win.
            Assert.Equal(40, run.Store.ReadInt("HeroExp"));
            Assert.Equal(1, run.Store.ReadInt("HeroLevel"));
        }
        using (var run = new ScreenRun("MainMenu", s => { s.WriteInt("HeroLevel", 4); s.WriteInt("HeroExp", 7); s.WriteInt("TotalScore", 500); }))
        {
            run.Find<mainmenu>().ResetYes();
            // The reset removes the keys and does not write zeros, while the coins stay at 500.
            Assert.False(run.Store.Has("HeroLevel"));
            Assert.False(run.Store.Has("HeroExp"));
            Assert.Equal(500, run.Store.ReadInt("TotalScore"));
        }
        using (var run = new ScreenRun("CrazyLevelScene", s => { s.WriteInt("HeroLevel", 4); s.WriteInt("HeroExp", 7); }))
        {
            // The reset of the level scene has its own code path and must clear the same two keys.
            run.Find<CLManager>().Reset(new SceneObject("ResetButton"));
            Assert.False(run.Store.Has("HeroLevel"));
            Assert.False(run.Store.Has("HeroExp"));
        }
    }

    [Fact]
    public void Quests_0_to_3_won_in_a_row_pay_into_the_total_and_the_hero_keeps_its_experience()
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(GameBoot.FirstScenes[0], "campaign_0_3.play", data.Path, step: 0.02f);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        // The total has to be exactly the four pays, which is why the script runs on a temporary
        // data directory.
        Assert.Equal(CampaignCoins.For(0) + CampaignCoins.For(1) + CampaignCoins.For(2) + CampaignCoins.For(3), run.Runtime.Store.ReadInt("TotalScore"));
    }
}
