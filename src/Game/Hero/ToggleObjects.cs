using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>The land's tall scenery (the towers and the mountains), put away while the hero is under water.</summary>
public sealed class ToggleObjects : Component
{
    /// <summary>The watchtowers at the passes.</summary>
    public SceneObject? towers;
    /// <summary>The ridges and peaks.</summary>
    public SceneObject? mountains;

    /// <summary>Back above water: the towers and mountains show.</summary>
    public void EnableTerrainObjects() => Set(true);

    /// <summary>Under water: the towers and mountains go.</summary>
    public void DisableTerrainObjects() => Set(false);

    void Set(bool on)
    {
        towers?.Activate(on);
        mountains?.Activate(on);
    }
}
