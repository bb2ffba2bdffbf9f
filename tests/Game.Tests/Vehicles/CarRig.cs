using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>A wide flat floor with the game's sounds registered, to build kit cars on and drive them.</summary>
public sealed class CarRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public readonly Runtime Rt = new(new RuntimeOptions { Seed = 1 });

    public CarRig()
    {
        GameBoot.Install(Rt, warmUp: false);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
    }

    public void Dispose() => Rt.Dispose();

    /// <summary>A car of <paramref name="kind"/> on the floor, its engine on unless told otherwise, settled on its springs.</summary>
    public Car Build(CarKind kind, Vector3 at = default, float yaw = 0f, bool engineOn = true)
    {
        var car = VehicleKit.Build(kind, kind.ToString(), at, yaw).Get<Car>()!;
        car.EngineOn = engineOn;
        return car;
    }

    public void Frame() => Rt.Frame(Dt);

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Dt); i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, up to <paramref name="seconds"/>; false if it never did.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Dt); i++)
        {
            Frame();
            if (done()) return true;
        }
        return false;
    }

    public static IEnumerable<object[]> Kinds()
    {
        foreach (var k in Enum.GetValues<CarKind>()) yield return new object[] { k };
    }
}
