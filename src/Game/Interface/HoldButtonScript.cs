using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>A button that keeps acting while it is held: <see cref="OnHold"/> runs once every frame the pointer stays down on it.</summary>
public sealed class HoldButtonScript : Component, IPointerHandler
{
    /// <summary>What a held frame does.</summary>
    public List<Action> OnHold = new();
    /// <summary>The pointer is down on the button.</summary>
    public bool _bButtonHeld;

    /// <summary>The pointer went down on the button.</summary>
    public void Hold(in PointerEvent eventData) => _bButtonHeld = true;

    /// <summary>The pointer that held the button went up.</summary>
    public void Release(in PointerEvent eventData) => _bButtonHeld = false;

    void IPointerHandler.PointerPressed(in PointerEvent e) => Hold(e);
    void IPointerHandler.PointerReleased(in PointerEvent e) => Release(e);

    protected override void OnFrame()
    {
        if (!_bButtonHeld) return;
        for (int i = 0; i < OnHold.Count; i++) OnHold[i]();
    }

    protected override void OnDisable() => _bButtonHeld = false;
}
