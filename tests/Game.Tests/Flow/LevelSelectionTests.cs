/*
 * Tests the level selection screen: which levels look open, where the strip of buttons stands, and
 * where its controls lead. Most tests run CrazyLevelScene through a short script that seeds the
 * store, steps frames and clicks. Expectations that fail in a script are gathered in Failures, so
 * those tests must check that it is empty. One test builds a strip by hand instead, to have more
 * buttons than icons.
 */
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Flow;

public class LevelSelectionTests
{
    static Image ImageOf(GameScript run, int level) => run.Runtime.Objects.Find("Level" + level).Get<Image>();

    static float StripX(GameScript run) => run.Runtime.Objects.Find("container").Get<Widget>().LocalPosition.X;

    /// <summary>
    /// The strip has three resting places, and the cases sit on both sides of each step: 3 and 4,
    /// then 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, -84.63358f)]
    [InlineData(5, -84.63358f)]
    [InlineData(7, -84.63358f)]
    [InlineData(8, -675.0247f)]
    [InlineData(15, -675.0247f)]
    public void Levels_up_to_SavedQuest_show_their_icon_the_rest_the_lock_and_the_strip_scrolls_to_them(int saved, float stripX)
    {
        using var run = GameScript.Run("CrazyLevelScene", $"store int SavedQuest {saved}\nframes 2");

        for (int i = 0; i < CrazyLevelScene.Levels; i++)
        {
            // Levels count from 0 and the saved one is itself open: with 3 saved, levels 0 to 3
            // show icons and level 4 is the first locked.
            var expected = i <= saved ? CrazyLevelScene.LevelIcons[i] : CrazyLevelScene.Locked;
            Assert.Equal(expected.Color, ImageOf(run, i).Color);
            // The level is looked up with FindAny and its lock mark through Child, so the mark can
            // be examined whether it is live or not.
            Assert.Equal(i > saved, run.Runtime.Objects.FindAny("Level" + i).Child(CLManager.LockMark).IsLive);
        }
        Assert.Equal(stripX, StripX(run), 4);
        Assert.Equal(0f, run.Runtime.Objects.Find("container").Get<Widget>().LocalPosition.Y);
    }

    [Fact]
    public void The_screen_copies_the_quest_key_into_level()
    {
        using var run = GameScript.Run("CrazyLevelScene", "store int Quest 4\nframes 2\nexpect field CLManager.level 4");
        Assert.Empty(run.Failures);
    }

    /// <summary>A strip with more buttons than icons: an open button past the list keeps the picture it was authored with.</summary>
    [Fact]
    public void An_open_button_beyond_the_icon_list_keeps_its_picture()
    {
        using var rt = new Runtime();
        // Saved level 10 opens buttons 0 to 10, but the icons end at 9. So button 10 is open
        // without an icon, and button 11 is the only locked one.
        rt.Store.WriteInt("SavedQuest", 10);
        var authored = new Rgba(0.1f, 0.2f, 0.3f);
        var strip = new SceneObject("container");
        strip.Add<Widget>();
        for (int i = 0; i < 12; i++) new SceneObject("Level" + i, strip).Add<Image>().Color = authored;
        var icons = new Picture[10];
        // Each icon has its own red value, so a button given its neighbour's icon would be
        // noticed.
        for (int i = 0; i < icons.Length; i++) icons[i] = new Picture(new Rgba(i / 10f, 1f, 0f));
        var manager = new SceneObject("LevelSelection").Add<CLManager>();
        manager.container = strip;
        manager.levelIcons = icons;
        manager.lockImage = new Picture(Rgba.Black, "lock");

        rt.Frame(1f / 60f);

        for (int i = 0; i < 10; i++) Assert.Equal(icons[i], Picture.Of(strip.Child(i).Get<Image>()));
        Assert.Equal(authored, strip.Child(10).Get<Image>().Color);
        Assert.Equal("lock", strip.Child(11).Get<Image>().Texture);
    }

    [Fact]
    public void Reset_asks_first_then_starts_the_campaign_over_and_hides_its_button_but_redraws_nothing()
    {
        // The first click on Reset only asks, and ResetNo must leave the store and the button as
        // they were; the second round confirms. TotalScore is seeded to show that the score
        // survives.
        using var run = GameScript.Run("CrazyLevelScene", """
            store int Quest 6
            store int SavedQuest 6
            store int Tutorial 0
            store string FreeModeLock unlocked
            store int TotalScore 900
            frames 2
            click Reset
            expect store SavedQuest 6
            click ResetNo
            expect store SavedQuest 6
            expect active Reset
            click Reset
            click ResetYes
            frames 1
            expect store Quest 0
            expect store SavedQuest 0
            expect store Tutorial 1
            expect absent FreeModeLock
            expect store TotalScore 900
            expect inactive Reset
            expect scene CrazyLevelScene
            """);
        Assert.Empty(run.Failures);
        // SavedQuest is now 0, yet level 6 still shows its open icon, because the pictures are not
        // drawn again after the reset.
        Assert.Equal(CrazyLevelScene.LevelIcons[6].Color, ImageOf(run, 6).Color);
    }

    [Fact]
    public void Back_returns_to_the_character_selection()
    {
        using var run = GameScript.Run("CrazyLevelScene", "frames 1\nclick Back\nuntil scene InAppPurchase 2");
        Assert.Empty(run.Failures);
    }

    [Fact]
    public void The_scroll_arrows_move_the_strip_between_its_ends()
    {
        // No saved level is stored, so the strip begins at its left end, X = 0, and has its whole
        // travel ahead of it.
        using var run = GameScript.Run("CrazyLevelScene", "frames 1\nclick ScrollRight\nclick ScrollRight\nframes 1");
        Assert.Empty(run.Failures);
        var strip = run.Runtime.Objects.Find("container").Get<Widget>();
        // The right end depends on the strip's width: one 2000 wide would stop at -720.
        Assert.Equal(1280f - strip.Size.X, strip.LocalPosition.X, 3);
        run.Runtime.Objects.FindComponent<LevelStripScroll>().ScrollLeft();
        run.Runtime.Objects.FindComponent<LevelStripScroll>().ScrollLeft();
        Assert.Equal(0f, strip.LocalPosition.X, 3);
    }

    [Fact]
    public void The_journey_through_the_level_selection_reaches_the_main_scene()
    {
        using var run = GameScript.RunFile("CrazyLevelScene", "level_selection.play");
        Assert.Empty(run.Failures);
    }
}
