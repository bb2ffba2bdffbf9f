using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>A bobbing marker: it eases towards one end, then the other, changing ends every half second.</summary>
public sealed class Pointer : Component
{
    /// <summary>The two ends of the bob, in local space.</summary>
    public Vector3 initPosition, finalPosition;
    /// <summary>The end aimed at now.</summary>
    public Vector3 temp;
    /// <summary>Which end comes next.</summary>
    public bool isUp = false;

    /// <summary>Seconds between changes of end.</summary>
    public const float Flip = 0.5f;

    float untilFlip;

    // At the start rather than on creation: the scene sets the ends after adding the component.
    protected override void OnBegin()
    {
        temp = finalPosition;
        untilFlip = Flip;
    }

    protected override void OnFrame()
    {
        float dt = Runtime.Clock.Delta;
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, temp, Math.Clamp(dt, 0f, 1f));
        // A timer rather than a scheduled call, so the bob makes nothing as it goes.
        untilFlip -= dt;
        if (untilFlip <= 0f)
        {
            untilFlip += Flip;
            ResetPosition();
        }
    }

    /// <summary>Aims at the other end.</summary>
    public void ResetPosition()
    {
        temp = isUp ? finalPosition : initPosition;
        isUp = !isUp;
    }
}
