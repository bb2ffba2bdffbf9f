using System.Numerics;

namespace Quorvale.Platform;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RayHit
{
    /// <summary>A hit of <paramref name="collider"/> at <paramref name="distance"/> along the ray.</summary>
    public RayHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the collider hit.</summary>
    public SceneObject? Object => Collider?.Object;

    /// <summary>The simulated body the collider moves with, or null for a static one.</summary>
    public RigidBody? Body => Collider?.AttachedBody;

    /// <summary>The world point hit.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal there, facing the ray's origin (zero when the ray started inside).</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin along its direction.</summary>
    public float Distance { get; }
}
