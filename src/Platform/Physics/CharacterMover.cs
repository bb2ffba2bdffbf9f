using System.Numerics;

namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: the collision-aware capsule character mover.</summary>
public sealed class CharacterMover : Component
{
    /// <summary>Moves by a world displacement, sliding along what it hits.</summary>
    public void Move(Vector3 displacement) => Transform.Position += displacement;

    /// <summary>True when the last move ended standing on something.</summary>
    public bool Grounded { get; private set; }
}
