using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class FlightBody
{
    /// <summary>
    /// A flying body named <paramref name="name"/> at <paramref name="position"/>: a box of
    /// <paramref name="size"/> on a rigid body of <paramref name="mass"/> kilograms, flying level along +z.
    /// </summary>
    public static FlightBody Build(string name, Vector3 position, Vector3 size, float mass = 300f, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.Add<BoxCollider>().Size = size;
        var body = o.Add<RigidBody>();
        body.Mass = mass;
        body.ContinuousCollision = true;
        return o.Add<FlightBody>();
    }
}
