using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>A map mark that keeps over its <see cref="target"/>, at its own height.</summary>
public sealed class MinimapMark : Component
{
    /// <summary>What the mark follows.</summary>
    public SceneObject? target;

    protected override void OnCreate()
    {
        if (target == null) Runtime.Log.Write("Please give a target to minimap mark script");
    }

    protected override void OnFrame()
    {
        if (target == null || !target.Exists) return;
        var t = target.Transform.Position;
        var p = Transform.Position;
        Transform.Position = new Vector3(t.X, p.Y, t.Z);
    }
}
