using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>Drives the car on its object from the keyboard: W/S throttle, brake and reverse, A/D steer, Space handbrake.</summary>
public sealed class SampleCarDriver : Component
{
    Car car;

    protected override void OnBegin() => car = Get<Car>();

    protected override void OnFrame()
    {
        if (car == null) return;
        var input = Runtime.Input;
        car.Throttle = (input.Held(Key.W) ? 1f : 0f) - (input.Held(Key.S) ? 1f : 0f);
        car.Steer = (input.Held(Key.D) ? 1f : 0f) - (input.Held(Key.A) ? 1f : 0f);
        car.Handbrake = input.Held(Key.Space);
    }
}
