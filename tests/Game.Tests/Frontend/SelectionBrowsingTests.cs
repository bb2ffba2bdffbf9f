/*
 * Drives the hero selection screen by clicking its arrows and reading back what the player would
 * see: price tag, play or buy control, camera, lights and log. Each test opens a ScreenRun on the
 * real scene, finds the gameplay component in it and compares its public fields after the clicks.
 * The selected hero lives in the static gameplay.count, which outlasts a run, so the tests rely on
 * the screen setting it back to 0 when it opens. Saved unlocks are seeded as car1 and car2 before
 * the scene loads.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

public class SelectionBrowsingTests
{
    static bool Shown(SceneObject o) => o.IsLive;

    [Fact]
    public void PriceTagsReadWhatEachHeroCostsWhileBrowsingForwardAndBack()
    {
        using var run = new ScreenRun("InAppPurchase");
        var g = run.Find<gameplay>();
        var seen = new List<string>();
        // Records the price only while the tag is visible; a hidden tag that still holds an old
        // text is noted as "(no tag)" and fails the comparison.
        void Note() => seen.Add(Shown(g.prices) ? g.carprice.Text : "(no tag)");

        Note();
        run.ClickAll("nextteam"); Note();
        run.ClickAll("nextteam"); Note();
        run.ClickAll("backteam"); Note();
        run.ClickAll("backteam"); Note();

        // In the coins the total shows, the same each way; the free hero's tag comes back with it.
        Assert.Equal(new[] { "FREE", "2000", "4000", "2000", "FREE" }, seen);
        Assert.True(Shown(g.play.Object));
        Assert.False(Shown(g.buy.Object));
    }

    [Fact]
    public void BrowsingStopsAtBothEndsAndLogsEachRealStep()
    {
        using var run = new ScreenRun("InAppPurchase");
        var g = run.Find<gameplay>();
        // At either end the arrow that leads nowhere cannot be pressed; the operation itself stops there too.
        Assert.False(run.Click("backteam"));
        // Calls the operation directly, past the control that cannot be clicked, so the lower
        // bound is checked in the method itself.
        g.backteam();
        Assert.Equal(0, gameplay.count);

        run.ClickAll("nextteam");
        run.ClickAll("nextteam");
        Assert.False(run.Click("nextteam"));
        Assert.True(run.Click("backteam"));
        run.ClickAll("nextteam");
        // The clicks before this went 0, 1, 2, back to 1 and on to 2. Three more direct calls at
        // the last hero must neither pass 2 nor log a step.
        for (int i = 0; i < 3; i++) g.nextteam();

        Assert.Equal(2, gameplay.count);
        Assert.Equal(2, g.p);
        var steps = run.Runtime.Log.Since(0).Where(l => l.Contains("Count : ")).ToList();
        // Three lines match the three forward clicks that moved the selection; the refused click
        // and the calls past the end must add none.
        Assert.Equal(3, steps.Count);
        Assert.EndsWith("Count : 2", steps[2]);
        // Only the hero shown stands on the stage, in its light.
        Assert.Equal(new[] { false, false, true }, g.bikes.Select(Shown));
        Assert.Equal(new[] { false, false, true }, g.lights.Select(Shown));
    }

    [Theory]
    [InlineData(0, 0, true, "2000", true)]
    [InlineData(1, 0, false, null, false)]
    [InlineData(1, 1, false, null, false)]
    public void AHeroUnlockedBeforeShowsPlayInsteadOfItsPrice(int car1, int car2, bool tagShown, string tag, bool buyShown)
    {
        // With car1 at 0 the second hero shows its 2000 price and the buy control. With car1 at 1
        // it shows play and no tag, whatever car2 holds.
        using var run = new ScreenRun("InAppPurchase", s => { s.WriteInt("car1", car1); s.WriteInt("car2", car2); });
        var g = run.Find<gameplay>();
        run.ClickAll("nextteam");
        Assert.Equal(tagShown, Shown(g.prices));
        // A null tag marks the rows where the price is hidden, so there is no text to compare.
        if (tag != null) Assert.Equal(tag, g.carprice.Text);
        Assert.Equal(buyShown, Shown(g.buy.Object));
        Assert.Equal(!buyShown, Shown(g.play.Object));
    }

    [Fact]
    public void OpeningTheScreenResetsTheSelectedHeroTheFailuresAndTheTimeScale()
    {
        // The callback runs before the scene loads, so these leftover values are in place when the
        // screen opens and must be cleared by it.
        using var run = new ScreenRun("InAppPurchase", beforeStart: r =>
        {
            gameplay.count = 2;
            gameplay.failCount = 1;
            r.Runtime.Clock.Scale = 0.001f;
        });
        Assert.Equal(0, gameplay.count);
        Assert.Equal(0, gameplay.failCount);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        var g = run.Find<gameplay>();
        Assert.False(g.buycar.Enabled || g.notEnoughscr.Enabled || g.notavail.Enabled);
        Assert.True(g.maincanvas.Enabled);
    }

    [Fact]
    public void TheCameraGlidesTowardsTheHeroShownAndJumpsOnceTheJourneyTimeHasPassed()
    {
        using var run = new ScreenRun("InAppPurchase");
        var g = run.Find<gameplay>();
        var cam = g.cam.Transform;
        var before = Vector3.Distance(cam.Position, g.pos1.Position);
        run.Run(2f);
        var after = Vector3.Distance(cam.Position, g.pos1.Position);
        // After 120 frames the camera must have covered at least 5% of the distance and yet not
        // have arrived. The lower bound fails a jump, the upper one a camera that stands still.
        Assert.InRange(after, 0.01f, before * 0.95f);

        // Open longer than journeyLength / speed: every step lands at once.
        g.startTime -= g.journeyLength / g.speed + 1f;
        // The click runs its own press and release frames, and those must be enough for the camera
        // to land, so no further Run is needed.
        run.ClickAll("nextteam");
        Assert.True(Vector3.Distance(cam.Position, g.pos2.Position) < 1e-3f);
    }

    [Fact]
    public void AHeroShownPlaysItsSelectionClipWhenItsModelHasOne()
    {
        using var run = new ScreenRun("InAppPurchase");
        var g = run.Find<gameplay>();
        var clips = g.bikes[1].GetInTree<ClipPlayer>(true);
        var name = g.playerSelectAnimName[1];
        // The clip moves nothing. What counts is that it carries the name listed at index 1, the
        // hero that one forward step shows.
        clips.AddClip(new PoseClip(name, 1f, (parts, t) => { }));

        run.ClickAll("nextteam");

        Assert.True(clips.IsPlaying(name));
    }

    [Fact]
    public void TheBackKeyReturnsToTheMainMenu()
    {
        using var run = new ScreenRun("InAppPurchase");
        run.Tap(Key.Escape);
        Assert.True(run.IsOpen("MainMenu"));
    }

    // The wait is half a second of game time, and the level selection starts at normal speed whatever came before.
    [Theory]
    [InlineData(1f, 0.4f, 0.2f)]
    [InlineData(2f, 0.2f, 0.1f)]
    public void PlayGoesToTheLevelSelectionAfterHalfASecondAtNormalSpeed(float scale, float before, float after)
    {
        using var run = new ScreenRun("InAppPurchase", s => s.WriteInt("car1", 1));
        run.ClickAll("nextteam", "playlevel");
        run.Runtime.Clock.Scale = scale;
        // Run counts unscaled frame time. At scale 2, 0.2 s gives 0.4 s of game time, short of the
        // half second, and 0.1 s more brings it to 0.6 s. At scale 1 the same totals take 0.4 s
        // and 0.2 s.
        run.Run(before);
        Assert.True(run.IsOpen("InAppPurchase"));
        run.Run(after);
        Assert.True(run.IsOpen("CrazyLevelScene"));
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        // The choice must survive the scene change, since the static count still names the hero
        // picked.
        Assert.Equal(1, gameplay.count);
    }
}
