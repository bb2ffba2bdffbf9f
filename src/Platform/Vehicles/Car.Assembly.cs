using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class Car
{
    /// <summary>
    /// Builds a plain road car at <paramref name="position"/> (the body's centre): a box body of
    /// <paramref name="size"/> metres on a simulated body and four wheels at its corners, front ones at +Z.
    /// </summary>
    public static Car Build(string name, Vector3 position, Vector3? size = null)
    {
        var s = size ?? new Vector3(1.8f, 0.6f, 4.2f);
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Add<BoxCollider>().Size = s;
        var car = o.Add<Car>();
        o.Add<RigidBody>().Mass = car.Mass;
        float x = s.X * 0.5f - 0.1f, z = s.Z * 0.5f - 0.8f, y = -s.Y * 0.5f + 0.15f;
        Wheel(o, "WheelFL", new Vector3(-x, y, z));
        Wheel(o, "WheelFR", new Vector3(x, y, z));
        Wheel(o, "WheelRL", new Vector3(-x, y, -z));
        Wheel(o, "WheelRR", new Vector3(x, y, -z));
        return car;
    }

    static void Wheel(SceneObject car, string name, Vector3 at)
    {
        var o = new SceneObject(name, car);
        o.Transform.LocalPosition = at;
        var w = o.Add<WheelCollider>();
        w.Radius = 0.35f;
        // The suspension's travel below the tyre.
        w.Reach = 0.3f;
    }
}
