using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class Mesh
{
    /// <summary>A box of the given full size centred on the origin, one colour, flat faces.</summary>
    public static Mesh Box(Vector3 size, Rgba8 color)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h, color);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h, color);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h, color);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h, color);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h, color);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h, color);
        return b.Build("Box");
    }

    // u × v = n, so the loop −u−v, +u−v, +u+v, −u+v faces out along n.
    static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v, Vector3 h, Rgba8 color)
    {
        var c = n * h; u *= h; v *= h;
        b.Quad(c - u - v, c + u - v, c + u + v, c - u + v, color);
    }

    /// <summary>A flat plane in X and Z facing +Y, centred on the origin, cut into <paramref name="cells"/> × <paramref name="cells"/> squares.</summary>
    public static Mesh Plane(float width, float depth, int cells, Rgba8 color)
    {
        cells = Math.Max(1, cells);
        var b = new MeshBuilder();
        for (int i = 0; i < cells; i++)
        for (int j = 0; j < cells; j++)
        {
            float x0 = width * (i / (float)cells - 0.5f), x1 = width * ((i + 1) / (float)cells - 0.5f);
            float z0 = depth * (j / (float)cells - 0.5f), z1 = depth * ((j + 1) / (float)cells - 0.5f);
            b.Quad(new(x0, 0, z0), new(x0, 0, z1), new(x1, 0, z1), new(x1, 0, z0), color);
        }
        return b.Build("Plane");
    }

    /// <summary>A sphere centred on the origin; flat lights each face evenly (the low-poly look), otherwise it is lit smooth.</summary>
    public static Mesh Sphere(float radius, int segments, int rings, Rgba8 color, bool flat = true)
        => Rounded("Sphere", radius, 0f, segments, rings, color, flat);

    /// <summary>A capsule standing on Y, centred, of full height <paramref name="height"/> (caps included).</summary>
    public static Mesh Capsule(float radius, float height, int segments, int rings, Rgba8 color, bool flat = true)
        => Rounded("Capsule", radius, MathF.Max(0f, height * 0.5f - radius), segments, rings + rings % 2, color, flat);

    // A lat-long sphere whose upper half is lifted by lift and lower half lowered by it.
    static Mesh Rounded(string name, float r, float lift, int segments, int rings, Rgba8 color, bool flat)
    {
        segments = Math.Max(3, segments); rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        // A capsule repeats its equator so the straight band between the caps gets its own quads.
        bool split = lift > 0f && rings % 2 == 0;
        int rows = split ? rings + 2 : rings + 1;
        for (int row = 0; row < rows; row++)
        {
            int ring = split && row > rings / 2 ? row - 1 : row;
            float theta = MathF.PI * ring / rings;
            float y = split ? (row <= rings / 2 ? lift : -lift) : 0f;
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * r + new Vector3(0, y, 0), n, color);
            }
        }
        int stride = segments + 1;
        for (int row = 0; row < rows - 1; row++)
        for (int s = 0; s < segments; s++)
        {
            int t0 = row * stride + s, t1 = t0 + 1, b0 = t0 + stride, b1 = b0 + 1;
            // Skip the slivers at the poles, where a whole ring sits on one point.
            if (row != 0) b.Triangle(b0, t0, t1);
            if (row != rows - 2) b.Triangle(b0, t1, b1);
        }
        var mesh = b.Build(name);
        return flat ? mesh.Faceted() : mesh;
    }

    /// <summary>An upright cylinder centred on the origin with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, Rgba8 color, bool flat = true)
        => Tube("Cylinder", radius, radius, height, segments, color, flat);

    /// <summary>An upright cone centred on the origin: base of <paramref name="radius"/> at −height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments, Rgba8 color, bool flat = true)
        => Tube("Cone", radius, 0f, height, segments, color, flat);

    static Mesh Tube(string name, float bottom, float top, float height, int segments, Rgba8 color, bool flat)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float h = height * 0.5f;
        float slope = (bottom - top) / MathF.Max(height, 1e-6f);
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            var radial = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            var n = Vector3.Normalize(radial + new Vector3(0, slope, 0));
            b.Vertex(radial * bottom + new Vector3(0, -h, 0), n, color);
            b.Vertex(radial * top + new Vector3(0, h, 0), n, color);
        }
        for (int s = 0; s < segments; s++)
        {
            int b0 = s * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            if (top > 0f) b.Triangle(b0, t0, t1);
            b.Triangle(b0, t1, b1);
        }
        Cap(b, bottom, -h, segments, color, up: false);
        if (top > 0f) Cap(b, top, h, segments, color, up: true);
        var mesh = b.Build(name);
        return flat ? mesh.Faceted() : mesh;
    }

    static void Cap(MeshBuilder b, float radius, float y, int segments, Rgba8 color, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int center = b.Vertex(new Vector3(0, y, 0), n, color);
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            b.Vertex(new Vector3(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius), n, color);
        }
        for (int s = 0; s < segments; s++)
        {
            int p0 = center + 1 + s, p1 = p0 + 1;
            if (up) b.Triangle(center, p1, p0);
            else b.Triangle(center, p0, p1);
        }
    }
}
