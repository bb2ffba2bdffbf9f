using System.Runtime.CompilerServices;

namespace Quorvale.Platform;

public sealed partial class InterfaceSystem
{
    /// <summary>Real seconds after the screen changed during which pointer presses are ignored.</summary>
    public const float SettleSeconds = 0.3f;

    Scene? shownScene;
    int coverSignature;
    long changedFrame = -2;
    double changedAt = double.NegativeInfinity;

    /// <summary>
    /// True when a pointer press reaches the controls. After the screen changes (another scene, or a
    /// full-screen overlay such as a logo, a dialog's shade or an advert shown or gone) presses are
    /// ignored for the frame after the change and for <see cref="SettleSeconds"/> of real time: the
    /// player made them looking at the screen before, so the second click of a double click, or a
    /// click just as a logo gives way, never lands on what appears under the pointer.
    /// </summary>
    public bool AcceptsPresses
        => runtime.Clock.FrameCount > changedFrame + 1 && runtime.Clock.UnscaledTime - changedAt >= SettleSeconds - 1e-4;

    /// <summary>Notes a change of screen: the active scene, or the set of widgets that cover the whole screen and take the pointer.</summary>
    void NoteScreen()
    {
        int signature = 17;
        float w = runtime.Screen.Width, h = runtime.Screen.Height;
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var widget = drawOrder[i];
            var r = widget.DrawRect;
            if (r.X > 0.5f || r.Y > 0.5f || r.Right < w - 0.5f || r.Bottom < h - 0.5f || !widget.BlocksPointer) continue;
            signature = signature * 31 + RuntimeHelpers.GetHashCode(widget);
        }
        var scene = runtime.Scenes.Active;
        if (signature == coverSignature && scene == shownScene) return;
        bool first = shownScene == null;
        coverSignature = signature;
        shownScene = scene;
        // The first screen of a run follows no other.
        if (first) return;
        changedFrame = runtime.Clock.FrameCount;
        changedAt = runtime.Clock.UnscaledTime;
    }
}
