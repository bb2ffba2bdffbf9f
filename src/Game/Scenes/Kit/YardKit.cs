using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>What the small test yards share: a light haze with the sun, and a square paved ground.</summary>
public static class YardKit
{
    /// <summary>A light haze and the sun, high in the south-west.</summary>
    public static void Daylight()
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.006f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add<Light>();
    }

    /// <summary>
    /// A square ground "Ground" of side 2 × <paramref name="half"/> with its top at y = 0, tagged "Surface",
    /// solid and drawn in <paramref name="colour"/>, under <paramref name="parent"/>.
    /// </summary>
    public static SceneObject Ground(float half, Rgba8 colour, SceneObject? parent = null)
    {
        var ground = new SceneObject("Ground", parent) { Tag = Tags.Surface };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(2f * half, 1f, 2f * half);
        var look = ground.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(2f * half, 1f, 2f * half), colour);
        look.Static = true;
        return ground;
    }
}
