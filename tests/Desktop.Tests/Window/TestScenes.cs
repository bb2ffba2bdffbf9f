using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>Small scenes the window tests draw.</summary>
internal static class TestScenes
{
    /// <summary>A camera at the origin looking along +Z, a sun, and nothing else.</summary>
    public static Camera CameraAndSun()
    {
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var cam = new SceneObject("Main Camera").Add<Camera>();
        return cam;
    }

    /// <summary>A box of one colour.</summary>
    public static Renderer Box(string name, Vector3 position, Vector4 color, float size = 1f, bool isStatic = false)
    {
        var r = new SceneObject(name).Add<Renderer>();
        r.Mesh = Mesh.Box(new Vector3(size), Rgba8.White);
        r.Color = color;
        r.Static = isStatic;
        r.Transform.Position = position;
        return r;
    }

    /// <summary>A grass floor, a red, a blue and a yellow box and a sun, seen from above and behind.</summary>
    public static void Yard()
    {
        var cam = CameraAndSun();
        cam.Transform.Position = new Vector3(0f, 6f, -12f);
        cam.Transform.Face(new Vector3(0f, 0.5f, 2f));
        var floor = new SceneObject("Floor").Add<Renderer>();
        floor.Mesh = Mesh.Plane(40f, 40f, 8, Rgba8.Hex(0x6DBE45));
        floor.CastsShadow = false;
        Box("Red", new Vector3(-3f, 0.75f, 2f), new Vector4(0.9f, 0.2f, 0.2f, 1f), 1.5f);
        Box("Blue", new Vector3(0f, 1f, 4f), new Vector4(0.2f, 0.4f, 0.95f, 1f), 2f);
        Box("Yellow", new Vector3(3f, 0.5f, 1f), new Vector4(1f, 0.85f, 0.2f, 1f), 1f);
        var sphere = new SceneObject("Ball").Add<Renderer>();
        sphere.Mesh = Mesh.Sphere(0.8f, 12, 8, Rgba8.Hex(0xF5F5F5));
        sphere.Transform.Position = new Vector3(1.5f, 0.8f, -1.5f);
        var world = Runtime.Current.Render;
        world.Fog.Enabled = true;
        world.Fog.Density = 0.02f;
    }
}
