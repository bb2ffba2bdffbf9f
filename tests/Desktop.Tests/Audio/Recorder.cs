using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvale.Desktop.Tests.Audio;

/// <summary>Records what the default sound server plays, through its monitor, as 44.1 kHz stereo floats.</summary>
sealed class Recorder : IDisposable
{
    public const int Rate = 44100;

    /// <summary>The parecord program, or null when it is not installed.</summary>
    public static readonly string Program = Find("parecord");

    readonly Process process;
    readonly string file = Path.Combine(Path.GetTempPath(), $"quorvale-rec-{Guid.NewGuid():N}.raw");

    Recorder()
    {
        process = System.Diagnostics.Process.Start(new ProcessStartInfo(Program,
            $"--device=@DEFAULT_MONITOR@ --format=float32le --rate={Rate} --channels=2 --raw \"{file}\"")
        { RedirectStandardError = true, UseShellExecute = false })!;
    }

    /// <summary>Starts recording and gives it time to connect before the sound starts.</summary>
    public static Recorder Start()
    {
        var r = new Recorder();
        Thread.Sleep(400);
        return r;
    }

    /// <summary>Stops and returns the left and right channels.</summary>
    public (float[] left, float[] right) Finish()
    {
        // A short grace so the last of the sound reaches the monitor.
        Thread.Sleep(200);
        process.Kill();
        process.WaitForExit();
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file));
        var left = new float[samples.Length / 2];
        var right = new float[samples.Length / 2];
        for (int i = 0; i < left.Length; i++) { left[i] = samples[2 * i]; right[i] = samples[2 * i + 1]; }
        return (left, right);
    }

    /// <summary>Index of the first and last sample louder than <paramref name="level"/>.</summary>
    public static (int first, int last) Sounding(float[] s, float level)
    {
        int first = Array.FindIndex(s, v => MathF.Abs(v) > level);
        int last = Array.FindLastIndex(s, v => MathF.Abs(v) > level);
        Assert.True(first >= 0, "nothing was heard");
        return (first, last);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        File.Delete(file);
    }

    static string Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var path = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(path)) return path;
        }
        return null;
    }
}
