using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The big rideable fish of the open sea, facing +Z: a long blue body with a silver belly and
/// stripes, a long bill, a tall sail fin along its back and a crescent tail. The parts ("Body",
/// "Tail") are posed by the root's clip player, already playing "swim".
/// </summary>
public static class MarlinModel
{
    /// <summary>Half-width, half-height and half-length of the body, without bill or tail.</summary>
    public static readonly Vector3 Half = new(0.55f, 0.7f, 2.6f);

    /// <summary>The bill's length in front of the body.</summary>
    public const float BillLength = 1.9f;

    public const string SwimClip = "swim";

    static readonly FishLook look = new()
    {
        Name = "Marlin", Body = Half, Stroke = 1.4f,
        Main = Rgba8.Hex(0x1F4FA8), Belly = Rgba8.Hex(0xE4ECF4), Fin = Rgba8.Hex(0x2A3F8F), Mark = Rgba8.Hex(0x7FD4FF),
        Paint = (a, r) => r > 0.6f && r < 0.9f ? Rgba8.Hex(0xE4ECF4)
            : a > 0.2f && a < 0.8f && ((int)(a * 14f)) % 2 == 0 && (r < 0.1f || r > 0.4f) ? Rgba8.Hex(0x7FD4FF) : Rgba8.Hex(0x1F4FA8),
    };

    // Built once and shared by every marlin: meshes and clips are read-only once made.
    static readonly Lazy<(Mesh body, Mesh tail, PoseClip swim)> parts = new(() => (Body(), Tail(), Stroke()));

    /// <summary>Builds a marlin named <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Build(string name, SceneObject? parent)
    {
        var (body, tail, swim) = parts.Value;
        var root = new SceneObject(name, parent);
        var b = Part("Body", root, body, Vector3.Zero);
        Part("Tail", b, tail, new Vector3(0f, 0f, -Half.Z * 0.1f));
        var player = root.Add<ClipPlayer>();
        player.AddClip(swim);
        player.Play(SwimClip);
        return root;
    }

    static SceneObject Part(string name, SceneObject parent, Mesh mesh, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var r = o.Add<Renderer>();
        r.Mesh = mesh;
        // Swimming clear of the sand, a shadow would float in the water.
        r.CastsShadow = false;
        return o;
    }

    static Mesh Body()
    {
        var b = new MeshBuilder();
        b.Add(FishMeshes.Body(look), Matrix4x4.Identity, Rgba8.White);
        var fin = look.Fin;
        // The bill, a thin cone from the snout.
        Shapes.Tube(b, Matrix4x4.Identity, new Vector3(0f, Half.Y * 0.1f, Half.Z * 0.9f), new Vector3(0f, Half.Y * 0.05f, Half.Z + BillLength), 0.16f, 0f, 5, Rgba8.Hex(0x233A7A));
        // The sail: tall just behind the head, falling away along the back.
        var top = Half.Y * 0.9f;
        var sail = Rgba8.Hex(0x3A6FE0); var sailDark = Rgba8.Hex(0x24449C);
        for (int k = 0; k < 4; k++)
        {
            float z0 = Half.Z * (0.72f - 0.2f * k), z1 = Half.Z * (0.72f - 0.2f * (k + 1));
            float h0 = SailHeight(k), h1 = SailHeight(k + 1);
            Shapes.Sheet(b, Matrix4x4.Identity, new Vector3(0f, top, z0), new Vector3(0f, top + h0, z0 - 0.2f),
                new Vector3(0f, top + h1, z1 - 0.2f), new Vector3(0f, top, z1), k % 2 == 0 ? sail : sailDark);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            var root = new Vector3(side * Half.X * 0.8f, -Half.Y * 0.35f, Half.Z * 0.35f);
            Shapes.Sheet(b, Matrix4x4.Identity, root, root + new Vector3(side * 0.5f, -0.3f, -0.6f),
                root + new Vector3(side * 0.7f, -0.55f, -1.5f), root + new Vector3(0f, 0f, -0.5f), fin);
        }
        return b.Build("Marlin body");
    }

    static float SailHeight(int k) => k switch { 0 => 1.6f, 1 => 1.5f, 2 => 0.9f, 3 => 0.45f, _ => 0.1f };

    static Mesh Tail()
    {
        var b = new MeshBuilder();
        b.Add(FishMeshes.Tail(look), Matrix4x4.CreateTranslation(0f, 0f, Half.Z * 0.1f), Rgba8.White);
        // A crescent of two swept blades.
        var fin = Rgba8.Hex(0x1B3580);
        float root = -Half.Z * 0.98f;
        for (int s = -1; s <= 1; s += 2)
            Shapes.Sheet(b, Matrix4x4.Identity, new Vector3(0f, s * 0.12f, root + 0.2f), new Vector3(0f, s * 1.5f, root - 1.1f),
                new Vector3(0f, s * 1.2f, root - 1.25f), new Vector3(0f, 0f, root - 0.35f), fin);
        return b.Build("Marlin tail");
    }

    // A slow, strong stroke: the body barely sways, the tail sweeps.
    static PoseClip Stroke() => new(SwimClip, look.Stroke, (p, t) =>
    {
        float ph = MathF.Tau * t / look.Stroke;
        p.Turn("Body", new Vector3(0f, 3f * MathF.Sin(ph), 0f));
        p.Turn("Tail", new Vector3(0f, -20f * MathF.Sin(ph - 1.1f), 0f));
    });
}
