using System.Text.Json;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>
/// Two minutes of the real game played at random, in a process of its own so its memory is the game's:
/// every scene reached, nothing logged as an error, no crash, the store whole at every check, and live
/// objects and memory flat once every scene has had its first load (about one minute in: a few
/// megabytes kept by each load of the world already show; slower leaks are the long run's to find).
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
        Assert.True(code == ExitCodes.Ok, $"exit {code}\n{stdout}\n{stderr}");

        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        Assert.True(r.GetProperty("passed").GetBoolean(), stdout);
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
