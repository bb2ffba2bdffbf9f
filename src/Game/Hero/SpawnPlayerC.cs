using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// Puts the hero on its spawn marker when one is already in the scene; otherwise makes one from
/// <see cref="player"/> here and points every enemy at it.
/// </summary>
public sealed class SpawnPlayerC : Component
{
    /// <summary>The hero template.</summary>
    public SceneObject? player;
    /// <summary>The main camera, found after a hero is made.</summary>
    public Transform? mainCam;

    protected override void OnBegin()
    {
        var objects = Runtime.Objects;
        var hero = objects.FindTagged(Tags.Player);
        if (hero != null)
        {
            var stats = hero.Get<CharacterStatistics>();
            var marker = stats == null || string.IsNullOrEmpty(stats.spawnPointName) ? null : objects.Find(stats.spawnPointName);
            if (marker != null) hero.Transform.Place(marker.Transform.Position, marker.Transform.Rotation);
            var cam = hero.Get<CharacterAttack>()?.Maincam;
            if (cam != null)
                foreach (var other in objects.FindAllTagged(Tags.MainCamera))
                    if (other != cam) other.Destroy();
            return;
        }
        if (player == null) return;
        var made = player.Copy(Transform.Position, Transform.Rotation);
        // The template is kept switched off in the scene; the hero made from it must show.
        made.Activate(true);
        mainCam = objects.FindTagged(Tags.MainCamera)?.Transform;
        Runtime.Input.PointerLocked = true;
        foreach (var enemy in objects.FindAllTagged(Tags.Enemy))
        {
            var kit = enemy.Get<KitEnemy>();
            if (kit != null) kit.followTarget = made.Transform;
        }
    }
}
