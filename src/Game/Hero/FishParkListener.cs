using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// On a fish park's volume: a ridden fish swimming in is brought in (the quest hears the fish's name),
/// its rider gets off, and the park has served; it serves once.
/// </summary>
public sealed class FishParkListener : Component
{
    /// <summary>The quest manager, set in the scene.</summary>
    public IVehicleQuest? questM;

    protected override void OnVolumeEnter(Collider other)
    {
        var zone = RideZoneOf(other.Object);
        if (zone == null) return;
        var listener = zone.Get<FishRidingListener>();
        // A fish swimming its own round through the park is nobody's arrival.
        if (listener is not { ridden: true }) return;
        var rider = RiderOf();
        questM?.reached(zone.Name);
        rider?.OnLeaveFish();
        (rider?.fishListener ?? listener).arrow?.Activate(false);
        Object.Activate(false);
    }

    FishRider? RiderOf()
    {
        if (questM is Component c && c.Get<FishRider>() is { } r) return r;
        return Runtime.Objects.FindComponent<FishRider>();
    }

    /// <summary>The ride zone (tagged "Dummy") of what came in: the zone itself, or the fish it hangs from.</summary>
    public static SceneObject? RideZoneOf(SceneObject? o)
    {
        if (o == null || o.IsDestroyed) return null;
        if (o.Tag == Tags.Dummy) return o;
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object.Child(SeaNames.RideZone) is { Tag: Tags.Dummy } zone) return zone;
        return null;
    }
}
