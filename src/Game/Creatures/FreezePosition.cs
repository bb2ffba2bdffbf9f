using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Holds its object at a fixed height (<see cref="posY"/>), free along x and z.</summary>
public sealed class FreezePosition : Component
{
    /// <summary>Take the position at start as the held one.</summary>
    public bool useCurrentPosition;
    /// <summary>Hold the height.</summary>
    public bool fixedY;
    /// <summary>The held position.</summary>
    public Vector3 position;
    /// <summary>The held height.</summary>
    public float posY;

    protected override void OnBegin()
    {
        if (!useCurrentPosition) return;
        position = Transform.Position;
        posY = position.Y;
    }

    protected override void OnFrame()
    {
        if (!fixedY) return;
        var p = Transform.Position;
        if (p.Y != posY) Transform.Position = new Vector3(p.X, posY, p.Z);
    }
}
