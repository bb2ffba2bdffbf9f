/*
 * Builds the demonstration in one pass: lighting and camera first, then the floor, six falling
 * bodies and the trigger pad, and last the screen interface. After that the components carry it:
 * DemoPad counts and logs what enters and leaves the pad's volume, and DemoClickCounter counts
 * button presses and rewrites the button's caption. The two share no state, so either can be
 * changed alone.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// A small scene that exercises the engine end to end: a floor, crates and balls falling onto it,
/// a glowing trigger pad that reports what enters it, a camera and a sun, and a button that counts
/// its clicks. Scripts and tests use it before the real scenes exist.
/// </summary>
public static class DemoScene
{
    [Scene(SceneNames.Demo)]
    public static void Build(Scene scene)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.02f;

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add<Light>();

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Transform.Position = new Vector3(0f, 7f, -13f);
        cam.Transform.Face(new Vector3(0f, 1f, 0f));
        cam.Add<Camera>();

        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The box is 1 thick and centred at -0.5, so its top lies at y = 0, the height the pad is
        // placed from. Keep this size equal to the mesh below, or bodies will rest off the visible
        // surface.
        floor.Add<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var floorLook = floor.Add<Renderer>();
        floorLook.Mesh = Mesh.Box(new Vector3(200f, 1f, 200f), Rgba8.Hex(0x7cc46a));
        floorLook.Static = true;

        var crateMesh = Mesh.Box(Vector3.One, Rgba8.Hex(0xd9a25b));
        var ballMesh = Mesh.Sphere(0.5f, 12, 8, Rgba8.Hex(0x5b8fd9));
        for (int i = 0; i < 6; i++)
        {
            // Even numbers give crates and odd ones balls, three of each.
            var ball = i % 2 == 1;
            var body = new SceneObject(ball ? "Ball" : "Crate");
            // Steps of 1.2 sideways keep these 1-wide bodies from overlapping at the start, and
            // steps of 1.5 upwards make them land one after another. x runs from -3 to 3, so
            // numbers 1 to 4 (x = -1.8 to 1.8) start above the pad, which spans -2 to 2, while 0
            // and 5 start beside it.
            body.Transform.Position = new Vector3(-3f + i * 1.2f, 3f + i * 1.5f, 0.3f * (i % 3));
            if (ball) body.Add<SphereCollider>().Radius = 0.5f;
            else body.Add<BoxCollider>().Size = Vector3.One;
            body.Add<RigidBody>().Mass = 1f;
            body.Add<Renderer>().Mesh = ball ? ballMesh : crateMesh;
        }

        var pad = new SceneObject("TriggerPad");
        pad.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var volume = pad.Add<BoxCollider>();
        volume.Size = new Vector3(4f, 1f, 4f);
        // DemoPad's enter and leave handlers rely on this; as a solid box the pad would hold the
        // bodies up instead.
        volume.IsTrigger = true;
        var padLook = pad.Add<Renderer>();
        padLook.Mesh = Mesh.Box(new Vector3(4f, 0.05f, 4f), Rgba8.Hex(0xffe066));
        padLook.Transparent = true;
        padLook.Color = new Vector4(1f, 1f, 1f, 0.6f);
        pad.Add<DemoPad>();

        BuildInterface();
    }

    static void BuildInterface()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.Add<Canvas>();
        canvasObject.Add<Widget>().Stretch();

        var title = new SceneObject("Title", canvasObject);
        var titleBox = title.Add<Widget>();
        titleBox.Anchor = new Vector2(0.5f, 1f);
        titleBox.Pivot = new Vector2(0.5f, 1f);
        // Anchor and pivot are both at the top middle, so this leaves a gap of 24 below the
        // screen's top edge.
        titleBox.LocalPosition = new Vector2(0f, -24f);
        titleBox.Size = new Vector2(700f, 60f);
        var titleText = title.Add<Label>();
        titleText.Text = "Quorvale Saga: engine demonstration";
        titleText.FontSize = 36f;

        var button = new SceneObject("DemoButton", canvasObject);
        var box = button.Add<Widget>();
        box.Anchor = new Vector2(0f, 0f);
        box.Pivot = new Vector2(0f, 0f);
        box.LocalPosition = new Vector2(32f, 32f);
        box.Size = new Vector2(260f, 72f);
        var look = button.Add<Image>();
        look.Color = Rgba.FromBytes(0x2e, 0x86, 0xde);
        look.CornerRadius = 18f;
        var control = button.Add<Button>();
        var counter = button.Add<DemoClickCounter>();
        control.Clicked += counter.Count;

        var caption = new SceneObject("Caption", button);
        caption.Add<Widget>().Stretch();
        var text = caption.Add<Label>();
        text.Text = "Click me";
        text.FontSize = 28f;
        // Until this is set, Count only counts and logs. The first click replaces "Click me" with
        // "Clicked 1 time".
        counter.Caption = text;
    }
}
