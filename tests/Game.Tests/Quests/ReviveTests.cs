/*
 * Plays the main scene at quest 5, brings the hero down and revives it through the Revive button.
 * One test compares the place of each control before the fall and after the revive. Another has
 * the pack do the killing, then follows the grace to its end and past it. The last runs a play
 * script and reports the failures it collected.
 */
using System.Numerics;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>A revive in the real main scene: the layout it gives back and the grace that follows it.</summary>
public class ReviveTests
{
    // Quest 5's wolves are the pack that kills a hero standing still; past the privacy notice, so the game-over panel brings its banner.
    static ScreenRun KilledByThePack(out QuestManager qm, out CharacterStatistics hero)
    {
        var run = new ScreenRun("MainScene", s => { s.WriteInt("Quest", 5); s.WriteInt("SavedQuest", 5); s.WriteInt("PrivacyPolicy", 1); });
        QuestStart.IntoPlay(run);
        qm = run.Find<QuestManager>();
        hero = qm.playerList[0].Get<CharacterStatistics>();
        var wolf = Wolves(run)[0];
        // The hero is set 1.5 units beside a wolf, within the pack's reach. The loop then gives
        // the pack at most 5400 frames, and the check after it tells a death from a run that
        // simply ended.
        qm.players[0].Transform.Position = wolf.Transform.Position + new Vector3(1.5f, 0f, 0f);
        for (int i = 0; i < 60 * 90 && !qm.death; i++) run.Frame();
        Assert.True(qm.death, "the pack never killed the hero");
        return run;
    }

    /// <summary>
    /// Looked up anew at each call, so wolves that are no longer live drop out of the list.
    /// </summary>
    static List<KitEnemy> Wolves(ScreenRun run)
    {
        var all = run.Runtime.Objects.FindComponents<KitEnemy>();
        return all.FindAll(e => e.Object.Name == "Wolf" && e.Object.IsLive);
    }

    /// <summary>
    /// Keyed by the widget itself, so the same control can be found again in a layout taken later.
    /// </summary>
    static Dictionary<Widget, PixelRect> Layout(ScreenRun run)
    {
        var rects = new Dictionary<Widget, PixelRect>();
        foreach (var w in run.Find<QuestManager>().canvas.GetAllInTree<Widget>())
            if (w.Object.IsLive) rects[w] = w.DrawRect;
        return rects;
    }

    [Fact]
    public void After_a_revive_the_banner_is_gone_and_every_control_is_where_it_was_before_the_fall()
    {
        using var run = new ScreenRun("MainScene", s => { s.WriteInt("Quest", 5); s.WriteInt("SavedQuest", 5); s.WriteInt("PrivacyPolicy", 1); });
        QuestStart.IntoPlay(run);
        var qm = run.Find<QuestManager>();
        run.Frame();
        var before = Layout(run);
        Assert.NotEmpty(before);
        // One huge blow stands in for the pack here, as only the layout matters.
        qm.playerList[0].Get<CharacterStatistics>().OnDamage(100000, 0);
        run.Run(3.1f);
        Assert.True(qm.gameOver.IsLive);
        Assert.True(run.Runtime.Ads.NativeBannerVisible);
        Assert.True(run.Click("Revive"));
        run.Frame();
        Assert.False(run.Runtime.Ads.NativeBannerVisible);
        var after = Layout(run);
        // Only widgets live in both layouts are compared; one that came or went in between is
        // passed over.
        foreach (var (w, rect) in before)
            if (after.TryGetValue(w, out var now)) Assert.True(rect == now, w.Object.Name + " moved from " + rect + " to " + now);
    }

    [Fact]
    public void A_revived_hero_among_the_pack_takes_no_harm_for_the_grace_and_the_pack_stands_back_then_fights_again()
    {
        using var run = KilledByThePack(out var qm, out var hero);
        run.Run(3.1f);
        Assert.True(run.Click("Revive"));
        var at = hero.Transform.Position;
        foreach (var wolf in Wolves(run))
        {
            var d = wolf.Transform.Position - at;
            // Height is dropped, so the distance is measured along the ground and a slope cannot
            // add to it.
            d.Y = 0f;
            Assert.True(d.Length() > QuestManager.GraceRadius - 1f, "a wolf stayed " + d.Length() + " from the revived hero");
        }
        int full = hero.maxHealth;
        // Stops 0.2 seconds before the grace ends; the 0.4 seconds run later then finish 0.2
        // seconds after it.
        run.Run(QuestManager.GraceSeconds - 0.2f);
        Assert.Equal(full, hero.health);
        Assert.False(hero.dead);

        // The grace ends: the hero can be hurt again and the pack comes back for it.
        run.Run(0.4f);
        Assert.False(hero.dodge);
        Assert.All(Wolves(run), w => Assert.True(w.Enabled));
        // The pack was moved away at the revive, so the hero is put beside a wolf again. The loop
        // ends at the first loss of health, or after 1800 frames.
        qm.players[0].Transform.Position = Wolves(run)[0].Transform.Position + new Vector3(1.5f, 0f, 0f);
        for (int i = 0; i < 60 * 30 && hero.health == full; i++) run.Frame();
        Assert.True(hero.health < full, "the pack never hurt the hero after the grace");
    }

    [Fact]
    public void The_revive_script_stands_unhurt_among_the_wolves_through_the_grace()
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(GameBoot.FirstScenes[0], "revive_grace.play", data.Path, step: 0.02f);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
    }
}
