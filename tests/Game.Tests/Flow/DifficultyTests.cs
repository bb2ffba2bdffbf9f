/*
 * Follows the difficulty setting from the mode screen's buttons into the store, and from the store
 * into the main scene's wolves and info box. Each ScreenRun opens one named scene, and its
 * optional callback fills the store beforehand, so a test can start from a chosen saved value
 * without clicking. The first test drives the buttons and reads the store; the second writes the
 * store and reads the creatures.
 */
using Quorvale.Game.Flow;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Flow;

/// <summary>The difficulty the player picks on the mode screen: kept in the store, felt in the creatures, shown in the quest's box.</summary>
public sealed class DifficultyTests
{
    [Fact]
    public void The_mode_screen_keeps_the_choice_and_marks_it_and_a_new_visit_shows_it_again()
    {
        using var run = new ScreenRun("Modes");
        var modes = run.Find<Modes>();
        float MarkX() => modes.difficultyMark.Get<Widget>().LocalPosition.X;
        float ButtonX(string name) => run.Object(name).Get<Widget>().LocalPosition.X;

        Assert.False(run.Store.Has("Difficulty"));
        // With nothing stored, the mark already stands at the normal button, as it does for a
        // stored 0.
        Assert.Equal(ButtonX("chooseNormal"), MarkX());
        // The stored numbers do not rise with hardness: normal is 0, easy 1 and hard 2. Going back
        // to normal has to write 0 over the earlier choice.
        foreach (var (control, stored) in new[] { ("chooseHard", 2), ("chooseEasy", 1), ("chooseNormal", 0), ("chooseHard", 2) })
        {
            run.Run(0.4f);
            Assert.True(run.Click(control), control);
            run.Frame();
            Assert.Equal(stored, run.Store.ReadInt("Difficulty"));
            Assert.Equal(ButtonX(control), MarkX());
            Assert.Equal(Modes.About((Difficulty)stored), modes.difficultyAbout.Text);
        }

        using var again = new ScreenRun("Modes", s => s.WriteInt("Difficulty", 2));
        Assert.Equal(again.Object("chooseHard").Get<Widget>().LocalPosition.X, again.Find<Modes>().difficultyMark.Get<Widget>().LocalPosition.X);
    }

    /// <summary>
    /// Quest 5's wolves as the main scene builds them, with what the store holds; a value the game
    /// never wrote (a hand-edited file) plays as normal.
    /// </summary>
    [Theory]
    [InlineData(null, 100, 100, "Difficulty: Normal")]
    [InlineData("0", 100, 100, "Difficulty: Normal")]
    [InlineData("1", 70, 50, "Difficulty: Easy")]
    [InlineData("2", 140, 150, "Difficulty: Hard")]
    [InlineData("7", 100, 100, "Difficulty: Normal")]
    [InlineData("-1", 100, 100, "Difficulty: Normal")]
    [InlineData("\"hard\"", 100, 100, "Difficulty: Normal")]
    public void The_stored_difficulty_scales_the_creatures_health_and_blows_and_the_info_box_names_it(string stored, int healthPercent, int damagePercent, string line)
    {
        using var run = new ScreenRun("MainScene", s =>
        {
            s.WriteInt("Quest", 5);
            if (stored == null) return;
            // A quoted case is stored as text under a key otherwise holding a number, an unquoted
            // one as an integer, and null leaves the key out.
            if (stored.StartsWith('"')) s.WriteString("Difficulty", stored.Trim('"'));
            else s.WriteInt("Difficulty", int.Parse(stored));
        });
        var row = Quorvale.Game.Creatures.CreatureTable.Of("Wolf");
        var wolves = run.Runtime.Objects.FindComponents<CharacterStatistics>(includeInactive: true)
            .Where(c => c.Object.Name == "Wolf" && c.Object.IsLive).ToList();
        // Without this check the loop below would pass on an empty list.
        Assert.NotEmpty(wolves);
        foreach (var wolf in wolves)
        {
            // Halves round away from zero, so an attack of 5 at 50 percent would be 2.5 and give
            // 3, where Math.Round's default would give 2.
            Assert.Equal((int)Math.Round(row.Health * healthPercent / 100.0, MidpointRounding.AwayFromZero), wolf.maxHealth);
            Assert.Equal(wolf.maxHealth, wolf.health);
            Assert.Equal((int)Math.Round(row.Attack * damagePercent / 100.0, MidpointRounding.AwayFromZero), wolf.atk);
        }
        run.Run(QuestStart.UntilOk);
        var note = run.Object("infoBox").Child("Difficulty");
        Assert.True(note.IsLive);
        Assert.Equal(line, note.Get<Label>().Text);
    }
}
