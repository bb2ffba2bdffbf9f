using System.Diagnostics;
using System.Security.Cryptography;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>One game per data folder: a second copy on a folder in use leaves it alone and says why.</summary>
public class DataFolderLockRunTests
{
    static string Refusal(string data) =>
        $"Quorvale Saga is already running with the data folder {Path.GetFullPath(data)}; close it or start with --data-dir";

    /// <summary>A data folder as an earlier run left it: a store, settings and a log, all dated long ago.</summary>
    static string PlayedFolder()
    {
        var data = ProgramRun.TempDir();
        File.WriteAllText(Path.Combine(data, GameStateStore.FileName), "{\"version\":1,\"values\":{\"Quest\":4,\"TotalScore\":250}}");
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName), "{ \"masterVolume\": 0.5 }");
        File.WriteAllText(Path.Combine(data, "quorvale.log"), "a line of an earlier run\n");
        foreach (var file in Directory.GetFiles(data)) File.SetLastWriteTimeUtc(file, new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc));
        return data;
    }

    /// <summary>Every entry of the folder with its size, time of change and content (a held lock file cannot be opened).</summary>
    static string[] Snapshot(string folder) => Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal)
        .Select(p => $"{Path.GetFileName(p)} {new FileInfo(p).Length} {File.GetLastWriteTimeUtc(p).Ticks} " +
            (Path.GetFileName(p) == DataFolderLock.FileName ? "" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p)))))
        .ToArray();

    [Fact]
    public void A_second_copy_on_a_folder_in_use_prints_one_line_exits_5_and_leaves_the_folder_as_it_was()
    {
        var data = PlayedFolder();
        using var first = new Runtime(new RuntimeOptions { DataDir = data });
        var before = Snapshot(data);

        var run = ProgramRun.Of("--headless", "--data-dir", data, "--scene", "Field", "--frames", "30");

        Assert.Equal(ExitCodes.DataFolderInUse, run.Code);
        Assert.Empty(run.Out);
        Assert.Equal(Refusal(data), Assert.Single(run.Err));
        Assert.Equal(before, Snapshot(data));
    }

    [Fact]
    public void Two_programs_on_one_folder_the_second_refused_and_after_a_kill_of_the_first_the_next_runs_at_once()
    {
        var data = PlayedFolder();
        var scratch = ProgramRun.TempDir();
        var ready = Path.Combine(scratch, "ready.json");
        var hold = Path.Combine(scratch, "hold.play");
        File.WriteAllText(hold, $"dump \"{ready}\"\nwait 100000\n");
        // A scene that writes neither the store nor the log while it runs, so any change would be the second copy's.
        string[] quiet = { "--headless", "--scene", "ModelsPreview", "--fixed-step", "0.02", "--data-dir", data };

        using var first = ProgramProcess.Start([.. quiet, "--script", hold]);
        try
        {
            var clock = Stopwatch.StartNew();
            while (!File.Exists(ready) && !first.HasExited && clock.Elapsed.TotalSeconds < 60) Thread.Sleep(20);
            Assert.True(File.Exists(ready), "the first copy never started: " + (first.HasExited ? first.StandardError.ReadToEnd() : "still starting"));
            var before = Snapshot(data);

            var (code, stdout, stderr) = ProgramProcess.Finish(ProgramProcess.Start([.. quiet, "--frames", "5"]));

            Assert.Equal(ExitCodes.DataFolderInUse, code);
            Assert.Equal("", stdout);
            Assert.Equal(Refusal(data), stderr.TrimEnd('\n', '\r'));
            Assert.Equal(before, Snapshot(data));
        }
        finally
        {
            // SIGKILL: the process gets no chance to let the folder go, the system does it.
            if (!first.HasExited) first.Kill();
            first.WaitForExit();
        }

        var state = Path.Combine(scratch, "state.json");
        var next = ProgramProcess.Finish(ProgramProcess.Start([.. quiet, "--frames", "5", "--state-out", state]));
        Assert.Equal((ExitCodes.Ok, ""), (next.code, next.stderr));
        Assert.Contains("\"TotalScore\": 250", File.ReadAllText(state));
    }
}
