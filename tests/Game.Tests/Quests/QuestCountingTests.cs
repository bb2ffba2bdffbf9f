/*
 * Checks the quest manager's counting, its panel rows and its keys on the small catalogue of
 * QuestFixture, where the number given to Open picks the quest. A report lowers the matching
 * amounts at once, but the win is decided when a frame is stepped, so tests step one between the
 * last report and the check of success. Where a test sets startQuest, counter or Amount by hand,
 * it does so to reach a state directly, and the order of those lines against the next frame
 * matters.
 */
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>How reports count a running quest down, and when it is won.</summary>
public class QuestCountingTests
{
    [Fact]
    public void Two_kinds_of_target_complete_on_the_frame_after_the_last_report_and_further_reports_change_nothing()
    {
        using var run = QuestFixture.Open(0);
        var qm = QuestFixture.Manager(run);
        Assert.True(qm.startQuest);
        Assert.Equal("2", QuestFixture.RowText(run, "A"));
        // Quest 0 asks for two A and one B. A kill and an arrival count alike, so these two
        // reports use up both A.
        qm.targetKilled("A");
        qm.reached("A");
        run.Frame();
        Assert.True(qm.startQuest);
        Assert.Equal("0", QuestFixture.RowText(run, "A"));
        qm.consumed("B");
        // Both amounts are 0 by now, yet the win waits for the next frame.
        Assert.False(qm.success);
        run.Frame();
        Assert.False(qm.startQuest);
        Assert.True(qm.success);
        // A report after the win must leave A at 0, not take it to -1.
        qm.targetKilled("A");
        Assert.Equal(new[] { 0, 0 }, qm.Amount);
    }

    [Fact]
    public void A_name_asked_for_twice_lowers_every_open_entry_and_the_row_shows_the_last_one()
    {
        using var run = QuestFixture.Open(1);
        var qm = QuestFixture.Manager(run);
        // The entries are Meat 3 and Meat 1, and one report lowers both, to 2 and 0. They share
        // one row, which ends up with the later entry's 0.
        qm.consumed("Meat");
        Assert.Equal(new[] { 2, 0 }, qm.Amount);
        Assert.Equal("0", QuestFixture.RowText(run, "Meat"));
        // The live counter is the catalogue's own list.
        Assert.Same(run.Find<Questing.Quests>().Amount, qm.Amount);
    }

    [Theory]
    [InlineData(2, "Quest 2 has no targets")]
    [InlineData(5, null)]
    public void A_quest_with_nothing_left_to_do_is_won_on_its_first_counted_frame(int quest, string log)
    {
        using var run = QuestFixture.Open(quest);
        var qm = QuestFixture.Manager(run);
        // Quest 5 starts with A at 0 but B at 1, so it runs until B is reported. Quest 2 has no
        // entries and is already won when opened.
        if (quest == 5)
        {
            Assert.True(qm.startQuest);
            qm.targetKilled("B");
            run.Frame();
        }
        Assert.False(qm.startQuest);
        Assert.True(qm.success);
        if (log != null) Assert.True(run.Runtime.Log.Contains(log));
    }

    [Fact]
    public void Names_are_compared_exactly_and_a_name_matching_nothing_is_logged_without_counting()
    {
        using var run = QuestFixture.Open(0);
        var qm = QuestFixture.Manager(run);
        qm.targetKilled("a");
        qm.targetKilled("A(Clone)");
        // The cast picks the overload taking an object, since a bare null would fit the one taking
        // a name as well.
        qm.targetKilled((SceneObject)null);
        qm.reached(null);
        Assert.Equal(new[] { 2, 1 }, qm.Amount);
        Assert.True(run.Runtime.Log.Contains("Not a target of quest 0: a"));
    }

    [Fact]
    public void A_relay_that_sets_the_counter_wins_a_quest_with_one_target_open_and_its_one_is_kept_while_nothing_is_counted()
    {
        using var run = QuestFixture.Open(0);
        var qm = QuestFixture.Manager(run);
        // Two reports finish A and leave B at 1. Setting the counter then wins the quest without
        // B, and the win puts the counter back to 0.
        qm.targetKilled("A");
        qm.targetKilled("A");
        qm.counter = 1;
        run.Frame();
        Assert.True(qm.success);
        Assert.Equal(0, qm.counter);
        // With no quest counted the relay's one waits.
        qm.counter = 1;
        run.Frame();
        Assert.Equal(1, qm.counter);
    }

    // Quest 3 lists D before A: the panel's own order puts A on top. A second layout in one visit
    // goes on under the first; only a restart brings the rows back to the top.
    [Fact]
    public void Rows_show_in_the_panel_order_apart_from_each_other_go_on_below_when_laid_out_again_and_start_at_the_top_after_a_restart()
    {
        using var run = QuestFixture.Open(3);
        var qm = QuestFixture.Manager(run);
        var a = run.Object("A").Get<Widget>();
        var d = run.Object("D").Get<Widget>();
        // Rows of targets the quest does not ask for stay switched off.
        Assert.False(run.Object("B").IsActivated);
        Assert.False(run.Object("Meat").IsActivated);
        var first = Rects(a, d);
        AssertStacked(first, "first layout");
        // A row moves only up or down.
        Assert.Equal(new[] { 5f, 5f }, new[] { a.LocalPosition.X, d.LocalPosition.X });

        // Laying out again continues with the same step. If A and D first stood at 0 and 70, A
        // must now be at 140, so the gap between the layouts equals the gap between the rows.
        qm.getQuest(3);
        var again = Rects(a, d);
        AssertStacked(again, "second layout");
        Assert.True(again[0].Y >= first[1].Bottom, $"the second layout's A at {again[0]} is not under the first layout's D at {first[1]}");
        Assert.Equal(again[0].Y - first[1].Y, first[1].Y - first[0].Y, 2);

        // TimeUp leads to the restart, and after 3.1 seconds the quest is running again. The
        // rectangles must then equal the first ones exactly.
        qm.TimeUp();
        run.Run(3.1f);
        Assert.True(qm.startQuest);
        Assert.Equal(first, Rects(a, d));
    }

    // Worked out from the layout, not as last drawn: the display is away while the intro runs.
    static PixelRect[] Rects(params Widget[] rows)
    {
        var rects = new PixelRect[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            rects[i] = rows[i].ScreenRect;
            // A row without height could pass the stacking checks while showing nothing, so it is
            // refused here.
            Assert.True(rects[i].Height > 0f, $"{rows[i].Object.Name} takes no room");
        }
        return rects;
    }

    /// <summary>
    /// Expects the rows from top to bottom, with Y growing downward. Rows may touch but not
    /// overlap, and a single row passes.
    /// </summary>
    static void AssertStacked(PixelRect[] rows, string when)
    {
        for (int i = 1; i < rows.Length; i++)
            Assert.True(rows[i].Y >= rows[i - 1].Bottom, $"{when}: row {i} at {rows[i]} is not under row {i - 1} at {rows[i - 1]}");
    }

    [Fact]
    public void A_target_without_a_row_is_logged_and_still_counts()
    {
        using var run = QuestFixture.Open(4);
        var qm = QuestFixture.Manager(run);
        // The message is there as soon as the quest is open, before any report.
        Assert.True(run.Runtime.Log.Contains("No panel row shows the target Nobody"));
        qm.targetKilled("Nobody");
        run.Frame();
        Assert.True(qm.success);
    }

    [Fact]
    public void L_wins_the_running_quest_and_the_back_key_pauses_only_while_fewer_than_two_targets_are_done()
    {
        using var run = QuestFixture.Open(0);
        var qm = QuestFixture.Manager(run);
        run.Tap(Key.Escape);
        Assert.True(qm.pause);
        run.Tap(Key.Escape);
        Assert.False(qm.pause);
        qm.targetKilled("A");
        qm.targetKilled("A");
        qm.targetKilled("B");
        // The reports have brought both entries to 0. The flag and the amounts are set by hand so
        // that the key meets a running quest with two targets done in the very next frame.
        qm.startQuest = true;
        Array.Fill(qm.Amount, 0);
        // The key is fed down and up separately, so the pause flag is read while it is still held.
        run.Runtime.Input.FeedKeyDown(Key.Escape);
        run.Frame();
        Assert.False(qm.pause);
        run.Runtime.Input.FeedKeyUp(Key.Escape);

        using var other = QuestFixture.Open(0);
        var m = QuestFixture.Manager(other);
        other.Tap(Key.L);
        Assert.False(m.startQuest);
        Assert.True(m.success);
        // The key wins without counting: the amounts stay at their opening 2 and 1.
        Assert.Equal(new[] { 2, 1 }, m.Amount);
    }

    [Fact]
    public void Six_bites_from_a_full_bar_answer_true_five_times_and_the_sixth_hides_the_prompt_and_fills_it_again()
    {
        var answers = new[] { true, true, true, true, true, false };
        using var run = QuestFixture.Open(0);
        var qm = QuestFixture.Manager(run);
        // The fixture builds no prompt, so the test supplies one for the last bite to hide.
        qm.Eat = new SceneObject("Eat");
        var got = new bool[answers.Length];
        // No frame is stepped between the bites, so the answers depend on the calls alone.
        for (int i = 0; i < got.Length; i++) got[i] = qm.Eatbar();
        Assert.Equal(answers, got);
        Assert.False(qm.Eat.IsActivated);
        Assert.Equal(1f, qm.eatProgress);
        Assert.False(qm.allowEat);
    }
}
