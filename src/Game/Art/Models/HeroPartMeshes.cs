using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The meshes of a hero creature's own parts, each in its part's space (origin on the joint it
/// turns about): torso with neck, skull, snout, jaw, eyes, ears, tail halves and leg halves.
/// </summary>
internal static partial class HeroPartMeshes
{
    public const int TorsoRings = 8, TorsoSegments = 12;
    static readonly Rgba8 EyeWhite = Rgba8.Hex(0xFFFFFF), Tongue = Rgba8.Hex(0xFF6F8E), Inner = Rgba8.Hex(0xFFB3C1);

    public static Mesh Body(HeroBuild h)
    {
        var b = new MeshBuilder();
        var t = h.Torso;
        Shapes.Shell(b, Matrix4x4.Identity, t, TorsoRings, TorsoSegments, (along, around) =>
        {
            bool under = around > 0.6f && around < 0.9f;
            bool chest = along < 0.3f && around > 0.55f && around < 0.95f;
            return under && along > 0.15f && along < 0.85f || chest ? h.Belly : h.Fur;
        });
        if (h.Hump > 0f)
            Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, t.Y * 0.45f, t.Z * 0.35f), new Vector3(t.X * 0.8f, t.Y * (0.4f + h.Hump), t.Z * 0.5f), h.Fur, 6, 10);
        float neckBase = MathF.Min(t.X, t.Y) * 0.72f, neckTop = h.HeadRadius * 0.62f;
        Shapes.Tube(b, Matrix4x4.Identity, h.NeckBase, h.NeckTop, neckBase, neckTop, 8, h.Fur);
        var bib = Vector3.Lerp(h.NeckBase, h.NeckTop, 0.3f) + new Vector3(0f, -neckBase * 0.3f, neckBase * 0.35f);
        Shapes.Ball(b, Matrix4x4.Identity, bib, new Vector3(neckBase * 0.7f, neckBase * 0.75f, neckBase * 0.6f), h.Belly, 5, 8);
        return b.Build(h.Name + " body");
    }

    public static Mesh Head(HeroBuild h)
    {
        var b = new MeshBuilder();
        var r = h.SkullRadii;
        var place = Matrix4x4.CreateTranslation(h.Skull);
        // The face below the eyes is lighter, the way the creatures' bellies are.
        Shapes.Shell(b, place, r, 6, 10, (along, around) => along < 0.45f && around > 0.55f && around < 0.95f ? h.Belly : h.Fur);
        return b.Build(h.Name + " head");
    }

    /// <summary>Where the snout sits on the head, in the head's space.</summary>
    public static Vector3 SnoutPlace(HeroBuild h) => h.Skull + new Vector3(0f, -h.HeadRadius * 0.22f, h.HeadRadius * (0.7f + h.SnoutLength * 0.35f));
    /// <summary>Where the jaw hinges on the head, in the head's space.</summary>
    public static Vector3 JawPlace(HeroBuild h) => h.Skull + new Vector3(0f, -h.HeadRadius * 0.48f, h.HeadRadius * 0.25f);

    public static Mesh Snout(HeroBuild h)
    {
        var b = new MeshBuilder();
        float hr = h.HeadRadius, len = hr * h.SnoutLength, w = hr * h.SnoutWidth;
        var color = h.FurSnout ? h.Fur : h.Belly;
        Shapes.Ball(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(w, hr * 0.36f, len * 0.62f + hr * 0.15f), color, 6, 8);
        Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, hr * 0.16f, len * 0.6f + hr * 0.1f), new Vector3(w * 0.45f, hr * 0.16f, hr * 0.14f), h.Nose, 4, 6);
        return b.Build(h.Name + " snout");
    }

    public static Mesh Jaw(HeroBuild h)
    {
        var b = new MeshBuilder();
        float hr = h.HeadRadius, len = hr * h.SnoutLength, w = hr * h.SnoutWidth;
        // Closed, the jaw sits mostly inside the snout; open, it swings down and shows the tongue.
        var center = new Vector3(0f, hr * 0.08f, len * 0.42f + hr * 0.3f);
        Shapes.Ball(b, Matrix4x4.Identity, center, new Vector3(w * 0.75f, hr * 0.14f, len * 0.45f + hr * 0.22f), h.Belly, 5, 8);
        Shapes.Ball(b, Matrix4x4.Identity, center + new Vector3(0f, hr * 0.09f, 0f), new Vector3(w * 0.5f, hr * 0.07f, len * 0.38f + hr * 0.14f), Tongue, 4, 6);
        return b.Build(h.Name + " jaw");
    }

    /// <summary>The direction from the skull's centre to the left eye (the right one is its mirror).</summary>
    public static Vector3 EyeDirection(int side) => Vector3.Normalize(new Vector3(0.5f * side, 0.32f, 0.8f));

    public static Mesh Eyes(HeroBuild h)
    {
        var b = new MeshBuilder();
        float hr = h.HeadRadius, size = hr * h.EyeSize;
        for (int side = -1; side <= 1; side += 2)
        {
            var dir = EyeDirection(side);
            var at = dir * h.SkullRadii * 0.9f;
            var turn = Angles.LookRotation(dir, Vector3.UnitY);
            Shapes.Ball(b, Matrix4x4.Identity, at, new Vector3(size, size * 1.1f, size * 0.6f), EyeWhite, 5, 8, turn);
            Shapes.Ball(b, Matrix4x4.Identity, at + dir * size * 0.42f, new Vector3(size * 0.68f, size * 0.78f, size * 0.32f), h.Iris, 5, 8, turn);
            var glint = at + dir * size * 0.72f + new Vector3(-side * size * 0.22f, size * 0.3f, 0f);
            Shapes.Ball(b, Matrix4x4.Identity, glint, new Vector3(size * 0.2f), EyeWhite, 3, 5);
        }
        return b.Build(h.Name + " eyes");
    }

    /// <summary>Where the left ear (side −1) or right ear (side +1) stands on the head.</summary>
    public static Vector3 EarPlace(HeroBuild h, int side)
        => h.Skull + new Vector3(side * h.HeadRadius * 0.55f, h.HeadRadius * 0.62f, -h.HeadRadius * 0.15f);

    public static Mesh Ear(HeroBuild h)
    {
        var b = new MeshBuilder();
        float s = h.EarSize;
        if (h.Ears == EarShape.Round)
        {
            Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, s * 0.55f, 0f), new Vector3(s * 0.75f, s * 0.7f, s * 0.3f), h.Fur, 5, 8);
            Shapes.Ball(b, Matrix4x4.Identity, new Vector3(0f, s * 0.55f, s * 0.16f), new Vector3(s * 0.45f, s * 0.42f, s * 0.16f), Inner, 4, 6);
        }
        else
        {
            float wide = h.Ears == EarShape.Pointed ? 0.46f : 0.36f;
            Shapes.Tube(b, Matrix4x4.Identity, new Vector3(0f, -s * 0.1f, 0f), new Vector3(0f, s, 0f), s * wide, 0f, 6, h.Fur, flatten: 0.45f);
            Shapes.Tube(b, Matrix4x4.Identity, new Vector3(0f, 0f, s * 0.1f), new Vector3(0f, s * 0.78f, s * 0.06f), s * wide * 0.62f, 0f, 6, h.Ears == EarShape.Pointed ? h.Dark : Inner, flatten: 0.3f);
        }
        return b.Build(h.Name + " ear");
    }

}
