using System.Numerics;
using Quorvale.Game;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Bench;

/// <summary>
/// The traffic case: the city's twenty traffic cars driving the ring on the flat ground, headless on
/// one thread: their wheels, their driving and following, their drive zones and detectors moving
/// through the volume tests. The floor is the same ground with no car on it. With "bare" the cars'
/// volumes (drive zones and detectors) are switched off, to show what the moving volumes cost.
/// </summary>
public static class TrafficCase
{
    const float FrameStep = 1f / 60f;
    const int WarmFrames = 600;
    const int Frames = 600;
    const int Runs = 7;

    public static string Run(bool bare)
    {
        var (ms, bytes, extra) = Time(Traffic.Count, bare);
        var (floor, _, _) = Time(0, bare);
        return Measure.Line(ms, floor, bytes, extra);
    }

    static (double ms, double bytesPerFrame, string extra) Time(int cars, bool bare)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        GameBoot.Install(runtime, warmUp: false);
        runtime.Physics.MultiThreaded = false;
        List<CarAI> drivers = new();
        runtime.Scenes.Register("Traffic", _ =>
        {
            var ground = new SceneObject("GroundCollider");
            ground.Transform.Position = new Vector3(WorldLayout.City.X, -0.5f, WorldLayout.City.Y);
            ground.Add<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
            drivers = Traffic.Build(Traffic.Route(), null, cars);
            if (!bare) return;
            foreach (var d in drivers)
            {
                d.Object.Child(VehicleNames.DriveZone)!.Activate(false);
                d.Object.Child(VehicleNames.Detector)!.Activate(false);
            }
        });
        runtime.Scenes.LoadNow("Traffic");
        Action frame = () => runtime.Frame(FrameStep);
        for (int i = 0; i < WarmFrames; i++) frame();

        var ms = new List<double>(Runs);
        long bytes = 0;
        for (int r = 0; r < Runs; r++)
        {
            var (m, allocated) = Measure.MsPerFrame(frame, Frames);
            ms.Add(m);
            bytes += allocated;
        }
        int moving = 0;
        float fastest = 0f;
        foreach (var d in drivers)
        {
            float v = d.Car?.Body?.Velocity.Length() ?? 0f;
            if (v > 1f) moving++;
            fastest = MathF.Max(fastest, v);
        }
        string extra = $"total-bytes={bytes} cars={cars} moving={moving} fastest={fastest:F1}m/s objects={runtime.Objects.Count} volumes={(bare ? "off" : "on")} threads=one";
        return (Measure.Median(ms), bytes / (double)(Runs * Frames), extra);
    }
}
