using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Keeps its object level and facing the world's axes, whatever its parent does.</summary>
public sealed class FreezeRotation : Component
{
    protected override void OnFrame()
    {
        if (Transform.Rotation != Quaternion.Identity) Transform.Rotation = Quaternion.Identity;
    }
}
