using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>On a footprint: after <see cref="stayForTime"/> seconds it goes, back to the reserve it came from.</summary>
public sealed class Footprints : Component
{
    /// <summary>Seconds the footprint stays.</summary>
    public float stayForTime = 4f;

    float left;

    protected override void OnEnable() => left = stayForTime;

    protected override void OnFrame()
    {
        left -= Runtime.Clock.Delta;
        if (left <= 0f) CopyReserve.Give(Object);
    }
}
