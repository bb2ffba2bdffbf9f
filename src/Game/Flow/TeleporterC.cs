using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Flow;

/// <summary>
/// A doorway to another map: the hero walking into its volume is told which spawn marker to appear
/// at, and the map is loaded.
/// </summary>
public class TeleporterC : Component
{
    /// <summary>The scene to load.</summary>
    public string teleportToMap = SceneNames.Level1;

    /// <summary>Name of the spawn marker in that scene the hero appears at.</summary>
    public string spawnPointName = "PlayerSpawn1";

    /// <summary>Loads <see cref="teleportToMap"/>.</summary>
    public void ChangeMap() => SceneFlow.Load(teleportToMap);

    protected override void OnVolumeEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Player) return;
        // The collider may sit on a child of the character (a foot or body volume).
        var stats = other.Object.GetInParents<CharacterStatistics>();
        if (stats != null) stats.spawnPointName = spawnPointName;
        ChangeMap();
    }
}
