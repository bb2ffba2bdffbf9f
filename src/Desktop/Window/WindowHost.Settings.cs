using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

// The window follows the player's settings (full screen, vertical sync) and tells them its size when
// the player drags it, so the next run opens as this one was left.
internal sealed partial class WindowHost
{
    // A drag sends a new size every frame: the size is kept once it has held this many frames.
    const int ResizeSettleFrames = 20;
    int settingsSeen = int.MinValue, resizeQuiet = -1;
    bool verticalSyncOn;

    void FollowSettings(Runtime runtime)
    {
        var s = PlayerSettings.Of(runtime);
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // The window opened as the command line and the file asked; only later changes are the screen's.
        if (settingsSeen == int.MinValue) settingsSeen = s.Version;
        if (s.Version != settingsSeen)
        {
            settingsSeen = s.Version;
            if (s.Fullscreen != full)
            {
                Raylib.ToggleBorderlessWindowed();
                full = !full;
            }
            if (s.VerticalSync != verticalSyncOn)
            {
                if (s.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
                else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                verticalSyncOn = s.VerticalSync;
            }
        }
        if (full) { resizeQuiet = -1; return; }
        if (Raylib.IsWindowResized()) resizeQuiet = 0;
        else if (resizeQuiet >= 0 && ++resizeQuiet >= ResizeSettleFrames)
        {
            resizeQuiet = -1;
            s.WindowWidth = Raylib.GetScreenWidth();
            s.WindowHeight = Raylib.GetScreenHeight();
        }
    }

    // F11 goes through the settings, so the choice is kept like the screen's.
    static void ToggleFullscreen(Runtime runtime)
    {
        var s = PlayerSettings.Of(runtime);
        bool want = !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // Opened full screen by the command line against the file: the setting already reads what F11 asks.
        if (s.Fullscreen == want) Raylib.ToggleBorderlessWindowed();
        else s.Fullscreen = want;
    }

    void FeedLook(InputState input, bool pad)
    {
        input.FeedWheel(Raylib.GetMouseWheelMove());
        var look = Vector2.Zero;
        if (pad)
        {
            look = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
            if (look.Length() < StickDeadZone) look = Vector2.Zero;
        }
        input.FeedLookStick(look);
    }
}
