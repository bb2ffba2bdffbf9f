namespace Quorvale.Game.Creatures;

// The component keeps its lower-case name: scenes and scripts know it by that name.
#pragma warning disable CS8981
using Quorvale.Platform;

/// <summary>Turns its object to face <see cref="enemy"/> every frame.</summary>
public sealed class lookAt : Component
{
    /// <summary>What it faces.</summary>
    public Transform? enemy;

    protected override void OnFrame()
    {
        if (enemy != null && enemy.Object.Exists) Transform.Face(enemy.Position);
    }
}
