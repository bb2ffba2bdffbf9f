using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

public sealed partial class CarAI
{
    /// <summary>The car's body touched <paramref name="other"/>: a bullet stops it dead, a chaser stops on a vehicle and reports it.</summary>
    public void Touched(Collider other)
    {
        if (other == null || Owns(other)) return;
        if (Tagged(other, Tags.Bullet))
        {
            if (box != null) box.Enabled = false;
            if (body != null) body.Frozen = true;
        }
        if (chaser && Tagged(other, Tags.Vehicle) && Hunts(other))
        {
            Stop();
            var relays = Relays();
            relays?.verifyVehicle(Object);
            relays?.caught(Object, VehicleOf(other));
        }
    }

    /// <summary>
    /// Something entered or was entered by the car. Only another's volume is a place the car reached:
    /// what walks into the car's own volumes (its drive zone, its detector) is theirs to answer.
    /// </summary>
    public void Entered(Collider other)
    {
        if (other == null || !other.IsTrigger || Owns(other)) return;
        if (chaser && Hunts(other))
        {
            if (Tagged(other, Tags.Player)) Stop();
            else if (Tagged(other, Tags.Vehicle))
            {
                // Close enough to touch: the volume round a car is its reach, and a chaser stopped there
                // would never touch the car itself, so reaching it is the catch.
                Stop();
                Relays()?.caught(Object, VehicleOf(other));
            }
        }
        var place = other.Object;
        switch (TriggerMark.KindOf(place))
        {
            case TriggerKind.CarDestination:
                if (questManager == null) break;
                place.Activate(false);
                Runtime.Log.Write("success");
                Relays()?.onCollision("Car", place);
                break;
            case TriggerKind.DeadPoint:
                // Quest places are the quest car's: passing traffic neither ends the game nor uses the place up.
                if (questManager == null) break;
                place.Activate(false);
                Object.Activate(false);
                questManager.GameOver();
                break;
        }
    }

    /// <summary>The car left <paramref name="other"/>: leaving the hero's volume lets a car that is not taken drive on.</summary>
    public void Left(Collider other)
    {
        if (other == null || !other.IsTrigger || Owns(other)) return;
        if (Tagged(other, Tags.Player) && car != null && !taken) Resume();
    }

    // A chaser after one car minds only that car; one without a quarry stops for any.
    bool Hunts(Collider c) => chaseTarget == null || VehicleOf(c).Transform == chaseTarget;

    static SceneObject VehicleOf(Collider c) => c.AttachedBody?.Object ?? c.Object;

    bool Owns(Collider c) => c.Object == Object || (body != null && c.AttachedBody == body);

    static bool Tagged(Collider c, string tag)
        => c.Object.Tag == tag || (c.AttachedBody != null && c.AttachedBody.Object.Tag == tag);

    IVehicleRelays? Relays()
    {
        var gm = Get<Manager>()?.gameManager;
        return gm?.Get<IVehicleRelays>() ?? Runtime.Objects.FindComponent<IVehicleRelays>();
    }
}
