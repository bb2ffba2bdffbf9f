using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// The volume in front of a traffic car: the hero stepping into it stops the car, stepping out lets
/// it drive on. A car the hero has taken over is left alone, and its detector goes out.
/// </summary>
public sealed class StopOnDetect : Component
{
    CarAI? car;

    /// <summary>The car this detector watches for, its nearest parent with traffic driving.</summary>
    public CarAI? Car => car;

    protected override void OnBegin()
    {
        car = Object.Parent?.GetInParents<CarAI>();
        if (car != null && car.taken) Object.Activate(false);
    }

    protected override void OnVolumeEnter(Collider other)
    {
        if (car != null && !car.taken && IsHero(other)) car.Stop();
    }

    protected override void OnVolumeLeave(Collider other)
    {
        if (car != null && !car.taken && IsHero(other)) car.Resume();
    }

    static bool IsHero(Collider c) => c.Object.Tag == Tags.Player || (c.AttachedBody != null && c.AttachedBody.Object.Tag == Tags.Player);
}
