using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class TouchInput
{
    bool touching;

    /// <summary>A touch (the pointer's left button) went down, on the object it touched (null for none) at a pixel position.</summary>
    public event Action<SceneObject?, Vector2>? TouchStarted;

    /// <summary>Raised each later frame the touch stays down, with the object it started on and the pointer now.</summary>
    public event Action<SceneObject?, Vector2>? TouchHeld;

    /// <summary>The touch went up, with the object it started on and where it let go.</summary>
    public event Action<SceneObject?, Vector2>? TouchEnded;

    /// <summary>
    /// Picks the scene object in the world under a pixel, for touches that miss the interface; null
    /// until the renderer sets it (a ray from the main camera through the pixel).
    /// </summary>
    public Func<Vector2, SceneObject?>? WorldPicker { get; set; }

    /// <summary>True while a touch is down.</summary>
    public bool Touching => touching;

    /// <summary>What the current (or last) touch started on: the topmost blocking widget's object, else the world pick, else null.</summary>
    public SceneObject? TouchedObject { get; private set; }

    void RunTouches()
    {
        var input = runtime.Input;
        var p = input.Pointer;
        if (input.ButtonPressed(0))
        {
            touching = true;
            var ui = runtime.Interface;
            var widget = ui.PointerWidget;
            TouchedObject = widget != null ? widget.Object
                : ui.PointerOverInterface || WorldPicker == null ? null
                : WorldPicker(p);
            TouchStarted?.Invoke(TouchedObject, p);
        }
        else if (touching && input.ButtonHeld(0))
        {
            TouchHeld?.Invoke(Live(TouchedObject), p);
        }
        if (touching && input.ButtonReleased(0))
        {
            touching = false;
            TouchEnded?.Invoke(Live(TouchedObject), p);
        }
    }

    static SceneObject? Live(SceneObject? o) => o == null || o.IsDestroyed ? null : o;
}
