/*
 * Lays out a small outdoor view in one pass: fog on the current renderer, then a light, a camera,
 * the ground, nine trees, five rocks and a canvas. Build passes repeated scenery to Prop, which
 * gives an object a mesh but no collider, so the ground is the one thing here with a collider. The
 * menu button reads Runtime.Current when it is clicked, not while the scene is being built.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Stand-in for the main game scene until the world is built: a meadow under the sky with a few
/// trees and rocks, a camera and a sun, its name on screen and a way back to the menu.
/// </summary>
public static class MainSceneScene
{
    const float GroundSize = 60f;

    [Scene("MainScene")]
    public static void Build(Scene scene)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.015f;

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add<Light>();

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(0f, 6f, -16f);
        cam.Transform.Face(new Vector3(0f, 1.5f, 4f));
        cam.Add<Camera>();

        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, the level the props
        // stand on. Collider and mesh take the same size and must change together.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(GroundSize, 1f, GroundSize);
        var look = ground.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(GroundSize, 1f, GroundSize), Rgba8.Hex(0x78c25a));
        look.Static = true;

        var trunk = Mesh.Cylinder(0.25f, 1.6f, 8, Rgba8.Hex(0x8a5a33));
        var crown = Mesh.Cone(1.3f, 2.8f, 8, Rgba8.Hex(0x2f8f4a));
        var rock = Mesh.Sphere(0.9f, 7, 5, Rgba8.Hex(0x9aa0a8));
        for (int i = 0; i < 9; i++)
        {
            // x runs from -14 to 14 while z cycles through 6, 10 and 14; i = 4 gives (0, 10).
            float x = -14f + i * 3.5f, z = 6f + (i % 3) * 4f;
            Prop("Tree", trunk, new Vector3(x, 0.8f, z));
            Prop("Tree", crown, new Vector3(x, 2.9f, z));
            if (i % 2 == 0) Prop("Rock", rock, new Vector3(x + 1.7f, 0.3f, z - 2.5f));
        }

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Text("Title", canvas, "Main scene", new Vector2(0, -50), new Vector2(600, 70), 44f, Palette.Ink, anchor: new Vector2(0.5f, 1f));
        UiKit.Button("LoadMainMenu", canvas, "Main menu", new Vector2(-130, 60), new Vector2(220, 70),
            () => Runtime.Current.Scenes.Load("MainMenu"), anchor: new Vector2(1f, 0f));
    }

    static void Prop(string name, Mesh mesh, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var r = o.Add<Renderer>();
        r.Mesh = mesh;
        r.Static = true;
    }
}
