using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The player's hand on the follow camera: while the right mouse button is held (or the pad's right
/// stick is pushed) the view turns round the target and tilts; let go, and it eases back behind the
/// target, so without the mouse the camera is the fixed one. The wheel moves it nearer or further, within
/// limits, and that stays. Speeds follow the player's mouse sensitivity and inverted look.
/// </summary>
public sealed class CameraOrbit
{
    /// <summary>Degrees per pixel of mouse movement at sensitivity 1.</summary>
    public float DegreesPerPixel = 0.25f;
    /// <summary>Degrees per second of the right stick pushed all the way, at sensitivity 1.</summary>
    public float StickDegreesPerSecond = 150f;
    /// <summary>Seconds the view takes to come most of the way back behind the target.</summary>
    public float ReturnTime = 0.35f;
    /// <summary>Tilt limits added to the camera's own pitch, in degrees.</summary>
    public float MinTilt = -25f, MaxTilt = 45f;
    /// <summary>Nearest and furthest the wheel takes the camera, as a share of its distance.</summary>
    public float MinZoom = 0.5f, MaxZoom = 2f;
    /// <summary>How much one wheel notch moves the camera.</summary>
    public float ZoomPerNotch = 0.1f;

    /// <summary>Degrees the view is turned round the target now (0 behind it).</summary>
    public float Yaw { get; private set; }
    /// <summary>Degrees the view is tilted from the camera's own pitch now.</summary>
    public float Tilt { get; private set; }
    /// <summary>Share of the camera's distance it stands at now.</summary>
    public float Zoom { get; private set; } = 1f;
    /// <summary>True while the player turns the view.</summary>
    public bool Turning { get; private set; }

    /// <summary>Reads this frame's mouse, stick and wheel; <paramref name="dt"/> is the frame's game time.</summary>
    public void Update(Runtime runtime, float dt)
    {
        var input = runtime.Input;
        var settings = PlayerSettings.Of(runtime);
        float speed = settings.MouseSensitivity, flip = settings.InvertLook ? -1f : 1f;
        float turn = 0f, tilt = 0f;
        bool mouse = input.ButtonHeld(1), stick = input.LookStick != System.Numerics.Vector2.Zero;
        if (mouse)
        {
            turn += input.PointerDelta.X * DegreesPerPixel * speed;
            // Moving the mouse down raises the view to look down on the target, as most players expect.
            tilt += input.PointerDelta.Y * DegreesPerPixel * speed * flip;
        }
        if (stick)
        {
            // Real time: the stick must turn the view behind the pause menu's held clock too.
            float step = StickDegreesPerSecond * speed * runtime.Clock.UnscaledDelta;
            turn += input.LookStick.X * step;
            tilt -= input.LookStick.Y * step * flip;
        }
        Turning = mouse || stick;
        if (Turning)
        {
            Yaw = Angles.Delta(0f, Yaw + turn);
            Tilt = Math.Clamp(Tilt + tilt, MinTilt, MaxTilt);
        }
        else if (dt > 0f && (Yaw != 0f || Tilt != 0f))
        {
            float keep = MathF.Exp(-3f * dt / MathF.Max(1e-3f, ReturnTime));
            Yaw *= keep;
            Tilt *= keep;
            if (MathF.Abs(Yaw) < 0.01f && MathF.Abs(Tilt) < 0.01f) Yaw = Tilt = 0f;
        }
        if (input.Wheel != 0f)
            Zoom = Math.Clamp(Zoom * MathF.Pow(1f - ZoomPerNotch, input.Wheel), MinZoom, MaxZoom);
    }
}
