using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// Hands a traffic car's contacts and the places it enters and leaves to its <see cref="CarAI"/>,
/// which gets no such calls of its own while it is switched off: a stopped car must still hear the
/// hero walk away.
/// </summary>
public sealed class CarAISenses : Component
{
    CarAI? ai;

    protected override void OnBegin() => ai = Get<CarAI>();

    protected override void OnContact(Contact contact) => (ai ??= Get<CarAI>())?.Touched(contact.Other);

    protected override void OnVolumeEnter(Collider other) => (ai ??= Get<CarAI>())?.Entered(other);

    protected override void OnVolumeLeave(Collider other) => (ai ??= Get<CarAI>())?.Left(other);
}
