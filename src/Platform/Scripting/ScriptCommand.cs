/*
 * Selects which operands of a ScriptLine carry meaning; Wait is the zero value, so an unset
 * Command reads as Wait.
 */
namespace Quorvale.Platform;

/// <summary>What one play-script line does.</summary>
public enum ScriptCommand
{
    Wait, Frames, UntilScene,
    Press, Hold, Down, Up,
    Click, ClickAt, Tap, Touch, Stick,
    Call,
    StoreInt, StoreString, StoreDelete,
    ExpectScene, ExpectStore, ExpectAbsent, ExpectActive, ExpectInactive,
    ExpectField, ExpectLog, ExpectTimeScale, ExpectNear,
    Screenshot, Dump,
}
