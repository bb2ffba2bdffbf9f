using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// Turns the hero on the customisation stage as the player drags across the stage: the side nearest
/// the camera follows the pointer, like a figure on a turntable. A drag that starts on a control is
/// the control's and turns nothing.
/// </summary>
public sealed class StageTurn : Component
{
    /// <summary>The hero model turned.</summary>
    public Transform? Model;

    /// <summary>The stage camera the drag is seen through.</summary>
    public Camera? View;

    /// <summary>Degrees the hero turns per pixel dragged across the screen.</summary>
    public float DegreesPerPixel = 0.5f;

    bool dragging;

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        if (input.ButtonPressed(0)) dragging = !Runtime.Interface.PointerOverInterface;
        if (!input.ButtonHeld(0)) { dragging = false; return; }
        if (!dragging || Model == null) return;
        float dx = input.PointerDelta.X;
        if (dx == 0f) return;
        Model.Turn(Vector3.UnitY, NearSideSign() * dx * DegreesPerPixel, Space.World);
    }

    // Which way round the near side goes right on screen: it depends on how the camera looks at the stage.
    float NearSideSign()
    {
        if (View == null || Model == null) return 1f;
        var centre = Model.Position;
        var toCamera = View.Transform.Position - centre;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() < 1e-6f) return 1f;
        var near = centre + Vector3.Normalize(toCamera) * 0.5f;
        // A small turn of the near point about the upright axis, seen on screen.
        var turned = centre + Vector3.Transform(near - centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f));
        return View.WorldToScreen(turned).X > View.WorldToScreen(near).X ? 1f : -1f;
    }
}
