namespace Quorvale.Game.Frontend;

/// <summary>When the on-screen touch controls show over the world.</summary>
public enum TouchControlsMode
{
    /// <summary>Always.</summary>
    Shown,
    /// <summary>Never: the keyboard, mouse and pad work every action.</summary>
    Hidden,
    /// <summary>From a touch of the screen until the next key that works an action.</summary>
    AfterTouch,
}
