using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Draws a mesh at its object's transform, tinted by <see cref="Color"/>. While live it is listed in
/// <see cref="RenderWorld.Renderers"/>. A static renderer that is not transparent is merged by the
/// host with its static neighbours into one mesh per area, rebuilt when one of them moves or changes.
/// </summary>
public sealed class Renderer : Component
{
    [Authored] Mesh? mesh;
    [Authored] Vector4 color = Vector4.One;
    [Authored] bool isStatic, transparent, castsShadow = true;
    [Authored] Mesh? coarse;
    [Authored] float coarseFrom = float.PositiveInfinity, hideFrom = float.PositiveInfinity;
    internal int listIndex = -1;
    internal StaticBatch? batch;
    // Switched off while its batch still holds it (see StaticBatches.Place).
    internal bool batchAway;
    internal int batchedTransformVersion, batchedMeshVersion;
    internal Mesh? batchedCoarse;
    internal float batchedCoarseFrom = float.NaN, batchedHideFrom = float.NaN;
    int boundsTransformVersion = -1, boundsMeshVersion = -1;
    Mesh? boundsMesh;
    AxisBox worldBounds;

    /// <summary>The mesh drawn; null draws nothing.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            if (mesh == value) return;
            mesh = value;
            Touched();
            if (listIndex >= 0) Runtime.Render.MeshChanged();
        }
    }

    /// <summary>A cheaper stand-in drawn from <see cref="CoarseFrom"/> away (static renderers only); null keeps the full mesh.</summary>
    public Mesh? Coarse { get => coarse; set { if (coarse == value) return; coarse = value; Touched(); } }

    /// <summary>From this distance to its box the coarse mesh is drawn.</summary>
    public float CoarseFrom { get => coarseFrom; set { if (coarseFrom == value) return; coarseFrom = value; Touched(); } }

    /// <summary>From this distance to its box nothing is drawn (static renderers only).</summary>
    public float HideFrom { get => hideFrom; set { if (hideFrom == value) return; hideFrom = value; Touched(); } }

    /// <summary>The material colour (RGBA 0..1) that multiplies the vertex colours.</summary>
    public Vector4 Color { get => color; set { if (color == value) return; color = value; Touched(); } }

    /// <summary>Drawn after the opaque objects, far to near, blended by alpha.</summary>
    public bool Transparent { get => transparent; set { if (transparent == value) return; transparent = value; Touched(); } }

    /// <summary>Never moves: the host may merge it with other static renderers.</summary>
    public bool Static { get => isStatic; set { if (isStatic == value) return; isStatic = value; Touched(); } }

    /// <summary>Gets a soft round shadow on the ground beneath it.</summary>
    public bool CastsShadow { get => castsShadow; set { if (castsShadow == value) return; castsShadow = value; Touched(); } }

    /// <summary>True while the host draws this renderer inside a merged static mesh, not on its own.</summary>
    public bool IsBatched => batch != null;

    /// <summary>The box around the mesh in world space (empty without a mesh).</summary>
    public AxisBox WorldBounds
    {
        get
        {
            if (mesh == null) return AxisBox.Empty;
            int tv = Transform.Version;
            if (tv != boundsTransformVersion || mesh.Version != boundsMeshVersion || mesh != boundsMesh)
            {
                worldBounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                boundsTransformVersion = tv;
                boundsMeshVersion = mesh.Version;
                boundsMesh = mesh;
            }
            return worldBounds;
        }
    }

    /// <summary>True when the host merges this renderer into a static batch.</summary>
    internal bool WantsBatch => isStatic && !transparent && mesh != null;

    protected internal override void OnEnable() => Runtime.Render.Add(this);
    protected internal override void OnDisable() => Runtime.Render.Remove(this);

    // Destroyed while switched off, it may still be merged in a batch kept for its return: it leaves it now.
    protected internal override void OnRemove()
    {
        if (batch != null) Runtime.Render.Batches.Changed(this);
    }

    // A change the merged static geometry must follow; dynamic renderers ignore it.
    void Touched()
    {
        if (listIndex >= 0) Runtime.Render.Batches.Changed(this);
    }
}
