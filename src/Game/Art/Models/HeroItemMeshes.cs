using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The meshes of the things a hero creature wears, fitted to its build, each in the space of the
/// part it rides on (<see cref="Carrier"/>). Clothes follow the torso's own facets a few percent
/// further out, so they never fight with the fur for the same depth.
/// </summary>
internal static class HeroItemMeshes
{
    static readonly Rgba8 Gold = Rgba8.Hex(0xFFC93C), Silver = Rgba8.Hex(0xDDE6F0), Steel = Rgba8.Hex(0x9AA9BA),
        Ruby = Rgba8.Hex(0xE8354A), Ivory = Rgba8.Hex(0xFFF2D2), Leather = Rgba8.Hex(0x4A2C22), White = Rgba8.Hex(0xFFFFFF);

    /// <summary>How many items each category has.</summary>
    public static int CountOf(HeroItem kind) => kind switch { HeroItem.PlayerType => 2, HeroItem.Cloths => 6, _ => 3 };

    /// <summary>The part an item rides on.</summary>
    public static string Carrier(HeroItem kind, int index) => kind switch
    {
        HeroItem.Cloths => HeroParts.Body,
        HeroItem.Weapon => index == 0 ? HeroParts.Body : index == 1 ? HeroParts.Head : HeroParts.TailTip,
        _ => HeroParts.Head,
    };

    public static Mesh Build(HeroBuild h, HeroItem kind, int index)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case HeroItem.PlayerType: if (index == 0) Blaze(b, h); else WildFace(b, h); break;
            case HeroItem.Cloths: Clothes(b, h, index % 3, index >= 3); break;
            case HeroItem.Head: if (index == 0) Cap(b, h); else if (index == 1) Crown(b, h); else Helmet(b, h); break;
            default: if (index == 0) Collar(b, h); else if (index == 1) HornBlade(b, h); else Mace(b, h); break;
        }
        return b.Build($"{h.Name} {kind} {index}");
    }

    static void Blaze(MeshBuilder b, HeroBuild h)
    {
        var r = h.SkullRadii;
        var dir = Vector3.Normalize(new Vector3(0f, 0.75f, 0.66f));
        var turn = Angles.LookRotation(new Vector3(0f, -0.66f, 0.75f), dir);
        Shapes.Ball(b, Matrix4x4.Identity, h.Skull + dir * r * 0.93f, new Vector3(r.X * 0.22f, r.Y * 0.12f, r.Z * 0.55f), h.Belly, 4, 8, turn);
    }

    static void WildFace(MeshBuilder b, HeroBuild h)
    {
        var r = h.SkullRadii;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 3; k++)
            {
                var root = h.Skull + new Vector3(side * r.X * 0.78f, -r.Y * (0.1f + 0.22f * k), -r.Z * 0.15f);
                var tip = root + new Vector3(side * r.X * 0.45f, -r.Y * 0.1f * k, -r.Z * 0.45f);
                Shapes.Tube(b, Matrix4x4.Identity, root, tip, r.X * 0.16f, 0f, 5, h.Dark, flatten: 0.6f);
            }
            var brow = h.Skull + new Vector3(side * r.X * 0.42f, r.Y * 0.72f, r.Z * 0.6f);
            Shapes.Ball(b, Matrix4x4.Identity, brow, new Vector3(r.X * 0.24f, r.Y * 0.09f, r.Z * 0.16f), h.Dark, 3, 6,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.35f));
        }
    }

    // Clothes c (vest, scarf, cape) in the plain or the wild coat's colours; the wild coat brings its back markings.
    static void Clothes(MeshBuilder b, HeroBuild h, int c, bool wild)
    {
        var main = wild ? new[] { Rgba8.Hex(0x2B2D6E), Rgba8.Hex(0xF24B3B), Rgba8.Hex(0xC2185B) }[c]
                        : new[] { Rgba8.Hex(0xE8394F), Rgba8.Hex(0x1FC8B8), Rgba8.Hex(0x7B4DFF) }[c];
        var trim = wild ? Silver : Gold;
        if (wild) WildCoat(b, h, ridge: c != 2);
        if (c == 0) Vest(b, h, main, trim);
        else if (c == 1) Scarf(b, h, main, wild ? Rgba8.Hex(0xFFD23F) : White);
        else Cape(b, h, main, trim);
    }

    static Matrix4x4 Out(float scale) => Matrix4x4.CreateScale(scale);

    static void WildCoat(MeshBuilder b, HeroBuild h, bool ridge)
    {
        const int R = HeroPartMeshes.TorsoRings, S = HeroPartMeshes.TorsoSegments;
        foreach (int ring in new[] { 2, 4, 6 })
            Shapes.Shell(b, Out(1.015f), h.Torso, R, S, (_, _) => h.Dark, ring, ring + 1, 1, 5);
        if (!ridge) return;
        var t = h.Torso;
        for (int k = 0; k < 4; k++)
        {
            float z = t.Z * (0.35f - 0.3f * k);
            float y = t.Y * MathF.Sqrt(MathF.Max(0f, 1f - z * z / (t.Z * t.Z)));
            var root = new Vector3(0f, y - 0.02f, z);
            Shapes.Tube(b, Matrix4x4.Identity, root, root + new Vector3(0f, t.Y * 0.32f, -t.Z * 0.12f), t.X * 0.2f, 0f, 5, h.Dark, flatten: 0.5f);
        }
    }

    static void Vest(MeshBuilder b, HeroBuild h, Rgba8 main, Rgba8 trim)
    {
        const int R = HeroPartMeshes.TorsoRings, S = HeroPartMeshes.TorsoSegments;
        Shapes.Shell(b, Out(1.05f), h.Torso, R, S, (along, _) => along < 0.35f || along > 0.65f ? trim : main, 2, 6);
        var t = h.Torso;
        for (int k = 0; k < 3; k++)
        {
            var at = new Vector3(0f, -t.Y * (0.35f + 0.2f * k), t.Z * (0.62f - 0.1f * k));
            var outward = Vector3.Normalize(at / (t * t));
            Shapes.Ball(b, Matrix4x4.Identity, at * 1.07f + outward * 0.005f, new Vector3(t.X * 0.11f), trim, 3, 6);
        }
    }

    static void Scarf(MeshBuilder b, HeroBuild h, Rgba8 main, Rgba8 stripe)
    {
        float neck = MathF.Min(h.Torso.X, h.Torso.Y) * 0.72f;
        var from = Vector3.Lerp(h.NeckBase, h.NeckTop, 0.3f);
        var to = Vector3.Lerp(h.NeckBase, h.NeckTop, 0.58f);
        for (int k = 0; k < 3; k++)
        {
            var a = Vector3.Lerp(from, to, k / 3f);
            var c = Vector3.Lerp(from, to, (k + 1) / 3f);
            Shapes.Tube(b, Matrix4x4.Identity, a, c, neck * 1.18f, neck * 1.1f, 10, k == 1 ? stripe : main);
        }
        // Two loose ends hang down the chest, one a little longer than the other.
        var knot = Vector3.Lerp(from, to, 0.5f) + new Vector3(neck * 0.45f, -neck * 0.6f, neck * 0.85f);
        for (int k = 0; k < 2; k++)
        {
            float len = neck * (k == 0 ? 1.5f : 1.15f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (k == 0 ? 0.12f : -0.22f)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
            var center = knot + new Vector3(k * neck * 0.3f - neck * 0.15f, -len * 0.5f, 0.02f);
            Shapes.Block(b, Matrix4x4.Identity, center, new Vector3(neck * 0.45f, len, neck * 0.12f), main, turn);
            Shapes.Block(b, Matrix4x4.Identity, center + Vector3.Transform(new Vector3(0f, -len * 0.32f, 0f), turn), new Vector3(neck * 0.47f, len * 0.14f, neck * 0.14f), stripe, turn);
        }
        Shapes.Ball(b, Matrix4x4.Identity, knot, new Vector3(neck * 0.32f), main, 4, 6);
    }

    static void Cape(MeshBuilder b, HeroBuild h, Rgba8 main, Rgba8 trim)
    {
        var t = h.Torso;
        const int rows = 7, cols = 10;
        float z0 = t.Z * 0.62f, z1 = -t.Z * 1.2f;
        float a0 = MathF.PI * -0.12f, a1 = MathF.PI * 1.12f;
        Vector3 At(int row, int col)
        {
            float z = z0 + (z1 - z0) * row / rows;
            float inside = MathF.Max(0.62f, MathF.Sqrt(MathF.Max(0f, 1f - MathF.Min(z * z / (t.Z * t.Z), 1f))));
            float a = a0 + (a1 - a0) * col / cols;
            // Pleats: every other fold stands a little proud, more so towards the hem.
            float fold = 1f + (col % 2 == 0 ? 0.05f : 0f) * row / rows;
            float flare = 1f + 0.25f * MathF.Max(0f, -MathF.Sin(a) + 0.1f) + 0.08f * row / rows;
            // Behind the rump the cloth falls away in a gentle drape.
            float drop = z < -t.Z * 0.7f ? (-t.Z * 0.7f - z) * 0.7f : 0f;
            return new Vector3(MathF.Cos(a) * t.X * inside * 1.14f * fold * flare, MathF.Sin(a) * t.Y * inside * 1.1f * fold - drop, z);
        }
        for (int row = 0; row < rows; row++)
        for (int col = 0; col < cols; col++)
        {
            var color = row == rows - 1 || col == 0 || col == cols - 1 ? trim : main;
            Shapes.Sheet(b, Matrix4x4.Identity, At(row, col), At(row, col + 1), At(row + 1, col + 1), At(row + 1, col), color);
        }
        Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, t.Y * 0.92f, t.Z * 0.6f), new Vector3(t.X * 0.22f, t.X * 0.22f, t.X * 0.12f), trim, 4, 6);
    }

    static void Cap(MeshBuilder b, HeroBuild h)
    {
        var r = h.SkullRadii;
        var top = h.Skull + new Vector3(0f, r.Y * 0.66f, r.Z * 0.05f);
        Shapes.Ball(b, Matrix4x4.Identity, top, new Vector3(r.X * 0.74f, r.Y * 0.46f, r.Z * 0.76f), Rgba8.Hex(0xFF5A36), 5, 10);
        Shapes.Block(b, Matrix4x4.Identity, top + new Vector3(0f, -r.Y * 0.12f, r.Z * 0.8f), new Vector3(r.X * 0.95f, r.Y * 0.07f, r.Z * 0.62f), Rgba8.Hex(0x2E7DFF),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f));
        Shapes.Ball(b, Matrix4x4.Identity, top + new Vector3(0f, r.Y * 0.45f, 0f), new Vector3(r.X * 0.12f), Rgba8.Hex(0x2E7DFF), 3, 6);
    }

    static void Crown(MeshBuilder b, HeroBuild h)
    {
        var r = h.SkullRadii;
        var tilt = Matrix4x4.CreateRotationZ(-0.12f) * Matrix4x4.CreateTranslation(h.Skull + new Vector3(0f, r.Y * 0.88f, -r.Z * 0.05f));
        float band = r.X * 0.42f, high = r.Y * 0.2f;
        Shapes.Tube(b, tilt, Vector3.Zero, new Vector3(0f, high, 0f), band, band * 1.06f, 10, Gold);
        for (int k = 0; k < 5; k++)
        {
            float a = MathF.Tau * k / 5f + MathF.PI * 0.5f;
            var foot = new Vector3(MathF.Cos(a) * band, high, MathF.Sin(a) * band);
            Shapes.Tube(b, tilt, foot, foot + new Vector3(0f, high * 1.3f, 0f), band * 0.3f, 0f, 5, Gold);
            Shapes.Ball(b, tilt, foot + new Vector3(0f, high * 1.35f, 0f), new Vector3(band * 0.09f), Ruby, 3, 5);
        }
        Shapes.Ball(b, tilt, new Vector3(0f, high * 0.5f, band * 1.04f), new Vector3(band * 0.16f, band * 0.16f, band * 0.08f), Ruby, 3, 6);
    }

    static void Helmet(MeshBuilder b, HeroBuild h)
    {
        var r = h.SkullRadii;
        // The upper half of a shell a little larger than the skull, its pole turned to point up.
        var dome = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(h.Skull + new Vector3(0f, r.Y * 0.08f, -r.Z * 0.04f));
        Shapes.Shell(b, dome, new Vector3(r.X * 1.1f, r.Z * 1.1f, r.Y * 1.02f), 6, 10, (_, _) => Steel, 0, 3, twoSided: true);
        var rim = h.Skull + new Vector3(0f, r.Y * 0.08f, -r.Z * 0.04f);
        Shapes.Tube(b, Matrix4x4.Identity, rim - new Vector3(0f, r.Y * 0.06f, 0f), rim + new Vector3(0f, r.Y * 0.08f, 0f), r.X * 1.12f, r.X * 1.1f, 10, Gold, flatten: 1f);
        Shapes.Block(b, Matrix4x4.Identity, h.Skull + new Vector3(0f, r.Y * 0.45f, r.Z * 0.98f), new Vector3(r.X * 0.14f, r.Y * 0.6f, r.Z * 0.1f), Gold,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f));
        for (int side = -1; side <= 1; side += 2)
        {
            var root = h.Skull + new Vector3(side * r.X * 0.95f, r.Y * 0.35f, 0f);
            var bend = root + new Vector3(side * r.X * 0.42f, r.Y * 0.25f, r.Z * 0.05f);
            Shapes.Tube(b, Matrix4x4.Identity, root, bend, r.X * 0.2f, r.X * 0.12f, 6, Ivory);
            Shapes.Tube(b, Matrix4x4.Identity, bend, bend + new Vector3(side * r.X * 0.08f, r.Y * 0.5f, r.Z * 0.1f), r.X * 0.12f, 0f, 6, Ivory);
        }
    }

    static void Collar(MeshBuilder b, HeroBuild h)
    {
        float neck = MathF.Min(h.Torso.X, h.Torso.Y) * 0.72f;
        var axis = Vector3.Normalize(h.NeckTop - h.NeckBase);
        var at = Vector3.Lerp(h.NeckBase, h.NeckTop, 0.75f);
        float radius = MathF.Max(neck * 0.82f, h.HeadRadius * 0.62f) * 1.14f;
        Shapes.Tube(b, Matrix4x4.Identity, at - axis * radius * 0.25f, at + axis * radius * 0.25f, radius, radius, 12, Leather);
        var side = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        var up = Vector3.Cross(axis, side);
        for (int k = 0; k < 8; k++)
        {
            float a = MathF.Tau * k / 8f;
            var outward = side * MathF.Cos(a) + up * MathF.Sin(a);
            var root = at + outward * radius * 0.95f;
            Shapes.Tube(b, Matrix4x4.Identity, root, root + outward * radius * 0.55f, radius * 0.17f, 0f, 5, Silver);
        }
    }

    static void HornBlade(MeshBuilder b, HeroBuild h)
    {
        float hr = h.HeadRadius, len = hr * h.SnoutLength;
        var root = HeroPartMeshes.SnoutPlace(h) + new Vector3(0f, hr * 0.3f, len * 0.2f);
        var mid = root + new Vector3(0f, hr * 0.42f, hr * 0.12f);
        Shapes.Tube(b, Matrix4x4.Identity, root - new Vector3(0f, hr * 0.06f, 0f), root + new Vector3(0f, hr * 0.04f, 0f), hr * 0.16f, hr * 0.16f, 8, Gold);
        Shapes.Tube(b, Matrix4x4.Identity, root, mid, hr * 0.13f, hr * 0.08f, 6, Silver, flatten: 0.45f);
        Shapes.Tube(b, Matrix4x4.Identity, mid, mid + new Vector3(0f, hr * 0.3f, hr * 0.28f), hr * 0.08f, 0f, 6, Silver, flatten: 0.45f);
    }

    static void Mace(MeshBuilder b, HeroBuild h)
    {
        float len = h.TailLength;
        float end = h.Tail == TailShape.Bushy ? len * 0.55f : h.Tail == TailShape.Whip ? len * 0.55f : len * 0.3f;
        var at = new Vector3(0f, 0f, -end);
        float r = MathF.Max(0.07f, h.Torso.X * 0.3f);
        Shapes.Ball(b, Matrix4x4.Identity, at, new Vector3(r), Steel, 5, 8);
        var dirs = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitZ,
            Vector3.Normalize(new Vector3(1, 1, -1)), Vector3.Normalize(new Vector3(-1, 1, -1)), Vector3.Normalize(new Vector3(1, -1, -1)), Vector3.Normalize(new Vector3(-1, -1, -1)) };
        foreach (var d in dirs) Shapes.Tube(b, Matrix4x4.Identity, at + d * r * 0.8f, at + d * r * 1.7f, r * 0.3f, 0f, 5, Silver);
        Shapes.Tube(b, Matrix4x4.Identity, Vector3.Zero, at, r * 0.3f, r * 0.3f, 6, Leather);
    }
}
