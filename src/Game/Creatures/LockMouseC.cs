using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Locks the pointer when it starts.</summary>
public sealed class LockMouseC : Component
{
    protected override void OnBegin() => Runtime.Input.PointerLocked = true;
}
