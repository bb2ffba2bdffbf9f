using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// The driver's hands and feet on the car: the throttle and the brake-and-reverse pedal, the steering
/// and the handbrake, from the keys, the pad (triggers and stick), the on-screen stick and the
/// vehicle display's touch pedals, all through the action map. Switched on while the hero drives.
/// </summary>
public sealed class CarPedals : Component
{
    /// <summary>How fast the wheel turns towards where it is steered, full locks per second.</summary>
    public float steerRate = 5f;

    /// <summary>A time scale below this holds the game: the pedals let go and do not listen.</summary>
    public const float HeldBelow = 0.01f;

    Car? car;

    protected override void OnBegin() => car = Get<Car>();

    protected override void OnFrame()
    {
        if (car == null) return;
        if (Runtime.Clock.Scale < HeldBelow)
        {
            // Nothing pressed during a pause reaches the car after it.
            Release();
            return;
        }
        var a = Runtime.Actions;
        var input = Runtime.Input;
        var stick = Runtime.Touch.StickAxes;
        float keysY = (a.Held(GameActions.Throttle) ? 1f : 0f) - (a.Held(GameActions.Reverse) ? 1f : 0f);
        float keysX = (a.Held(GameActions.SteerRight) ? 1f : 0f) - (a.Held(GameActions.SteerLeft) ? 1f : 0f);
        // The keys, the pad's stick and the on-screen stick may say the same thing: the strongest says it.
        car.Throttle = Strongest(keysY, input.Axis("Vertical"), stick.Y);
        float steer = Strongest(keysX, input.Axis("Horizontal"), stick.X);
        float turn = steerRate * Runtime.Clock.Delta;
        car.Steer = Math.Clamp(steer, car.Steer - turn, car.Steer + turn);
        car.Handbrake = a.Held(GameActions.Handbrake);
    }

    protected override void OnDisable() => Release();

    /// <summary>Feet off the pedals and hands off the wheel; the handbrake stays as it is.</summary>
    public void Release()
    {
        if (car == null) return;
        car.Throttle = 0f;
        car.Steer = 0f;
    }

    static float Strongest(float a, float b, float c)
    {
        float best = a;
        if (MathF.Abs(b) > MathF.Abs(best)) best = b;
        if (MathF.Abs(c) > MathF.Abs(best)) best = c;
        return Math.Clamp(best, -1f, 1f);
    }
}
