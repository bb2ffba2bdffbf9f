using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Where an object is: its parent, children, and local position, rotation and scale.
/// The world is left-handed in the way the game reads it: +X is right, +Y is up, +Z is forward,
/// and a positive turn about +Y turns forward towards right. Euler angles are degrees, applied
/// about Z, then X, then Y, and read back in 0..360.
/// </summary>
public sealed partial class Transform
{
    internal readonly List<Transform> children = new();
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool dirty = true;
    int version;

    internal Transform(SceneObject owner) { Object = owner; }

    /// <summary>The object this transform places.</summary>
    public SceneObject Object { get; }

    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? Parent => parent;

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The direct child at <paramref name="index"/>.</summary>
    public Transform Child(int index) => children[index];

    /// <summary>Rises each time this transform or a parent moves; renderers and physics use it to skip unchanged objects.</summary>
    public int Version { get { Refresh(); return version; } }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: to the root), keeping its world placement when asked.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{Object.Name} cannot be parented under its own descendant.");
        Vector3 pos = default; Quaternion rot = default; Vector3 scale = default;
        if (keepWorld) { pos = Position; rot = Rotation; scale = LossyScale; }
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (newParent != null && Object.Scene != newParent.Object.Scene) Object.runtime.Scenes.Reassign(Object, newParent.Object.Scene);
        if (keepWorld)
        {
            Rotation = rot;
            Position = pos;
            var ps = parent == null ? Vector3.One : parent.LossyScale;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Object.runtime.Scenes.RootChanged(Object, parent == null);
        MarkDirty();
        Object.RefreshActive(parent == null || parent.Object.isLive);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (parent == null) LocalPosition = value;
            else LocalPosition = parent.ToLocalPoint(value);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            if (parent == null) LocalRotation = value;
            else LocalRotation = Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>World rotation as Euler angles in degrees, each in 0..360.</summary>
    public Vector3 EulerAngles { get => Angles.ToEuler(Rotation); set => Rotation = Angles.FromEuler(value); }

    /// <summary>Local rotation as Euler angles in degrees, each in 0..360.</summary>
    public Vector3 LocalEulerAngles { get => Angles.ToEuler(localRotation); set => LocalRotation = Angles.FromEuler(value); }

    /// <summary>The approximate world scale (exact without skewed parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    /// <summary>The local-to-world matrix (row vectors, System.Numerics layout).</summary>
    public Matrix4x4 LocalToWorld { get { Refresh(); return world; } }

    /// <summary>The world's +Z seen from this object.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    /// <summary>The world's +X seen from this object.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The world's +Y seen from this object.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
        version++;
    }
}
