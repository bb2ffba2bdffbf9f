using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>Flies the body on its object from the keyboard: W/S nose down and up, A/D turn, Shift/Ctrl faster and slower, C the next camera.</summary>
public sealed class SampleFlightPilot : Component
{
    FlightBody flyer;
    FlightCameraSwitcher view;

    protected override void OnBegin()
    {
        flyer = Get<FlightBody>();
        view = Get<FlightCameraSwitcher>();
    }

    protected override void OnFrame()
    {
        if (flyer == null) return;
        var input = Runtime.Input;
        // W pushes the nose down, as a stick pushed forward does.
        flyer.AxisInput = new Vector2(0f, (input.Held(Key.S) ? 1f : 0f) - (input.Held(Key.W) ? 1f : 0f));
        flyer.TurnInput = (input.Held(Key.D) ? 1f : 0f) - (input.Held(Key.A) ? 1f : 0f);
        flyer.SpeedUpInput = (input.Held(Key.LeftShift) ? 1f : 0f) - (input.Held(Key.LeftControl) ? 1f : 0f);
        if (input.Pressed(Key.C)) view?.SwitchCamera();
    }
}
