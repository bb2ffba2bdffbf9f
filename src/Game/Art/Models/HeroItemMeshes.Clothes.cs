/*
 * Adds a hero's clothes to a MeshBuilder in the torso's space, sized from the torso radii and neck
 * points. Clothes picks the colours, lays the wild coat's back markings if asked, then runs one of
 * Vest, Scarf or Cape. The helpers return nothing: they append to the builder that Build later
 * turns into one mesh. Layers are kept apart by scale, 1.015 for the markings and 1.05 for the
 * vest, so the vest covers the markings it overlaps.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

internal static partial class HeroItemMeshes
{
    // Clothes c (vest, scarf, cape) in the plain or the wild coat's colours; the wild coat brings its back markings.
    static void Clothes(MeshBuilder b, HeroBuild h, int c, bool wild)
    {
        // c indexes these arrays, so it must be 0 to 2; Build passes index % 3, and stage 4
        // arrives as c = 1 with wild true.
        var main = wild ? new[] { Rgba8.Hex(0x2B2D6E), Rgba8.Hex(0xF24B3B), Rgba8.Hex(0xC2185B) }[c]
                        : new[] { Rgba8.Hex(0xE8394F), Rgba8.Hex(0x1FC8B8), Rgba8.Hex(0x7B4DFF) }[c];
        var trim = wild ? Silver : Gold;
        // No ridge under the cape: the foremost spike reaches about 1.25 t.Y, while the cloth
        // there lies near 1.03 t.Y, so it would poke through.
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
            // Solves the torso ellipsoid for y at x = 0, so the spikes follow the back: k = 3
            // gives z = -0.55 t.Z and y of about 0.84 t.Y. The root is then sunk by 0.02 to bury
            // its base.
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
        // The same formula as the neck's base radius in HeroPartMeshes.Body; change them together,
        // or the scarf no longer fits the neck.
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
            // The right-hand turn applies first: the X tilt swings the lower end forward off the
            // chest, then the Z turn spreads the two ends sideways.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (k == 0 ? 0.12f : -0.22f)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
            var center = knot + new Vector3(k * neck * 0.3f - neck * 0.15f, -len * 0.5f, 0.02f);
            Shapes.Block(b, Matrix4x4.Identity, center, new Vector3(neck * 0.45f, len, neck * 0.12f), main, turn);
            // Offset along the turned cloth and slightly wider and thicker than it, so the stripe
            // stays aligned and shows outside its faces.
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
            // The floor of 0.62 keeps the cloth open past the torso's end, where the root is 0;
            // the hem at z = -1.2 t.Z uses it.
            float inside = MathF.Max(0.62f, MathF.Sqrt(MathF.Max(0f, 1f - MathF.Min(z * z / (t.Z * t.Z), 1f))));
            float a = a0 + (a1 - a0) * col / cols;
            // Pleats: every other fold stands a little proud, more so towards the hem.
            float fold = 1f + (col % 2 == 0 ? 0.05f : 0f) * row / rows;
            // Widens x only: up to about 12% at the side edges, where the sine is negative, plus
            // 8% at the hem.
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
}
