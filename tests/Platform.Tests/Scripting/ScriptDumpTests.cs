/*
 * Checks the JSON state dump, mostly by running a play script in a harness and reading back the
 * file its last command writes. DumpAfter builds the shared Start scene, runs the script and
 * returns the parsed root; the tests then look at single properties. One test skips the script and
 * calls StateDump directly, since it needs two runtimes alive at once.
 */
using System.Numerics;
using System.Text.Json;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Scripting;

public class ScriptDumpTests
{
    static JsonElement DumpAfter(string scriptBody, Func<Runtime, SceneObject> hero = null)
    {
        // A new Guid for each call keeps tests running at the same time from sharing a dump file.
        var path = Path.Combine(Path.GetTempPath(), "quorvale-tests", Guid.NewGuid() + ".json");
        try
        {
            using var h = new ScriptHarness(_ =>
            {
                new SceneObject("Hero").Transform.Position = new Vector3(1f, 2.5f, -3f);
                // Sky is created as an argument and counts too, so Start holds four objects: Hero,
                // Sky, Sun and Adder.
                new SceneObject("Sun", new SceneObject("Sky"));
                new SceneObject("Adder").Add<SceneAdder>();
            });
            // Start is already loaded by the harness constructor; the locator only has to be set
            // before the script reaches its dump line.
            h.Runtime.HeroLocator = hero;
            h.Runtime.Scenes.Register("Side", _ => new SceneObject("Shop"));
            h.Run(scriptBody + "\ndump " + path);
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // The clone outlives doc, which is disposed on return; an element of a disposed
            // document can't be read.
            return doc.RootElement.Clone();
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_dump_carries_scenes_time_store_log_objects_and_loads()
    {
        var d = DumpAfter("""
            store int coins 3
            store string who "Ava Lynn"
            frames 6
            """);
        Assert.Equal("Start", d.GetProperty("scene").GetString());
        Assert.Equal(new[] { "Start" }, d.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(6, d.GetProperty("frame").GetInt64());
        // Six frames at the harness's default step come to 0.1 s, compared to four decimals.
        Assert.Equal(0.1, d.GetProperty("time").GetDouble(), 4);
        Assert.Equal(1.0, d.GetProperty("timeScale").GetDouble());
        var store = d.GetProperty("store");
        Assert.Equal(JsonValueKind.Number, store.GetProperty("coins").ValueKind);
        Assert.Equal(3, store.GetProperty("coins").GetInt32());
        Assert.Equal("Ava Lynn", store.GetProperty("who").GetString());
        Assert.Equal(JsonValueKind.Array, d.GetProperty("log").ValueKind);
        Assert.Equal(4, d.GetProperty("objects").GetInt32());
        // An object called Hero exists, yet the hero is null because no locator was passed: the
        // name alone does not count.
        Assert.Equal(JsonValueKind.Null, d.GetProperty("hero").ValueKind);
        var load = Assert.Single(d.GetProperty("sceneLoads").EnumerateArray());
        Assert.Equal("Start", load.GetProperty("scene").GetString());
        Assert.False(load.TryGetProperty("ms", out _), "load times are wall-clock: they are in the frame statistics");
    }

    [Fact]
    public void The_hero_is_written_when_the_game_names_one()
    {
        var hero = DumpAfter("frames 1", r => r.Objects.Find("Hero")).GetProperty("hero");
        Assert.Equal("Hero", hero.GetProperty("name").GetString());
        // 1, 2.5 and -3 are exact in binary floating point, so they survive the trip through JSON
        // and compare without a tolerance.
        Assert.Equal(new[] { 1f, 2.5f, -3f }, hero.GetProperty("position").EnumerateArray().Select(e => e.GetSingle()));
    }

    /// <summary>
    /// In the first row the -1 values are never compared, as the test returns early. The row with
    /// health 0 shows that zero is still written and not left out.
    /// </summary>
    [Theory]
    [InlineData(false, -1, -1)]
    [InlineData(true, 143, 220)]
    [InlineData(true, 0, 200)]
    public void The_hero_carries_its_health_and_its_most_when_it_has_statistics(bool statistics, int health, int most)
    {
        var hero = DumpAfter("frames 1", r =>
        {
            var o = r.Objects.Find("Hero");
            if (statistics)
            {
                var s = o.Add<CharacterStatistics>();
                s.health = health;
                s.maxHealth = most;
            }
            return o;
        }).GetProperty("hero");
        // Without statistics both properties must be absent, not merely null.
        Assert.Equal(statistics, hero.TryGetProperty("health", out var h));
        Assert.Equal(statistics, hero.TryGetProperty("maxHealth", out var m));
        if (!statistics) return;
        Assert.Equal((health, most), (h.GetInt32(), m.GetInt32()));
    }

    [Fact]
    public void Each_runtime_finds_its_own_hero()
    {
        using var named = new Runtime();
        // SceneObject is given no runtime, so order matters: each object is made right after the
        // runtime it is meant for.
        new SceneObject("Named");
        named.HeroLocator = r => r.Objects.Find("Named");
        using var other = new Runtime();
        new SceneObject("Named");
        // A runtime the game told nothing dumps no hero, whatever another runtime was told.
        Assert.Contains("\"hero\": null", StateDump.ToJson(other));
        // Dumped after the second runtime was created, which shows that the dump follows its
        // argument and not the newest runtime.
        Assert.Contains("\"name\": \"Named\"", StateDump.ToJson(named));
    }

    [Fact]
    public void Added_scenes_are_listed_and_every_load_is_recorded()
    {
        // The until line holds the script back for scene Side, so the dump that follows it
        // includes the added scene.
        var d = DumpAfter("call SceneAdder.AddScene \"Side\"\nuntil scene Side 1");
        Assert.Equal(new[] { "Start", "Side" }, d.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(new[] { "Start", "Side" }, d.GetProperty("sceneLoads").EnumerateArray().Select(e => e.GetProperty("scene").GetString()));
        // Start stays loaded beside Side: its four objects plus Shop make five.
        Assert.Equal(5, d.GetProperty("objects").GetInt32());
    }
}
