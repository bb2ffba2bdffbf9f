/*
 * Draws trees, rocks, houses and fences into a mesh builder the caller owns, and creates their box
 * colliders at once under the caller's solids object. The drawn parts appear only when the caller
 * shows that builder. The kit supplies random sizes, turns and colour shifts, so repeated props
 * differ. Scatter is the one method here that checks and reserves ground; a prop placed directly
 * does neither, so its caller must choose a free spot.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>Low-poly props drawn into an area's merged mesh, each with its collider object.</summary>
internal static class Props
{
    static readonly Rgba8 Bark = Rgba8.Hex(0x8a5a33), Stone = Rgba8.Hex(0x9aa0a8), Wood = Rgba8.Hex(0xb07a44);

    /// <summary>A soft dark patch on the ground under a prop, so it sits on the land rather than floats.</summary>
    public static void Shade(MeshBuilder b, float x, float z, float diameter)
    {
        // Takes the ground colour at the prop and darkens it to about three quarters, so the patch
        // suits any terrain. It is shifted towards +x and -z like a cast shadow, and raised 0.05
        // to clear ground at height zero.
        var g = TerrainBuilder.GroundAt(x, z);
        var dark = Rgba8.FromFloats(g.R / 255f * 0.72f, g.G / 255f * 0.75f, g.B / 255f * 0.72f);
        b.Add(WorldKit.Patch, new Vector3(x + diameter * 0.12f, 0.05f, z - diameter * 0.1f), Quaternion.Identity, new Vector3(diameter, 0.02f, diameter), dark);
    }

    public static void Tree(WorldKit kit, MeshBuilder b, SceneObject solids, float x, float z, Rgba8 leaves, float size = 1f)
    {
        // Drawn once because trunk, crown and collider all depend on it. At h 4 and size 1 the
        // crown spans 3.6 to 7.6, overlapping the trunk top by 0.4; the collider covers the trunk
        // only.
        float h = kit.Range(3f, 4.5f) * size;
        Shade(b, x, z, 4.4f * size);
        b.Add(WorldKit.Column, new Vector3(x, h / 2, z), Quaternion.Identity, new Vector3(0.6f * size, h, 0.6f * size), Bark);
        b.Add(WorldKit.Ball, new Vector3(x, h + 1.6f * size, z), WorldKit.Yaw(kit.Range(0, 360)), new Vector3(4.6f, 4f, 4.6f) * size, kit.Vary(leaves));
        WorldKit.Solid("Tree", solids, new Vector3(x, h / 2, z), new Vector3(0.9f * size, h, 0.9f * size));
    }

    public static void Pine(WorldKit kit, MeshBuilder b, SceneObject solids, float x, float z, Rgba8 needles, float size = 1f)
    {
        float h = kit.Range(7f, 11f) * size;
        Shade(b, x, z, 4.6f * size);
        b.Add(WorldKit.Column, new Vector3(x, 1f, z), Quaternion.Identity, new Vector3(0.7f, 2f, 0.7f) * size, Bark);
        // The two cones overlap to hide the join. For h 10 and size 1 the lower spans 2 to 9 and
        // the upper 6.25 to 11.75.
        b.Add(WorldKit.Cone8, new Vector3(x, 2f * size + h * 0.35f, z), WorldKit.Yaw(kit.Range(0, 360)), new Vector3(5f * size, h * 0.7f, 5f * size), kit.Vary(needles));
        b.Add(WorldKit.Cone8, new Vector3(x, 2f * size + h * 0.7f, z), WorldKit.Yaw(kit.Range(0, 360)), new Vector3(3.6f * size, h * 0.55f, 3.6f * size), kit.Vary(needles, 0.12f));
        WorldKit.Solid("Tree", solids, new Vector3(x, 2f, z), new Vector3(1.2f, 4f, 1.2f) * size);
    }

    public static void Palm(WorldKit kit, MeshBuilder b, SceneObject solids, float x, float z, Rgba8 fronds)
    {
        float h = kit.Range(6f, 9f), lean = kit.Range(-8f, 8f);
        Shade(b, x, z, 4f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180f);
        b.Add(WorldKit.Column, new Vector3(x, h / 2, z), tilt, new Vector3(0.55f, h, 0.55f), Rgba8.Hex(0x9c7a4e));
        // The trunk tilts about its middle, so its top moves sideways by half the height times the
        // sine: 8 degrees at h 8 gives about 0.56 towards -x. The tiny drop in height is ignored,
        // and the collider stays upright.
        var top = new Vector3(x - MathF.Sin(lean * MathF.PI / 180f) * h / 2, h, z);
        for (int k = 0; k < 6; k++)
        {
            // The right-hand rotation applies first: the frond droops by 0.35 radians, then turns
            // to its place round the trunk. Swapping the factors would tip all the fronds about
            // one fixed axis.
            var q = WorldKit.Yaw(k * 60f + kit.Range(0, 20)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
            // Moving the centre out 1.8 along a 3.8 long frond leaves its inner end at the trunk
            // top.
            b.Add(WorldKit.Cube, top + Vector3.Transform(new Vector3(0f, 0f, 1.8f), q), q, new Vector3(1.2f, 0.15f, 3.8f), kit.Vary(fronds));
        }
        WorldKit.Solid("Tree", solids, new Vector3(x, h / 2, z), new Vector3(0.8f, h, 0.8f));
    }

    /// <summary>
    /// Adds no collider, so a bush does not block movement.
    /// </summary>
    public static void Bush(WorldKit kit, MeshBuilder b, float x, float z, Rgba8 color, float size = 1f)
        => b.Add(WorldKit.Ball, new Vector3(x, 0.6f * size, z), WorldKit.Yaw(kit.Range(0, 360)), new Vector3(2.4f, 1.6f, 2.2f) * size, kit.Vary(color));

    public static void Rock(WorldKit kit, MeshBuilder b, SceneObject solids, float x, float z, float size)
    {
        var s = new Vector3(kit.Range(1f, 1.6f), kit.Range(0.6f, 1f), kit.Range(1f, 1.5f)) * size;
        b.Add(WorldKit.Ball, new Vector3(x, s.Y * 0.3f, z), WorldKit.Yaw(kit.Range(0, 360)), s, kit.Vary(Stone, 0.12f));
        // The box is three quarters of the drawn size and ignores the random turn, so it only
        // approximates the stone.
        WorldKit.Solid("Rock", solids, new Vector3(x, s.Y * 0.4f, z), s * 0.75f);
    }

    /// <summary>A house: walls, a pitched roof, a door and windows; one collider for the walls.</summary>
    public static void House(WorldKit kit, MeshBuilder b, SceneObject solids, Vector3 at, Vector3 size, Rgba8 walls, Rgba8 roof, float yaw = 0f)
    {
        var q = WorldKit.Yaw(yaw);
        WorldKit.Box(b, at + new Vector3(0f, size.Y / 2, 0f), size, walls, yaw);
        WorldKit.Roof(b, at + new Vector3(0f, size.Y, 0f), new Vector3(size.X + 1f, size.Y * 0.55f, size.Z + 1f), roof, yaw);
        // The door side is -z at yaw 0. The 0.05 step is half the door's thickness, which sets its
        // back against the wall instead of inside it.
        var front = at + Vector3.Transform(new Vector3(0f, 0f, -size.Z / 2 - 0.05f), q);
        WorldKit.Box(b, front + new Vector3(0f, 1.1f, 0f), new Vector3(1.4f, 2.2f, 0.1f), Rgba8.Hex(0x6b4226), yaw);
        // The sideways offset must turn with the house, while the height can be added unturned
        // because yaw leaves y alone.
        foreach (float side in new[] { -1f, 1f })
            WorldKit.Box(b, front + Vector3.Transform(new Vector3(side * size.X * 0.3f, 0f, 0f), q) + new Vector3(0f, size.Y * 0.6f, 0f), new Vector3(1.2f, 1.1f, 0.1f), Rgba8.Hex(0xbfe4ff), yaw);
        WorldKit.Solid("House", solids, at + new Vector3(0f, size.Y / 2, 0f), size, yaw);
    }

    /// <summary>A straight fence of posts and two rails from a to b, with one thin collider.</summary>
    public static void Fence(MeshBuilder b, SceneObject solids, Vector2 from, Vector2 to, Rgba8? color = null)
    {
        var c = color ?? Wood;
        var d = to - from; float len = d.Length();
        // Yaw 0 points along +z, hence x comes first in Atan2 and the rails carry their length on
        // z. A fence running along +x gets 90.
        float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        // Posts stand roughly 3 apart: a length of 34 gives 12 posts with gaps of about 3.09. The
        // minimum of two also keeps the division by posts - 1 from hitting zero on short fences.
        int posts = Math.Max(2, (int)(len / 3f) + 1);
        for (int k = 0; k < posts; k++)
        {
            var p = Vector2.Lerp(from, to, k / (float)(posts - 1));
            WorldKit.Box(b, new Vector3(p.X, 0.7f, p.Y), new Vector3(0.3f, 1.4f, 0.3f), c);
        }
        var mid = (from + to) / 2;
        WorldKit.Box(b, new Vector3(mid.X, 0.5f, mid.Y), new Vector3(0.12f, 0.15f, len), c, yaw);
        WorldKit.Box(b, new Vector3(mid.X, 1.05f, mid.Y), new Vector3(0.12f, 0.15f, len), c, yaw);
        WorldKit.Solid("Fence", solids, new Vector3(mid.X, 0.7f, mid.Y), new Vector3(0.4f, 1.4f, len), yaw);
    }

    /// <summary>Scatters <paramref name="count"/> props through a disc, skipping kept-clear spots.</summary>
    public static void Scatter(WorldKit kit, Vector2 centre, float radius, int count, float clearance, Action<float, float> place)
    {
        // Only successful placements advance k, and the cap of six tries per prop ends the loop on
        // crowded ground. Fewer than count may therefore be placed, without any signal to the
        // caller.
        for (int k = 0, tries = 0; k < count && tries < count * 6; tries++)
        {
            // The square root spreads points evenly by area: a draw of 0.25 gives half the radius,
            // which encloses a quarter of the disc. Without it props would crowd the centre.
            float a = kit.Range(0f, MathF.Tau), r = radius * MathF.Sqrt(kit.Range(0f, 1f));
            float x = centre.X + MathF.Cos(a) * r, z = centre.Y + MathF.Sin(a) * r;
            // The coast test measures from the world's origin, not from the disc's centre, and
            // keeps props 12 units inland.
            if (!kit.IsFree(x, z, clearance) || new Vector2(x, z).Length() > WorldLayout.CoastRadius(x, z) - 12f) continue;
            // Reserved before the next try, so later props in this and following scatters see the
            // spot as taken.
            kit.KeepClear(x, z, clearance * 0.5f);
            place(x, z);
            k++;
        }
    }
}
