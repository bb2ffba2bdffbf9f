using System.Numerics;

namespace Quorvale.Platform.Tests.Physics;

/// <summary>Small physics scenes built in the current runtime, and a way to run them.</summary>
static class PhysicsFixtures
{
    public const float Frame = 1f / 60f;

    public static void Run(Runtime rt, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++) rt.Frame(Frame);
    }

    /// <summary>A static slab whose top face is at <paramref name="top"/>.</summary>
    public static SceneObject Floor(float top = 0f, float size = 40f)
    {
        var o = new SceneObject("Floor");
        o.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        o.Add<BoxCollider>().Size = new Vector3(size, 1f, size);
        return o;
    }

    public static SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var box = o.Add<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    public static SceneObject Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Add<SphereCollider>().Radius = radius;
        return o;
    }

    public static RigidBody Simulate(this SceneObject o, bool kinematic = false, bool gravity = true)
    {
        var rb = o.Add<RigidBody>();
        rb.Kinematic = kinematic;
        rb.AffectedByGravity = gravity;
        return rb;
    }

    /// <summary>A gently rolling height field, <paramref name="n"/> × <paramref name="n"/> points one metre apart, from (0, 0, 0).</summary>
    public static MeshCollider Terrain(int n = 24, float bumps = 0.3f)
    {
        var h = new float[n, n];
        for (int x = 0; x < n; x++)
        for (int z = 0; z < n; z++)
            h[x, z] = bumps * (MathF.Sin(x * 0.5f) + MathF.Cos(z * 0.4f));
        var mesh = new SceneObject("Terrain").Add<MeshCollider>();
        mesh.SetHeightField(h, 1f);
        return mesh;
    }

    public static CharacterMover Mover(Vector3 feet, float radius = 0.4f, float height = 1.8f)
    {
        var o = new SceneObject("Hero");
        o.Transform.Position = feet;
        var m = o.Add<CharacterMover>();
        m.Radius = radius;
        m.Height = height;
        m.Centre = new Vector3(0f, height / 2f, 0f);
        return m;
    }

    /// <summary>Walks a mover for <paramref name="seconds"/> at a ground speed, with a fall speed pulling it down.</summary>
    public static void Walk(Runtime rt, CharacterMover m, Vector3 velocity, float seconds, float fall = 3f)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            m.Move((velocity + new Vector3(0f, -fall, 0f)) * Frame);
            rt.Frame(Frame);
        }
    }
}

/// <summary>Writes down the volume and contact callbacks its object receives.</summary>
sealed class Witness : Component
{
    public readonly List<string> Events = new();
    public readonly List<Contact> Contacts = new();

    protected internal override void OnVolumeEnter(Collider other) => Events.Add("enter " + other.Name);
    protected internal override void OnVolumeLeave(Collider other) => Events.Add("leave " + other.Name);
    protected internal override void OnContact(Contact contact) => Contacts.Add(contact);
}
