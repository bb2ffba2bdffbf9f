using Quorvale.Game.Vehicles;

namespace Quorvale.Game.Hero;

// The flying body's shapes land the hero through the form switch when they touch a surface.
public sealed partial class Tranformation : IFlightLanding
{
}
