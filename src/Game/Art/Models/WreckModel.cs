using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The wreck of a wooden sailing ship, bow to +Z, keel at y = 0: a planked hull with its deck, a
/// broken mast still standing, the other fallen beside it, a torn sail, barrels and a chest spilt on the sand.
/// </summary>
public static class WreckModel
{
    public const float Length = 28f, Beam = 8f, Depth = 5.5f;
    static readonly Rgba8 Plank = Rgba8.Hex(0x8A5A34), PlankDark = Rgba8.Hex(0x6A4226), Deck = Rgba8.Hex(0xB07A48);
    static readonly Rgba8 Moss = Rgba8.Hex(0x5E8F4A), Sail = Rgba8.Hex(0xE8DEC0), Gold = Rgba8.Hex(0xFFC93C);

    // Stations from stern to bow: z, half-width at the deck and the height of the keel above y = 0.
    static readonly (float z, float half, float keel)[] Stations =
    {
        (-0.5f, 0.34f, 0.30f), (-0.4f, 0.45f, 0.08f), (-0.15f, 0.5f, 0f), (0.15f, 0.48f, 0f), (0.35f, 0.38f, 0.06f), (0.5f, 0.04f, 0.45f),
    };

    static Vector3 Deckside(int i, float side) => new(side * Stations[i].half * Beam, Depth, Stations[i].z * Length);
    static Vector3 Bilge(int i, float side) => new(side * Stations[i].half * Beam * 0.7f, Depth * (0.35f + 0.5f * Stations[i].keel), Stations[i].z * Length);
    static Vector3 Keel(int i) => new(0f, Depth * Stations[i].keel, Stations[i].z * Length);

    /// <summary>The closed hull alone, for the wreck's collider: what a swimmer meets is what it sees.</summary>
    public static Mesh Hull()
    {
        var b = new MeshBuilder();
        HullFaces(b, Matrix4x4.Identity, false);
        return b.Build("Wreck hull");
    }

    static void HullFaces(MeshBuilder b, Matrix4x4 m, bool painted)
    {
        Vector3 T(Vector3 p) => Vector3.Transform(p, m);
        for (int i = 0; i + 1 < Stations.Length; i++)
        {
            var upper = painted && i % 2 == 0 ? PlankDark : Plank;
            var lower = painted && i == 2 ? Moss : PlankDark;
            // Starboard (+x) then port, each wound so its faces look outward.
            b.Quad(T(Deckside(i, 1f)), T(Deckside(i + 1, 1f)), T(Bilge(i + 1, 1f)), T(Bilge(i, 1f)), upper);
            b.Quad(T(Bilge(i, 1f)), T(Bilge(i + 1, 1f)), T(Keel(i + 1)), T(Keel(i)), lower);
            b.Quad(T(Deckside(i + 1, -1f)), T(Deckside(i, -1f)), T(Bilge(i, -1f)), T(Bilge(i + 1, -1f)), upper);
            b.Quad(T(Bilge(i + 1, -1f)), T(Bilge(i, -1f)), T(Keel(i)), T(Keel(i + 1)), lower);
            b.Quad(T(Deckside(i, -1f)), T(Deckside(i + 1, -1f)), T(Deckside(i + 1, 1f)), T(Deckside(i, 1f)), Deck);
        }
        int last = Stations.Length - 1;
        // The transom closes the stern, the bow is nearly a point.
        b.Quad(T(Deckside(0, -1f)), T(Deckside(0, 1f)), T(Bilge(0, 1f)), T(Bilge(0, -1f)), PlankDark);
        b.Triangle(T(Bilge(0, -1f)), T(Bilge(0, 1f)), T(Keel(0)), PlankDark);
        b.Quad(T(Deckside(last, 1f)), T(Deckside(last, -1f)), T(Bilge(last, -1f)), T(Bilge(last, 1f)), Plank);
        b.Triangle(T(Bilge(last, 1f)), T(Bilge(last, -1f)), T(Keel(last)), Plank);
    }

    /// <summary>Adds the whole wreck, placed by <paramref name="m"/>, into <paramref name="b"/>.</summary>
    public static void Build(MeshBuilder b, in Matrix4x4 m, Random rng)
    {
        HullFaces(b, m, true);
        // Planks sprung from the side, and the dark hole they left.
        Shapes.Block(b, m, new Vector3(Beam * 0.47f, Depth * 0.55f, 2f), new Vector3(0.2f, 2.2f, 3.5f), Rgba8.Hex(0x2A1A10));
        Shapes.Block(b, m, new Vector3(Beam * 0.6f, Depth * 0.5f, 4.5f), new Vector3(0.2f, 0.5f, 3.2f), Plank, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f));
        // The stern castle and the rail.
        Shapes.Block(b, m, new Vector3(0f, Depth + 1.1f, -Length * 0.4f), new Vector3(Beam * 0.62f, 2.2f, 4.5f), Plank);
        Shapes.Block(b, m, new Vector3(0f, Depth + 2.3f, -Length * 0.4f), new Vector3(Beam * 0.66f, 0.25f, 4.7f), Deck);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Block(b, m, new Vector3(side * Beam * 0.46f, Depth + 0.4f, 1.5f), new Vector3(0.25f, 0.8f, Length * 0.5f), PlankDark);
        // The main mast broke a few metres up; the foremast lies on the sand beside the hull.
        Shapes.Tube(b, m, new Vector3(0f, Depth, 0f), new Vector3(0.3f, Depth + 7f, 0.2f), 0.45f, 0.38f, 6, PlankDark);
        Shapes.Block(b, m, new Vector3(0.2f, Depth + 5.5f, 0.1f), new Vector3(5f, 0.3f, 0.3f), PlankDark, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f));
        Shapes.Sheet(b, m, new Vector3(-2.2f, Depth + 5.2f, 0.4f), new Vector3(2.6f, Depth + 6.3f, 0.4f), new Vector3(2.2f, Depth + 2.2f, 1.4f), new Vector3(-1.6f, Depth + 1.6f, 1.2f), Sail);
        Shapes.Tube(b, m, new Vector3(Beam * 0.9f, 0.4f, Length * 0.25f), new Vector3(Beam * 1.5f, 0.4f, Length * 0.25f + 11f), 0.4f, 0.3f, 6, PlankDark);
        Shapes.Sheet(b, m, new Vector3(Beam * 1.0f, 0.1f, Length * 0.25f + 2f), new Vector3(Beam * 1.9f, 0.1f, Length * 0.25f + 3f),
            new Vector3(Beam * 1.7f, 0.1f, Length * 0.25f + 8f), new Vector3(Beam * 1.1f, 0.2f, Length * 0.25f + 7f), Sail);
        for (int k = 0; k < 5; k++)
        {
            var at = new Vector3(-Beam * 0.9f - (float)rng.NextDouble() * 4f, 0.5f, -6f + k * 2.6f + (float)rng.NextDouble());
            var lie = Quaternion.CreateFromYawPitchRoll((float)rng.NextDouble() * 3f, MathF.PI / 2f, 0f);
            Shapes.Ball(b, m, at, new Vector3(0.6f, 0.6f, 0.8f), Rgba8.Hex(0x9C6A3C), 4, 8, lie);
        }
        var chest = new Vector3(-Beam * 0.8f, 0f, 7f);
        Shapes.Block(b, m, chest + new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.9f, 1.1f), Plank);
        Shapes.Block(b, m, chest + new Vector3(0f, 1f, -0.35f), new Vector3(1.85f, 0.15f, 1.2f), Plank, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f));
        for (int k = 0; k < 6; k++)
            Shapes.Ball(b, m, chest + new Vector3(-0.6f + 0.24f * k, 0.95f, 0.06f * (k % 3)), new Vector3(0.16f, 0.08f, 0.16f), Gold, 3, 6);
    }
}
