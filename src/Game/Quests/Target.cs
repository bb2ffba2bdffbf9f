/*
 * Picks a live player-tagged object once, at the start, then turns level toward it in late frames
 * while it exists.
 */
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>A marker that always faces the hero.</summary>
public sealed class Target : Component
{
    /// <summary>The hero it faces.</summary>
    public SceneObject? player;

    protected override void OnBegin()
    {
        var all = Runtime.Objects.FindAllTagged(Tags.Player);
        foreach (var o in all)
            if (o.IsLive) player = o;
    }

    protected override void OnLateFrame()
    {
        if (player == null || !player.Exists) return;
        var to = player.Transform.Position;
        to.Y = Transform.Position.Y;
        // Within 0.001 units horizontally there is no usable direction, so the old facing stays.
        if (System.Numerics.Vector3.DistanceSquared(Transform.Position, to) > 1e-6f) Transform.Face(to);
    }
}
