using System.Numerics;
using Quorvale.Platform;

/// <summary>
/// A shot flying straight: along its own <see cref="relativeDirection"/> at <see cref="Speed"/> for
/// <see cref="duration"/> seconds, then gone. A wall ends it early, leaving its hit effect; so does
/// other solid scenery (a hillside, a house), which a shot would otherwise pass through.
/// </summary>
public sealed class BulletShotC : Component
{
    /// <summary>Units per second.</summary>
    public float Speed = 20f;
    /// <summary>The flight direction in the shot's own frame.</summary>
    public Vector3 relativeDirection = new(0f, 0f, 1f);
    /// <summary>Seconds before the shot is removed.</summary>
    public float duration = 1f;
    /// <summary>Shown where the shot ends on a wall; taken from the projectile statistics at start.</summary>
    public SceneObject hitEffect;

    protected override void OnBegin()
    {
        var stats = Get<ProjectileStatistics>();
        if (stats != null) hitEffect = stats.hitEffect;
        var body = Get<RigidBody>();
        if (body != null) body.Kinematic = true;
        Object.Destroy(duration);
    }

    protected override void OnFrame()
    {
        Transform.Position += Vector3.Transform(relativeDirection, Transform.Rotation) * Speed * Runtime.Clock.Delta;
    }

    protected override void OnVolumeEnter(Collider other)
    {
        if (Object.IsDestroyed || other.IsTrigger) return;
        bool wall = other.Object.Tag == "Wall";
        bool scenery = other.Object.GetInParents<CharacterStatistics>() == null && other.Get<CharacterMover>() == null;
        if (!wall && !scenery) return;
        if (hitEffect != null) hitEffect.Copy(Transform.Position, Transform.Rotation).Activate(true);
        Object.Destroy();
    }
}
