using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The airfield on the plains' east side: a runway running east-west, an apron south of it where four
/// light planes stand nose to the runway, a hangar at the apron's west end, a control tower at its east
/// end and a windsock. The planes break apart when something runs into them.
/// </summary>
public static class AirfieldArea
{
    /// <summary>The runway's length and width, metres, and how far north of the middle it runs.</summary>
    public const float RunwayLength = 110f, RunwayWidth = 14f, RunwayNorth = 14f;

    /// <summary>Where the planes stand, from the middle (x east, z north).</summary>
    public static readonly Vector2[] PlaneSpots = { new(-18f, -2f), new(-6f, -2f), new(6f, -2f), new(18f, -2f) };

    /// <summary>How far from the middle scenery keeps off.</summary>
    public const float ClearRadius = 66f;

    internal static void Build(WorldKit kit, SceneObject up)
    {
        var c = WorldLayout.Airfield;
        kit.KeepClear(c.X, c.Y, ClearRadius);
        // The runway's ends reach past the round clearing.
        kit.KeepClear(c.X - RunwayLength * 0.5f, c.Y + RunwayNorth, 14f);
        kit.KeepClear(c.X + RunwayLength * 0.5f, c.Y + RunwayNorth, 14f);
        var area = WorldKit.Group("Airfield", up);
        var solids = WorldKit.Group("Solids", area);
        var b = new MeshBuilder();
        var mid = new Vector3(c.X, 0f, c.Y);

        var runway = mid + new Vector3(0f, 0.04f, RunwayNorth);
        WorldKit.Box(b, runway, new Vector3(RunwayLength, 0.06f, RunwayWidth), Rgba8.Hex(0x5b6068));
        for (float x = -RunwayLength * 0.5f + 12f; x < RunwayLength * 0.5f - 10f; x += 8f)
            WorldKit.Box(b, runway + new Vector3(x, 0.04f, 0f), new Vector3(4f, 0.02f, 0.5f), Rgba8.Hex(0xf4f1ea));
        for (int end = -1; end <= 1; end += 2)
        for (int k = -3; k <= 3; k++)
            WorldKit.Box(b, runway + new Vector3(end * (RunwayLength * 0.5f - 4f), 0.04f, k * 1.7f), new Vector3(5f, 0.02f, 0.8f), Rgba8.Hex(0xf4f1ea));
        // The apron, with a taxiway up to the runway.
        WorldKit.Box(b, mid + new Vector3(0f, 0.03f, -2f), new Vector3(64f, 0.05f, 18f), Rgba8.Hex(0x8e949b));
        WorldKit.Box(b, mid + new Vector3(0f, 0.03f, 8f), new Vector3(8f, 0.05f, 8f), Rgba8.Hex(0x8e949b));
        foreach (var s in PlaneSpots)
            WorldKit.Box(b, mid + new Vector3(s.X, 0.065f, s.Y - 4.5f), new Vector3(0.4f, 0.02f, 5f), Rgba8.Hex(0xf2c230));

        Hangar(b, solids, mid + new Vector3(-44f, 0f, -2f));
        Tower(b, solids, mid + new Vector3(42f, 0f, -6f));
        // The windsock by the runway's east end.
        var sock = mid + new Vector3(50f, 0f, 26f);
        b.Add(WorldKit.Column, sock + new Vector3(0f, 3f, 0f), Quaternion.Identity, new Vector3(0.25f, 6f, 0.25f), Rgba8.Hex(0xe9eef2));
        b.Add(WorldKit.Cone8, sock + new Vector3(-1.4f, 5.7f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f), new Vector3(1.1f, 2.8f, 1.1f), Rgba8.Hex(0xff7a1f));
        WorldKit.Solid("Windsock", solids, sock + new Vector3(0f, 3f, 0f), new Vector3(0.4f, 6f, 0.4f));
        WorldKit.Show("AirfieldScenery", area, b);

        var planes = WorldKit.Group("Planes", area);
        for (int i = 0; i < PlaneSpots.Length; i++)
            PlaneKit.Build(i % Art.PlaneModels.Count, "Plane" + i, mid + new Vector3(PlaneSpots[i].X, 0f, PlaneSpots[i].Y), 0f, planes, keyBreaks: false);
    }

    // A wide shed with a pitched roof, its open door facing the runway.
    static void Hangar(MeshBuilder b, SceneObject solids, Vector3 at)
    {
        var size = new Vector3(16f, 8f, 18f);
        WorldKit.Box(b, at + new Vector3(0f, size.Y * 0.5f, 0f), size, Rgba8.Hex(0xc7ccd1));
        WorldKit.Box(b, at + new Vector3(0f, 3f, size.Z * 0.5f + 0.02f), new Vector3(12f, 6f, 0.05f), Rgba8.Hex(0x3a3f47));
        WorldKit.Box(b, at + new Vector3(0f, 7.2f, size.Z * 0.5f + 0.04f), new Vector3(8f, 1f, 0.05f), Rgba8.Hex(0x2f6fd9));
        WorldKit.Roof(b, at + new Vector3(0f, size.Y, 0f), new Vector3(size.Z + 1f, 3f, size.X + 1f), Rgba8.Hex(0x7c8a96), 90f);
        WorldKit.Solid("Hangar", solids, at + new Vector3(0f, size.Y * 0.5f, 0f), size);
    }

    // A slim tower with a glass cab and a red-and-white mast on its flat roof.
    static void Tower(MeshBuilder b, SceneObject solids, Vector3 at)
    {
        b.Add(WorldKit.Column, at + new Vector3(0f, 6f, 0f), Quaternion.Identity, new Vector3(4f, 12f, 4f), Rgba8.Hex(0xf3ead8));
        WorldKit.Box(b, at + new Vector3(0f, 12.2f, 0f), new Vector3(6.4f, 0.4f, 6.4f), Rgba8.Hex(0x4a4f57));
        WorldKit.Box(b, at + new Vector3(0f, 13.6f, 0f), new Vector3(6f, 2.4f, 6f), Rgba8.Hex(0x8fd8f0));
        WorldKit.Box(b, at + new Vector3(0f, 15f, 0f), new Vector3(6.6f, 0.4f, 6.6f), Rgba8.Hex(0xd8453b));
        for (int k = 0; k < 4; k++)
            WorldKit.Box(b, at + new Vector3(0f, 15.6f + k * 0.8f, 0f), new Vector3(0.3f, 0.8f, 0.3f), k % 2 == 0 ? Rgba8.Hex(0xd8453b) : Rgba8.Hex(0xf4f1ea));
        WorldKit.Box(b, at + new Vector3(0f, 5f, 2.02f), new Vector3(1.4f, 2.4f, 0.05f), Rgba8.Hex(0x3a3f47));
        WorldKit.Solid("Tower", solids, at + new Vector3(0f, 7.7f, 0f), new Vector3(6.4f, 15.4f, 6.4f));
    }
}
