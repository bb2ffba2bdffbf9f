using System.Collections;
using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// What the car the hero drives does to the world and tells the quest: a creature hit fast flinches,
/// a quest's destination takes the car in and holds it, a parking place counts the car for the quest
/// and holds it a moment later. Switched on while the hero drives.
/// </summary>
public sealed class CarControl : Component
{
    /// <summary>The scene's game-manager object, from the car's <see cref="Manager"/> at start.</summary>
    public SceneObject? gameManager;

    /// <summary>A creature hit faster than this, km/h, flinches.</summary>
    public const float FlinchAbove = 30f;

    /// <summary>Seconds from rolling into a parking place to the car being held there.</summary>
    public const float ParkingHold = 0.3f;

    Car? car;
    RigidBody? body;
    IVehicleQuest? quest;
    IVehicleRelays? relays;

    protected override void OnBegin()
    {
        var manager = Get<Manager>();
        if (manager != null) gameManager = manager.gameManager;
        car = Get<Car>();
        body = Get<RigidBody>();
        quest = gameManager?.Get<IVehicleQuest>() ?? Runtime.Objects.FindComponent<IVehicleQuest>();
        relays = gameManager?.Get<IVehicleRelays>() ?? Runtime.Objects.FindComponent<IVehicleRelays>();
    }

    protected override void OnContact(Contact contact)
    {
        if (car != null) Struck(contact.OtherObject, car.Speed);
    }

    /// <summary>
    /// The car ran into <paramref name="other"/> at <paramref name="speed"/> km/h: an enemy or a dummy
    /// hit faster than <see cref="FlinchAbove"/> flinches away from the car.
    /// </summary>
    public void Struck(SceneObject? other, float speed)
    {
        if (other == null || !(speed > FlinchAbove)) return;
        // The collider hit may be a part of the creature: the creature is the tagged object it belongs to.
        var creature = other.Transform;
        while (creature != null && creature.Object.Tag != Tags.Enemy && creature.Object.Tag != Tags.Dummy) creature = creature.Parent;
        if (creature == null) return;
        var away = creature.Position - Transform.Position;
        if (away.LengthSquared() < 1e-8f) return;
        creature.Object.Get<WeakAI>()?.Flinch(Vector3.Normalize(away));
    }

    protected override void OnVolumeEnter(Collider other)
    {
        var place = other.Object;
        if (place == null) return;
        switch (TriggerMark.KindOf(place))
        {
            case TriggerKind.CarDestination:
                place.Activate(false);
                relays?.carOnReachDestination(Object);
                Hold();
                break;
            case TriggerKind.Parking:
                quest?.reached(Object.Name);
                Run(stopCar());
                break;
        }
    }

    IEnumerator stopCar()
    {
        yield return Wait.Seconds(ParkingHold);
        Hold();
    }

    // Held on every axis until the hero takes the car again.
    void Hold()
    {
        if (body != null) body.Frozen = true;
    }
}
