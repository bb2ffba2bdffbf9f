/*
 * Turns a FishLook's proportions and colours into the meshes that FishModels hangs on a fish's
 * joints. Each builder method fills its own MeshBuilder with shells, balls, blocks and flat
 * sheets, sized as fractions of the body's half-extents so the same numbers fit a small tang and
 * the big grouper. The trunk is one shell cut into two overlapping pieces, so the rear can swing
 * on its joint. Vertices are in the space of the part they belong to, so offsets here must stay in
 * step with where FishModels places the parts.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The meshes of a fish: the front of the body with eyes and back fin, the rear, the tail fin and a side fin.</summary>
internal static class FishMeshes
{
    const int Rings = 8, Segments = 10;
    static readonly Rgba8 White = Rgba8.Hex(0xFFFFFF), Black = Rgba8.Hex(0x151515),
        SaddleRed = Rgba8.Hex(0xD7263D), SaddleGold = Rgba8.Hex(0xFFC93C);

    public static Mesh Body(FishLook f)
    {
        var b = new MeshBuilder();
        var r = f.Body;
        // Takes rings 0 to 5 of 8, while Tail takes 3 to 8, so the two pieces share rings 3 to 5.
        Shapes.Shell(b, Matrix4x4.Identity, r, Rings, Segments, f.Paint, 0, Rings / 2 + 1);
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = new Vector3(side * r.X * 0.62f, r.Y * 0.25f, r.Z * 0.62f);
            Shapes.Ball(b, Matrix4x4.Identity, eye, new Vector3(r.X * 0.22f, r.Y * 0.16f, r.Z * 0.1f) * 1.3f, White, 4, 6);
            // The pupil reaches 0.12 + 0.14 * 1.3 = 0.302 of the half-width out from the eye's
            // centre, the white only 0.286, so the pupil shows in front.
            Shapes.Ball(b, Matrix4x4.Identity, eye + new Vector3(side * r.X * 0.12f, 0f, r.Z * 0.02f), new Vector3(r.X * 0.14f, r.Y * 0.1f, r.Z * 0.065f) * 1.3f, Black, 4, 6);
        }
        // The back fin rises from the middle of the back and sweeps backwards.
        Shapes.Sheet(b, Matrix4x4.Identity, new Vector3(0f, r.Y * 0.85f, r.Z * 0.35f), new Vector3(0f, r.Y * 1.45f, -r.Z * 0.05f),
            new Vector3(0f, r.Y * 1.3f, -r.Z * 0.35f), new Vector3(0f, r.Y * 0.8f, -r.Z * 0.3f), f.Fin);
        // The last two corners coincide, which makes this four-cornered sheet a triangle.
        Shapes.Sheet(b, Matrix4x4.Identity, new Vector3(0f, -r.Y * 0.85f, r.Z * 0.05f), new Vector3(0f, -r.Y * 0.8f, -r.Z * 0.3f),
            new Vector3(0f, -r.Y * 1.25f, -r.Z * 0.3f), new Vector3(0f, -r.Y * 1.25f, -r.Z * 0.3f), f.Fin);
        if (f.Saddle) Saddle(b, r);
        return b.Build(f.Name + " body");
    }

    static void Saddle(MeshBuilder b, Vector3 r)
    {
        // The seat's top comes to 0.95 + 0.16 = 1.11 of the half-height, just under the "Seat"
        // mark that FishModels puts at 1.12.
        var seat = new Vector3(0f, r.Y * 0.95f, r.Z * 0.12f);
        Shapes.Ball(b, Matrix4x4.Identity, seat, new Vector3(r.X * 0.62f, r.Y * 0.16f, r.Z * 0.26f), SaddleRed, 4, 8);
        Shapes.Ball(b, Matrix4x4.Identity, seat + new Vector3(0f, r.Y * 0.12f, r.Z * 0.22f), new Vector3(r.X * 0.28f, r.Y * 0.14f, r.Z * 0.06f), SaddleGold, 3, 6);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Block(b, Matrix4x4.Identity, new Vector3(side * r.X * 0.7f, r.Y * 0.55f, r.Z * 0.12f), new Vector3(r.X * 0.06f, r.Y * 0.7f, r.Z * 0.08f), SaddleGold,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.55f));
    }

    /// <summary>The rear half, hanging from a joint a little behind the body's middle, overlapping the front so no seam opens as it bends.</summary>
    public static Mesh Tail(FishLook f)
    {
        var b = new MeshBuilder();
        // The forward shift cancels the joint's offset of -0.1 body lengths, so both pieces line
        // up at rest; the 0.97 scale keeps the overlap just inside the front shell.
        var place = Matrix4x4.CreateScale(0.97f) * Matrix4x4.CreateTranslation(0f, 0f, f.Body.Z * 0.1f);
        Shapes.Shell(b, place, f.Body, Rings, Segments, f.Paint, Rings / 2 - 1, Rings);
        return b.Build(f.Name + " tail");
    }

    public static Mesh TailFin(FishLook f)
    {
        var b = new MeshBuilder();
        var r = f.Body;
        float len = r.Z * 0.55f, high = r.Y * 0.95f;
        Shapes.Sheet(b, Matrix4x4.Identity, new Vector3(0f, r.Y * 0.12f, r.Z * 0.05f), new Vector3(0f, high, -len),
            new Vector3(0f, high * 0.3f, -len * 0.7f), new Vector3(0f, 0f, -len * 0.45f), f.Fin);
        // The lower lobe mirrors the upper one with its corners listed in reverse, which keeps the
        // same winding. Both lobes meet at the notch, 0.45 of the fin's length back.
        Shapes.Sheet(b, Matrix4x4.Identity, new Vector3(0f, -r.Y * 0.12f, r.Z * 0.05f), new Vector3(0f, 0f, -len * 0.45f),
            new Vector3(0f, -high * 0.3f, -len * 0.7f), new Vector3(0f, -high, -len), f.Fin);
        return b.Build(f.Name + " tail fin");
    }

    /// <summary>A side fin, pointing back from its root.</summary>
    public static Mesh Fin(FishLook f)
    {
        var b = new MeshBuilder();
        var r = f.Body;
        // The root corner is the origin, so the fin flaps about it, and with no width in x one
        // mesh serves both sides.
        Shapes.Sheet(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(0f, r.Y * 0.25f, -r.Z * 0.1f),
            new Vector3(0f, r.Y * 0.15f, -r.Z * 0.45f), new Vector3(0f, -r.Y * 0.15f, -r.Z * 0.3f), f.Fin);
        return b.Build(f.Name + " fin");
    }
}
