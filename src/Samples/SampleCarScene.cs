using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>
/// The car sample: a car on a wide floor with a kerb across its way and a ramp beyond, driven with
/// W/S (throttle, brake and reverse), A/D (steer) and Space (handbrake), seen from a camera behind it.
/// </summary>
public static class SampleCarScene
{
    /// <summary>Where the car starts, facing +Z.</summary>
    public static readonly Vector3 Start = new(0f, 0.75f, -40f);

    /// <summary>Half the side of the square floor.</summary>
    public const float Extent = 100f;

    [Scene("SampleCar")]
    public static void Build(Scene scene)
    {
        var world = Runtime.Current.Render;
        world.Sky.Top = new Vector4(0.32f, 0.56f, 0.90f, 1f);
        world.Sky.Horizon = new Vector4(0.82f, 0.89f, 0.96f, 1f);
        new SceneObject("Sun").Add<Light>().Transform.EulerAngles = new Vector3(50f, -35f, 0f);

        Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(Extent * 2f, 1f, Extent * 2f), Vector3.Zero, Rgba8.Hex(0x7a8a6a));
        Block("Kerb", new Vector3(0f, 0.06f, -20f), new Vector3(16f, 0.12f, 0.5f), Vector3.Zero, Rgba8.Hex(0xd8d4c8));
        // Ten degrees up to a metre and a half, then a flat top to land from.
        Block("Ramp", new Vector3(0f, 0.75f - 0.2f, 4.2f), new Vector3(8f, 0.4f, 8.6f), new Vector3(-10f, 0f, 0f), Rgba8.Hex(0xb0a080));
        Block("RampTop", new Vector3(0f, 0.75f, 14f), new Vector3(8f, 1.5f, 12f), Vector3.Zero, Rgba8.Hex(0xb0a080));
        Block("Wall", new Vector3(0f, 1f, 60f), new Vector3(30f, 2f, 1f), Vector3.Zero, Rgba8.Hex(0xa05a48));

        var car = Car.Build("Car", Start);
        Look(car.Object, Mesh.Box(new Vector3(1.8f, 0.6f, 4.2f), Rgba8.Hex(0x2f6fd0)), Vector3.Zero, Vector3.Zero);
        Look(car.Object, Mesh.Box(new Vector3(1.5f, 0.5f, 2.0f), Rgba8.Hex(0x9cc4f0)), new Vector3(0f, 0.55f, -0.3f), Vector3.Zero);
        var tyre = Mesh.Cylinder(0.35f, 0.25f, 12, Rgba8.Hex(0x222222));
        var body = car.Transform;
        for (int i = body.ChildCount - 1; i >= 0; i--)
            if (body.Child(i).Object.Get<WheelCollider>() != null)
                Look(body.Child(i).Object, tyre, Vector3.Zero, Vector3.Zero);
        car.Object.Add<SampleCarDriver>();
        car.Object.Add<SampleCarWheels>();

        var camera = new SceneObject("Main Camera");
        camera.Add<Camera>().FieldOfView = 60f;
        camera.Add<SampleChaseCamera>().Target = car.Transform;
    }

    static void Block(string name, Vector3 at, Vector3 size, Vector3 angles, Rgba8 color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Transform.EulerAngles = angles;
        o.Add<BoxCollider>().Size = size;
        var r = o.Add<Renderer>();
        r.Mesh = Mesh.Box(size, color);
        r.Static = true;
    }

    static void Look(SceneObject parent, Mesh mesh, Vector3 at, Vector3 angles)
    {
        var o = new SceneObject(parent.Name + "Look", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = angles;
        o.Add<Renderer>().Mesh = mesh;
    }
}
