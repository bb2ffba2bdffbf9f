/*
 * Opens the main scene on a given quest, lets play begin, and measures the rectangles drawn for
 * the targets panel. The title and each live row must lie inside the panel's back, the rows must
 * follow one another downwards, and little empty panel may remain under the last one.
 */
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The quest's targets panel is as tall as the rows it shows.</summary>
public class PanelFitTests
{
    // The panel kept room for four rows whatever the quest: with one target most of it stood empty.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 2)]
    [InlineData(12, 1)]
    public void The_targets_panel_holds_its_rows_one_under_another_and_ends_just_under_the_last(int quest, int rows)
    {
        using var run = new ScreenRun("MainScene", s => s.WriteInt("Quest", quest));
        QuestStart.PastIntro(run);
        run.Run(0.2f);
        run.Runtime.Interface.Refresh();
        var qm = run.Find<QuestManager>();
        var back = qm.panel.Child("Back").Get<Widget>().DrawRect;
        var title = qm.panel.Child("Title").Get<Widget>().DrawRect;
        Assert.True(Inside(title, back), $"the title at {title} sticks out of the panel at {back}");
        // The running bottom starts at the title's, so the first row is held against the title and
        // later rows against those before them. This relies on qm.animals listing its rows from
        // top to bottom.
        int shown = 0;
        float lowest = title.Bottom, rowHeight = 0f;
        foreach (var row in qm.animals)
        {
            if (!row.IsLive) continue;
            shown++;
            var r = row.Get<Widget>().DrawRect;
            Assert.True(Inside(r, back), $"row {row.Name} at {r} sticks out of the panel at {back}");
            Assert.True(r.Y >= lowest - 0.5f, $"row {row.Name} at {r} sits over the title or the row above it, which end at {lowest}");
            lowest = MathF.Max(lowest, r.Bottom);
            rowHeight = r.Height;
        }
        Assert.Equal(rows, shown);
        // The gap must stay under half the height of the last live row: with rows 40 px high, 19
        // px passes and 20 fails.
        float below = back.Bottom - lowest;
        Assert.True(below < rowHeight * 0.5f, $"{below} px of empty panel under the last of {rows} rows (a row is {rowHeight} px)");
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: a right edge at 100.4 still fits inside
    /// one at 100.
    /// </summary>
    static bool Inside(PixelRect r, PixelRect outer) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Right <= outer.Right + 0.5f && r.Bottom <= outer.Bottom + 0.5f;
}
