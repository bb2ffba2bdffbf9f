using Quorvale.Platform;

namespace Quorvale.Game.Sound;

/// <summary>
/// A control's sound settings: which clip, for which pointer event, how loud and at what pitch. Its
/// pointer handlers play nothing: the controls' sounds come from their screens' own click sounds.
/// </summary>
public class ButtonSoundPlay : Component, IPointerHandler
{
    /// <summary>The pointer event a control's sound belongs to.</summary>
    public enum Trigger { OnClick = 0, OnMouseOver = 1, OnMouseOut = 2, OnPress = 3, OnRelease = 4 }

    /// <summary>The control's sound.</summary>
    public SoundClip? audioClip;

    /// <summary>Which pointer event the sound belongs to.</summary>
    public Trigger trigger = Trigger.OnClick;

    /// <summary>Playback volume.</summary>
    public float volume = 1f;

    /// <summary>Playback pitch.</summary>
    public float pitch = 1f;

    /// <summary>The pointer came over the control (true) or left it (false).</summary>
    public void OnHover(bool isOver) { }

    /// <summary>The pointer went down on the control (true) or up (false).</summary>
    public void OnPress(bool isPressed) { }

    /// <summary>The control was clicked.</summary>
    public void OnClick() { }

    void IPointerHandler.PointerEntered(in PointerEvent e) => OnHover(true);
    void IPointerHandler.PointerLeft(in PointerEvent e) => OnHover(false);
    void IPointerHandler.PointerPressed(in PointerEvent e) => OnPress(true);

    void IPointerHandler.PointerReleased(in PointerEvent e)
    {
        OnPress(false);
        if (e.Inside) OnClick();
    }
}
