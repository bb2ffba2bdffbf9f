/*
 * Sets up a small lit stage with a camera and six dressed hero models, then leaves the playback to
 * ModelsPreviewStage. Build adds that component first, parents each model to its object and
 * registers it in Models, the list through which the stage plays clips, turns and dresses them.
 */
using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>A look at the three hero creatures side by side, each in two outfits, playing their clips in turn.</summary>
public static class ModelsPreviewScene
{
    [Scene(SceneNames.ModelsPreview)]
    public static void Build(Scene scene)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.02f;
        render.Sky.Top = new Vector4(0.36f, 0.62f, 0.95f, 1f);
        render.Sky.Horizon = new Vector4(0.85f, 0.93f, 1f, 1f);

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 150f, 0f);
        sun.Add<Light>().Intensity = 0.9f;

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Transform.Position = new Vector3(0.4f, 1.8f, 4.4f);
        cam.Transform.Face(new Vector3(0.4f, 0.35f, -1.2f));
        cam.Add<Camera>().FieldOfView = 50f;

        var ground = new SceneObject("Ground");
        var look = ground.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(30f, 0.2f, 30f), Rgba8.Hex(0x8FD16A));
        look.Static = true;
        // Lowered by half its thickness, so a box centred on its origin has its top at y = 0,
        // where the models stand.
        ground.Transform.Position = new Vector3(0f, -0.1f, 0f);

        var stage = new SceneObject("Stage").Add<ModelsPreviewStage>();
        // Front row and back row: each creature in two outfits (coat, head item, clothes, weapon).
        int[][] outfits =
        {
            new[] { 0, 0, 0, 0 }, new[] { 1, 1, 4, 1 }, new[] { 0, 2, 2, 2 },
            new[] { 1, 2, 5, 2 }, new[] { 0, 0, 1, 0 }, new[] { 1, 1, 3, -1 },
        };
        for (int i = 0; i < outfits.Length; i++)
        {
            // Wraps round the creatures, so with three of them entries 0 and 3 dress the same one.
            int character = i % HeroModels.Count;
            var model = HeroModels.Build(character, stage.Object);
            // The back row sits 2.3 behind and half a gap to the side, so it shows between the
            // front models: i = 4 gives character 1 at x = 1.05. The literal 3 and the centring on
            // character 1 both assume three creatures.
            model.Transform.LocalPosition = new Vector3((character - 1) * 2.1f + (i < 3 ? 0f : 1.05f), 0f, i < 3 ? 0f : -2.3f);
            model.Transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);
            var o = outfits[i];
            HeroModels.Dress(model, o[0], o[1], o[2], o[3]);
            stage.Models.Add(model);
        }
    }
}
