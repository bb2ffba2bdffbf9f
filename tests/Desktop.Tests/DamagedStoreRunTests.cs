/*
 * Starts the real program, as separate processes, on data folders whose saved store was damaged
 * beforehand. Damage writes one kind of damage into a fresh folder, then the test launches every
 * combination of damage and scene before it waits for any, so the runs overlap. Each run must exit
 * normally, warn about the store in its log, and leave behind a store that opens without a single
 * log line.
 */
using System.Text.Json;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>The program started on saved progress that is damaged in each of the ways a disk can damage it.</summary>
public class DamagedStoreRunTests
{
    /// <summary>
    /// Well-formed JSON with a version the store knows how to look at, but with values of the wrong
    /// type or at the edge of their range: int limits, negative counts, an impossible date, text
    /// where a flag belongs.
    /// </summary>
    const string OddValues = "{\"version\":1,\"values\":{\"Quest\":2147483647,\"SavedQuest\":-2147483648,\"Tutorial\":\"yes\"," +
        "\"PrivacyPolicy\":1,\"TotalScore\":-5,\"car1\":true,\"car2\":[1],\"PlayerTypeObjects\":99999,\"HeadObjects\":-7," +
        "\"UnlockedObjects\":2147483647,\"FreeMode\":1.5,\"FreeModeLock\":7,\"tutorialAccess\":\"true\"," +
        "\"rewards.timed.played\":-1,\"rewards.daily.lastClaim\":\"9999-99-99\",\"rewards.daily.streak\":2147483647," +
        "\"rewards.timed.claimedAt\":\"x\"}}";

    static void Damage(string data, string how)
    {
        string store = Path.Combine(data, GameStateStore.FileName);
        switch (how)
        {
            case "odd values":
                File.WriteAllText(store, OddValues);
                break;
            case "100 MB of garbage":
                using (var stream = File.Create(store))
                {
                    // Only the first 4096 bytes are random, from a fixed seed so that each run
                    // meets the same ones; SetLength then stretches the file to 100 << 20 =
                    // 104857600 bytes without writing them.
                    var garbage = new byte[4096];
                    new Random(3).NextBytes(garbage);
                    stream.Write(garbage);
                    stream.SetLength(100L << 20);
                }
                break;
            case "a folder":
                // A folder sits at the very path of the store, so it can be neither read nor
                // overwritten as a file.
                Directory.CreateDirectory(store);
                break;
            case "empty":
                File.WriteAllBytes(store, []);
                break;
        }
    }

    [Fact]
    public void The_game_starts_and_runs_its_screens_on_a_damaged_store_and_leaves_one_that_opens_cleanly()
    {
        var runs = new List<(string how, string scene, string data, string state, System.Diagnostics.Process process)>();
        // A null scene leaves out --scene, so the program picks its own first scene.
        foreach (var (how, scene) in new[] { ("odd values", null), ("odd values", "MainScene"), ("odd values", "Customisation"), ("100 MB of garbage", null), ("a folder", null), ("empty", "InAppPurchase") })
        {
            var data = ProgramRun.TempDir();
            Damage(data, how);
            var state = Path.Combine(ProgramRun.TempDir(), "state.json");
            // 200 frames of 0.05 s give each run 10 seconds of game time.
            var args = new List<string> { "--headless", "--fixed-step", "0.05", "--frames", "200", "--data-dir", data, "--state-out", state };
            if (scene != null) args.AddRange(["--scene", scene]);
            runs.Add((how, scene ?? "the start", data, state, ProgramProcess.Start([.. args])));
        }

        foreach (var (how, scene, data, state, process) in runs)
        {
            using var p = process;
            var (code, stdout, stderr) = ProgramProcess.Finish(p);
            string what = $"{how}, from {scene}";
            Assert.True(code == ExitCodes.Ok, $"{what}: exit {code}: {stderr}");
            Assert.Equal("", stderr);
            Assert.Empty(Directory.GetFiles(data, "crash-*.log"));
            using var dump = JsonDocument.Parse(File.ReadAllText(state));
            var log = dump.RootElement.GetProperty("log").EnumerateArray().Select(l => l.GetString()).ToArray();
            Assert.DoesNotContain(log, l => l.StartsWith("Error:") || l.Contains("Exception"));
            // Shows the damage was noticed and reported, not silently passed over.
            Assert.Contains(log, l => l.StartsWith("Warning: the game state store "));

            // A fresh log catches only what this second opening writes, so a count of 0 means the
            // run left a sound store in place of the damaged one.
            var reopened = new GameLog();
            GameStateStore.Open(Path.Combine(data, GameStateStore.FileName), reopened);
            Assert.True(reopened.Count == 0, what + ": " + string.Join(" | ", reopened.Last(3)));
            // The hundred megabytes set aside are sparse, but need not wait for the temp folder's clean-up.
            Directory.Delete(data, recursive: true);
        }
    }
}
