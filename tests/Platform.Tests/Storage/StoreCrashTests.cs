/*
 * Kills a separate writer process at varying moments and checks that the store it leaves is whole
 * and never older than what the writer had reported. The rounds share one folder, so each writer
 * starts from the store the last one left, and the stored step may only grow. RunAndKill returns
 * the last step the writer printed, which sets the lowest step the reopened store may hold. The
 * delays come from a fixed seed, but where a kill lands in a save still varies from run to run.
 */
using System.Diagnostics;
using System.Reflection;
using Quorvale.StoreWriter;

namespace Quorvale.Platform.Tests.Storage;

public class StoreCrashTests
{
    /// <summary>
    /// The path comes from metadata built into the test assembly. Single throws if the entry is
    /// missing or present twice.
    /// </summary>
    static string WriterPath => typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "StoreWriterPath").Value;

    [Fact]
    public void WriterKilledAtRandomMomentsAlwaysLeavesAWholeConsistentStore()
    {
        Assert.True(File.Exists(WriterPath), "the store writer is not built at " + WriterPath);
        using var folder = new TempFolder();
        var random = new Random(20261223);
        int previous = 0, killsMidSave = 0, rounds = 0;

        for (; rounds < 25; rounds++)
        {
            int acknowledged = RunAndKill(folder.StorePath, random.Next(0, 150));
            // This look must come before Open, which removes a leftover temporary file. The file's
            // presence means the kill interrupted a save.
            if (File.Exists(folder.StorePath + ".tmp")) killsMidSave++;

            var log = new GameLog();
            var store = GameStateStore.Open(folder.StorePath, log);

            Assert.True(log.Count == 0, $"round {rounds}: " + string.Join(" | ", log.Last(5)));
            Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
            Assert.False(File.Exists(folder.StorePath + ".tmp"));
            int n = store.ReadInt(WriterPattern.CountKey);
            // A step the writer saw on disk is there; the store never goes back.
            Assert.True(n >= acknowledged, $"round {rounds}: stored step {n}, writer had finished step {acknowledged}");
            Assert.True(n >= previous, $"round {rounds}: stored step {n} after step {previous}");
            // The writer stores n and the text for n in one frame: a save holds both or neither.
            string text = store.ReadString(WriterPattern.TextKey);
            Assert.True(text == WriterPattern.TextFor(n),
                $"round {rounds}: text does not belong to step {n} (starts {text[..Math.Min(20, text.Length)]})");
            // A kill before the first save leaves an empty store: the count reads 0 and the text
            // "", so the check above also needs TextFor(0) to be empty. From step 1 on, both keys
            // are there and nothing else.
            Assert.Equal(n == 0 ? 0 : 2, store.Snapshot().Count);
            previous = n;
        }

        // Guards against an empty success: without real progress and at least one interrupted
        // save, the checks above would prove little.
        Assert.True(previous > rounds, $"the writer got through only {previous} steps");
        Assert.True(killsMidSave > 0, "no kill landed during a save");
    }

    /// <summary>Starts the writer, kills it <paramref name="delayMs"/> after it opened the store; the last step it saw on disk.</summary>
    static int RunAndKill(string storePath, int delayMs)
    {
        // The .NET SDK sets this variable to the dotnet host in use; without it, the host is
        // looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterPath);
        start.ArgumentList.Add(storePath);

        using var ready = new ManualResetEventSlim();
        // Written by the output handler on another thread and read here, hence the Volatile calls.
        int finished = 0;
        var errors = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            // A line that is neither "ready" nor a number fails to parse and is ignored, as is the
            // null that marks the end of the output.
            if (e.Data == "ready") ready.Set();
            else if (int.TryParse(e.Data, out int step)) Volatile.Write(ref finished, step);
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(ready.Wait(TimeSpan.FromSeconds(20)), "the writer did not start: " + errors);
            // The delay runs from "ready", not from the process start, so start-up time doesn't
            // use it up.
            Thread.Sleep(delayMs);
            Assert.False(process.HasExited, "the writer stopped by itself: " + errors);
        }
        finally
        {
            // Runs after a failed assertion too, so no writer outlives the test. WaitForExit
            // without a timeout also waits for the redirected output to drain, which makes the
            // step and the errors final before they are read below.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        lock (errors) Assert.True(errors.Length == 0, "the writer wrote errors: " + errors);
        return Volatile.Read(ref finished);
    }
}
