using System.Numerics;

namespace Quorvale.Platform;

/// <summary>Something a character mover ran into during a move.</summary>
public readonly struct MoverHit
{
    /// <summary>A hit of <paramref name="collider"/> during a move.</summary>
    public MoverHit(Collider collider, Vector3 point, Vector3 normal, Vector3 motion)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Motion = motion;
    }

    /// <summary>The collider run into.</summary>
    public Collider Collider { get; }

    /// <summary>The object of that collider.</summary>
    public SceneObject? Object => Collider?.Object;

    /// <summary>Where the capsule touched it.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal there, pointing towards the mover.</summary>
    public Vector3 Normal { get; }

    /// <summary>The motion that was under way when it hit.</summary>
    public Vector3 Motion { get; }
}
