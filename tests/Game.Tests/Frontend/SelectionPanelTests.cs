/*
 * Exercises InAppPurchaseEventListener, the selection as a panel inside a menu, on a small scene
 * built in code. Open registers that scene under a test name before ScreenRun loads it, and Build
 * wires the fields the panel uses. The tests then call the panel's methods directly or tap the
 * back key, and read IsActivated and Enabled on the wired objects. The panel's static count is
 * separate from gameplay.count, and the first test checks that the two do not disturb each other.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>Stands in for the panel menu manager: counts the returns to the main-menu panel.</summary>
public sealed class MenuCounter : Component, IMenuPanels
{
    /// <summary>
    /// Counts calls instead of setting a flag, so a return made twice for one key press would show.
    /// </summary>
    public int MainMenus;
    public void EnableMainMenu() => MainMenus++;
}

public class SelectionPanelTests
{
    const string Scene = "SelectionPanelFixture";

    static SceneObject[] Three(string name) => Enumerable.Range(0, 3).Select(i => new SceneObject(name + i)).ToArray();

    static Canvas CanvasOf(string name) => new SceneObject(name).Add<Canvas>();

    /// <summary>
    /// Runs when the scene is loaded, and the first frame follows it, so the references have to be
    /// in place by the end of this method. A field added to the panel that it reads while starting
    /// needs an object here too.
    /// </summary>
    static void Build(Scene scene)
    {
        var menu = new SceneObject("MenusManager").Add<MenuCounter>();
        var panel = new SceneObject("inAppPurchaseMenu");
        var s = panel.Add<InAppPurchaseEventListener>();
        s.menuManager = menu;
        s.bikes = Three("Hero");
        s.lights = Three("Spotlight");
        // Leaves the first hero and the first light on and switches the rest off, which matches a
        // selection starting at index 0.
        foreach (var o in s.bikes.Skip(1).Concat(s.lights.Skip(1))) o.Activate(false);
        s.cam = new SceneObject("Camera");
        var points = Three("pos");
        // Puts the camera points at X 0, 5 and 10, so that each hero has a distinct place to look
        // from.
        for (int i = 0; i < 3; i++) points[i].Transform.Position = new System.Numerics.Vector3(i * 5f, 2f, -6f);
        (s.pos1, s.pos2, s.pos3) = (points[0].Transform, points[1].Transform, points[2].Transform);
        s.prices = new SceneObject("prices");
        s.carprice = new SceneObject("carprice", s.prices).Add<Label>();
        s.score = new SceneObject("score").Add<Label>();
        (s.maincanvas, s.buycar, s.notEnoughscr, s.notavail) = (CanvasOf("maincanvas"), CanvasOf("buycar"), CanvasOf("notEnoughscr"), CanvasOf("notavail"));
        s.buy = new SceneObject("buy").Add<Button>();
        s.play = new SceneObject("play").Add<Button>();
        s.Buttons = new SceneObject("Buttons");
        s.buyPopUp = new SceneObject("buyPopUp");
    }

    /// <summary>
    /// Registering in the beforeStart callback matters: it runs ahead of LoadNow, which looks the
    /// scene up by this name.
    /// </summary>
    static ScreenRun Open(Action<GameStateStore> seed = null)
        => new(Scene, seed, r => r.Runtime.Scenes.Register(Scene, Build));

    [Fact]
    public void ThePanelKeepsAnIndexOfItsOwnAndLeavesVisitedHeroesOnTheStage()
    {
        // The seed callback also sets the other screen's statics to non-zero values; a reset by
        // this panel would turn them to 0 and fail the check below.
        using var run = Open(s =>
        {
            s.WriteInt("car2", 1);
            gameplay.count = 1;
            gameplay.failCount = 1;
        });
        var s = run.Find<InAppPurchaseEventListener>();
        s.NextCharacter();
        s.NextCharacter();

        Assert.Equal(2, InAppPurchaseEventListener.count);
        Assert.Equal((1, 1), (gameplay.count, gameplay.failCount));
        // Here a visited hero stays activated while the lights still follow the selection, unlike
        // the gameplay screen, which shows one hero at a time.
        Assert.All(s.bikes, b => Assert.True(b.IsActivated));
        Assert.Equal(new[] { false, false, true }, s.lights.Select(l => l.IsActivated));
        Assert.True(s.play.Object.IsActivated);
        Assert.False(s.prices.IsActivated);

        // Only car2 was seeded as unlocked, so stepping from index 2 back to 1 must bring the
        // price tag's text to 2000.
        s.PreviousCharacter();
        Assert.Equal("2000", s.carprice.Text);
        Assert.Equal(1, InAppPurchaseEventListener.count);
    }

    [Fact]
    public void ItStartsWithItsButtonsAndTogglesTheUnlockPopUp()
    {
        using var run = Open();
        var s = run.Find<InAppPurchaseEventListener>();
        Assert.True(s.Buttons.IsActivated);
        Assert.False(s.buyPopUp.IsActivated);
        Assert.Equal("FREE", s.carprice.Text);
        s.OnClickOpenUnlock();
        Assert.Equal((false, true), (s.Buttons.IsActivated, s.buyPopUp.IsActivated));
        s.OnClickCloseUnlock();
        Assert.Equal((true, false), (s.Buttons.IsActivated, s.buyPopUp.IsActivated));
    }

    [Fact]
    public void TheBackKeyReturnsToTheMenuPanelAndClosesThisOne()
    {
        using var run = Open();
        run.Tap(Key.Escape);
        Assert.Equal(1, run.Find<MenuCounter>().MainMenus);
        Assert.False(run.Object("inAppPurchaseMenu").IsActivated);
        // Leaving deactivates the panel's object but loads nothing, so the fixture scene stays
        // open.
        Assert.True(run.IsOpen(Scene));
    }

    [Fact]
    public void ClosingTheNotAvailableNoticeLeavesTheSelectionControlsAsTheyWere()
    {
        using var run = Open();
        var s = run.Find<InAppPurchaseEventListener>();
        s.notavail.Enabled = true;
        // Switched off beforehand so that OKfalsi turning it back on would be noticed.
        s.maincanvas.Enabled = false;
        s.OKfalsi();
        Assert.False(s.notavail.Enabled);
        Assert.False(s.maincanvas.Enabled);
    }
}
