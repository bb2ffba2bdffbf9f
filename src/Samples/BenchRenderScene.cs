using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>
/// The render stress scene: about 2,000 objects and 300,000 triangles on a wide meadow — half of
/// them static trees, rocks and houses, half turning crystals and bobbing lanterns — with a sun,
/// fog, a sky gradient and a camera flying a loop through them.
/// </summary>
public static class BenchRenderScene
{
    /// <summary>Half the side of the square the objects stand in.</summary>
    public const float Extent = 150f;

    [Scene("BenchRender")]
    public static void Build(Scene scene)
    {
        var world = Runtime.Current.Render;
        world.Sky.Top = new Vector4(0.30f, 0.55f, 0.92f, 1f);
        world.Sky.Horizon = new Vector4(0.80f, 0.89f, 0.97f, 1f);
        world.Fog.Enabled = true;
        world.Fog.Color = world.Sky.Horizon;
        world.Fog.Density = 0.011f;

        var sun = new SceneObject("Sun").Add<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);

        var camera = new SceneObject("Main Camera");
        camera.Add<Camera>().FieldOfView = 60f;
        camera.Add<BenchCameraPath>();

        var random = new Random(20261223);
        var ground = new SceneObject("Ground").Add<Renderer>();
        ground.Mesh = BenchMeshes.Meadow(Extent * 2.6f, 48, random);
        ground.Static = true;
        ground.CastsShadow = false;

        var statics = new[] { BenchMeshes.Tree(), BenchMeshes.Rock(), BenchMeshes.House() };
        var movers = new[] { BenchMeshes.Crystal(), BenchMeshes.Lantern() };
        for (int i = 0; i < 1000; i++)
        {
            var r = new SceneObject("Static " + i).Add<Renderer>();
            int kind = i % 7 < 4 ? 0 : i % 7 < 6 ? 1 : 2;
            r.Mesh = statics[kind];
            r.Static = true;
            r.Transform.Position = Scatter(random, 0f);
            r.Transform.EulerAngles = new Vector3(0f, (float)random.NextDouble() * 360f, 0f);
            r.Transform.LocalScale = new Vector3(0.8f + (float)random.NextDouble() * 0.6f);
        }
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("Mover " + i);
            var r = o.Add<Renderer>();
            r.Mesh = movers[i % 2];
            r.Color = i % 2 == 0 ? new Vector4(0.75f + 0.25f * (float)random.NextDouble(), 0.8f, 1f, 1f) : Vector4.One;
            o.Transform.Position = Scatter(random, 1.2f);
            var spin = o.Add<BenchSpinner>();
            spin.Phase = (float)random.NextDouble() * MathF.Tau;
            spin.TurnSpeed = 30f + (float)random.NextDouble() * 60f;
        }
    }

    static Vector3 Scatter(Random random, float y)
        => new(((float)random.NextDouble() * 2f - 1f) * Extent, y, ((float)random.NextDouble() * 2f - 1f) * Extent);
}
