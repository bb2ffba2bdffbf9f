/*
 * Opens the main scene with a chosen stored quest and moves it on by play time, key taps, clicks
 * on named controls and direct calls to the quest manager, then checks scene objects, the clock's
 * scale and the store. OpenMain fills the store before the scene loads, and Qm and Hero look up
 * the manager and its first player in whatever scene is running. The steps inside a test build on
 * each other: intro, info box, OK, a possible advert, then play. Waits are therefore cumulative,
 * and a changed one shifts every check after it.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>The quests in the real main scene: set-up, the intro, the outcome paths and the boxes.</summary>
public class QuestSceneTests
{
    /// <summary>
    /// The quest number is written first and the seed runs after it, so a seed may add keys or
    /// replace "Quest" itself, as the test of invalid stored quests does.
    /// </summary>
    static ScreenRun OpenMain(int quest, Action<GameStateStore> seed = null)
    {
        return new ScreenRun("MainScene", store => { store.WriteInt("Quest", quest); seed?.Invoke(store); });
    }

    /// <summary>
    /// Looks the manager up anew on each call rather than keeping it, which matters after a restart
    /// has loaded the scene again.
    /// </summary>
    static QuestManager Qm(ScreenRun run) => run.Find<QuestManager>();

    // The home's family models carry hero names too: the heroes are the quest manager's own list.
    static SceneObject Hero(ScreenRun run) => Qm(run).players[0];

    [Theory]
    [InlineData(0, "zone1enemies", true)]
    [InlineData(3, "zone4enemies", false)]
    [InlineData(7, "zone8enemies", true)]
    [InlineData(9, "zone10enemies", true)]
    public void A_story_quest_brings_out_its_group_places_the_hero_and_the_marker_and_hides_the_controls_for_its_intro(int quest, string group, bool arrowShown)
    {
        using var run = OpenMain(quest);
        var qm = Qm(run);
        var hero = Hero(run);
        // A zone start is a ground point with a facing: X and Y become the world's x and z at
        // height 0, and Z is compared with the hero's turn about the upright axis in the free mode
        // test.
        var start = WorldLayout.ZoneStarts[quest];
        Assert.Equal(new Vector3(start.X, 0f, start.Y), hero.Transform.Position);
        Assert.True(run.Object(group).IsLive);
        // The other groups are checked as well, because a leftover group would put a second
        // quest's creatures in the scene. The group's name is passed as the message, so a failure
        // tells which one was out.
        foreach (var other in new[] { "zone1enemies", "zone2enemies", "zone4enemies", "zone8enemies", "zone10enemies", "freeQuestenemies" })
            if (other != group) Assert.False(run.Object(other).IsLive, other);
        Assert.Equal(arrowShown, hero.Child("Arrow").IsActivated);
        var point = WorldLayout.Destinations[quest];
        Assert.Equal(new Vector3(point.X, 0f, point.Y), qm.TargetPoint.Transform.Position);

        // The intro: the hero is no one's target, the marker and the controls are away, the cutscene camera flies.
        Assert.Equal("Nothing", hero.Tag);
        Assert.False(qm.TargetPoint.IsActivated);
        Assert.False(qm.canvas.IsActivated);
        Assert.False(qm.CFPP.IsActivated);
        Assert.True(run.Object("CutSceneCam").IsLive);
        // The extra tenth of a second steps just over the end of the intro. At that moment the
        // info box is up but its OK is not; the 2 seconds run further down cover both the camera's
        // hold and the wait for OK.
        run.Run(QuestManager.IntroSeconds + 0.1f);
        // The cutscene camera holds its last view half a second past the intro, under the info box.
        Assert.True(run.Object("CutSceneCam").IsLive);
        Assert.True(qm.infoBox.IsLive);
        Assert.Equal(run.Find<Questing.Quests>().allQuests[quest].statement, qm.infoBox.Child("Text").Get<Label>().Text);
        Assert.False(qm.infoBoxOk.IsActivated);
        run.Run(2f);
        Assert.False(run.Object("CutSceneCam").IsLive);
        Assert.True(qm.infoBoxOk.IsLive);
        // Enter presses OK.
        run.Tap(Key.Enter);
        Assert.False(qm.infoBox.IsActivated);
        // The tag is "Nothing" during the intro and turns to "Player" on OK, together with the
        // controls and the marker, so the hero cannot become a target before the player can act.
        Assert.Equal("Player", hero.Tag);
        Assert.True(qm.canvas.IsLive);
        Assert.True(qm.CFPP.IsLive);
        Assert.True(qm.TargetPoint.IsLive);
    }

    [Fact]
    public void Free_mode_plays_quest_ten_at_the_fifth_start_with_the_old_facing_and_keeps_the_career_quest()
    {
        // Stored quest 4 with free mode on separates the numbers involved: quest 10 is played, the
        // position comes from start 5, the facing from start 4, and the store must still say 4.
        using var run = OpenMain(4, s => s.WriteInt("FreeMode", 1));
        var qm = Qm(run);
        Assert.Equal(10, qm.questId);
        Assert.True(qm.lastQuest);
        Assert.Equal(4, run.Store.ReadInt("Quest"));
        var s5 = WorldLayout.ZoneStarts[5];
        var hero = Hero(run);
        Assert.Equal(new Vector3(s5.X, 0f, s5.Y), hero.Transform.Position);
        // The last argument is a tolerance of one degree, so rounding in the conversion to Euler
        // angles does not fail the check.
        Assert.Equal(WorldLayout.ZoneStarts[4].Z, hero.Transform.EulerAngles.Y, 1f);
        Assert.True(run.Object("freeQuestenemies").IsLive);
        Assert.False(qm.panel.IsActivated);
        Assert.False(hero.Child("Arrow").IsActivated);
    }

    /// <summary>
    /// Text and numbers below 0 fall back to quest 0, while a number past 15 is kept as it is and
    /// starts no quest. With 99 stored, questId stays 99 and startQuest is false.
    /// </summary>
    [Theory]
    [InlineData("text", "The stored quest is not a number; quest 0 is played", 0)]
    [InlineData(-3, "The stored quest -3 is below 0; quest 0 is played", 0)]
    [InlineData(16, "No further quests are added !", 16)]
    [InlineData(99, "No further quests are added !", 99)]
    public void A_stored_quest_that_is_no_quest_is_logged_and_the_player_can_still_leave(object stored, string log, int played)
    {
        // OpenMain has already written 0 under "Quest" when this seed runs, so the seed replaces
        // it, with a string in the first row and with a number in the others.
        using var run = OpenMain(0, s =>
        {
            if (stored is string text) s.WriteString("Quest", text);
            else s.WriteInt("Quest", (int)stored);
        });
        var qm = Qm(run);
        Assert.True(run.Runtime.Log.Contains(log), string.Join("|", run.Runtime.Log.Last(30)));
        Assert.Equal(played, qm.questId);
        // Past the campaign there is no intro to wait for, but two messages in turn: the first is
        // replaced within 3.1 seconds, and the panel is gone 4.1 seconds later.
        if (played > 15)
        {
            Assert.False(qm.startQuest);
            Assert.Equal("Game Completed !", qm.gameOverPanel.Child("Text").Get<Label>().Text);
            Assert.True(qm.gameOverPanel.IsLive);
            run.Run(3.1f);
            Assert.Equal("FROM NOW, ROBOT RULES !", qm.gameOverPanel.Child("Text").Get<Label>().Text);
            run.Run(4.1f);
            Assert.False(qm.gameOverPanel.IsActivated);
            // Nothing ever wins a quest past the campaign, not even the finishing key.
            run.Tap(Key.L);
            Assert.False(qm.success);
        }
        else
        {
            QuestStart.PastIntro(run);
            // The advert after the info box goes first.
            run.Run(AdvertisingService.InterstitialSeconds + 0.1f);
        }
        // Esc opens the pause menu, whose Menu button leads out.
        run.Tap(Key.Escape);
        Assert.True(qm.pauseWindow.IsLive);
        Assert.True(run.Click("Exit"));
        run.Frame();
        Assert.True(run.IsOpen("MainMenu"));
        // Pausing slows the clock to the held scale, so leaving through the menu has to put it
        // back to 1, or the next scene would run at the held speed.
        Assert.Equal(1f, run.Runtime.Clock.Scale);
    }

    [Fact]
    public void A_creature_killed_through_its_statistics_counts_and_leaves_a_body_that_brings_another_of_its_kind()
    {
        using var run = OpenMain(0);
        QuestStart.PastIntro(run);
        var qm = Qm(run);
        var rabbit = run.Object("zone1enemies").Child("Rabbit");
        // The damage goes through the creature's statistics instead of calling targetKilled, so
        // the whole chain is covered: death, report to the manager, amount from 3 to 2, and the
        // label on the panel.
        rabbit.Get<CharacterStatistics>().OnDamage(1000, 0);
        Assert.Equal(new[] { 2 }, qm.Amount);
        Assert.Equal("2", run.Object("panel").Child("Rabbit").Get<Label>().Text);
        Assert.Contains(run.Runtime.Objects.All, o => o.Name.StartsWith("Rabbit_death") && o.IsLive);
        run.Run(3.2f);
        // The panel's label object is called "Rabbit" too, so the name alone would count it;
        // asking for statistics keeps the count to creatures. The exact comparison also leaves out
        // the "Rabbit_death" body.
        int rabbits = run.Runtime.Objects.All.Count(o => o.Name == "Rabbit" && o.IsLive && o.Get<CharacterStatistics>() != null);
        // The three still standing and the one the body brought, named exactly as its kind.
        Assert.Equal(4, rabbits);
    }

    [Fact]
    public void A_won_quest_celebrates_then_holds_the_game_behind_the_success_box_and_continuing_saves_and_rewards()
    {
        // Past the privacy notice, so the success box brings its advert.
        using var run = OpenMain(0, s => s.WriteInt("PrivacyPolicy", 1));
        QuestStart.PastIntro(run);
        var qm = Qm(run);
        // Three reports bring the amount to 0, but the win is checked after a frame has passed,
        // since the manager compares its counts in its frame update.
        for (int i = 0; i < 3; i++) qm.targetKilled("Rabbit");
        run.Frame();
        Assert.True(qm.success);
        Assert.False(Hero(run).Child("Arrow").IsActivated);
        // Time from the win: at 2.1 seconds the celebration is running, at 7.1 it has ended with
        // no box yet, and at 8.1 the success box holds the game. The gap before the box is part of
        // what is checked.
        run.Run(2.1f);
        Assert.True(qm.celebrate);
        Assert.True(run.Object("RotCam").IsLive);
        Assert.False(qm.canvas.IsActivated);
        run.Run(5f);
        Assert.False(qm.celebrate);
        Assert.False(qm.successBox.IsActivated);
        run.Run(1f);
        Assert.True(qm.successBox.IsLive);
        Assert.Equal(QuestManager.HeldScale, run.Runtime.Clock.Scale);
        Assert.True(run.Runtime.Ads.NativeBannerVisible);
        // The win alone stores nothing. Progress and reward are written when the player continues,
        // so the quest is still 0 here and becomes 1 after Enter.
        Assert.Equal(0, run.Store.ReadInt("Quest"));
        run.Tap(Key.Enter);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.Equal(1, run.Store.ReadInt("Quest"));
        Assert.Equal(1, run.Store.ReadInt("SavedQuest"));
        Assert.Equal(1, run.Store.ReadInt("ClothesObjects"));
        run.Frame();
        Assert.True(run.IsOpen("InAppPurchase"));
    }

    /// <summary>
    /// All rows play quest 10, so only the free mode flag decides: career 10 without it moves on to
    /// 11, while career 4 or 12 with it stays put.
    /// </summary>
    [Theory]
    // (career quest, free mode, "Quest" and "SavedQuest" after the win)
    [InlineData(10, 0, 11)]
    [InlineData(4, 1, 4)]
    [InlineData(12, 1, 12)]
    public void A_free_mode_win_leaves_the_career_where_it_was(int career, int freeMode, int after)
    {
        using var run = OpenMain(career, s => { s.WriteInt("SavedQuest", career); s.WriteInt("FreeMode", freeMode); });
        var qm = Qm(run);
        Assert.Equal(10, qm.questId);
        // Called directly to skip the win and its celebration; storing progress and asking for the
        // next scene is the part under test.
        qm.questProgression();
        Assert.Equal(after, run.Store.ReadInt("Quest"));
        Assert.Equal(after, run.Store.ReadInt("SavedQuest"));
        run.Frame();
        Assert.True(run.IsOpen("InAppPurchase"));
    }

    /// <summary>
    /// A null key means the quest gives nothing, so all four keys must then keep their values.
    /// Quests 0 and 5 both raise "ClothesObjects", to 1 and 2, so the value is the level reached
    /// and not an amount added.
    /// </summary>
    [Theory]
    [InlineData(0, "ClothesObjects", 1)]
    [InlineData(1, "WeaponsObjects", 1)]
    [InlineData(2, "PlayerTypeObjects", 1)]
    [InlineData(3, "HeadObjects", 1)]
    [InlineData(4, null, 0)]
    [InlineData(5, "ClothesObjects", 2)]
    [InlineData(6, "HeadObjects", 2)]
    [InlineData(7, "WeaponsObjects", 2)]
    [InlineData(8, null, 0)]
    [InlineData(10, null, 0)]
    public void Each_quest_gives_its_reward_and_touches_no_other_key(int quest, string key, int value)
    {
        // Every key starts below any reward, so a reward written to the wrong key shows; that a reward
        // never lowers a key is the reward notice tests' concern.
        using var run = OpenMain(quest, s => { s.WriteInt("ClothesObjects", 0); s.WriteInt("HeadObjects", 0); s.WriteInt("WeaponsObjects", 0); s.WriteInt("PlayerTypeObjects", 0); });
        var qm = Qm(run);
        // Taken after the scene has opened, so anything the set-up wrote counts as the starting
        // state and only changes made by questProgression can fail the comparison.
        var before = run.Store.Snapshot();
        qm.questProgression();
        foreach (var k in new[] { "ClothesObjects", "WeaponsObjects", "PlayerTypeObjects", "HeadObjects" })
        {
            int expected = k == key ? value : before.ContainsKey(k) ? run.Store.ReadInt(k) : 0;
            if (k != key) Assert.Equal(before.ContainsKey(k) ? (int)before[k] : 0, run.Store.ReadInt(k));
            else Assert.Equal(value, run.Store.ReadInt(k));
        }
        Assert.Equal(quest + 1, run.Store.ReadInt("Quest"));
    }

    [Fact]
    public void Game_over_shows_the_panel_then_the_skip_offer_at_the_second_and_the_panel_again_at_the_third()
    {
        // The fail count follows the three falls: the first makes it 1 and shows the panel, the
        // second shows the skip offer and sets it back to 0, and the third therefore shows the
        // panel again.
        using var run = OpenMain(3);
        QuestStart.PastIntro(run);
        var qm = Qm(run);
        var hero = Hero(run);
        hero.Get<CharacterStatistics>().OnDamage(10000, 0);
        Assert.True(qm.death);
        Assert.False(hero.IsActivated);
        Assert.False(qm.canvas.IsActivated);
        // The back key waits for the panel rather than pausing over the fall.
        run.Tap(Key.Escape);
        Assert.False(qm.pauseWindow.IsActivated);
        run.Run(3.1f);
        Assert.True(qm.gameOver.IsLive);
        Assert.Equal(QuestManager.HeldScale, run.Runtime.Clock.Scale);
        Assert.Equal(1, gameplay.failCount);
        // Revive: the hero stands again, with the controls, and time runs.
        run.Tap(Key.Enter);
        Assert.True(hero.IsLive);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.True(qm.canvas.IsLive);
        Assert.Equal(hero.Get<CharacterStatistics>().maxHealth, hero.Get<CharacterStatistics>().health);

        // The later falls call GameOver directly instead of dealing damage; the 3.1 second wait
        // before the box is the same as after a real death.
        qm.GameOver();
        run.Run(3.1f);
        Assert.True(qm.skipLevel.IsLive);
        Assert.False(qm.gameOver.IsActivated);
        Assert.Equal(0, gameplay.failCount);
        // Turning the offer down does not revive the hero by itself: it leads to the ordinary
        // panel, where Revive still has to be pressed.
        Assert.True(run.Click("CloseSkipOffer"));
        Assert.True(qm.gameOver.IsLive);
        Assert.True(run.Click("Revive"));

        qm.GameOver();
        run.Run(3.1f);
        Assert.True(qm.gameOver.IsLive);
        Assert.True(qm.death);
    }

    [Fact]
    public void Skipping_from_the_offer_passes_over_the_quest_and_restart_comes_back_to_the_same_quest()
    {
        // Past the privacy notice, so the skip offer's video can play.
        using (var run = OpenMain(5, s => { s.WriteInt("SavedQuest", 5); s.WriteInt("PrivacyPolicy", 1); }))
        {
            var qm = Qm(run);
            // Calling showGameOver twice reaches the offer without waiting through two falls, as
            // the offer belongs to the second failure.
            qm.showGameOver();
            qm.gameOver.Activate(false);
            qm.showGameOver();
            Assert.True(qm.skipLevel.IsLive);
            Assert.True(run.Click("PlayVideo"));
            // The video has to run to its end before the skip is granted, and one more frame lets
            // the requested scene open.
            run.Run(AdvertisingService.RewardedSeconds + 0.2f);
            run.Frame();
            // Winning quest 5 would store 6; skipping from it stores 7.
            Assert.Equal(7, run.Store.ReadInt("Quest"));
            Assert.True(run.Store.ReadInt("SavedQuest") >= 7);
            Assert.True(run.IsOpen("CrazyLevelScene"));
            Assert.Equal(1f, run.Runtime.Clock.Scale);
        }
        using (var run = OpenMain(5))
        {
            QuestStart.PastIntro(run);
            Qm(run).GameOver();
            run.Run(3.1f);
            // Restart goes through the loading screen, which finds its destination under "Scene".
            // The stored quest stays 5, and after a second the manager is looked up again because
            // it belongs to a newly loaded scene.
            Assert.True(run.Click("Restart"));
            run.Frame();
            Assert.True(run.IsOpen("Loading"));
            Assert.Equal("MainScene", run.Store.ReadString("Scene"));
            Assert.Equal(5, run.Store.ReadInt("Quest"));
            run.Run(1f);
            Assert.Equal(5, Qm(run).questId);
        }
    }

    [Fact]
    public void Escape_pauses_and_resumes_and_a_press_while_a_box_holds_the_game_leaves_the_box_to_its_buttons()
    {
        using var run = OpenMain(0);
        var qm = Qm(run);
        // During the intro the back key leaves the controls away.
        run.Tap(Key.Escape);
        Assert.False(qm.pauseWindow.IsActivated);
        Assert.False(qm.CFPP.IsActivated);
        QuestStart.PastIntro(run);
        run.Tap(Key.Escape);
        Assert.True(qm.pauseWindow.IsLive);
        Assert.True(qm.showWindow);
        Assert.Equal(QuestManager.HeldScale, run.Runtime.Clock.Scale);
        Assert.False(run.Object("Hit").IsActivated);
        run.Tap(Key.Escape);
        Assert.False(qm.pauseWindow.IsActivated);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.True(run.Object("Hit").IsLive);
        // The info button's panel (once the advert after the info box is gone): the action buttons go
        // while it shows, and the back key closes it.
        run.Run(AdvertisingService.InterstitialSeconds);
        Assert.True(run.Click("OpenInfoPanel"));
        Assert.True(qm.questInfoPanel.IsLive);
        Assert.Equal(run.Find<Questing.Quests>().quest, qm.questInfoPanel.Child("Text").Get<Label>().Text);
        Assert.False(run.Object("Hit").IsActivated);
        run.Tap(Key.Escape);
        Assert.False(qm.questInfoPanel.IsActivated);
        Assert.False(qm.pauseWindow.IsActivated);
        Assert.True(run.Object("Hit").IsLive);
        // The pause control while the success box holds the game only lets time run again.
        qm.showSuccessBox();
        // OnOffMenu is called as the pause control would, with the success box already holding the
        // clock. The scale returns to 1 while the box stays, and no pause window opens over it.
        qm.OnOffMenu();
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.True(qm.successBox.IsLive);
        Assert.False(qm.pauseWindow.IsActivated);
        run.Tap(Key.Escape);
        Assert.False(qm.pauseWindow.IsActivated);
    }

    [Fact]
    public void A_timed_quest_that_runs_out_says_so_and_starts_again_from_its_intro_with_full_amounts()
    {
        using var run = OpenMain(4);
        QuestStart.PastIntro(run);
        var qm = Qm(run);
        Assert.True(qm.timerLabel.Object.IsLive);
        // The extra 0.05 seconds make sure the second tick has happened without reaching a third,
        // so the label shows the full countdown less 2.
        run.Run(2.05f);
        Assert.Equal(QuestManager.CountdownSeconds - 2, int.Parse(qm.timerText.Text));
        // Two deer lower the amount from 5 to 3, so the 5 found after the restart proves the count
        // was refilled and not merely untouched.
        qm.targetKilled("Deer");
        qm.targetKilled("Deer");
        // Moves the countdown to its last second so the test need not play it out; the running
        // timer still has to reach zero and end the quest itself.
        qm.timerCount = 1;
        run.Run(2.1f);
        Assert.Equal("TIME UP !", qm.gameOverPanel.Child("Text").Get<Label>().Text);
        Assert.False(qm.timerLabel.Object.IsActivated);
        run.Run(3.05f);
        // The quest is set up again from its start; the dialog waits on the display until the intro is over.
        var dialog = run.Object("DialogBox");
        Assert.True(dialog.IsActivated);
        // The label is searched for with inactive objects included, because the display holding
        // the dialog is still hidden by the intro.
        Assert.Equal("Time Up ! You have to start Quest from start !", dialog.GetInTree<Label>(true).Text);
        Assert.Equal(new[] { 5 }, qm.Amount);
        Assert.True(qm.startQuest);
        Assert.Equal("Nothing", Hero(run).Tag);
        run.Run(QuestStart.UntilOk);
        Assert.True(run.Click("hideInfoBox"));
        Assert.True(dialog.IsLive);
        run.Run(AdvertisingService.InterstitialSeconds + 0.1f);
        Assert.True(run.Click("closeDialog"));
        Assert.False(dialog.IsActivated);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.True(qm.timerLabel.Object.IsLive);
    }

    [Fact]
    public void A_first_start_shows_the_tutorial_pages_and_the_stored_quest_starts_after_the_last()
    {
        using var run = OpenMain(0, s => s.WriteInt("Tutorial", 1));
        var qm = Qm(run);
        // The flag is cleared as soon as the scene opens, not after the last page, so the pages
        // are not shown again on the next start.
        Assert.Equal(0, run.Store.ReadInt("Tutorial"));
        Assert.False(qm.startQuest);
        var panel = run.Object("tutorialPanel");
        // Enter turns one page at a time, and on the last page it closes the panel and starts the
        // quest. Checking the other pages each time catches one left open beneath the current one.
        for (int page = 0; page < panel.ChildCount; page++)
        {
            Assert.True(panel.Child(page).IsLive, "page " + page);
            for (int other = 0; other < panel.ChildCount; other++)
                if (other != page) Assert.False(panel.Child(other).IsActivated);
            run.Tap(Key.Enter);
        }
        Assert.False(panel.IsActivated);
        Assert.True(qm.startQuest);
        Assert.Equal(0, qm.questId);
    }

    [Fact]
    public void The_heads_up_tutorial_reveals_its_parts_behind_seven_dialogs_naming_the_keys_and_then_starts_quest_zero()
    {
        using var run = OpenMain(0, s => s.WriteString("tutorialAccess", "true"));
        // Both gates are shut in a normal game (the hero closes its own at start and nothing stores
        // "true"); opened here, the sequence runs once the display is back after the intro.
        var controller = Hero(run).Get<PlayerInputControllerC>();
        run.Run(QuestStart.UntilOk);
        // Set only after the intro has run, since the hero's own start would switch it off again,
        // and before OK brings the display back.
        controller.tutorial = true;
        Assert.True(run.Click("hideInfoBox"));
        // The advert that follows the info box is closed first, as a player would.
        run.Runtime.Ads.CloseInterstitial();
        run.Frame();
        var hud = run.Find<CanvasScript>();
        Assert.Equal(1, controller.tutorialprogress);
        Assert.False(hud.health.IsActivated);
        var shown = new List<string>();
        for (int step = 1; step <= 7; step++)
        {
            // Waits for the next dialog for at most 400 frames, so a step that never opens one
            // fails with its number instead of hanging the run.
            for (int i = 0; i < 400 && !hud.DialogOpen; i++) run.Frame();
            Assert.True(hud.DialogOpen, "no dialog at step " + step);
            // Time stands still while a dialog is open, so the sequence cannot move on until the
            // dialog is closed.
            Assert.Equal(0f, run.Runtime.Clock.Scale);
            shown.Add(hud.showText.Text);
            Assert.True(run.Click("closeDialog"));
        }
        Assert.True(QuestKitDialogs().SequenceEqual(shown), string.Join(" // ", shown));
        Assert.Contains(shown, d => d.Contains("W A S D") && d.Contains("Space"));
        Assert.Contains(shown, d => d.Contains("press E"));
        // The stored gate is shut at the end, so the tutorial does not start again with the next
        // quest. The progress reads 8 because it stands one past the seventh step.
        Assert.Equal("false", run.Store.ReadString("tutorialAccess"));
        Assert.Equal(8, controller.tutorialprogress);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        // Quest 0 starts again with its intro; everything the tutorial hid is back for when it ends.
        Assert.True(hud.health.IsActivated && hud.panel.IsActivated && hud.infoButton.IsActivated);
        Assert.Equal("Nothing", Hero(run).Tag);
    }

    /// <summary>
    /// The expected texts come from the game's own list, in its order, so rewording a dialog needs
    /// no change here, while a swapped or missing one is noticed.
    /// </summary>
    static List<string> QuestKitDialogs() => Quorvale.Game.Scenes.QuestKit.QuestHud.Dialogs.Take(7).ToList();

    [Fact]
    public void Playing_a_quest_allocates_nothing_per_frame()
    {
        // Quest 4 has the countdown running, and the stick held to one side keeps the hero moving,
        // so the measured frames do real work. The first second is left out because first-time
        // set-up may allocate.
        using var run = OpenMain(4);
        QuestStart.PastIntro(run);
        run.Runtime.Touch.FeedStick(new Vector2(0.3f, 0.7f));
        run.Run(1f);
        // Keeps the smallest result of up to five one-second rounds and stops at the first zero. A
        // stray allocation spoils one round only, so 240 then 0 passes, whereas something
        // allocated every frame shows up in all five.
        long least = long.MaxValue;
        for (int round = 0; round < 5 && least != 0; round++)
        {
            // The counter covers this thread alone, so work on other threads neither fails nor
            // hides anything here.
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Run(1f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
