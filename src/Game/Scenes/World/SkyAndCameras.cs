/*
 * Sets the scene's starting look and viewpoints in a single pass that runs after the areas are
 * built. Fog, sky and ambient light go straight to the current runtime's renderer, while lights,
 * clouds and cameras become objects under the given root. Day and the main and minimap cameras
 * start active; night and the cutscene camera start switched off. The switchable groups and
 * cameras are stored in the shared places record, through which other code can reach them.
 */
using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>Light, fog and sky; the day and night groups; the main, night, minimap and cutscene cameras.</summary>
internal static class SkyAndCameras
{
    /// <summary>How far the cameras see; fog hides the cut.</summary>
    public const float FarClip = 700f;

    public static void Build(WorldKit kit, SceneObject root, WorldPlaces places)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.0032f;
        render.Fog.Color = new Vector4(0.76f, 0.87f, 0.96f, 1f);
        render.Sky.Top = new Vector4(0.30f, 0.56f, 0.93f, 1f);
        render.Sky.Horizon = new Vector4(0.78f, 0.89f, 0.98f, 1f);
        render.Ambient = new Vector4(0.52f, 0.55f, 0.62f, 1f);

        var day = WorldKit.Group("Day", root);
        var sun = WorldKit.Group("Sun", day);
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        var light = sun.Add<Light>();
        light.Intensity = 0.85f;
        var clouds = new MeshBuilder();
        for (int k = 0; k < 26; k++)
        {
            // These draws come from the kit's one seeded generator, so adding, removing or
            // reordering any shifts every later cloud.
            float x = kit.Range(-500f, 500f), z = kit.Range(-500f, 500f), y = kit.Range(90f, 130f);
            // Four puffs stand 9 apart along x but are at least 14 wide, so neighbours overlap in
            // x and read as one cloud.
            for (int p = 0; p < 4; p++)
                clouds.Add(WorldKit.Ball, new Vector3(x + p * 9f, y + (p % 2) * 3f, z + kit.Range(-4f, 4f)), Quaternion.Identity, new Vector3(kit.Range(14f, 22f), kit.Range(7f, 10f), kit.Range(12f, 18f)), Rgba8.Hex(0xffffff));
        }
        WorldKit.Show("Clouds", day, clouds);
        places.Day = day;

        var night = WorldKit.Group("Night", root);
        var moon = WorldKit.Group("Moon", night);
        moon.Transform.EulerAngles = new Vector3(60f, 140f, 0f);
        var ml = moon.Add<Light>();
        ml.Color = new Vector4(0.55f, 0.65f, 1f, 1f);
        ml.Intensity = 0.35f;
        var nightCam = WorldKit.Group("NightCam", night, new Vector3(0f, 12f, -30f));
        nightCam.Transform.Face(new Vector3(0f, 2f, 0f));
        Far(nightCam.Add<Camera>());
        night.Activate(false);
        places.Night = night; places.NightCam = nightCam;

        // Entry 5 must already be filled in: the main, minimap and cutscene cameras are all placed
        // relative to it.
        var start = places.zonePositions[5].Transform.Position;
        var main = WorldKit.Group("Main Camera", root, start + new Vector3(0f, 9f, -18f));
        main.Tag = Tags.MainCamera;
        main.Transform.Face(start + new Vector3(0f, 2f, 8f));
        Far(main.Add<Camera>());
        // Spatial sounds fade with their distance from the camera: without ears every car on the island is heard at full volume.
        main.Add<Listener>();
        places.MainCamera = main;

        var mini = WorldKit.Group("MinimapCamera", root, start + new Vector3(0f, 300f, 0f));
        mini.Tag = Tags.MinimapCamera;
        mini.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var mc = mini.Add<Camera>();
        mc.Orthographic = true;
        mc.OrthographicSize = 60f;
        // From 300 above the start, a reach of 400 still covers 100 below it.
        mc.FarClip = 400f;
        mc.Viewport = new ViewRect(0.80f, 0.70f, 0.18f, 0.27f);
        mc.DrawOrder = 10;
        places.MinimapCamera = mini;

        var cut = WorldKit.Group("CutSceneCam", root, start + new Vector3(0f, 15f, -40f));
        Far(cut.Add<Camera>()).DrawOrder = 5;
        cut.Add<Listener>();
        // Inactive from the start, so its camera and listener don't compete with the main
        // camera's.
        cut.Activate(false);
        places.CutSceneCam = cut;
    }

    static Camera Far(Camera c) { c.FarClip = FarClip; c.NearClip = 0.3f; return c; }
}
