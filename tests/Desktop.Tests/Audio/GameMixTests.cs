using System.Diagnostics;
using Quorvale.Game;
using Quorvale.Game.Sound;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

/// <summary>
/// The game's own sound as it leaves the speakers, recorded from the sound server's monitor while the
/// game runs in real time: the mix never reaches full scale, and every named sound is heard.
/// </summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class GameMixTests
{
    // Below this a recorded sample is short of full scale: a clipped mix sits at 1.
    const float FullScale = 0.995f;

    readonly RaylibAudioDevice device;

    public GameMixTests(SoundDeviceFixture fixture) { device = fixture.Device; }

    Runtime Game(Action<GameStateStore> seed = null)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = 1, DataDir = Path.Combine(Path.GetTempPath(), "quorvale-mix-" + Guid.NewGuid().ToString("N")) });
        rt.Scenes.RegisterAll(typeof(Runtime).Assembly);
        rt.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(rt, warmUp: false);
        rt.Store.WriteInt("PrivacyPolicy", 1);
        rt.Store.WriteInt("Tutorial", 0);
        seed?.Invoke(rt.Store);
        rt.Audio.AttachDevice(device);
        return rt;
    }

    // Frames at the pace of the clock, each as long as it really took, until the time is up or the condition holds.
    static void RunFor(Runtime rt, double seconds, Func<bool> until = null)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (clock.Elapsed.TotalSeconds < seconds && (until == null || !until()))
        {
            double now = clock.Elapsed.TotalSeconds;
            rt.Frame((float)Math.Clamp(now - last, 1.0 / 240, 0.1));
            last = now;
            double next = now + 1.0 / 60;
            while (clock.Elapsed.TotalSeconds < next) Thread.Sleep(1);
        }
    }

    static float Peak(float[] s, int from = 0, int to = -1)
    {
        if (to < 0 || to > s.Length) to = s.Length;
        float p = 0f;
        for (int i = Math.Max(0, from); i < to; i++) p = MathF.Max(p, MathF.Abs(s[i]));
        return p;
    }

    [SoundDeviceFact(records: true)]
    public void The_opening_story_heard_over_the_menu_music_stays_below_full_scale()
    {
        using var rt = Game();
        LogoPresetation.firstLaunch = false;
        float[] left, right;
        using (var rec = Recorder.Start())
        {
            rt.Scenes.LoadNow("MainMenu");
            RunFor(rt, 1.5);
            rt.Scenes.LoadNow("CutScene");
            RunFor(rt, 60, () => rt.Scenes.IsOpen("MainScene"));
            Assert.True(rt.Scenes.IsOpen("MainScene"), "the story did not lead to the main scene");
            RunFor(rt, 2);
            (left, right) = rec.Finish();
        }
        float peak = MathF.Max(Peak(left), Peak(right));
        Assert.InRange(peak, 0.05f, FullScale);
    }

    [SoundDeviceFact(records: true)]
    public void A_quests_first_minute_played_stays_below_full_scale()
    {
        using var rt = Game(s => s.WriteInt("Quest", 0));
        float[] left, right;
        using (var rec = Recorder.Start())
        {
            rt.Scenes.LoadNow("Loading");
            // As a player plays it: the intro, the info box's OK, the advert after its countdown closed,
            // then a walk to the rabbits and the furious attack twice, and the rest of the minute in play.
            var clock = Stopwatch.StartNew();
            RunFor(rt, 30, () => rt.Objects.Find("hideInfoBox") is { IsLive: true });
            RunFor(rt, 0.5);
            rt.Objects.Find("hideInfoBox")?.Get<Button>()?.Click();
            RunFor(rt, 5, () => rt.Ads.InterstitialOpen);
            rt.Ads.CloseInterstitial();
            RunFor(rt, 0.3);
            rt.Input.FeedKeyDown(Key.W);
            RunFor(rt, 1.5);
            rt.Input.FeedKeyUp(Key.W);
            for (int i = 0; i < 2; i++)
            {
                rt.Touch.FeedButton("Fire4", true);
                RunFor(rt, 0.05);
                rt.Touch.FeedButton("Fire4", false);
                RunFor(rt, 4.5);
            }
            RunFor(rt, 60 - clock.Elapsed.TotalSeconds);
            (left, right) = rec.Finish();
        }
        Assert.True(rt.Log.Contains("Advert: interstitial"), "the quest was not got under way");
        Assert.True(rt.Scenes.IsOpen("MainScene"));
        float peak = MathF.Max(Peak(left), Peak(right));
        Assert.InRange(peak, 0.05f, FullScale);
    }

    /// <summary>Each sound the manager's tables name, and the story's typing tap, played alone through the manager, one after another.</summary>
    [SoundDeviceFact(records: true)]
    public void Every_sound_the_manager_names_is_heard_when_it_plays()
    {
        using var rt = Game();
        rt.Scenes.LoadNow("Demo");
        var manager = AppSoundManager.Get();
        rt.Audio.TryGetClip("typing", out var typing);
        var plays = new (string name, Action play)[]
        {
            ("bonus", () => manager.PlaySfx(Sfx.Type.sfx_click_character)),
            ("sfx_click", () => manager.PlaySfx(Sfx.Type.sfx_click)),
            ("Idle", () => manager.PlaySfx(Sfx.Type.sfx_idle)),
            ("coins_sound", () => manager.PlaySfx(Sfx.Type.sfx_coin)),
            ("Hustle", () => manager.PlayMusic(Music.Type.GameOverMusic)),
            ("Police Siren 2", () => manager.PlayMusic(Music.Type.PoliceSiren)),
            ("typing", () => manager.PlaySfxUinque(typing)),
        };
        var heard = new List<string>();
        foreach (var (name, play) in plays)
        {
            float[] left, right;
            using (var rec = Recorder.Start())
            {
                play();
                RunFor(rt, 1.0);
                manager.StopSfx();
                manager.StopMusic();
                RunFor(rt, 0.1);
                (left, right) = rec.Finish();
            }
            float level = MathF.Max(Peak(left), Peak(right));
            heard.Add($"{name} {level:0.000}");
            Assert.True(level > 0.05f, $"{name} was not heard: {string.Join(", ", heard)}");
            Assert.True(level < FullScale, $"{name} reached full scale: {string.Join(", ", heard)}");
        }
    }
}
