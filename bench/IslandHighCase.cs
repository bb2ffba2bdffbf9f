using System.Globalization;
using Quorvale.Desktop;
using Quorvale.Game;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Game.Questing;
using Quorvale.Platform;

namespace Quorvale.Bench;

/// <summary>
/// The high island case: the main scene in the game's own window at 1280×720 without vsync, seen from
/// the hero's flying body circling 80 units up over the island's middle, so the flight cameras draw
/// nearly the whole island at once. It has no floor; the line gives our milliseconds per frame with
/// the draw calls and triangles per frame.
/// </summary>
public static class IslandHighCase
{
    const int Width = 1280, Height = 720;
    const float FrameStep = 1f / 60f;
    const int WarmFrames = 300, Frames = 300, Runs = 5;
    const float Altitude = 80f;

    public static string Run()
    {
        if (!CommandLine.HasDisplay(Environment.GetEnvironmentVariable)) return "skipped: no display";
        var dataDir = Path.Combine(Path.GetTempPath(), "quorvale-high-" + Guid.NewGuid().ToString("N"));
        var options = new RuntimeOptions { Seed = 1, DataDir = dataDir, Headless = false, Width = Width, Height = Height };
        try
        {
            using var runtime = new Runtime(options);
            runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
            GameBoot.Install(runtime, warmUp: false);
            var host = WindowHostFactory.TryCreate(runtime, new LaunchOptions { Width = Width, Height = Height, NoVsync = true }, out var error);
            if (host == null) return $"skipped: no display ({error})";
            using (host)
            {
                runtime.Store.WriteInt(StoreKeys.Quest, 0);
                runtime.Scenes.LoadNow("MainScene");
                var loop = new GameLoop(runtime, host) { FixedStep = FrameStep };
                // Past the quest's intro flight, then up and away.
                for (int i = 0; i < 420; i++) loop.RunFrame();
                runtime.Objects.FindComponent<QuestManager>()?.hideInfoBox();
                for (int i = 0; i < 30; i++) loop.RunFrame();
                var forms = runtime.Objects.FindComponent<Tranformation>();
                if (forms == null) return "skipped: no form switch in the main scene";
                forms.flySetting();
                for (int i = 0; i < 30; i++) loop.RunFrame();
                var flyer = forms.ActiveFlyer;
                if (flyer == null || !forms.flying) return "skipped: the hero did not take off";
                flyer.Transform.Position = new System.Numerics.Vector3(0f, Altitude, -60f);
                // A steady right turn: a circle of some 40 units over the middle.
                runtime.Input.FeedKeyDown(Key.D);
                long drawCalls = 0, triangles = 0;
                Action frame = () =>
                {
                    loop.RunFrame();
                    var (d, t) = host.LastFrameCost;
                    drawCalls += d;
                    triangles += t;
                };
                Action present = () => host.BeginFrame(runtime);
                for (int i = 0; i < WarmFrames; i++) frame();
                drawCalls = triangles = 0;
                var ms = new List<double>(Runs);
                long bytes = 0;
                for (int r = 0; r < Runs; r++)
                {
                    var (m, b) = Measure.MsPerFrame(frame, Frames, present);
                    ms.Add(m);
                    bytes += b;
                }
                int frames = Runs * Frames;
                var at = flyer.Transform.Position;
                var c = CultureInfo.InvariantCulture;
                return Measure.Line(Measure.Median(ms), 0, bytes / (double)frames, string.Format(c,
                    "draws={0:F0} tris={1:F0} altitude={2:F0} camera={3} runs={4}x{5}",
                    drawCalls / (double)frames, triangles / (double)frames, at.Y, runtime.Render.MainCamera?.Object.Name, Runs, Frames));
            }
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
