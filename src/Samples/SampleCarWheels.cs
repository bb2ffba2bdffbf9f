using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>Draws the car's tyres where its springs hold them, turned by the road and, in front, by the steering.</summary>
public sealed class SampleCarWheels : Component
{
    // Lays the tyre's round side facing out: the cylinder mesh stands on its end.
    static readonly Quaternion OnItsSide = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    Car car;
    Transform[] tyres;

    protected override void OnBegin()
    {
        car = Get<Car>();
        var wheels = car.Wheels;
        tyres = new Transform[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
            tyres[i] = wheels[i].Transform.ChildCount > 0 ? wheels[i].Transform.Child(0) : null;
    }

    protected override void OnLateFrame()
    {
        var wheels = car.Wheels;
        for (int i = 0; i < tyres.Length; i++)
        {
            var tyre = tyres[i];
            if (tyre == null) continue;
            float steer = wheels[i].Transform.LocalPosition.Z > 0f ? car.SteerDegrees * MathF.PI / 180f : 0f;
            tyre.LocalPosition = new Vector3(0f, -car.TyreDrop(i), 0f);
            tyre.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitX, car.TyreTurn(i)) * OnItsSide;
        }
    }
}
