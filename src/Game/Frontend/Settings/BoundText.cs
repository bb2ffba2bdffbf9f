using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// A text that names keys: made again from the action map whenever a binding changes, or when the
/// player picks up the pad or goes back to the keyboard, so it always names what works now.
/// </summary>
public sealed class BoundText : Component
{
    /// <summary>The label written.</summary>
    public Label? Text;

    /// <summary>Makes the text from the map; the flag is true while the pad is in use.</summary>
    public Func<ActionMap, bool, string>? Make;

    int madeAt = -1;
    bool madeForPad;

    protected override void OnFrame()
    {
        if (Runtime.Actions.Version != madeAt || Runtime.Input.PadInUse != madeForPad) Write();
    }

    void Write()
    {
        madeAt = Runtime.Actions.Version;
        madeForPad = Runtime.Input.PadInUse;
        if (Text != null && Make != null) Text.Text = Make(Runtime.Actions, madeForPad);
    }
}
