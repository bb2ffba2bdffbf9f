using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// The falling flakes of a snow effect: its child layers sink at <see cref="fallSpeed"/> and go back
/// up by a whole layer once below, so the flakes never end; the effect keeps over <see cref="follow"/>
/// as it walks on, at its own height.
/// </summary>
public sealed class SnowFall : Component
{
    /// <summary>Units per second the flakes sink.</summary>
    public float fallSpeed = 3f;
    /// <summary>Height of one layer of flakes; the layers are stacked this far apart.</summary>
    public float layerHeight = 16f;
    /// <summary>Degrees per second the layers turn, so the flakes swirl a little.</summary>
    public float swirl = 6f;
    /// <summary>Whom the snow keeps over (none: it stays where it was put).</summary>
    public Transform? follow;

    protected override void OnFrame()
    {
        float dt = Runtime.Clock.Delta;
        if (follow != null && follow.Object.Exists)
        {
            var at = Transform.Position;
            var p = follow.Position;
            Transform.Position = new Vector3(p.X, at.Y, p.Z);
        }
        float span = layerHeight * Object.ChildCount;
        for (int i = 0; i < Object.ChildCount; i++)
        {
            var layer = Object.Child(i).Transform;
            var local = layer.LocalPosition;
            local.Y -= fallSpeed * dt;
            if (local.Y < -layerHeight) local.Y += span;
            layer.LocalPosition = local;
            layer.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i % 2 == 0 ? swirl : -swirl) * dt * Angles.DegToRad);
        }
    }
}
