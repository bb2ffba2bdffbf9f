using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Marks the on-screen controls that stand in for a key (a touch screen's way to an action), so they go
/// with the touch buttons when the player hides the touch controls, and keeps the key named on them current.
/// </summary>
public static class TouchControls
{
    /// <summary>Marks <paramref name="button"/>'s control as a touch control; returns it.</summary>
    public static Button Mark(Button button)
    {
        Mark(button.Object);
        return button;
    }

    /// <summary>Marks the control on <paramref name="o"/> as a touch control; returns it.</summary>
    public static SceneObject Mark(SceneObject o)
    {
        o.Need<Widget>().TouchControl = true;
        return o;
    }

    /// <summary>Keeps <paramref name="label"/> naming <paramref name="action"/>'s key, through rebindings.</summary>
    public static Label Names(Label label, string action)
    {
        var bound = label.Object.Add<BoundText>();
        bound.Text = label;
        bound.Make = (map, _) => map.KeyName(action);
        return label;
    }
}
