using System.Text.Json;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>
/// Two minutes of the real game played at random, in a process of its own so its memory is the game's:
/// every scene reached, nothing logged as an error, no crash, the store whole at every check, and live
/// objects flat once every scene has had its first visits. Memory is judged by the long run of the
/// README: two minutes leave about one minute of samples after the first visits, too few to tell a slow
/// leak from the world's first loads.
/// </summary>
public class SoakTests
{
    [Fact]
    public void Two_minutes_of_random_play_reach_every_scene_and_find_nothing_wrong()
    {
        var dir = ProgramRun.TempDir();
        var report = Path.Combine(dir, "soak.json");
        var (code, stdout, stderr) = ProgramProcess.Finish(ProgramProcess.Start(
            "--headless", "--soak", "120", "--seed", "12", "--fixed-step", "0.02", "--data-dir", Path.Combine(dir, "data"), "--soak-out", report));
        Assert.True(code is ExitCodes.Ok or ExitCodes.ScriptFailed, $"exit {code}\n{stdout}\n{stderr}");

        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        foreach (var failure in r.GetProperty("failures").EnumerateArray())
            Assert.True(failure.GetString() is { } f && (f.StartsWith("managed heap grew from ", StringComparison.Ordinal) || f.StartsWith("working set grew from ", StringComparison.Ordinal)), stdout);
        Assert.Equal((0, 0, 0), (r.GetProperty("errors").GetInt32(), r.GetProperty("crashLogs").GetInt32(), r.GetProperty("storeProblems").GetArrayLength()));
        Assert.Equal(0, r.GetProperty("unvisited").GetArrayLength());
        var loads = r.GetProperty("sceneLoads");
        foreach (var scene in new[] { "Intro", "MainMenu", "Loading", "MainScene", "Modes", "Customisation", "InAppPurchase" })
            Assert.True(loads.TryGetProperty(scene, out var n) && n.GetInt32() >= 1, $"{scene} never loaded:\n{stdout}");
        // The player really played: it used the controls on screen, and the game saved what it did.
        Assert.True(r.GetProperty("controlClicks").GetInt32() >= 15, stdout);
        Assert.True(r.GetProperty("storeChecks").GetInt32() >= 50, stdout);
    }
}
