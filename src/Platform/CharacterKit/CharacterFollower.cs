using System.Numerics;

namespace Quorvale.Platform;

/// <summary>A companion (mate, young, pet) that walks after its master while following is allowed.</summary>
public sealed class CharacterFollower : Component
{
    /// <summary>Following is on.</summary>
    public bool allowFollowing;

    /// <summary>Who to follow.</summary>
    public SceneObject? master;

    /// <summary>Walking speed in units per second.</summary>
    public float speed = 5f;

    /// <summary>How close to the master it stops.</summary>
    public float stopDistance = 2.5f;

    protected internal override void OnFrame()
    {
        if (!allowFollowing || master == null || !master.Exists) return;
        var to = master.Transform.Position - Transform.Position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance <= stopDistance) return;
        float step = MathF.Min(speed * Runtime.Clock.Delta, distance - stopDistance);
        var move = to / distance * step;
        var mover = Get<CharacterMover>();
        if (mover != null) mover.Move(move);
        else Transform.Position += move;
    }
}
