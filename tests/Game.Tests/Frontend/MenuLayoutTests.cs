/*
 * Opens each state of the menu scene on a MenuRig and measures the widgets it draws. The theory
 * picks the state from its name and clicks, then Problems gathers every fault as text, using
 * Inside for the bounds and Layer to decide which buttons may be compared. All faults are reported
 * together, so one failing run shows the whole state's problems.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>
/// Every state of the main menu scene at 1280×720: each visible box lies on the screen, each label
/// inside the box it captions, and no two visible buttons of one layer (a canvas, or a shade over
/// it) overlap.
/// </summary>
public class MenuLayoutTests
{
    /// <summary>
    /// Allows one pixel of rounding on each side length of the 1280×720 screen.
    /// </summary>
    static bool FullScreen(PixelRect r) => r.Width >= 1279f && r.Height >= 719f;

    /// <summary>
    /// Walks up to the nearest ancestor that has a canvas or fills the screen, and gives null when
    /// there is none. Buttons behind a dialog's shade thus get another layer than those on it and
    /// are not reported as overlapping.
    /// </summary>
    static SceneObject Layer(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.Get<Canvas>() != null || FullScreen(p.Get<Widget>().DrawRect)) return p;
        return null;
    }

    /// <summary>
    /// Half a pixel of slack on each edge keeps rounding from being reported.
    /// </summary>
    static bool Inside(PixelRect inner, PixelRect outer)
        => inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    static List<string> Problems(Runtime runtime)
    {
        // Brings the layout up to date before the draw order and rectangles are read.
        runtime.Interface.Refresh();
        var visible = runtime.Interface.DrawOrder.Where(w => w.IsVisible).ToList();
        var problems = new List<string>();
        var screen = new PixelRect(0, 0, 1280, 720);
        foreach (var w in visible)
        {
            if (!Inside(w.DrawRect, screen)) problems.Add($"{w.Object.Name} leaves the screen at {w.DrawRect}");
            var parent = w.Object.Parent?.Get<Widget>();
            // A label is held to its direct parent only, and only when that parent draws an image.
            if (w.Label != null && parent?.Image != null && !Inside(w.DrawRect, parent.DrawRect))
                problems.Add($"label {w.Object.Name} {w.DrawRect} sticks out of {parent.Object.Name} {parent.DrawRect}");
        }
        var buttons = visible.Where(w => w.Object.Get<Button>() != null).ToList();
        for (int i = 0; i < buttons.Count; i++)
        for (int j = i + 1; j < buttons.Count; j++)
        {
            PixelRect a = buttons[i].DrawRect, b = buttons[j].DrawRect;
            // The comparisons are strict, so touching edges pass: a button ending at x 200 beside
            // one starting at 200 does not overlap.
            if (Layer(buttons[i].Object) == Layer(buttons[j].Object) && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom)
                problems.Add($"button {buttons[i].Object.Name} {a} overlaps {buttons[j].Object.Name} {b}");
        }
        return problems;
    }

    [Theory]
    [InlineData("privacy notice")]
    [InlineData("logo")]
    [InlineData("menu")]
    [InlineData("music off", "volume_off")]
    [InlineData("exit", "Exiitscreen")]
    [InlineData("reset", "Reset")]
    [InlineData("rate us", "Rateus")]
    [InlineData("rate us, low", "Rateus", "Star1")]
    [InlineData("daily rewards", "DailyRewardON")]
    public void TheMenuSceneIsLaidOutCleanly(string state, params string[] clicks)
    {
        // The state's name is also read here: "privacy notice" leaves both flags false, "logo"
        // accepts only the notice, and other names start at the menu. Renaming either of those two
        // changes what is measured.
        using var rig = new MenuRig(privacyAccepted: state != "privacy notice", logoSeen: state != "logo" && state != "privacy notice");
        foreach (var name in clicks)
        {
            // An advert still open is closed and the scene given 3 s before each click, so the
            // control can be reached.
            rig.Runtime.Ads.CloseInterstitial();
            rig.Wait(3f);
            rig.Click(name);
        }
        var problems = Problems(rig.Runtime);
        Assert.True(problems.Count == 0, state + ":\n" + string.Join("\n", problems));
    }
}
