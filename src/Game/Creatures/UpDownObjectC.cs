using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Moves its object to and fro along its own axes: <see cref="duration"/> seconds one way, then back.</summary>
public sealed class UpDownObjectC : Component
{
    /// <summary>Units per second along the object's own axes.</summary>
    public float moveX = 0f, moveY = 5f, moveZ = 0f;
    /// <summary>Seconds spent on the current leg.</summary>
    public float wait = 0f;
    /// <summary>Seconds per leg.</summary>
    public float duration = 1f;

    protected override void OnFrame()
    {
        float dt = Runtime.Clock.Delta;
        Transform.Move(new Vector3(moveX, moveY, moveZ) * dt);
        if (wait >= duration)
        {
            moveX = -moveX;
            moveY = -moveY;
            moveZ = -moveZ;
            wait = 0f;
        }
        else wait += dt;
    }
}
