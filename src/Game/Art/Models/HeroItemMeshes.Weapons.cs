/*
 * Builds the three weapons, each in the space of the part that Carrier names: Collar on the body,
 * HornBlade on the head, Mace on the tail tip. Build calls one of them per mesh, and it appends to
 * the builder it is given. Placement repeats proportions used by the creature's own neck, snout
 * and tail meshes, so a change to those has to be followed here.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

internal static partial class HeroItemMeshes
{
    static void Collar(MeshBuilder b, HeroBuild h)
    {
        float neck = MathF.Min(h.Torso.X, h.Torso.Y) * 0.72f;
        var axis = Vector3.Normalize(h.NeckTop - h.NeckBase);
        var at = Vector3.Lerp(h.NeckBase, h.NeckTop, 0.75f);
        // Takes the larger of the neck's two end measures, the base one reduced, and adds 14% so
        // the ring clears the neck tube at its centre.
        float radius = MathF.Max(neck * 0.82f, h.HeadRadius * 0.62f) * 1.14f;
        Shapes.Tube(b, Matrix4x4.Identity, at - axis * radius * 0.25f, at + axis * radius * 0.25f, radius, radius, 12, Leather);
        // Needs an axis that is not parallel to X; otherwise the cross product is zero and
        // normalising it gives NaN.
        var side = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        var up = Vector3.Cross(axis, side);
        for (int k = 0; k < 8; k++)
        {
            float a = MathF.Tau * k / 8f;
            var outward = side * MathF.Cos(a) + up * MathF.Sin(a);
            var root = at + outward * radius * 0.95f;
            Shapes.Tube(b, Matrix4x4.Identity, root, root + outward * radius * 0.9f, radius * 0.22f, 0f, 5, Silver);
        }
    }

    static void HornBlade(MeshBuilder b, HeroBuild h)
    {
        // Drawn larger than life so the blade reads on a hero seen from the follow camera.
        float hr = h.HeadRadius * 1.45f, len = h.HeadRadius * h.SnoutLength;
        var root = HeroPartMeshes.SnoutPlace(h) + new Vector3(0f, hr * 0.3f, len * 0.2f);
        var mid = root + new Vector3(0f, hr * 0.42f, hr * 0.12f);
        Shapes.Tube(b, Matrix4x4.Identity, root - new Vector3(0f, hr * 0.06f, 0f), root + new Vector3(0f, hr * 0.04f, 0f), hr * 0.16f, hr * 0.16f, 8, Gold);
        Shapes.Tube(b, Matrix4x4.Identity, root, mid, hr * 0.13f, hr * 0.08f, 6, Silver, flatten: 0.45f);
        Shapes.Tube(b, Matrix4x4.Identity, mid, mid + new Vector3(0f, hr * 0.3f, hr * 0.28f), hr * 0.08f, 0f, 6, Silver, flatten: 0.45f);
    }

    static void Mace(MeshBuilder b, HeroBuild h)
    {
        float len = h.TailLength;
        // Roughly where the tail tip's mesh ends: the bushy one reaches 0.57 of the length, the
        // default one 0.35.
        float end = h.Tail == TailShape.Bushy ? len * 0.55f : h.Tail == TailShape.Whip ? len * 0.55f : len * 0.3f;
        var at = new Vector3(0f, 0f, -end);
        float r = MathF.Max(0.1f, h.Torso.X * 0.42f);
        Shapes.Ball(b, Matrix4x4.Identity, at, new Vector3(r), Steel, 5, 8);
        // Straight +Z is left out because the handle enters the ball from that side.
        var dirs = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitZ,
            Vector3.Normalize(new Vector3(1, 1, -1)), Vector3.Normalize(new Vector3(-1, 1, -1)), Vector3.Normalize(new Vector3(1, -1, -1)), Vector3.Normalize(new Vector3(-1, -1, -1)) };
        foreach (var d in dirs) Shapes.Tube(b, Matrix4x4.Identity, at + d * r * 0.8f, at + d * r * 1.7f, r * 0.3f, 0f, 5, Silver);
        Shapes.Tube(b, Matrix4x4.Identity, Vector3.Zero, at, r * 0.3f, r * 0.3f, 6, Leather);
    }
}
