using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.World;

/// <summary>
/// The small toolbox the area builders share: unit shapes tinted into one merged mesh per area,
/// collider-only blockers, and a record of spots the scatterers must leave clear.
/// </summary>
internal sealed class WorldKit
{
    public static readonly Mesh Cube = Mesh.Box(Vector3.One, Rgba8.White);
    public static readonly Mesh Cone6 = Mesh.Cone(0.5f, 1f, 6, Rgba8.White);
    public static readonly Mesh Cone8 = Mesh.Cone(0.5f, 1f, 8, Rgba8.White);
    public static readonly Mesh Column = Mesh.Cylinder(0.5f, 1f, 8, Rgba8.White);
    public static readonly Mesh Ball = Mesh.Sphere(0.5f, 7, 5, Rgba8.White);

    /// <summary>The flat dark patch under a prop: left out far away, where the prop's own shading is enough.</summary>
    public static readonly Mesh Patch = Mesh.Cylinder(0.5f, 1f, 8, Rgba8.White);

    // Far scenery is drawn with fewer sides, and parts smaller than this on every side are left out.
    static readonly Mesh FarBall = Mesh.Sphere(0.5f, 5, 3, Rgba8.White);
    static readonly Mesh FarCone = Mesh.Cone(0.5f, 1f, 5, Rgba8.White);
    static readonly Mesh FarColumn = Mesh.Cylinder(0.5f, 1f, 5, Rgba8.White);
    const float FarPartSize = 2.5f;
    // Side of the tiles far scenery is cut into: about the distance at which it turns coarse.
    const float TileSize = 64f;

    /// <summary>From this far away an area's scenery is drawn coarse: beyond it the dropped parts are a few pixels at most.</summary>
    public const float CoarseFrom = 110f;

    readonly List<(Vector2 at, float radius)> clear = new();

    /// <summary>Seeded so the island comes out the same on every load.</summary>
    public readonly Random Dice = new(1907);

    /// <summary>Marks a disc the scatterers keep free (start spots, roads, yards).</summary>
    public void KeepClear(float x, float z, float radius) => clear.Add((new Vector2(x, z), radius));

    /// <summary>True when a prop of <paramref name="radius"/> at (x, z) touches no kept-clear disc.</summary>
    public bool IsFree(float x, float z, float radius)
    {
        var p = new Vector2(x, z);
        foreach (var (at, r) in clear)
            if (Vector2.Distance(p, at) < r + radius) return false;
        return true;
    }

    public float Range(float min, float max) => min + (float)Dice.NextDouble() * (max - min);

    /// <summary>A colour a little lighter or darker than <paramref name="c"/>, for the hand-made look.</summary>
    public Rgba8 Vary(Rgba8 c, float amount = 0.08f)
    {
        float k = 1f + Range(-amount, amount);
        return Rgba8.FromFloats(c.R / 255f * k, c.G / 255f * k, c.B / 255f * k);
    }

    /// <summary>A named group under <paramref name="parent"/> at <paramref name="at"/>.</summary>
    public static SceneObject Group(string name, SceneObject? parent, Vector3 at = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        return o;
    }

    /// <summary>An invisible box that walkers and rays meet.</summary>
    public static SceneObject Solid(string name, SceneObject parent, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = centre;
        if (yaw != 0f) o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        o.Add<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// An invisible copy of <paramref name="shape"/>, scaled, turned and placed as the mesh builder
    /// places it, for rounded scenery: walkers meet exactly the rock they see, never walk into it.
    /// </summary>
    public static SceneObject SolidShape(string name, SceneObject parent, Mesh shape, Vector3 centre, Quaternion rotation, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = centre;
        var from = shape.Positions;
        var corners = new Vector3[from.Length];
        for (int i = 0; i < from.Length; i++) corners[i] = Vector3.Transform(from[i] * scale, rotation);
        o.Add<MeshCollider>().SetTriangles(corners, shape.Indices);
        return o;
    }

    /// <summary>A box volume that reports who walks in, marked with what it is to them (none: a zone or a marker).</summary>
    public static SceneObject Trigger(string name, SceneObject parent, Vector3 centre, Vector3 size, TriggerKind kind = TriggerKind.None)
    {
        var o = Solid(name, parent, centre, size);
        o.Need<BoxCollider>().IsTrigger = true;
        if (kind != TriggerKind.None) TriggerMark.Set(o, kind);
        return o;
    }

    /// <summary>
    /// Hangs the merged mesh of <paramref name="b"/> on a static scenery object and empties the builder.
    /// Scenery that loses much far away is cut into square tiles, each with its coarse copy, so the
    /// near part of an area keeps its detail while the rest of it is drawn coarse; <paramref name="tiled"/>
    /// false keeps it whole, with one coarse copy.
    /// </summary>
    public static SceneObject Show(string name, SceneObject parent, MeshBuilder b, bool tiled = true)
    {
        var o = new SceneObject(name, parent);
        if (!tiled)
        {
            var mesh = b.Build(name);
            Scenery(o, mesh, Worthwhile(mesh, b.BuildCoarse(name + " (far)", FarPartSize, FarShape)));
            b.Clear();
            return o;
        }
        var tiles = b.SplitIntoTiles(TileSize);
        var full = new Mesh[tiles.Count];
        var far = new Mesh[tiles.Count];
        int fullTriangles = 0, farTriangles = 0;
        for (int i = 0; i < tiles.Count; i++)
        {
            full[i] = tiles[i].Build(name);
            far[i] = tiles[i].BuildCoarse(name + " (far)", FarPartSize, FarShape);
            fullTriangles += full[i].TriangleCount;
            farTriangles += far[i].TriangleCount;
        }
        // Ground and sea lose next to nothing far away: tiles and a second copy would only take room on the card.
        if (farTriangles >= fullTriangles * 0.95f) Scenery(o, b.Build(name), null);
        else
            for (int i = 0; i < tiles.Count; i++) Scenery(new SceneObject(name + " tile", o), full[i], far[i]);
        b.Clear();
        return o;
    }

    static Mesh? Worthwhile(Mesh full, Mesh far) => far.TriangleCount < full.TriangleCount * 0.95f ? far : null;

    static void Scenery(SceneObject o, Mesh mesh, Mesh? coarse)
    {
        var r = o.Add<Renderer>();
        r.Mesh = mesh;
        r.Static = true;
        // A merged area's bounds are the whole area: its blob would darken all of it.
        r.CastsShadow = false;
        if (coarse == null) return;
        r.Coarse = coarse;
        r.CoarseFrom = CoarseFrom;
    }

    /// <summary>The cheaper shape a far part made of <paramref name="shape"/> is drawn with.</summary>
    public static Mesh? FarShape(Mesh shape)
        => shape == Patch ? null : shape == Ball ? FarBall : shape == Cone8 ? FarCone : shape == Column ? FarColumn : shape;

    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Rgba8 color, float yaw = 0f)
        => b.Add(Cube, centre, Yaw(yaw), size, color);

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A pitched roof (a triangular prism) of <paramref name="size"/>, ridge along local X, eaves at <paramref name="baseCentre"/>.</summary>
    public static void Roof(MeshBuilder b, Vector3 baseCentre, Vector3 size, Rgba8 color, float yaw = 0f)
    {
        var q = Yaw(yaw);
        Vector3 P(float x, float y, float z) => baseCentre + Vector3.Transform(new Vector3(x * size.X * 0.5f, y * size.Y, z * size.Z * 0.5f), q);
        var l0 = P(-1, 0, -1); var l1 = P(-1, 0, 1); var r0 = P(1, 0, -1); var r1 = P(1, 0, 1);
        var tl = P(-1, 1, 0); var tr = P(1, 1, 0);
        b.Quad(l0, tl, tr, r0, color);
        b.Quad(r1, tr, tl, l1, color);
        var gable = Rgba8.Lerp(color, Rgba8.White, 0.25f);
        b.Triangle(l1, tl, l0, gable);
        b.Triangle(r0, tr, r1, gable);
    }
}
