using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// A shot flying straight: along its own <see cref="relativeDirection"/> at <see cref="Speed"/> for
/// <see cref="duration"/> seconds, then gone. A wall ends it early, leaving its hit effect; so does
/// other solid scenery straight ahead of it (a hillside, a house), which it would otherwise pass
/// through. The ground it skims over does not stop it. A shot from the reserve goes back to it.
/// </summary>
public sealed class BulletShotC : Component, IReusable
{
    /// <summary>Units per second.</summary>
    public float Speed = 20f;
    /// <summary>The flight direction in the shot's own frame.</summary>
    public Vector3 relativeDirection = new(0f, 0f, 1f);
    /// <summary>Seconds before the shot is removed.</summary>
    public float duration = 1f;
    /// <summary>Shown where the shot ends on a wall; taken from the projectile statistics at start.</summary>
    public SceneObject? hitEffect;

    protected override void OnBegin()
    {
        var stats = Get<ProjectileStatistics>();
        if (stats != null) hitEffect = stats.hitEffect;
        var body = Get<RigidBody>();
        if (body != null) body.Kinematic = true;
    }

    /// <summary>Handed out again: a new flight.</summary>
    public void Reuse(Component template) => age = 0f;

    readonly List<RayHit> ahead = new(8);
    float age;

    protected override void OnFrame()
    {
        age += Runtime.Clock.Delta;
        if (age >= duration) { CopyReserve.Give(Object); return; }
        var step = Vector3.Transform(relativeDirection, Transform.Rotation) * Speed * Runtime.Clock.Delta;
        float length = step.Length();
        if (length > 1e-6f && Blocked(step / length, length)) { End(); return; }
        Transform.Position += step;
    }

    bool Blocked(Vector3 direction, float length)
    {
        Runtime.Physics.RaycastAll(Transform.Position, direction, length, PhysicsWorld.AllLayers, ahead);
        for (int i = 0; i < ahead.Count; i++)
        {
            var o = ahead[i].Collider.Object;
            if (ahead[i].Collider is CharacterMover || o.GetInParents<CharacterStatistics>() != null) continue;
            return true;
        }
        return false;
    }

    protected override void OnVolumeEnter(Collider other)
    {
        if (Object.IsLive && other.Object.Tag == Tags.Wall) End();
    }

    void End()
    {
        if (hitEffect != null) CopyReserve.Take(hitEffect, Transform.Position, Transform.Rotation).Activate(true);
        CopyReserve.Give(Object);
    }
}
