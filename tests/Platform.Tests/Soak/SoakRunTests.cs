using System.Numerics;
using System.Text.Json;
using Quorvale.Platform.Tests.Storage;

namespace Quorvale.Platform.Tests.Soak;

/// <summary>
/// Long random runs on small fixture scenes: the player reaches every kind of input and every listed
/// scene and survives the game quitting, and each check of the run catches the fault it is there for.
/// </summary>
public class SoakRunTests
{
    sealed record Outcome(int Code, string[] Lines, JsonElement Report, string DataDir);

    static Outcome Soak(TempFolder folder, double seconds, int seed, params string[] scenes) => Soak(folder, seconds, seed, null, scenes);

    static Outcome Soak(TempFolder folder, double seconds, int seed, IReadOnlyList<SoakShortcut> shortcuts, params string[] scenes)
    {
        var report = Path.Combine(folder.Path, "soak.json");
        var data = Path.Combine(folder.Path, "data");
        var stdout = new StringWriter();
        var launch = new LaunchOptions
        {
            Headless = true, DataDir = data, FixedStep = 0.02f, Seed = seed, SoakSeconds = seconds, SoakOut = report, Scene = scenes[0],
        };
        var session = new GameSession(launch, stdout, TextWriter.Null) { Setup = SoakFixtures.Register, SoakScenes = new List<string>(scenes), SoakShortcuts = shortcuts };
        int code = session.Run();
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        return new Outcome(code, stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), doc.RootElement.Clone(), data);
    }

    static List<string> Failures(Outcome o)
    {
        var list = new List<string>();
        foreach (var f in o.Report.GetProperty("failures").EnumerateArray()) list.Add(f.GetString());
        return list;
    }

    // The heap and the working set belong to the whole test process, which other tests share: only a
    // run in a process of its own judges them as the game's (the program's own soak test does).
    static List<string> FaultsBesidesMemory(Outcome o) => Failures(o).FindAll(f => !f.Contains(" grew from ", StringComparison.Ordinal));

    [Fact]
    public void The_player_reaches_every_key_touch_button_stick_control_and_scene_and_plays_on_after_a_quit()
    {
        using var folder = new TempFolder();
        var o = Soak(folder, 120, seed: 3, "Calm", "Quitting", "Empty");
        Assert.Empty(FaultsBesidesMemory(o));

        var store = ReadStore(o.DataDir);
        var missed = new List<string>();
        for (var k = Key.None + 1; k < Key.Count; k++) if (!store.ContainsKey("key." + k)) missed.Add(k.ToString());
        foreach (var b in TouchInput.StandardButtons) if (!store.ContainsKey("touch." + b)) missed.Add(b);
        Assert.True(missed.Count == 0, $"never used in {o.Report.GetProperty("actions")} actions: {string.Join(", ", missed)}");
        Assert.True(store.GetValueOrDefault("clicks") >= 2, $"{store.GetValueOrDefault("clicks")} clicks on the one button");
        Assert.True(store.ContainsKey("stick"), "the stick was never held");

        // The game quit at least once and was started again; the run still lasted its whole time.
        Assert.True(o.Report.GetProperty("restarts").GetInt32() >= 1);
        Assert.Equal(120.0, o.Report.GetProperty("seconds").GetDouble(), 1);
        foreach (var scene in new[] { "Calm", "Quitting", "Empty" })
            Assert.True(o.Report.GetProperty("sceneLoads").TryGetProperty(scene, out var n) && n.GetInt32() >= 2, scene);
        Assert.True(o.Report.GetProperty("storeChecks").GetInt32() >= 30);
        Assert.True(o.Report.GetProperty("samples").GetArrayLength() >= 30);
    }

    [Fact]
    public void Shortcuts_are_taken_now_and_then_and_counted_only_when_they_applied()
    {
        using var folder = new TempFolder();
        int tried = 0;
        var shortcuts = new[]
        {
            new SoakShortcut("bell rung", rt => { rt.Store.WriteInt("bells", rt.Store.ReadInt("bells") + 1); return true; }),
            new SoakShortcut("door locked", _ => { tried++; return false; }),
        };
        var o = Soak(folder, 240, seed: 9, shortcuts, "Calm", "Empty");
        Assert.Empty(FaultsBesidesMemory(o));
        var taken = o.Report.GetProperty("shortcuts");
        int bells = ReadStore(o.DataDir).GetValueOrDefault("bells");
        // One taken every half minute to minute, the door tried (and found locked) between them.
        Assert.InRange(bells, 4, 8);
        Assert.True(tried >= 1, "the door was never tried");
        Assert.Equal(bells, taken.GetProperty("bell rung").GetInt32());
        Assert.False(taken.TryGetProperty("door locked", out _));
        Assert.Contains(o.Lines, l => l.Contains($"shortcuts taken bell rung {bells}, door locked 0;"));
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        var first = Soak(a, 20, seed: 11, "Calm", "Empty");
        var second = Soak(b, 20, seed: 11, "Calm", "Empty");
        Assert.Equal(ReadStore(first.DataDir), ReadStore(second.DataDir));
        Assert.Equal(first.Report.GetProperty("actions").GetInt64(), second.Report.GetProperty("actions").GetInt64());
    }

    [Theory]
    [InlineData("Leaky", "live objects grew: ")]
    [InlineData("Swelling", "live objects grew: ")]
    [InlineData("Noisy", "errors logged: ")]
    [InlineData("Scribbler", "store checks failed: ")]
    [InlineData("Hoarder", "managed heap grew from ")]
    public void Each_check_catches_its_fault(string scene, string failure)
    {
        using var folder = new TempFolder();
        var o = Soak(folder, 40, seed: 5, scene, "Empty");
        Assert.Equal(ExitCodes.ScriptFailed, o.Code);
        Assert.Contains(Failures(o), f => f.StartsWith(failure, StringComparison.Ordinal));
        Assert.False(o.Report.GetProperty("passed").GetBoolean());
        Assert.Contains(o.Lines, l => l.StartsWith("soak failed: " + failure, StringComparison.Ordinal));
    }

    [Fact]
    public void A_crash_ends_the_run_with_its_crash_log_and_says_when_and_where()
    {
        using var folder = new TempFolder();
        var o = Soak(folder, 40, seed: 5, "Crashing");
        Assert.Equal(ExitCodes.Crash, o.Code);
        Assert.Single(Directory.GetFiles(o.DataDir, "crash-*.log"));
        var failures = Failures(o);
        Assert.Contains(failures, f => f.StartsWith("crashed at 2.98s", StringComparison.Ordinal) && f.Contains("in Crashing: InvalidOperationException: boom"));
        Assert.Contains(failures, f => f == "crash logs in the data folder: 1");
        Assert.Equal(5, o.Report.GetProperty("seed").GetInt32());
    }

    static Dictionary<string, int> ReadStore(string dataDir)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, GameStateStore.FileName)));
        var values = new Dictionary<string, int>();
        foreach (var p in doc.RootElement.GetProperty("values").EnumerateObject())
            values[p.Name] = p.Value.ValueKind == JsonValueKind.Number ? p.Value.GetInt32() : 0;
        return values;
    }
}

/// <summary>Scenes for the long random runs: a calm one that notes every input it sees, and one for each fault.</summary>
static class SoakFixtures
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register("Calm", _ =>
        {
            var canvas = new SceneObject("Canvas").Add<Canvas>();
            var box = new SceneObject("Tally", canvas.Object).Add<Widget>();
            box.Size = new Vector2(200f, 120f);
            box.Object.Add<Image>();
            box.Object.Add<Button>().Clicked += () => Runtime.Current.Store.WriteInt("clicks", Runtime.Current.Store.ReadInt("clicks") + 1);
            // Watches across every scene of the run, from the first load of this one.
            if (Runtime.Current.Objects.FindAny("Watcher") == null) new SceneObject("Watcher").Add<InputWatcher>().Object.SurviveLoads();
        });
        runtime.Scenes.Register("Quitting", _ => new SceneObject("Quitter").Add<After>().Then = r => r.Quit());
        runtime.Scenes.Register("Empty", _ => new SceneObject("Nothing"));
        runtime.Scenes.Register("Leaky", _ => new SceneObject("Leaker").Add<After>().Then = r =>
        {
            for (int i = 0; i < 20; i++) new SceneObject("Kept").SurviveLoads();
        });
        // Each load builds twenty more of its own than the last, as a list that is never cleared would.
        runtime.Scenes.Register("Swelling", _ =>
        {
            var store = Runtime.Current.Store;
            store.WriteInt("swells", store.ReadInt("swells") + 1);
            for (int i = 0; i < 20 * store.ReadInt("swells"); i++) new SceneObject("Swell");
        });
        runtime.Scenes.Register("Noisy", _ => new SceneObject("Talker").Add<After>().Then = r => r.Log.Error("the pump stalled"));
        runtime.Scenes.Register("Scribbler", _ => new SceneObject("Scribbler").Add<After>().Then = r =>
            File.WriteAllText(Path.Combine(r.Options.DataDir, GameStateStore.FileName), "{\"version\": 1, \"values\": {\"coins\": [1, 2]}}"));
        runtime.Scenes.Register("Hoarder", _ => new SceneObject("Hoarder").Add<Hoarder>());
        runtime.Scenes.Register("Crashing", _ => new SceneObject("Bomb").Add<After>().Then = _ => throw new InvalidOperationException("boom"));
    }
}

/// <summary>Does one thing three seconds of play after its scene began.</summary>
sealed class After : Component
{
    public Action<Runtime> Then;
    float elapsed;
    bool done;

    protected internal override void OnFrame()
    {
        elapsed += Runtime.Clock.Delta;
        if (done || elapsed < 3f - 1e-4f) return;
        done = true;
        Then(Runtime);
    }
}

/// <summary>Notes in the store every key, touch button and stick it sees used.</summary>
sealed class InputWatcher : Component
{
    protected internal override void OnFrame()
    {
        var store = Runtime.Store;
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (Runtime.Input.Pressed(k) && !store.Has("key." + k)) store.WriteInt("key." + k, 1);
        foreach (var b in TouchInput.StandardButtons)
            if (Runtime.Touch.Pressed(b) && !store.Has("touch." + b)) store.WriteInt("touch." + b, 1);
        if (Runtime.Touch.StickAxes != Vector2.Zero) store.WriteInt("stick", 1);
    }
}

/// <summary>Keeps five megabytes more for every second of play in a store that outlives its scene: memory the game never gives back.</summary>
sealed class Hoarder : Component
{
    float due;

    protected internal override void OnFrame()
    {
        due += Runtime.Clock.Delta;
        if (due < 1f) return;
        due -= 1f;
        var hoard = Runtime.Objects.FindAny("Hoard")?.Get<Hoard>();
        if (hoard == null)
        {
            hoard = new SceneObject("Hoard").Add<Hoard>();
            hoard.Object.SurviveLoads();
        }
        var block = new byte[5 << 20];
        Array.Fill(block, (byte)1);
        hoard.Blocks.Add(block);
    }
}

sealed class Hoard : Component
{
    public readonly List<byte[]> Blocks = new();
}
