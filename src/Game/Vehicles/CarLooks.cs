using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// Shows what a car is doing: each tyre (the first child of its wheel) hangs where its spring holds it,
/// rolls as far as the road turns it and, in front, turns with the steering; the brake lamps light while
/// the car brakes or the handbrake is on, the reversing lamps while it backs; a light bar blinks red and
/// blue in turn while the engine runs.
/// </summary>
public sealed class CarLooks : Component
{
    /// <summary>The glow of the brake lamps, drawn while they are lit.</summary>
    public Renderer? brakeLights;

    /// <summary>The glow of the reversing lamps, drawn while they are lit.</summary>
    public Renderer? reverseLights;

    /// <summary>The light bar's red half, lit in turn with <see cref="barBlue"/>; none on most cars.</summary>
    public Renderer? barRed;

    /// <summary>The light bar's blue half.</summary>
    public Renderer? barBlue;

    /// <summary>Seconds each half of the light bar stays lit before the other takes over.</summary>
    public float blinkTime = 0.3f;

    /// <summary>Speed in km/h below which the car counts as standing: the pedal then backs it rather than brakes it.</summary>
    public const float Standing = 1.8f;

    Car? car;
    Transform?[] tyres = [];
    bool[] steers = [];
    float blink;

    /// <summary>The tyre drawn for wheel <paramref name="wheel"/>, or null where the wheel has none.</summary>
    public Transform? TyreOf(int wheel) => wheel < tyres.Length ? tyres[wheel] : null;

    /// <summary>True while the brake lamps are lit.</summary>
    public bool Braking { get; private set; }

    /// <summary>True while the reversing lamps are lit.</summary>
    public bool Reversing { get; private set; }

    protected override void OnBegin()
    {
        car = Get<Car>();
        if (car == null) return;
        var wheels = car.Wheels;
        tyres = new Transform?[wheels.Length];
        steers = new bool[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            var t = wheels[i].Transform;
            tyres[i] = t.ChildCount > 0 ? t.Child(0) : null;
            steers[i] = t.LocalPosition.Z > 0f;
        }
    }

    protected override void OnLateFrame()
    {
        if (car == null) return;
        float steer = car.SteerDegrees * (MathF.PI / 180f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer);
        for (int i = 0; i < tyres.Length; i++)
        {
            var tyre = tyres[i];
            if (tyre == null) continue;
            tyre.LocalPosition = new Vector3(0f, -car.TyreDrop(i), 0f);
            // The tyre's mesh has its axle across the car already: it rolls about that, then steers about the car's up.
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, car.TyreTurn(i));
            tyre.LocalRotation = steers[i] ? turn * roll : roll;
        }

        float speed = car.Speed, pedal = car.Throttle;
        Braking = car.Handbrake || (pedal < 0f && speed > Standing) || (pedal > 0f && speed < -Standing);
        Reversing = car.EngineOn && (speed < -Standing || (pedal < 0f && speed <= Standing));
        Light(brakeLights, Braking);
        Light(reverseLights, Reversing);

        bool bar = car.EngineOn && (barRed != null || barBlue != null);
        if (bar) blink = (blink + Runtime.Clock.Delta) % (2f * blinkTime);
        else blink = 0f;
        Light(barRed, bar && blink < blinkTime);
        Light(barBlue, bar && blink >= blinkTime);
    }

    static void Light(Renderer? lamp, bool on)
    {
        if (lamp != null && lamp.Enabled != on) lamp.Enabled = on;
    }
}
