/*
 * Plays the sky range through a ScreenRun with fed keys and clicks, and compares the labels on
 * screen with the state of the weapons, the clock and the GameUI mode. Text reads a label by its
 * object's name, HoldShoot fires for a given time, and Balloons counts the targets still standing.
 * Expected ammunition and reload times are worked out from the FlightWeapons constants, so
 * retuning a weapon changes both sides of those checks. The last test measures memory instead of
 * behaviour, and depends on being warmed up and on hitting nothing.
 */
using Quorvale.Game.Interface;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The flight display in the sky range: its counts, the weapon's ammunition, and its pause and game-over screens.</summary>
public class FlightDisplayTests
{
    static string Text(ScreenRun run, string name) => run.Object(name).Get<Label>().Characters.ToString();

    /// <summary>
    /// Holds F for the given game time, then runs one more frame after the release, so that the
    /// key-up has been processed before the caller reads a label or a shot count.
    /// </summary>
    static void HoldShoot(ScreenRun run, float seconds)
    {
        run.Runtime.Input.FeedKeyDown(Key.F);
        run.Run(seconds);
        run.Runtime.Input.FeedKeyUp(Key.F);
        run.Frame();
    }

    [Fact]
    public void Shooting_a_balloon_down_counts_a_kill_and_its_score_and_the_count_falls_with_every_round()
    {
        using var run = new ScreenRun(SkyRangeScene.Name);
        run.Run(0.5f);
        Assert.Equal("Kills 0", Text(run, "Kills"));
        Assert.Equal(FlightWeapons.GunBelt.ToString(), Text(run, "Ammo"));
        Assert.Equal(FlightWeapons.Guns, Text(run, "WeaponName"));
        // The first balloon floats dead ahead: three rounds bring it down.
        HoldShoot(run, 0.25f);
        // The trigger is already released here; the extra time lets rounds still in flight arrive
        // without spending more, so the belt is exactly three short.
        run.Run(0.6f);
        Assert.Equal("Kills 1", Text(run, "Kills"));
        Assert.Equal("Score 100", Text(run, "Score"));
        Assert.Equal((FlightWeapons.GunBelt - 3).ToString(), Text(run, "Ammo"));
        Assert.Equal(4, Balloons(run));
    }

    /// <summary>
    /// Counts live objects that are named "Balloon" and carry CharacterStatistics; an object of
    /// that name without statistics is left out. The scene starts with five, so one kill leaves 4.
    /// </summary>
    static int Balloons(ScreenRun run)
    {
        int n = 0;
        foreach (var o in run.Runtime.Objects.All)
            if (o.Name == "Balloon" && o.IsLive && o.Get<CharacterStatistics>() != null) n++;
        return n;
    }

    [Fact]
    public void A_spent_weapon_shows_its_reload_and_one_that_never_runs_out_shows_no_count()
    {
        using var run = new ScreenRun(SkyRangeScene.Name);
        run.Run(0.2f);
        run.Tap(Key.Y);
        Assert.Equal(FlightWeapons.Missiles, Text(run, "WeaponName"));
        // One interval for each missile in the rack is long enough to empty it, which turns the
        // count into a reload percentage.
        HoldShoot(run, FlightWeapons.MissileInterval * FlightWeapons.MissileRack);
        Assert.StartsWith("Reloading ", Text(run, "Ammo"));
        Assert.EndsWith("%", Text(run, "Ammo"));
        // After the whole reload time the label shows the full rack again.
        run.Run(FlightWeapons.MissileReload);
        Assert.Equal(FlightWeapons.MissileRack.ToString(), Text(run, "Ammo"));

        var weapons = run.Find<WeaponController>();
        weapons.Current!.InfinityAmmo = true;
        // Zero ammunition is the telling case: the label must stay empty instead of showing 0 or a
        // reload, both at rest and after a second of firing.
        weapons.Current.Ammo = 0;
        run.Frame();
        Assert.Equal("", Text(run, "Ammo"));
        HoldShoot(run, 1f);
        Assert.Equal("", Text(run, "Ammo"));
    }

    [Fact]
    public void Escape_pauses_with_time_stopped_and_the_controls_off_and_escape_again_resumes()
    {
        using var run = new ScreenRun(SkyRangeScene.Name);
        var ui = run.Find<GameUI>();
        var gun = run.Find<SkyRangeGun>();
        run.Settle();
        run.Tap(Key.Escape);
        Assert.Equal(GameUI.PausedMode, ui.Mode);
        Assert.Equal(0f, run.Runtime.Clock.Scale);
        Assert.False(gun.Active);
        Assert.True(run.Object("pausePanel").IsLive);
        Assert.False(run.Object("FlightDisplay").IsLive);
        // Nothing fires under the pause screen.
        int shots = run.Find<WeaponController>().ShotsLaunched;
        // Frames still run while the clock's scale is 0, so the held key does reach the game; the
        // unchanged launch count shows that it is ignored.
        HoldShoot(run, 0.5f);
        Assert.Equal(shots, run.Find<WeaponController>().ShotsLaunched);

        run.Run(0.4f);
        run.Tap(Key.Escape);
        Assert.Equal(GameUI.PlayingMode, ui.Mode);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.True(gun.Active);
        Assert.True(run.Object("FlightDisplay").IsLive);
    }

    [Fact]
    public void While_the_body_is_switched_off_the_display_hides_and_escape_does_not_pause_it()
    {
        using var run = new ScreenRun(SkyRangeScene.Name);
        var ui = run.Find<GameUI>();
        var gun = run.Find<SkyRangeGun>();
        run.Settle();
        // Switching off the gun's object stands for the body being out of play. Escape must then
        // leave both the mode and the clock alone, and the later press, with the object back on,
        // shows that the refusal ends with it.
        gun.Object.Activate(false);
        run.Frame();
        Assert.False(run.Object("FlightDisplay").IsActivated);
        run.Tap(Key.Escape);
        Assert.Equal(GameUI.PlayingMode, ui.Mode);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        gun.Object.Activate(true);
        run.Frame();
        Assert.True(run.Object("FlightDisplay").IsLive);
        run.Run(0.4f);
        run.Tap(Key.Escape);
        Assert.Equal(GameUI.PausedMode, ui.Mode);
    }

    [Fact]
    public void The_main_menu_from_the_pause_screen_leaves_with_time_running()
    {
        using var run = new ScreenRun(SkyRangeScene.Name);
        run.Settle();
        run.Tap(Key.Escape);
        Assert.True(run.Click("MainMenu"));
        run.Run(0.5f);
        // The pause had set the scale to 0. If leaving did not restore it, whatever opens next
        // would start frozen.
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.False(run.IsOpen(SkyRangeScene.Name));
    }

    [Fact]
    public void Game_over_stops_the_controls_holds_the_back_key_and_restart_plays_the_scene_again()
    {
        using var run = new ScreenRun(SkyRangeScene.Name);
        run.Settle();
        run.Find<GameManager>().GameOver();
        run.Frame();
        var ui = run.Find<GameUI>();
        Assert.Equal(GameUI.GameOverMode, ui.Mode);
        Assert.False(run.Find<SkyRangeGun>().Active);
        Assert.True(run.Object("gameOverPanel").IsLive);
        run.Run(0.4f);
        run.Tap(Key.Escape);
        // Escape neither resumes nor pauses here, and unlike the pause screen, game over leaves
        // the clock running at 1.
        Assert.Equal(GameUI.GameOverMode, ui.Mode);
        Assert.Equal(1f, run.Runtime.Clock.Scale);

        Assert.True(run.Click("Restart"));
        run.Run(0.3f);
        Assert.True(run.IsOpen(SkyRangeScene.Name));
        var fresh = run.Find<GameUI>();
        // A different GameUI instance proves that the scene was built anew and not merely
        // uncovered by hiding the panel.
        Assert.NotSame(ui, fresh);
        Assert.Equal(GameUI.PlayingMode, fresh.Mode);
        Assert.Equal(5, Balloons(run));
    }

    [Fact]
    public void Firing_with_the_display_counting_allocates_nothing_in_steady_state()
    {
        using var run = new ScreenRun(SkyRangeScene.Name);
        var weapons = run.Find<WeaponController>();
        weapons.Current!.InfinityAmmo = true;
        // Turned away from the balloons, so the rounds fly on and expire the whole time.
        run.Runtime.Input.FeedKeyDown(Key.D);
        // Half a turn at turnRate degrees a second: at 90, for example, D would be held for 2
        // seconds.
        run.Run(180f / run.Find<SkyRangeGun>().turnRate);
        run.Runtime.Input.FeedKeyUp(Key.D);
        Assert.Equal(5, Balloons(run));
        run.Runtime.Input.FeedKeyDown(Key.F);
        // Three seconds of firing come before the first measurement, so that one-time allocations
        // are not counted as steady cost.
        run.Run(3f);
        long least = long.MaxValue;
        // Up to six windows of one second are measured and the smallest is kept, stopping at the
        // first zero. A stray allocation in one window is forgiven, while one that recurs in every
        // window fails. The counter covers the current thread only.
        for (int round = 0; round < 6 && least != 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Run(1f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Guards against an empty pass: the gun must really have been firing, and the five
        // balloons below show that no kill changed the counts meanwhile.
        Assert.True(weapons.ShotsLaunched > 30);
        Assert.Equal(5, Balloons(run));
        Assert.Equal(0, least);
    }
}
