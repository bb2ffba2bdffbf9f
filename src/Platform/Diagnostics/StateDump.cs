using System.Globalization;
using System.Text.Json;

namespace Quorvale.Platform;

/// <summary>
/// The state of a run as JSON, for play scripts, tests and bug reports: the scenes, the frame and
/// game time, the time scale, the store, the last log lines, the object count, the hero (with its
/// health when it has statistics) and every
/// scene load. Nothing in it is wall-clock, so two runs of one seed write the same bytes (how long
/// the loads took is in the frame statistics). The game tells each runtime how to find its hero
/// (<see cref="Runtime.HeroLocator"/>).
/// </summary>
public static class StateDump
{
    /// <summary>Log lines the dump carries.</summary>
    public const int LogLines = 200;

    /// <summary>Writes the dump of <paramref name="runtime"/> to <paramref name="path"/>, creating its folder.</summary>
    public static void WriteFile(Runtime runtime, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        Write(runtime, w);
    }

    /// <summary>The dump as a JSON string.</summary>
    public static string ToJson(Runtime runtime)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true })) Write(runtime, w);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes the dump as one JSON object.</summary>
    public static void Write(Runtime runtime, Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("scene", runtime.Scenes.Active.Name);
        w.WriteStartArray("scenes");
        foreach (var s in runtime.Scenes.Open)
            if (s.IsLoaded) w.WriteStringValue(s.Name);
        w.WriteEndArray();
        w.WriteNumber("frame", runtime.Clock.FrameCount);
        w.WriteNumber("time", Math.Round(runtime.Clock.Time, 6));
        w.WriteNumber("timeScale", runtime.Clock.Scale);
        WriteStore(runtime, w);
        w.WriteStartArray("log");
        foreach (var line in runtime.Log.Last(LogLines)) w.WriteStringValue(line);
        w.WriteEndArray();
        w.WriteNumber("objects", runtime.Objects.Count);
        WriteHero(runtime, w);
        w.WriteStartArray("sceneLoads");
        foreach (var load in runtime.Scenes.History)
        {
            w.WriteStartObject();
            w.WriteString("scene", load.Scene);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static void WriteStore(Runtime runtime, Utf8JsonWriter w)
    {
        w.WriteStartObject("store");
        // Sorted keys keep two dumps of the same run comparable line by line.
        var snapshot = runtime.Store.Snapshot();
        var keys = new List<string>(snapshot.Keys);
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            switch (snapshot[key])
            {
                case null: w.WriteNull(key); break;
                case string s: w.WriteString(key, s); break;
                case int i: w.WriteNumber(key, i); break;
                case long l: w.WriteNumber(key, l); break;
                case float f: w.WriteNumber(key, f); break;
                case double d: w.WriteNumber(key, d); break;
                case bool b: w.WriteBoolean(key, b); break;
                case IFormattable other: w.WriteString(key, other.ToString(null, CultureInfo.InvariantCulture)); break;
                case var other: w.WriteString(key, other.ToString()); break;
            }
        }
        w.WriteEndObject();
    }

    static void WriteHero(Runtime runtime, Utf8JsonWriter w)
    {
        var hero = runtime.HeroLocator?.Invoke(runtime);
        if (hero == null || hero.IsDestroyed) { w.WriteNull("hero"); return; }
        w.WriteStartObject("hero");
        w.WriteString("name", hero.Name);
        var p = hero.Transform.Position;
        w.WriteStartArray("position");
        w.WriteNumberValue(MathF.Round(p.X, 4));
        w.WriteNumberValue(MathF.Round(p.Y, 4));
        w.WriteNumberValue(MathF.Round(p.Z, 4));
        w.WriteEndArray();
        // What a fight cost the hero, for a script or a test to read.
        var stats = hero.Get<CharacterStatistics>();
        if (stats != null)
        {
            w.WriteNumber("health", stats.health);
            w.WriteNumber("maxHealth", stats.maxHealth);
        }
        w.WriteEndObject();
    }
}
