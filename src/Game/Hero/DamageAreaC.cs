using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>A hazard volume: a hero that walks into it takes <see cref="damage"/>.</summary>
public sealed class DamageAreaC : Component
{
    /// <summary>The damage dealt on entering.</summary>
    public int damage = 50;

    protected override void OnVolumeEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Player) return;
        other.Object.Get<CharacterStatistics>()?.OnDamage(damage, 0);
    }
}
