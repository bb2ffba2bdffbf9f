using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Every kind of car side by side on a road, for looking at them: the front row shows their noses with
/// the front wheels turned, the back row their tails; all stand with their engines running and the
/// handbrake on, so the brake lamps glow and the police car's light bar blinks.
/// </summary>
public static class CarGalleryScene
{
    public const string Name = SceneNames.CarGallery;

    /// <summary>The line over the gallery.</summary>
    public const string Title = "The island's cars: taxi, sports car, truck, police car, the robbers' car";

    /// <summary>Metres between neighbouring cars.</summary>
    public const float Spacing = 4.2f;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.008f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.Add<Light>();
        Slab("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(90f, 1f, 90f), Rgba8.Hex(0x86c46a));
        Slab("Road", new Vector3(0f, -0.04f, 3f), new Vector3(40f, 0.1f, 16f), Rgba8.Hex(0x5b5e66));
        for (int i = -4; i <= 4; i++)
            Slab("Stripe", new Vector3(i * 4.5f, 0.02f, 3f), new Vector3(2.2f, 0.02f, 0.18f), Rgba8.Hex(0xf2f2f2));

        var kinds = Enum.GetValues<CarKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            float x = (i - (kinds.Length - 1) * 0.5f) * Spacing;
            Show(VehicleKit.Build(kinds[i], kinds[i] + "Front", new Vector3(x, 0f, 0f), 200f), steer: 0.7f);
            Show(VehicleKit.Build(kinds[i], kinds[i] + "Back", new Vector3(x, 0f, 7.5f), 20f), steer: 0f);
        }

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FieldOfView = 56f;
        cam.Add<Listener>();
        cam.Transform.Position = new Vector3(0f, 5.2f, -12.5f);
        cam.Transform.Face(new Vector3(0f, 0.6f, 3.5f));

        var canvas = UiKit.Canvas("Caption", sortOrder: 5);
        UiKit.Text("Title", canvas, Title, new Vector2(0f, -40f), new Vector2(1200f, 40f), 28f, anchor: new Vector2(0.5f, 1f));
    }

    static void Show(SceneObject car, float steer)
    {
        var c = car.Get<Car>()!;
        c.EngineOn = true;
        c.Handbrake = true;
        c.Steer = steer;
        // The gallery is for the cars themselves: no marker over them.
        car.Child(VehicleNames.Pointer)?.Activate(false);
    }

    static void Slab(string name, Vector3 at, Vector3 size, Rgba8 color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Add<BoxCollider>().Size = size;
        var r = o.Add<Renderer>();
        r.Mesh = Mesh.Box(size, color);
        r.Static = true;
    }
}
