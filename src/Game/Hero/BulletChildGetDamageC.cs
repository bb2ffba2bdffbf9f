using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// A part of a shot that hurts as the shot does: it takes the damage and the side of its
/// <see cref="master"/>, and shares its list of who was hit, so one shot hits each character once.
/// </summary>
public sealed class BulletChildGetDamageC : Component
{
    /// <summary>The shot this part belongs to.</summary>
    public SceneObject? master;

    // On every switch-on: a shot from the reserve may have a new shooter.
    protected override void OnEnable()
    {
        var from = master?.Get<ProjectileStatistics>();
        var own = Get<ProjectileStatistics>();
        if (from == null || own == null) return;
        own.totalDamage = from.totalDamage;
        own.shooterTag = from.shooterTag;
        own.partOf = from;
    }
}
