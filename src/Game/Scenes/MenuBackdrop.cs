using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Interface;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The main menu's living backdrop: a sunny shallow reef under the sea, a school of fish gliding from
/// one side to the other and back, and the camera flipping between two shots every 6 seconds
/// (<see cref="MainMenuCutScene"/>). It brings its own camera (tagged "MainCamera"), sun, fog and sky.
/// </summary>
public static partial class MenuBackdrop
{
    /// <summary>Where the fish swim on even flips and odd ones: the school's two sides.</summary>
    public const float SideX = 12f;

    /// <summary>Builds the backdrop under <paramref name="parent"/> and returns its root, which carries the <see cref="MainMenuCutScene"/>.</summary>
    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("MenuBackdrop", parent);
        Atmosphere(root);
        Set(root);
        var cut = root.Add<MainMenuCutScene>();
        Cameras(root, cut);
        School(root, cut);
        return root;
    }

    static void Atmosphere(SceneObject root)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Color = new Vector4(0.28f, 0.72f, 0.86f, 1f);
        render.Fog.Density = 0.032f;
        render.Sky.Top = new Vector4(0.62f, 0.92f, 1f, 1f);
        render.Sky.Horizon = new Vector4(0.28f, 0.72f, 0.86f, 1f);
        render.Ambient = new Vector4(0.5f, 0.62f, 0.7f, 1f);

        var sun = new SceneObject("Sun", root);
        sun.Transform.EulerAngles = new Vector3(62f, 20f, 0f);
        var light = sun.Add<Light>();
        light.Color = new Vector4(1f, 0.97f, 0.86f, 1f);
        light.Intensity = 0.95f;
    }

    static void Set(SceneObject root)
    {
        var set = new SceneObject("Reef", root);
        Still("SandFloor", set, Reef.Floor(-45f, 45f, -12f, 60f, 30, 7), Vector3.Zero);
        Still("Corals", set, Reef.Props(11), Vector3.Zero);

        var surface = new SceneObject("WaterSurface", set);
        surface.Transform.Position = new Vector3(0f, 13f, 20f);
        var water = surface.Add<Renderer>();
        water.Mesh = Reef.Surface(120f, 24);
        water.Transparent = true;
        water.CastsShadow = false;
        water.Color = new Vector4(1f, 1f, 1f, 0.55f);

        var ray = Reef.Ray(16f, 2.2f);
        for (int k = 0; k < 7; k++)
        {
            var shaft = new SceneObject("SunRay", set);
            shaft.Transform.Position = new Vector3(-15f + k * 5.2f, 13.5f, 8f + (k * 7 % 5) * 4f);
            shaft.Transform.EulerAngles = new Vector3(0f, 0f, -18f);
            var look = shaft.Add<Renderer>();
            look.Mesh = ray;
            look.Transparent = true;
            look.CastsShadow = false;
            look.Color = new Vector4(1f, 1f, 0.88f, 0.1f + 0.03f * (k % 3));
        }

        Kelp(set);
        Bubbles(set, new Vector3(-9f, 0.2f, 12f));
        Bubbles(set, new Vector3(10f, 0.2f, 16f));
        Bubbles(set, new Vector3(2f, 0.2f, 26f));
    }

    static void Still(string name, SceneObject parent, Mesh mesh, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        var r = o.Add<Renderer>();
        r.Mesh = mesh;
        r.Static = true;
        r.CastsShadow = false;
    }

    static void Bubbles(SceneObject parent, Vector3 at)
    {
        var o = new SceneObject("Bubbles", parent);
        o.Transform.Position = at;
        var e = o.Add<ParticleEmitter>();
        e.Rate = 6f;
        e.LifetimeMin = 3f;
        e.LifetimeMax = 5f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 1.2f;
        e.Spread = 12f;
        e.Radius = 0.3f;
        e.SizeFrom = 0.12f;
        e.SizeTo = 0.22f;
        e.Gravity = -0.06f;
        e.ColorFrom = new Vector4(0.9f, 1f, 1f, 0.8f);
        e.ColorTo = new Vector4(0.9f, 1f, 1f, 0f);
        e.Capacity = 48;
    }
}
