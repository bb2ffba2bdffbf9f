/*
 * Exercises the customisation screen: which items are locked, what a pick changes, and what the
 * screen writes to the store. Open starts it on a store that a test may fill first, clicks go
 * through ScreenRun, and results are read from the ChangeGadgets component, its static counts and
 * the store. The stored number of a category is the index of its last open item, while the static
 * counts hold the items worn at the moment, so the two must not be confused.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

public class CustomisationTests
{
    static readonly string[] ItemKeys = { "PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects" };

    static ScreenRun Open(Action<GameStateStore> seed = null) => new("Customisation", seed);

    /// <summary>
    /// An active lock object means a locked item, so true reads as locked in the arrays compared
    /// below.
    /// </summary>
    static bool[] Locked(SceneObject[] locks) => locks.Select(l => l.IsActivated).ToArray();

    [Fact]
    public void AFreshStoreGetsItsKeysAndLeavesOnlyTheFirstItemOfEachCategoryOpen()
    {
        using var run = Open();
        var g = run.Find<ChangeGadgets>();
        // Has is asked too, because reading 0 does not by itself prove that the key was written.
        foreach (var key in ItemKeys) Assert.True(run.Store.Has(key) && run.Store.ReadInt(key) == 0, key);
        // -1 lies below level 0, so that even an announcement for level 0 still counts as new.
        Assert.Equal(-1, run.Store.ReadInt("UnlockedObjects"));
        Assert.Equal(new[] { false, true }, Locked(g.Locked_PlayerTypeObjects));
        Assert.Equal(new[] { false, true, true }, Locked(g.Locked_HeadObjects));
        Assert.Equal(new[] { false, true, true }, Locked(g.Locked_ClothesObjects));
        Assert.Equal(new[] { false, true, true }, Locked(g.Locked_WeaponsObjects));
        Assert.All(g.UnlockedObjects_Images, i => Assert.False(i.IsActivated));
    }

    /// <summary>
    /// Item i is locked when i is above both 0 and the saved number: 1 leaves only item 2 locked, 9
    /// locks nothing, and -4 still leaves item 0 open.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { false, false, true })]
    [InlineData(2, new[] { false, false, false })]
    // Counts outside the catalogue: past its end every lock opens, below 0 the first item stays free.
    [InlineData(9, new[] { false, false, false })]
    [InlineData(-4, new[] { false, true, true })]
    public void ASavedCountOpensTheLocksUpToIt(int saved, bool[] locked)
    {
        using var run = Open(s => s.WriteInt("HeadObjects", saved));
        var g = run.Find<ChangeGadgets>();
        Assert.Equal(locked, Locked(g.Locked_HeadObjects));
        run.ClickAll("HeadPanel_On");
        // Opening the panel must give the same locks as the start did, and the stored number stays
        // as it was: 9 is not cut down to 2.
        Assert.Equal(locked, Locked(g.Locked_HeadObjects));
        Assert.Equal(saved, run.Store.ReadInt("HeadObjects"));
    }

    [Fact]
    public void ATabOpensItsPanelAlone()
    {
        using var run = Open();
        var g = run.Find<ChangeGadgets>();
        // Two tabs in a row show that the second also closes the panel the first had opened.
        run.ClickAll("HeadPanel_On", "WeaponPanel_On");
        Assert.Equal(new[] { false, false, false, true },
            new[] { g.PlayerTypePanel, g.HeadPanel, g.ClothPanel, g.WeaponPanel }.Select(p => p.IsActivated));
    }

    // Each pick is clicked on its panel as a player would: the tab, then the item.
    [Theory]
    [InlineData(new[] { "ClothsPanel_On", "Cloths_Change1" }, 0, 0, 1, 0)]
    [InlineData(new[] { "ClothsPanel_On", "Cloths_Change2", "PlayerTypePanel_On", "PlayerType_Change1" }, 1, 0, 5, 0)]
    [InlineData(new[] { "ClothsPanel_On", "Cloths_Change2", "PlayerTypePanel_On", "PlayerType_Change1", "PlayerTypePanel_On", "PlayerType_Change0" }, 0, 0, 2, 0)]
    [InlineData(new[] { "PlayerTypePanel_On", "PlayerType_Change1", "ClothsPanel_On", "Cloths_Change1" }, 1, 0, 4, 0)]
    [InlineData(new[] { "HeadPanel_On", "Head_Change2", "WeaponPanel_On", "Weapon_Change1" }, 0, 2, 0, 1)]
    public void PicksReachTheStaticsAndTheStage(string[] clicks, int type, int head, int cloths, int weapon)
    {
        // A stored 2 in each category opens all its items, so no click below is stopped by a lock.
        using var run = Open(s => { foreach (var key in ItemKeys) s.WriteInt(key, 2); });
        var g = run.Find<ChangeGadgets>();
        run.ClickAll(clicks);

        // The clothes count joins type and item as type × 3 + item: type 1 with item 2 gives 5.
        // Changing the type keeps the item, so going back to type 0 turns 5 into 2, and the order
        // of the two picks does not matter.
        Assert.Equal((type, head, cloths, weapon),
            (ChangeGadgets.PlayerTypeCount, ChangeGadgets.HeadCount, ChangeGadgets.ClothsCount, ChangeGadgets.WeaponCount));
        // Six clothes objects, three for each of the two types; exactly the one at the combined
        // index may be active.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == cloths), g.ClothesObjects.Select(o => o.IsActivated));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == head), g.HeadObjects.Select(o => o.IsActivated));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == weapon), g.WeaponsObjects.Select(o => o.IsActivated));
        // A pick closes the panels.
        Assert.False(g.PlayerTypePanel.IsActivated || g.HeadPanel.IsActivated || g.ClothPanel.IsActivated || g.WeaponPanel.IsActivated);
    }

    [Fact]
    public void ALockedItemCannotBePicked()
    {
        using var run = Open();
        run.ClickAll("HeadPanel_On", "Head_Change2");
        Assert.Equal(0, ChangeGadgets.HeadCount);
        // A successful pick closes the panel, so a panel still open confirms that the click was
        // refused.
        Assert.True(run.Find<ChangeGadgets>().HeadPanel.IsActivated);
    }

    [Fact]
    public void TheStageShowsThePicksMadeEarlierInTheRun()
    {
        using var run = new ScreenRun("Customisation", beforeStart: _ =>
        {
            // The counts are set before the scene starts, because the stage is built from them.
            // Clothes 4 fits type 1, being its item 1 (3 + 1).
            ChangeGadgets.PlayerTypeCount = 1;
            ChangeGadgets.HeadCount = 2;
            ChangeGadgets.ClothsCount = 4;
            ChangeGadgets.WeaponCount = 1;
        });
        var g = run.Find<ChangeGadgets>();
        Assert.True(g.PlayerTypeObjects[1].IsActivated);
        Assert.Equal(new[] { false, false, false, false, true, false }, g.ClothesObjects.Select(o => o.IsActivated));
        Assert.True(g.HeadObjects[2].IsActivated && g.WeaponsObjects[1].IsActivated);
    }

    [Theory]
    [InlineData("ClothsPanel_On", "Locked_ClothesObjects", 1, 1)]
    [InlineData("ClothsPanel_On", "Locked_ClothesObjects", 2, 6)]
    [InlineData("WeaponPanel_On", "Locked_WeaponsObjects", 2, 8)]
    [InlineData("PlayerTypePanel_On", "Locked_PlayerTypeObjects", 1, 3)]
    public void A_locked_item_shows_its_name_and_the_level_that_wins_it(string tab, string lockName, int item, int level)
    {
        using var run = Open();
        run.ClickAll(tab);
        var cover = run.Object(lockName + item);
        Assert.True(cover.IsLive);
        Assert.Equal("Locked: finish level " + level, cover.Child("Text").Get<Label>().Text);
        // The item index starts at 0 but the shown name counts from 1, so the cover for item 1
        // ends in 2.
        Assert.EndsWith(" " + (item + 1), cover.Child("Name").Get<Label>().Text);
        Assert.Equal(1f, cover.Get<Image>().Color.A, 3);
    }

    [Fact]
    public void The_item_worn_is_marked_when_its_panel_opens_and_the_coin_total_shows()
    {
        using var run = Open(s => { s.WriteInt("ClothesObjects", 2); s.WriteInt("TotalScore", 1234); });
        run.Frame();
        Assert.Equal("1234", run.Object("Coins").Child("score").Get<Label>().Text);
        run.ClickAll("ClothsPanel_On");
        // Looks the objects up afresh on each call, so the same helper serves before and after the
        // pick.
        bool[] Marked() => Enumerable.Range(0, 3).Select(i => run.Object("Cloths_Change" + i).Child("Chosen").IsLive).ToArray();
        Assert.Equal(new[] { true, false, false }, Marked());
        // The pick closes the panel and a marker in a closed panel is not live, so the tab is
        // clicked again before the markers are read.
        run.ClickAll("Cloths_Change2", "ClothsPanel_On");
        Assert.Equal(new[] { false, false, true }, Marked());
    }

    /// <summary>
    /// Each row gives a control and the full set of keys it may write, with their values. UnlockAll
    /// stores the last index of each category, 1 for the two player types and 2 for the three items
    /// elsewhere; Reset goes back to 0 and sets SavedQuest to 10.
    /// </summary>
    public static IEnumerable<object[]> ResetCases => new[]
    {
        new object[] { "Reset", new Dictionary<string, int> { ["SavedQuest"] = 10, ["PlayerTypeObjects"] = 0, ["HeadObjects"] = 0, ["ClothesObjects"] = 0, ["WeaponsObjects"] = 0, ["UnlockedObjects"] = -1 } },
        new object[] { "UnlockAll", new Dictionary<string, int> { ["PlayerTypeObjects"] = 1, ["HeadObjects"] = 2, ["ClothesObjects"] = 2, ["WeaponsObjects"] = 2, ["UnlockedObjects"] = -1 } },
    };

    [Theory]
    [MemberData(nameof(ResetCases))]
    public void ResetAndUnlockAllWriteExactlyTheirKeys(string control, Dictionary<string, int> written)
    {
        using var run = Open(s =>
        {
            // Values that differ from what the controls write make a change visible; Quest,
            // TotalScore and car1 are there to prove that they are left alone.
            s.WriteInt("SavedQuest", 3);
            s.WriteInt("Quest", 3);
            s.WriteInt("TotalScore", 700);
            s.WriteInt("car1", 1);
            s.WriteInt("HeadObjects", 1);
            s.WriteInt("UnlockedObjects", 3);
        });
        // Taken after the screen has started, so the keys it adds to the store by itself are not
        // blamed on the control.
        var before = run.Store.Snapshot().ToDictionary(kv => kv.Key, kv => kv.Value);

        run.ClickAll(control);
        // The first click only asks for confirmation; nothing may be written before the Yes
        // control is clicked.
        Assert.Equal(before, run.Store.Snapshot().ToDictionary(kv => kv.Key, kv => kv.Value));
        run.ClickAll(control + "Yes");

        var after = run.Store.Snapshot();
        foreach (var (key, value) in after)
        {
            if (written.TryGetValue(key, out var expected)) Assert.Equal((object)expected, value);
            else Assert.Equal(before[key], value);
        }
        // Compares the key sets too, so that a key removed, or one never written, does not slip
        // past the loop above.
        Assert.Equal(before.Keys.Union(written.Keys).OrderBy(k => k), after.Keys.OrderBy(k => k));
    }

    [Fact]
    public void PlayClearsTheStageAndGoesToTheLevelSelectionAfterHalfASecond()
    {
        using var run = Open();
        var g = run.Find<ChangeGadgets>();
        run.ClickAll("HeadPanel_On", "playlevel");
        // At half speed the wait is measured in game time: 0.9 s of running is 0.45 s on the
        // clock, still short of the half second, and 0.2 s more brings it to 0.55 s.
        run.Runtime.Clock.Scale = 0.5f;
        run.Run(0.9f);
        Assert.True(run.IsOpen("Customisation"));
        Assert.True(g.Player.IsActivated);
        run.Run(0.2f);
        Assert.True(run.IsOpen("CrazyLevelScene"));
        // The slowed clock must not carry over into the next scene.
        Assert.Equal(1f, run.Runtime.Clock.Scale);
    }

    [Fact]
    public void BackGoesToTheMainMenu()
    {
        using var run = Open();
        run.ClickAll("Back");
        run.Frame();
        Assert.True(run.IsOpen("MainMenu"));
    }

    /// <summary>
    /// The image shows only if the level is above the stored one, which then rises to it: 2 and 3
    /// show and store 3. An equal or lower level changes nothing, so 5 stays 5 for level 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true, 0)]
    [InlineData(2, 3, true, 3)]
    [InlineData(3, 3, false, 3)]
    [InlineData(5, 3, false, 5)]
    public void AnAnnouncementOnTheScreenShowsItsImageOnlyForANewLevel(int stored, int level, bool shown, int left)
    {
        using var run = Open(s => s.WriteInt("UnlockedObjects", stored));
        var g = run.Find<ChangeGadgets>();
        // Hidden first, so that the check at the end proves the call itself brings the player
        // back, whether or not an image shows.
        g.Player.Activate(false);
        g.UnlockedObjects(1, level);
        Assert.Equal(shown, g.UnlockedObjects_Images[1].IsActivated);
        Assert.Equal(left, run.Store.ReadInt("UnlockedObjects"));
        Assert.True(g.Player.IsActivated);
        Assert.True(g.MainCanvas.Get<Canvas>().Enabled);
    }
}
