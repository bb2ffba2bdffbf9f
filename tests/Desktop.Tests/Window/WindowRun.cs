using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>A runtime in a real window, run frame by frame the way the game loop runs it.</summary>
internal sealed class WindowRun : IDisposable
{
    public const string NoDisplayReason = "needs a display: run under xvfb-run -a -s \"-screen 0 1280x720x24\"";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public readonly Runtime Runtime;
    public readonly WindowHost Host;

    public WindowRun(string dataDir = null)
    {
        Runtime = new Runtime(new RuntimeOptions { DataDir = dataDir, Headless = false, Seed = 1 });
        Host = new WindowHost(1280, 720, fullscreen: false, vsync: false);
        Assert.True(Host.IsReady, "the world shader did not compile");
    }

    /// <summary>Runs one frame with a fixed step: input, update, drawing, end of frame.</summary>
    public void Frame(float dt = 1f / 60f)
    {
        Runtime.MakeCurrent();
        Host.BeginFrame(Runtime);
        Runtime.Update(dt);
        Host.Draw(Runtime);
        Runtime.FinishFrame();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds after one, for at most <paramref name="seconds"/> of real time.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Frame();
            if (done()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    /// <summary>The frame just drawn, as pixels.</summary>
    public ScreenPixels Capture(string keepAs = null)
    {
        var path = keepAs ?? Path.Combine(Path.GetTempPath(), $"quorvale-test-{Guid.NewGuid():N}.png");
        Assert.True(Host.SaveScreenshot(Runtime, path), "the screenshot was not saved");
        try { return ScreenPixels.Load(path); }
        finally { if (keepAs == null) File.Delete(path); }
    }

    public void Dispose()
    {
        Host.Dispose();
        Runtime.Dispose();
    }
}
