using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>The kit's cars are as big as they look and stay on their wheels the way a player drives them.</summary>
public sealed class VehicleKitTests : IDisposable
{
    readonly CarRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory, MemberData(nameof(CarRig.Kinds), MemberType = typeof(CarRig))]
    public void A_car_stands_level_on_its_four_tyres_with_its_box_round_its_model(CarKind kind)
    {
        var car = rig.Build(kind, engineOn: false);
        var shape = CarModels.Shape((int)kind);
        rig.Run(2f);
        Assert.Equal(4, car.WheelsOnGround);
        Assert.True(car.Transform.Up.Y > 0.999f);
        Assert.Equal(shape.Size, car.Get<BoxCollider>()!.Size);
        // Built at its resting height: it neither dropped onto its springs nor was thrown up off them.
        float rest = car.Transform.Position.Y;
        Assert.InRange(rest - shape.Size.Y * 0.5f, shape.WheelRadius * 0.9f, shape.WheelRadius + 0.35f);
        Assert.True(MathF.Abs(car.Body!.Velocity.Y) < 0.05f);
    }

    // Taller bodies than the car physics' own: a full-lock turn at speed slides, it does not roll the car over.
    [Theory, MemberData(nameof(CarRig.Kinds), MemberType = typeof(CarRig))]
    public void A_full_lock_turn_at_speed_slides_round_on_the_wheels(CarKind kind)
    {
        var car = rig.Build(kind);
        rig.Run(0.5f);
        car.Throttle = 1f;
        Assert.True(rig.RunUntil(() => car.Speed > 0.6f * car.TopSpeed, 20f), $"only {car.Speed:0} km/h");
        car.Steer = 1f;
        float lowest = 1f;
        for (int f = 0; f < 60 * 4; f++)
        {
            rig.Frame();
            lowest = MathF.Min(lowest, car.Transform.Up.Y);
        }
        Assert.False(car.Flipped);
        Assert.True(lowest > 0.8f, $"leaned to {MathF.Acos(lowest) * 180f / MathF.PI:0}°");
    }
}
