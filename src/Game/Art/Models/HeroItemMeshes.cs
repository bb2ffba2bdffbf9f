/*
 * Turns a category and an index into one finished mesh. Build starts a fresh MeshBuilder, hands it
 * to the matching shape method and names the result; the coat faces and head items below work in
 * the head's space, around h.Skull. CountOf and Carrier describe the same items to the callers:
 * HeroKit builds as many meshes as CountOf says, and HeroModels hangs each on the part Carrier
 * returns. A new item therefore has to be added to all three switches. Only the colours are shared
 * between calls.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The meshes of the things a hero creature wears, fitted to its build, each in the space of the
/// part it rides on (<see cref="Carrier"/>). Clothes follow the torso's own facets a few percent
/// further out, so they never fight with the fur for the same depth.
/// </summary>
internal static partial class HeroItemMeshes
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

    /// <summary>
    /// Expects an index from 0 up to, but not including, CountOf(kind). It is not checked here, and
    /// the last branch of a category takes whatever the earlier ones leave.
    /// </summary>
    public static Mesh Build(HeroBuild h, HeroItem kind, int index)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case HeroItem.PlayerType: if (index == 0) Blaze(b, h); else WildFace(b, h); break;
            // Splits the stage index into garment and coat: 5 becomes garment 2, the cape, in wild
            // colours.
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
        // The forward vector is at right angles to dir, so the patch's thin Y axis points out of
        // the skull and its long Z axis runs down the forehead.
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
                // Each step of k starts the next cheek stripe 0.22 r.Y lower, at -0.1, -0.32 and
                // -0.54.
                var root = h.Skull + new Vector3(side * r.X * 0.78f, -r.Y * (0.1f + 0.22f * k), -r.Z * 0.15f);
                var tip = root + new Vector3(side * r.X * 0.45f, -r.Y * 0.1f * k, -r.Z * 0.45f);
                Shapes.Tube(b, Matrix4x4.Identity, root, tip, r.X * 0.16f, 0f, 5, h.Dark, flatten: 0.6f);
            }
            var brow = h.Skull + new Vector3(side * r.X * 0.42f, r.Y * 0.72f, r.Z * 0.6f);
            // The turn changes sign with the side, so the brows mirror each other and both outer
            // ends droop.
            Shapes.Ball(b, Matrix4x4.Identity, brow, new Vector3(r.X * 0.24f, r.Y * 0.09f, r.Z * 0.16f), h.Dark, 3, 6,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.35f));
        }
    }

    static void Cap(MeshBuilder b, HeroBuild h)
    {
        var r = h.SkullRadii;
        var top = h.Skull + new Vector3(0f, r.Y * 0.66f, r.Z * 0.05f);
        Shapes.Ball(b, Matrix4x4.Identity, top, new Vector3(r.X * 0.74f, r.Y * 0.46f, r.Z * 0.76f), Rgba8.Hex(0xFF5A36), 5, 10);
        // The positive turn about X dips the front edge of the brim.
        Shapes.Block(b, Matrix4x4.Identity, top + new Vector3(0f, -r.Y * 0.12f, r.Z * 0.8f), new Vector3(r.X * 0.95f, r.Y * 0.07f, r.Z * 0.62f), Rgba8.Hex(0x2E7DFF),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f));
        Shapes.Ball(b, Matrix4x4.Identity, top + new Vector3(0f, r.Y * 0.45f, 0f), new Vector3(r.X * 0.12f), Rgba8.Hex(0x2E7DFF), 3, 6);
    }

    static void Crown(MeshBuilder b, HeroBuild h)
    {
        var r = h.SkullRadii;
        // Rotation comes first, so the crown tips about its own base; the other order would swing
        // it around the head's origin. The pieces below are given in the crown's own space and
        // pass through this matrix.
        var tilt = Matrix4x4.CreateRotationZ(-0.12f) * Matrix4x4.CreateTranslation(h.Skull + new Vector3(0f, r.Y * 0.88f, -r.Z * 0.05f));
        float band = r.X * 0.42f, high = r.Y * 0.2f;
        Shapes.Tube(b, tilt, Vector3.Zero, new Vector3(0f, high, 0f), band, band * 1.06f, 10, Gold);
        for (int k = 0; k < 5; k++)
        {
            // The quarter turn puts the first point at the front: k = 0 gives cosine 0 and sine 1,
            // which is +Z.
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
        // The radii are given as x, z, y because the quarter turn carries the shell's Z pole to up
        // and its Y axis to the back. Rings 0 to 3 of 6 make the half dome, which is open below,
        // hence two-sided.
        Shapes.Shell(b, dome, new Vector3(r.X * 1.1f, r.Z * 1.1f, r.Y * 1.02f), 6, 10, (_, _) => Steel, 0, 3, twoSided: true);
        // Repeats the dome's offset; move both together, or the gold rim leaves the dome's edge.
        var rim = h.Skull + new Vector3(0f, r.Y * 0.08f, -r.Z * 0.04f);
        Shapes.Tube(b, Matrix4x4.Identity, rim - new Vector3(0f, r.Y * 0.06f, 0f), rim + new Vector3(0f, r.Y * 0.08f, 0f), r.X * 1.12f, r.X * 1.1f, 10, Gold, flatten: 1f);
        // The negative turn leans the top of the nose guard back, following the curve of the brow.
        Shapes.Block(b, Matrix4x4.Identity, h.Skull + new Vector3(0f, r.Y * 0.45f, r.Z * 0.98f), new Vector3(r.X * 0.14f, r.Y * 0.6f, r.Z * 0.1f), Gold,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Starts at 0.95 r.X, inside the dome's wall of about 1.06 r.X at that height, so the
            // horn's base is hidden.
            var root = h.Skull + new Vector3(side * r.X * 0.95f, r.Y * 0.35f, 0f);
            var bend = root + new Vector3(side * r.X * 0.42f, r.Y * 0.25f, r.Z * 0.05f);
            Shapes.Tube(b, Matrix4x4.Identity, root, bend, r.X * 0.2f, r.X * 0.12f, 6, Ivory);
            Shapes.Tube(b, Matrix4x4.Identity, bend, bend + new Vector3(side * r.X * 0.08f, r.Y * 0.5f, r.Z * 0.1f), r.X * 0.12f, 0f, 6, Ivory);
        }
    }

}
