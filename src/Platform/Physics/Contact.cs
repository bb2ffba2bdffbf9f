using System.Numerics;

namespace Quorvale.Platform;

/// <summary>Two solid colliders began touching: what this side touched, where, and how hard.</summary>
public readonly struct Contact
{
    /// <summary>A contact as one side sees it.</summary>
    public Contact(Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Other = other;
        OtherObject = other?.Object;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    /// <summary>The collider this side touched.</summary>
    public Collider Other { get; }

    /// <summary>The object of the collider touched.</summary>
    public SceneObject? OtherObject { get; }

    /// <summary>The simulated body of the collider touched, or null when it is static.</summary>
    public RigidBody? OtherBody => Other?.AttachedBody;

    /// <summary>This side's velocity minus the other's at the contact point, just before they met; its length is the impact speed.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; }

    /// <summary>The contact normal, pointing from the other collider towards this side.</summary>
    public Vector3 Normal { get; }
}
