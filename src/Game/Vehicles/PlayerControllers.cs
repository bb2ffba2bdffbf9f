using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// The controls of a hero's flying body: the keys and the mouse, the gamepad, and on a touch screen
/// the steering drag, the speed slide, the fire area and the tilt of the device. It hands the flying
/// body its inputs every frame, switches and launches the weapons, and runs the brake: the body held
/// still in the air for <see cref="BrakeSeconds"/>.
/// </summary>
public sealed partial class PlayerControllers : Component
{
    /// <summary>The flying body's flight component, found at start.</summary>
    public FlightBody? flight;
    /// <summary>The flight camera switcher, found at start.</summary>
    public FlightCameraSwitcher? View;
    /// <summary>The weapons, found at start.</summary>
    public WeaponController? weapons;
    /// <summary>The weapons may fire.</summary>
    public bool allowFire = true;
    /// <summary>The controls run.</summary>
    public bool Active = true;
    /// <summary>The stall-free flight; copied into the flight component each frame.</summary>
    public bool SimpleControl = true;
    /// <summary>Steer by tilting the device instead of dragging.</summary>
    public bool Acceleration;
    /// <summary>Input gain of the tilt and the drag.</summary>
    public float AccelerationSensitivity = 5f;
    /// <summary>The left half of the screen but its bottom strip: drag to steer.</summary>
    public TouchArea controllerTouch = new(0f, 0f, 0f, 0f);
    /// <summary>The right half above the buttons: press to fire.</summary>
    public TouchArea fireTouch = new(0f, 0f, 0f, 0f);
    /// <summary>The bottom strip of the left half.</summary>
    public TouchArea switchTouch = new(0f, 0f, 0f, 0f);
    /// <summary>The top strip of the left half: slide along it to change speed.</summary>
    public TouchArea sliceTouch = new(0f, 0f, 0f, 0f);
    /// <summary>Shows the on-screen help buttons.</summary>
    public bool ShowHowto;
    /// <summary>The flight component's direct-velocity switch as it was at start.</summary>
    public bool directVelBack;

    /// <summary>Seconds the brake holds the body still.</summary>
    public const float BrakeSeconds = 3f;
    /// <summary>Mouse movement, in pixels, that makes a full input while the right button is held.</summary>
    public const float MouseReach = 40f;
    /// <summary>A time scale below this holds the game: the controls let go then.</summary>
    public const float HeldBelow = 0.01f;

    /// <summary>True while the brake holds the body.</summary>
    public bool Braking => brakeLeft > 0f;
    /// <summary>True while the body is held from outside (a cutscene).</summary>
    public bool Held => held;
    /// <summary>Shots asked of the weapon in hand since the body was made.</summary>
    public int Launches { get; private set; }

    float brakeLeft;
    bool held;
    float beat;
    RigidBody? body;
    SceneObject? model;

    protected override void OnBegin()
    {
        flight ??= Get<FlightBody>();
        View ??= Get<FlightCameraSwitcher>();
        weapons ??= Get<WeaponController>();
        body = Get<RigidBody>();
        model = Object.Child(FlightNames.FlyingModel);
        if (flight != null) directVelBack = flight.DirectVelocity;
    }

    protected override void OnDisable()
    {
        // Put away mid-flight (a landing, a lost quest, the scene going): nothing is left pressed or braked.
        Calm();
        brakeLeft = 0f;
        controllerTouch.Release();
        fireTouch.Release();
        switchTouch.Release();
        sliceTouch.Release();
        ApplyHold();
    }

    protected override void OnFrame()
    {
        if (flight == null) return;
        Animate();
        if (brakeLeft > 0f)
        {
            brakeLeft -= Runtime.Clock.Delta;
            if (brakeLeft <= 0f) { brakeLeft = 0f; ApplyHold(); }
        }
        if (!Active || Runtime.Clock.Scale < HeldBelow) { Calm(); return; }
        flight.SimpleControl = SimpleControl;
        var touch = Runtime.Touch;
        var actions = Runtime.Actions;
        // The action map presses "Fire3" for its key too (the walking fire ball's, which rests in flight).
        if (touch.Pressed("Fire3")) SwitchWeapon();
        if (touch.Pressed("Brake") || actions.Pressed(GameActions.Brake)) brake();
        if (actions.Pressed(GameActions.Camera)) View?.SwitchCamera();
        PlaceAreas();
        var input = Runtime.Input;
        // Over a button the touch is the button's, not the steering's.
        bool free = !Runtime.Interface.PointerOverInterface || controllerTouch.Pressed || sliceTouch.Pressed || fireTouch.Pressed;
        if (free)
        {
            controllerTouch.Read(input);
            sliceTouch.Read(input);
            fireTouch.Read(input);
            switchTouch.Read(input);
        }
        Steer(input);
        // "Fire5" is held by its on-screen button and by the flying weapon's key through the action map.
        if (allowFire && (touch.Held("Fire5") || actions.Held(GameActions.Shoot) || fireTouch.Pressed)) Launch();
    }

    void Steer(InputState input)
    {
        var f = flight!;
        float k = AccelerationSensitivity;
        Vector2 axis;
        float turn;
        if (Acceleration)
        {
            f.FixedX = false;
            f.FixedY = false;
            f.FixedZ = true;
            var a = input.Acceleration;
            turn = a.X * k;
            axis = new Vector2(turn, k * ((a.Y + 0.3f) * 0.5f));
        }
        else
        {
            f.FixedX = true;
            f.FixedY = false;
            f.FixedZ = true;
            var v = controllerTouch.Drag;
            axis = new Vector2(v.X * k * 0.7f, v.Y * k * 0.7f);
            turn = v.X * k * 0.3f;
        }
        // The keys and the gamepad's stick, and the mouse with its right button held, add to the touch.
        turn += input.Axis("Horizontal");
        axis.Y += input.Axis("Vertical");
        if (input.ButtonHeld(1))
        {
            var d = input.PointerDelta / MouseReach;
            turn += d.X;
            axis.Y -= d.Y;
        }
        f.AxisInput = new Vector2(Math.Clamp(axis.X, -1f, 1f), Math.Clamp(axis.Y, -1f, 1f));
        f.TurnInput = Math.Clamp(turn, -1f, 1f);
        float speed = sliceTouch.Slide * 20f;
        if (Runtime.Actions.Held(GameActions.Faster)) speed += 1f;
        if (Runtime.Actions.Held(GameActions.Slower)) speed -= 1f;
        f.SpeedUpInput = Math.Clamp(speed, -1f, 1f);
    }

    // Laid out again each frame from the screen's size, so a turned phone or a resized window keeps them right.
    void PlaceAreas()
    {
        float w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        float half = MathF.Floor(w / 2f);
        controllerTouch.Place(0f, 50f, half, h - 150f);
        sliceTouch.Place(0f, 0f, half, 50f);
        switchTouch.Place(0f, h - 100f, half, 100f);
        fireTouch.Place(half, 0f, w - half, h - 220f);
    }

    void Calm()
    {
        if (flight == null) return;
        flight.AxisInput = Vector2.Zero;
        flight.TurnInput = 0f;
        flight.SpeedUpInput = 0f;
    }

    /// <summary>The brake: the body stops and hangs still in the air for <see cref="BrakeSeconds"/>, then flies on.</summary>
    public void brake()
    {
        brakeLeft = BrakeSeconds;
        ApplyHold();
    }

    /// <summary>Takes the next weapon.</summary>
    public void SwitchWeapon() => weapons?.SwitchWeapon();

    /// <summary>Holds the body still (a cutscene) or lets it go; the brake keeps its own hold meanwhile.</summary>
    public void Hold(bool on)
    {
        held = on;
        ApplyHold();
    }

    /// <summary>Asks the weapon in hand for a shot.</summary>
    public void Launch()
    {
        if (!allowFire || weapons?.Current == null) return;
        Launches++;
        weapons.LaunchWeapon();
    }

    void ApplyHold()
    {
        body ??= Get<RigidBody>();
        if (body == null) return;
        bool frozen = held || brakeLeft > 0f;
        if (body.Frozen == frozen) return;
        body.Frozen = frozen;
        if (!frozen) body.WakeUp();
    }

    // The wings beat faster the harder the body climbs or speeds up, and glide when it dives.
    void Animate()
    {
        if (model == null || flight == null) return;
        float effort = Math.Clamp(0.4f + flight.Throttle * 0.4f + flight.AxisInput.Y * 0.4f, 0.1f, 1f);
        beat += Runtime.Clock.Delta * (1f + effort * 1.5f);
        if (beat > 1000f) beat -= 1000f;
        FlyingModels.Flap(model, beat, Braking ? 1f : effort);
    }
}
