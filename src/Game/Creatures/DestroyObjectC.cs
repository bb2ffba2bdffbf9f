using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Removes its object <see cref="duration"/> seconds after it starts.</summary>
public sealed class DestroyObjectC : Component
{
    /// <summary>Seconds the object lives.</summary>
    public float duration = 1.5f;

    protected override void OnBegin() => Object.Destroy(duration);
}
