/*
 * Checks the opening story both through whole scripts started at the Intro scene and through
 * runtimes stepped frame by frame. Open loads the CutScene scene and plays its first frame, so
 * tests using it begin with that frame behind them. Fixture builds a bare story with a chosen
 * number of shots and plays no frame. The tests then read the story's state, its caption label,
 * the sound channels and the open scenes. A second class holds the captions against the page in
 * docs.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>
/// The opening story: watched to the end or skipped, it leads through the loading screen to the
/// main scene on the first quest; its captions type themselves out at a fixed pace whatever the
/// frame rate; a story with no shots, or skipped before it has begun, leaves nothing running.
/// </summary>
public sealed class StorySceneTests
{
    [Theory]
    [InlineData("story_watch.play")]
    [InlineData("story_skip.play")]
    public void Watched_or_skipped_the_story_ends_in_the_main_scene_on_the_first_quest(string script)
    {
        using var run = GameScript.RunFile("Intro", script, DataDir.Fresh(), step: 1f / 60f);
        Assert.Empty(run.Failures);
        var rt = run.Runtime;
        Assert.True(rt.Scenes.IsOpen("MainScene"));
        Assert.False(rt.Scenes.IsOpen("CutScene"));
        // The search takes in inactive objects too, so a story that was only hidden would fail
        // here.
        Assert.Null(rt.Objects.FindComponent<StoryScene>(includeInactive: true));
        Assert.Null(AppSoundManager._instance);
    }

    /// <summary>
    /// The callback runs after the scene has loaded but before any frame, the one moment when a
    /// test can act on a story that has not begun. The caller owns the returned runtime and
    /// disposes it.
    /// </summary>
    static Runtime Open(float dt, Action<Runtime> beforeFirstFrame = null)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        rt.Scenes.RegisterAll(typeof(Runtime).Assembly);
        rt.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(rt, warmUp: false);
        rt.Scenes.LoadNow("CutScene");
        beforeFirstFrame?.Invoke(rt);
        rt.Frame(dt);
        return rt;
    }

    static string Caption(Runtime rt) => rt.Objects.Find("Caption").Get<Label>().Text;

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    [InlineData(0.1f)]
    public void A_caption_shows_one_more_letter_every_fiftieth_of_a_second_and_is_whole_after_its_length_times_that(float dt)
    {
        using var rt = Open(dt);
        string line = StoryScene.Captions[0];
        // The first frame began the shot; letters come with the frames after it.
        double t = 0;
        int frames = 0;
        // The small margin stops the loop from going round once more when the summed frame times
        // land a hair below the caption's full time.
        while (t < line.Length * StoryScene.LetterSeconds - 1e-6)
        {
            int shown = Caption(rt).Length;
            // Counts whole letters due by now. At 0.02 s a letter and frames of 0.1 s the counts
            // go 0, 5, 10; the added 1e-4 keeps a sum such as 0.09999 from being cut down to 4.
            int due = Math.Min(line.Length, (int)((t + 1e-4) / StoryScene.LetterSeconds));
            Assert.Equal(due, shown);
            Assert.Equal(line[..shown], Caption(rt));
            rt.Frame(dt);
            t += dt;
            frames++;
        }
        Assert.Equal(line, Caption(rt));
        Assert.False(rt.Objects.FindComponent<StoryScene>().Typing);
        // With an empty first caption the loop would not run and the checks above would pass on
        // nothing.
        Assert.True(frames > 0);
    }

    [Fact]
    public void Typing_sounds_through_the_sound_manager_one_tap_at_a_time()
    {
        using var rt = Open(1f / 60f);
        var manager = AppSoundManager._instance;
        Assert.NotNull(manager);
        var tap = rt.Objects.FindComponent<StoryScene>().typingSound;
        Assert.Equal("typing", tap.Name);
        int taps = 0, most = 0;
        for (int i = 0; i < 60; i++)
        {
            rt.Frame(1f / 60f);
            int now = 0;
            // Only channels playing this very clip are counted, so other sounds on the manager do
            // not matter.
            foreach (var c in manager.sourceChannels) if (c.IsPlaying && c.Clip == tap) now++;
            most = Math.Max(most, now);
            if (now > 0) taps++;
        }
        // A peak of exactly one rules out both silence and two taps overlapping in a frame.
        Assert.Equal(1, most);
        Assert.True(taps > 30, $"the caption was heard typing in only {taps} of 60 frames");
    }

    public static TheoryData<string> Skips() => new() { "control", "Escape", "Enter", "before the first frame" };

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_story_skipped_in_its_first_moment_leaves_nothing_running_and_goes_to_the_loading_screen(string how)
    {
        StoryScene story = null;
        AppSoundManager sound = null;
        // Both components are taken before the first frame, because the story may be gone from the
        // scene by the time the checks need them.
        using var rt = Open(1f / 60f, r =>
        {
            story = r.Objects.FindComponent<StoryScene>();
            sound = story.Get<AppSoundManager>();
            if (how == "before the first frame") story.skipStory();
        });
        // The fourth way has no case here: its skip was already called inside Open. The keys need
        // a frame while held down for the story to read them, whereas the click acts without one.
        switch (how)
        {
            case "control":
                // The skip control as a finger presses it, at once: the press guard lets a direct click through as a call.
                rt.Objects.Find(StoryStage.SkipName).Get<Button>().Click();
                break;
            case "Escape":
            case "Enter":
                var key = how == "Escape" ? Key.Escape : Key.Enter;
                rt.Input.FeedKeyDown(key);
                rt.Frame(1f / 60f);
                rt.Input.FeedKeyUp(key);
                break;
        }
        Assert.True(story.Left);
        Assert.False(story.allow);
        Assert.False(story.Typing);
        Assert.Equal("MainScene", rt.Store.ReadString("Scene"));
        Assert.Equal(0, rt.Sequences.Count);
        Assert.DoesNotContain(sound.sourceChannels, c => c.IsPlaying);
        // The change of scene is given two frames to take effect before the open scenes are
        // checked.
        rt.Frame(1f / 60f);
        rt.Frame(1f / 60f);
        Assert.True(sound.IsRemoved);
        Assert.True(rt.Scenes.IsOpen("Loading"));
        Assert.False(rt.Scenes.IsOpen("CutScene"));
        Assert.Null(rt.Objects.FindComponent<StoryScene>(includeInactive: true));
    }

    /// <summary>
    /// The scene objects are created without naming a runtime, yet rt.Objects finds them later, so
    /// the runtime must be made first. The caller disposes it, which is why the tests wrap it in
    /// using.
    /// </summary>
    static (Runtime rt, StoryScene story) Fixture(int shots, float seconds)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        rt.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        rt.Audio.Register(SoundClip.Silence("typing", 0.05f));
        var o = new SceneObject("Story");
        var story = o.Add<StoryScene>();
        var panel = new SceneObject("panel");
        panel.Add<Image>();
        new SceneObject("Caption", panel).Add<Label>();
        story.panel = panel.Get<Image>();
        story.Camera = new SceneObject("Camera");
        story.SceneNum.Clear();
        for (int i = 0; i < shots; i++)
        {
            var mark = new SceneObject("Mark" + i);
            // Marks stand 10 units apart, so the camera's position tells which shot it is on: shot
            // 2 puts it at (20, 2, 0).
            mark.Transform.Position = new Vector3(i * 10f, 2f, 0f);
            story.SceneNum.Add(new StoryScene.Scenes { scene = "Shot" + i, Actors = new SceneObject("Actors" + i), camPosition = mark, time = seconds });
        }
        return (rt, story);
    }

    [Fact]
    public void A_story_with_no_shots_goes_straight_on_to_the_game()
    {
        var (rt, story) = Fixture(0, 1f);
        using (rt)
        {
            rt.Frame(1f / 60f);
            Assert.True(story.Left);
            Assert.Equal("MainScene", rt.Store.ReadString("Scene"));
            rt.Frame(1f / 60f);
            Assert.True(rt.Scenes.IsOpen("Loading"));
        }
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(8, 5)]
    public void The_story_ends_after_its_last_shot_or_the_sixth_whichever_comes_first(int shots, int last)
    {
        var (rt, story) = Fixture(shots, 0.5f);
        using (rt)
        {
            var seen = new List<int>();
            // The limit is 360 frames, or 6 s, while the longest case needs about 3 s (six shots
            // of 0.5 s). A story that never ends therefore fails the check below instead of
            // hanging.
            for (int i = 0; i < 60 * 6 && !story.Left; i++)
            {
                rt.Frame(1f / 60f);
                if (story.allow && (seen.Count == 0 || seen[^1] != story.scene)) seen.Add(story.scene);
                // On every frame only the current shot's actors may be active, and none once allow
                // is off. With eight shots this also shows that the last two never come on.
                for (int k = 0; k < shots; k++)
                    Assert.Equal(k == story.scene && story.allow, story.SceneNum[k].Actors.IsActivated);
            }
            Assert.True(story.Left);
            // An index is noted only when it changes, so for a last shot of 2 the list must be
            // exactly 0, 1, 2, with none skipped or revisited.
            Assert.Equal(Enumerable.Range(0, last + 1), seen);
            Assert.Equal(new Vector3(last * 10f, 2f, 0f), story.Camera.Transform.Position);
        }
    }

    [Fact]
    public void A_shot_cut_short_leaves_no_letters_of_its_caption_in_the_next_one()
    {
        // At a fiftieth of a second a letter, 0.3 s leaves time for only about 15 letters of a
        // caption.
        var (rt, story) = Fixture(3, 0.3f);
        using (rt)
        {
            var label = rt.Objects.Find("Caption").Get<Label>();
            for (int i = 0; i < 60 && story.scene < 1; i++) rt.Frame(1f / 60f);
            for (int i = 0; i < 10; i++)
            {
                rt.Frame(1f / 60f);
                // The label must be a beginning of the second caption, so one stray letter from
                // the first fails; an empty label passes. Ten frames last about 0.17 s, which
                // keeps the check inside the second shot.
                Assert.StartsWith(label.Text, StoryScene.Captions[1]);
            }
        }
    }
}

/// <summary>The story's own page tells the captions the game shows, word for word.</summary>
public sealed class StoryPageTests
{
    [Fact]
    public void Every_caption_is_on_the_storys_page()
    {
        // Climbs from the test's output folder until a parent holds docs/story.md; past the root
        // dir becomes null, which the assertion reports.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "docs", "story.md"))) dir = dir.Parent;
        Assert.True(dir != null, "docs/story.md was not found above the test's folder");
        string page = File.ReadAllText(Path.Combine(dir.FullName, "docs", "story.md"));
        // The quotation marks are part of the search, so the page must quote each caption whole,
        // not merely contain its words.
        foreach (var caption in StoryScene.Captions) Assert.Contains("\"" + caption + "\"", page);
    }
}
