using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class ScriptRunner
{
    // A press takes two frames: down (and seen as pressed) in the first, up in the second.
    bool Press(ScriptLine line)
    {
        if (framesDone == 0) { runtime.Input.FeedKeyDown(line.Key); return true; }
        if (framesDone == 1) { runtime.Input.FeedKeyUp(line.Key); return true; }
        return false;
    }

    bool Hold(ScriptLine line)
    {
        if (phase == 0) { runtime.Input.FeedKeyDown(line.Key); phase = 1; }
        if (Running(line)) return true;
        runtime.Input.FeedKeyUp(line.Key);
        return false;
    }

    // A click waits, as a player would, until the screen under it has settled (a new screen ignores presses at first).
    bool Settling => phase == 0 && !runtime.Interface.AcceptsPresses && elapsed < MaxSettleWait;

    const double MaxSettleWait = 2.0;

    bool Click(ScriptLine line)
    {
        if (Settling) return true;
        if (phase == 0)
        {
            if (!runtime.Interface.TryFindControl(line.Name, out var center))
            {
                Fail(line, line.Text, "no active, visible, interactable control named " + line.Name);
                return false;
            }
            return PointerDown(center);
        }
        return PointerUp();
    }

    bool ClickAt(ScriptLine line) => Settling || (phase == 0 ? PointerDown(new Vector2(line.X, line.Y)) : PointerUp());

    bool PointerDown(Vector2 at)
    {
        runtime.Input.FeedPointer(at);
        runtime.Input.FeedButton(0, true);
        phase = 1;
        return true;
    }

    bool PointerUp()
    {
        if (phase != 1) return false;
        runtime.Input.FeedButton(0, false);
        phase = 2;
        return true;
    }

    bool Tap(ScriptLine line)
    {
        if (framesDone == 0) { runtime.Touch.FeedButton(line.Name, true); return true; }
        if (framesDone == 1) { runtime.Touch.FeedButton(line.Name, false); return true; }
        return false;
    }

    // Held input is fed again every frame, so a touch layer that forgets it between frames still sees it.
    bool TouchHold(ScriptLine line)
    {
        if (Running(line)) { runtime.Touch.FeedButton(line.Name, true); return true; }
        runtime.Touch.FeedButton(line.Name, false);
        return false;
    }

    bool Stick(ScriptLine line)
    {
        if (Running(line)) { runtime.Touch.FeedStick(new Vector2(line.X, line.Y)); return true; }
        runtime.Touch.ReleaseStick();
        return false;
    }
}
