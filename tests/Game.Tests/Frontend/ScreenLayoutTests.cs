/*
 * Opens a screen, puts it in one state and hands its runtime to Problems, which collects each
 * finding as text so that one failure lists them together. Problems tests the visible widgets
 * against the screen edges, then passes two filtered lists to Overlaps for comparison pair by
 * pair. Selection states are actions on the gameplay component, and customisation states are tabs
 * to click.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>
/// Every state of the selection and customisation screens, laid out at 1280×720: each visible box
/// lies on the screen, the boxes placed directly on a canvas do not overlap one another (full-screen
/// shades aside), and no two visible buttons overlap.
/// </summary>
public class ScreenLayoutTests
{
    static List<string> Problems(Runtime runtime)
    {
        // Positions are read only after a refresh, so that they reflect the state the test has
        // just set.
        runtime.Interface.Refresh();
        var visible = runtime.Interface.DrawOrder.Where(w => w.IsVisible).ToList();
        var problems = new List<string>();
        foreach (var w in visible)
        {
            var r = w.DrawRect;
            // Half a pixel of slack absorbs rounding: a right edge at 1280.5 passes and one at
            // 1280.6 is reported.
            if (r.X < -0.5f || r.Y < -0.5f || r.Right > 1280.5f || r.Bottom > 720.5f) problems.Add($"{w.Object.Name} leaves the screen at {r}");
        }
        // Only direct children of a canvas are compared, since a panel naturally covers its own
        // contents. A box is left out only when it fills both dimensions, so a full-width strip is
        // still checked.
        var boxes = visible.Where(w => w.Object.Parent?.Get<Canvas>() != null && !(w.DrawRect.Width >= 1280f && w.DrawRect.Height >= 720f)).ToList();
        Overlaps(boxes, "box", problems);
        // Buttons are compared at any depth, which catches clashes inside a panel that the box
        // check passes over.
        Overlaps(visible.Where(w => w.Object.Get<Button>() != null).ToList(), "button", problems);
        return problems;
    }

    static void Overlaps(List<Widget> widgets, string what, List<string> problems)
    {
        for (int i = 0; i < widgets.Count; i++)
        for (int j = i + 1; j < widgets.Count; j++)
        {
            PixelRect a = widgets[i].DrawRect, b = widgets[j].DrawRect;
            // The comparisons are strict, so boxes that merely share an edge, one ending at 200
            // and the next starting there, do not overlap.
            if (a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom)
                problems.Add($"{what} {widgets[i].Object.Name} {a} overlaps {widgets[j].Object.Name} {b}");
        }
    }

    /// <summary>
    /// Two states swap canvases by hand, without the presses that would lead there; the locked hero
    /// and the coin shortage go through the component's own methods.
    /// </summary>
    public static IEnumerable<object[]> SelectionStates => new[]
    {
        new object[] { "start", (Action<gameplay>)(_ => { }) },
        new object[] { "a locked hero", (Action<gameplay>)(g => g.nextteam()) },
        new object[] { "confirmation", (Action<gameplay>)(g => { g.maincanvas.Enabled = false; g.buycar.Enabled = true; }) },
        new object[] { "not enough coins", (Action<gameplay>)(g => g.buyflycar()) },
        new object[] { "not available", (Action<gameplay>)(g => { g.maincanvas.Enabled = false; g.notavail.Enabled = true; }) },
    };

    [Theory]
    [MemberData(nameof(SelectionStates))]
    public void TheSelectionScreenIsLaidOutCleanly(string state, Action<gameplay> open)
    {
        using var run = new ScreenRun("InAppPurchase");
        open(run.Find<gameplay>());
        var problems = Problems(run.Runtime);
        Assert.True(problems.Count == 0, state + ":\n" + string.Join("\n", problems));
    }

    [Theory]
    [InlineData("")]
    [InlineData("PlayerTypePanel_On")]
    [InlineData("HeadPanel_On")]
    [InlineData("ClothsPanel_On")]
    [InlineData("WeaponPanel_On")]
    public void TheCustomisationScreenIsLaidOutCleanly(string tab)
    {
        using var run = new ScreenRun("Customisation");
        // An empty tab name stands for the screen as it first opens, with no tab pressed.
        if (tab != "") run.ClickAll(tab);
        // This image is switched on by hand so that its box takes part in the check in every
        // state.
        run.Find<ChangeGadgets>().UnlockedObjects_Images[6].Activate(true);
        var problems = Problems(run.Runtime);
        Assert.True(problems.Count == 0, tab + ":\n" + string.Join("\n", problems));
    }
}
