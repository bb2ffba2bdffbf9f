using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// The little theatre the front-end screens show their heroes on: a dark hall with a polished floor,
/// a curtain wall, round pedestals, and spotlights with a faint visible beam.
/// </summary>
public static class StageKit
{
    /// <summary>Height of a pedestal's top above the floor.</summary>
    public const float PedestalTop = 0.5f;

    static readonly Rgba8 FloorColor = Rgba8.Hex(0x2b2f45);
    static readonly Rgba8 CurtainColor = Rgba8.Hex(0x5a2340);
    static readonly Rgba8 PedestalColor = Rgba8.Hex(0x8f93b3);
    static readonly Rgba8 RimColor = Rgba8.Hex(0xf6c33d);
    static readonly Vector4 Warm = new(1f, 0.9f, 0.7f, 1f);

    /// <summary>Dim hall lighting: low ambient, a weak front light, a dusky sky and no fog.</summary>
    public static void Hall()
    {
        var render = Runtime.Current.Render;
        render.Ambient = new Vector4(0.24f, 0.24f, 0.32f, 1f);
        render.Fog.Enabled = false;
        render.Sky.Top = new Vector4(0.06f, 0.05f, 0.12f, 1f);
        render.Sky.Horizon = new Vector4(0.2f, 0.12f, 0.24f, 1f);

        var front = new SceneObject("FrontLight");
        front.Transform.EulerAngles = new Vector3(35f, 15f, 0f);
        var light = front.Add<Light>();
        light.Intensity = 0.5f;
        light.Color = new Vector4(0.75f, 0.8f, 1f, 1f);
    }

    /// <summary>Floor and curtain wall of a stage <paramref name="width"/> wide, centred on <paramref name="centerX"/>.</summary>
    public static void Boards(float centerX, float width)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(centerX, -0.25f, 2f);
        var look = floor.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(width, 0.5f, 16f), FloorColor);
        look.Static = true;

        var curtain = new SceneObject("Curtain");
        curtain.Transform.Position = new Vector3(centerX, 5f, 6f);
        var cloth = curtain.Add<Renderer>();
        cloth.Mesh = Mesh.Box(new Vector3(width, 10f, 0.4f), CurtainColor);
        cloth.Static = true;
    }

    /// <summary>A round pedestal standing at <paramref name="at"/> on the floor, with a golden rim.</summary>
    public static SceneObject Pedestal(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at + new Vector3(0f, PedestalTop * 0.5f, 0f);
        var look = o.Add<Renderer>();
        look.Mesh = Mesh.Cylinder(1.5f, PedestalTop, 20, PedestalColor);
        look.Static = true;
        var rim = new SceneObject(name + "Rim", o);
        rim.Transform.LocalPosition = new Vector3(0f, PedestalTop * 0.5f - 0.05f, 0f);
        var band = rim.Add<Renderer>();
        band.Mesh = Mesh.Cylinder(1.6f, 0.12f, 20, RimColor);
        band.Static = true;
        return o;
    }

    /// <summary>A spotlight high above <paramref name="target"/> shining down on it, with a faint beam.</summary>
    public static SceneObject Spotlight(string name, Vector3 target)
    {
        var o = new SceneObject(name);
        var top = target + new Vector3(0f, 7f, -0.6f);
        o.Transform.Position = top;
        o.Transform.Face(target);
        var light = o.Add<Light>();
        light.Kind = LightKind.Spot;
        light.Color = Warm;
        light.Intensity = 2.6f;
        light.Range = 11f;
        light.ConeAngle = 38f;

        var beam = new SceneObject(name + "Beam", o);
        beam.Transform.Position = (top + target) * 0.5f;
        beam.Transform.Rotation = Angles.LookRotation(Vector3.Cross(Vector3.UnitX, top - target), top - target);
        var glow = beam.Add<Renderer>();
        glow.Mesh = Mesh.Cone(2.1f, Vector3.Distance(top, target), 20, Rgba8.White, flat: false);
        glow.Transparent = true;
        glow.CastsShadow = false;
        glow.Color = new Vector4(1f, 0.92f, 0.7f, 0.09f);
        return o;
    }

    /// <summary>Places a model so its lowest point rests on <paramref name="point"/>, turned to <paramref name="yaw"/> degrees.</summary>
    public static void StandOn(SceneObject model, Vector3 point, float yaw)
    {
        model.Transform.Position = point;
        model.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var bounds = AxisBox.Empty;
        foreach (var r in model.GetAllInTree<Renderer>(includeInactive: true)) bounds = bounds.Union(r.WorldBounds);
        if (!bounds.IsEmpty) model.Transform.Position = point + new Vector3(0f, point.Y - bounds.Min.Y, 0f);
    }

    /// <summary>The stage camera at <paramref name="position"/>, looking along <paramref name="look"/>.</summary>
    public static SceneObject StageCamera(Vector3 position, Vector3 look)
    {
        var o = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        o.Transform.Position = position;
        o.Transform.Rotation = Angles.LookRotation(look, Vector3.UnitY);
        var cam = o.Add<Camera>();
        cam.FieldOfView = 48f;
        return o;
    }
}
