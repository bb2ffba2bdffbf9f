using Quorvale.Game.Interface;

namespace Quorvale.Game.Vehicles;

// What the flight display and the body's car-and-robot shapes know the flight controls by.
public sealed partial class PlayerControllers : IFlightControls, IFireGuard
{
    bool IFlightControls.Active { get => Active; set => Active = value; }

    bool IFireGuard.allowFire => allowFire;
}
