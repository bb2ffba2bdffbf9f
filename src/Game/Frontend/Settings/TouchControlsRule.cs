using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// Keeps the on-screen touch controls as the player's settings say: shown, hidden, or hidden until the
/// screen is touched (a press on the world, not on a control) and hidden again at the next key. Sits
/// with the hero's touch controls, where they matter.
/// </summary>
public sealed class TouchControlsRule : Component
{
    /// <summary>True while the touch controls are off the screen.</summary>
    public bool ControlsHidden => Runtime.Interface.TouchControlsHidden;

    protected override void OnFrame()
    {
        var s = PlayerSettings.Of(Runtime);
        if (s.TouchControls == TouchControlsMode.AfterTouch)
        {
            var input = Runtime.Input;
            if (!s.TouchSeen && input.ButtonPressed(0) && Runtime.Interface.HitTest(input.Pointer) == null) s.TouchSeen = true;
            else if (s.TouchSeen && AnyKey(input)) s.TouchSeen = false;
        }
        Runtime.Interface.TouchControlsHidden = !s.TouchControlsShowing;
    }

    static bool AnyKey(InputState input)
    {
        for (int k = 1; k < (int)Key.Count; k++) if (input.Pressed((Key)k)) return true;
        return false;
    }
}
