using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>
/// The flight sample: a flying body over a wide floor with towers to fly round, flown with W/S (nose
/// down and up), A/D (turn), Shift/Ctrl (faster, slower) and C (the next camera), inside a round airspace.
/// </summary>
public static class SampleFlightScene
{
    /// <summary>Where the body starts, facing +Z.</summary>
    public static readonly Vector3 Start = new(0f, 30f, -150f);

    /// <summary>Radius of the airspace the body is held in.</summary>
    public const float Airspace = 300f;

    [Scene("SampleFlight")]
    public static void Build(Scene scene)
    {
        var world = Runtime.Current.Render;
        world.Sky.Top = new Vector4(0.32f, 0.56f, 0.90f, 1f);
        world.Sky.Horizon = new Vector4(0.82f, 0.89f, 0.96f, 1f);
        new SceneObject("Sun").Add<Light>().Transform.EulerAngles = new Vector3(50f, -35f, 0f);

        Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(Airspace * 3f, 1f, Airspace * 3f), Rgba8.Hex(0x7a9a6a));
        for (int i = 0; i < 8; i++)
        {
            // Half a step round, so none stands in the way of the start.
            float a = (i + 0.5f) * MathF.Tau / 8f, h = 20f + 10f * (i % 3);
            Block("Tower" + i, new Vector3(MathF.Sin(a) * 120f, h * 0.5f, MathF.Cos(a) * 120f), new Vector3(8f, h, 8f), Rgba8.Hex(i % 2 == 0 ? 0xc8a070u : 0xa05a48u));
        }

        var flyer = FlightBody.Build("Flyer", Start, new Vector3(3f, 1f, 2.5f));
        flyer.AirspaceRadius = Airspace;
        flyer.AirspaceMargin = 40f;
        flyer.Ceiling = 150f;
        Look(flyer.Object, Mesh.Box(new Vector3(1f, 0.8f, 2.5f), Rgba8.Hex(0x2f6fd0)), Vector3.Zero);
        Look(flyer.Object, Mesh.Box(new Vector3(5f, 0.15f, 1.1f), Rgba8.Hex(0xf0c040)), new Vector3(0f, 0.2f, 0f));
        Look(flyer.Object, Mesh.Box(new Vector3(1.8f, 0.12f, 0.6f), Rgba8.Hex(0xf0c040)), new Vector3(0f, 0.3f, -1.2f));

        var view = flyer.Object.Add<FlightCameraSwitcher>();
        view.Cameras.Add(Chase("Chase Camera", flyer.Transform, 14f, 4f));
        view.Cameras.Add(Chase("Near Camera", flyer.Transform, 6f, 1.5f));
        view.Show(0);
        flyer.Object.Add<SampleFlightPilot>();
    }

    static SceneObject Chase(string name, Transform target, float distance, float height)
    {
        var o = new SceneObject(name);
        o.Add<Camera>().FieldOfView = 60f;
        var follow = o.Add<FlightCamera>();
        follow.Target = target;
        follow.Distance = distance;
        follow.Height = height;
        o.Transform.Position = target.Position - Vector3.UnitZ * distance + Vector3.UnitY * height;
        return o;
    }

    static void Block(string name, Vector3 at, Vector3 size, Rgba8 color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Add<BoxCollider>().Size = size;
        var r = o.Add<Renderer>();
        r.Mesh = Mesh.Box(size, color);
        r.Static = true;
    }

    static void Look(SceneObject parent, Mesh mesh, Vector3 at)
    {
        var o = new SceneObject(parent.Name + "Look", parent);
        o.Transform.LocalPosition = at;
        o.Add<Renderer>().Mesh = mesh;
    }
}
