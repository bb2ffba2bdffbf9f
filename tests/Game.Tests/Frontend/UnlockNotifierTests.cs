/*
 * Drives the unlock notice through whole screen runs and checks which image it shows, what it
 * leaves in the store and how long its canvas stays up. The tests reach the notifier through the
 * static ChangeGadgetsUnlock.instance, and those that depend on an earlier announcement seed
 * UnlockedObjects before the scene starts. The instance outlives a scene load, so the last two
 * tests follow one object from scene to scene.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

public class UnlockNotifierTests
{
    static ScreenRun Open(Action<GameStateStore> seed = null) => new(Fixtures.Notifier, seed, Fixtures.Register);

    static bool CanvasOn(ChangeGadgetsUnlock n) => n.MainCanvas.Get<Canvas>().Enabled;

    /// <summary>
    /// The store ends with the larger of the two numbers: 3 stored and level 5 shows image 4 and
    /// leaves 5, while 6 stored and level 2 shows nothing and keeps 6. Equal numbers count as
    /// announced already.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true, 0)]
    [InlineData(0, 0, false, 0)]
    [InlineData(3, 5, true, 5)]
    [InlineData(6, 2, false, 6)]
    public void TheNoticeShowsItsImageOnlyWhenTheLevelWasNotAnnouncedBefore(int stored, int level, bool shown, int left)
    {
        using var run = Open(s => s.WriteInt("UnlockedObjects", stored));
        var n = ChangeGadgetsUnlock.instance;
        Assert.False(CanvasOn(n));

        n.UnlockedObjects(4, level);
        run.Frame();

        Assert.Equal(shown, n.UnlockedObjects_Images[4].IsLive);
        Assert.Equal(shown ? 1 : 0, n.UnlockedObjects_Images.Count(i => i.IsActivated));
        Assert.Equal(left, run.Store.ReadInt("UnlockedObjects"));
        // The canvas shows for three seconds either way.
        Assert.True(CanvasOn(n));
        // The two runs bracket the limit: the canvas is still up after 2.9 s and gone after 3.1 s.
        run.Run(2.9f);
        Assert.True(CanvasOn(n));
        run.Run(0.2f);
        Assert.False(CanvasOn(n));
    }

    [Fact]
    public void TheNoticeOpensWithItsAnimation()
    {
        using var run = Open(s => s.WriteInt("UnlockedObjects", -1));
        var n = ChangeGadgetsUnlock.instance;
        n.UnlockedObjects(0, 0);
        var opening = n.MainCanvas.GetInTree<WidgetAnimation>(true);
        Assert.Equal(ChangeGadgetsUnlock.OpenState, opening.State);
        Assert.True(opening.IsPlaying);
    }

    [Fact]
    public void TheNotifierLivesOnIntoTheSelectionAndHidesThereAfterThreeSeconds()
    {
        // The main scene brings the notifier; a quest's reward there is announced over the selection after it.
        using var run = new ScreenRun("MainScene", s => s.WriteInt("UnlockedObjects", -1));
        var n = ChangeGadgetsUnlock.instance;
        n.UnlockedObjects(3, 0);
        run.Runtime.Scenes.Load("InAppPurchase");
        // One second here and 2.2 s below make 3.2 s, just past the notice's time.
        run.Run(1f);

        Assert.True(run.IsOpen("InAppPurchase"));
        Assert.Same(n, ChangeGadgetsUnlock.instance);
        Assert.False(n.IsRemoved);
        Assert.True(CanvasOn(n) && n.UnlockedObjects_Images[3].IsLive);
        run.Run(2.2f);
        Assert.False(CanvasOn(n));
    }

    [Fact]
    public void OneNotifierLivesAtATimeUntilItsCanvasIsDestroyed()
    {
        using var run = new ScreenRun("MainScene");
        var first = ChangeGadgetsUnlock.instance;
        Assert.False(CanvasOn(first));

        run.Runtime.Scenes.Load("MainScene");
        run.Frame();
        Assert.Same(first, ChangeGadgetsUnlock.instance);
        // Inactive components are counted too, so a hidden duplicate from the second load would
        // fail here.
        Assert.Single(run.Runtime.Objects.FindComponents<ChangeGadgetsUnlock>(includeInactive: true));

        // Destroying the canvas is what makes room for a successor: the next load puts a different
        // notifier in the static instance.
        first.MainCanvas.Destroy();
        run.Runtime.Scenes.Load("MainScene");
        run.Frame();
        Assert.NotSame(first, ChangeGadgetsUnlock.instance);
        Assert.False(ChangeGadgetsUnlock.instance.IsRemoved);
        Assert.False(CanvasOn(ChangeGadgetsUnlock.instance));
    }
}
