using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Samples;

/// <summary>The low-poly meshes of the render bench, built from primitives.</summary>
public static class BenchMeshes
{
    /// <summary>A square meadow of flat-shaded cells in slightly different greens.</summary>
    public static Mesh Meadow(float size, int cells, Random random)
    {
        var b = new MeshBuilder();
        float step = size / cells, half = size * 0.5f;
        for (int i = 0; i < cells; i++)
        for (int j = 0; j < cells; j++)
        {
            float x0 = i * step - half, z0 = j * step - half;
            float shade = 0.9f + 0.1f * (float)random.NextDouble();
            var color = Rgba8.FromFloats(0.42f * shade, 0.70f * shade, 0.34f * shade);
            b.Quad(new(x0, 0, z0), new(x0, 0, z0 + step), new(x0 + step, 0, z0 + step), new(x0 + step, 0, z0), color);
        }
        return b.Build("Meadow");
    }

    /// <summary>A pine: a trunk and three stacked cones.</summary>
    public static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Cylinder(0.25f, 1.6f, 8, Rgba8.Hex(0x8B5A2B)), new Vector3(0, 0.8f, 0), Rgba8.White);
        for (int k = 0; k < 3; k++)
            b.Add(Mesh.Cone(1.6f - k * 0.35f, 1.8f, 14, Rgba8.Hex(k % 2 == 0 ? 0x2E8B57u : 0x3CA060u)), new Vector3(0, 2.2f + k * 0.9f, 0), Rgba8.White);
        return b.Build("Tree");
    }

    /// <summary>A grey boulder: a squashed, faceted sphere.</summary>
    public static Mesh Rock()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Sphere(1f, 12, 8, Rgba8.Hex(0x9A9A9A)), new Vector3(0, 0.5f, 0), Quaternion.Identity, new Vector3(1.3f, 0.8f, 1f), Rgba8.White);
        return b.Build("Rock");
    }

    /// <summary>A cottage: white walls, a red pyramid roof and a door.</summary>
    public static Mesh House()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Box(new Vector3(3f, 2.2f, 3f), Rgba8.Hex(0xF2EEE0)), new Vector3(0, 1.1f, 0), Rgba8.White);
        b.Add(Mesh.Cone(2.5f, 1.6f, 4, Rgba8.Hex(0xC0392B)), new Vector3(0, 3f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), Vector3.One, Rgba8.White);
        b.Add(Mesh.Box(new Vector3(0.7f, 1.2f, 0.1f), Rgba8.Hex(0x6B4226)), new Vector3(0, 0.6f, -1.52f), Rgba8.White);
        return b.Build("House");
    }

    /// <summary>A pale blue crystal on a stone base.</summary>
    public static Mesh Crystal()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Cylinder(0.5f, 0.3f, 10, Rgba8.Hex(0x7F8C8D)), new Vector3(0, -1f, 0), Rgba8.White);
        b.Add(Mesh.Sphere(0.6f, 10, 8, Rgba8.Hex(0x9AD3F5)), Vector3.Zero, Quaternion.Identity, new Vector3(0.8f, 1.5f, 0.8f), Rgba8.White);
        return b.Build("Crystal");
    }

    /// <summary>A hanging lantern: a post, an arm and a glowing capsule.</summary>
    public static Mesh Lantern()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Cylinder(0.08f, 2.4f, 6, Rgba8.Hex(0x4A3B2A)), new Vector3(0, 0f, 0), Rgba8.White);
        b.Add(Mesh.Box(new Vector3(0.8f, 0.08f, 0.08f), Rgba8.Hex(0x4A3B2A)), new Vector3(0.35f, 1.15f, 0), Rgba8.White);
        b.Add(Mesh.Capsule(0.22f, 0.7f, 10, 6, Rgba8.Hex(0xFFD27A)), new Vector3(0.7f, 0.75f, 0), Rgba8.White);
        return b.Build("Lantern");
    }
}
