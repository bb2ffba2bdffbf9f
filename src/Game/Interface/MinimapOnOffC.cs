using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>The minimap's key: M takes the map camera, and with it the map, off the screen and back.</summary>
public sealed class MinimapOnOffC : Component
{
    /// <summary>The minimap camera's object.</summary>
    public SceneObject? minimapCam;

    protected override void OnFrame()
    {
        if (minimapCam == null || minimapCam.IsDestroyed) return;
        if (Runtime.Actions.Pressed(GameActions.Minimap)) minimapCam.Activate(!minimapCam.IsActivated);
    }
}
