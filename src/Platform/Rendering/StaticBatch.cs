namespace Quorvale.Platform;

/// <summary>Static renderers of one area and layer merged into one world-space mesh, drawn with one call.</summary>
public sealed class StaticBatch
{
    internal readonly List<Renderer> members = new();
    internal readonly StaticBatches.CellKey key;
    internal bool dirty = true;
    // Members switched off but still merged in: when all are, the batch is kept as it is, undrawn.
    internal int away;
    // The level each camera (by drawing index) last drew, so each keeps its own hysteresis.
    internal readonly int[] levels = { -1, -1, -1, -1 };

    internal StaticBatch(StaticBatches.CellKey key)
    {
        this.key = key;
        Mesh = new Mesh("Static batch", Array.Empty<System.Numerics.Vector3>(), null, null, Array.Empty<int>());
        Coarse = new Mesh("Static batch, coarse", Array.Empty<System.Numerics.Vector3>(), null, null, Array.Empty<int>());
        Shadows = new Mesh("Static shadows", Array.Empty<System.Numerics.Vector3>(), null, null, Array.Empty<int>());
    }

    /// <summary>The merged geometry in world coordinates, colours baked in (its version rises on every rebuild).</summary>
    public Mesh Mesh { get; }

    /// <summary>The merged coarse meshes (members without one give their full mesh); empty when no member has one.</summary>
    public Mesh Coarse { get; }

    /// <summary>The nearest distance from which a member wants its coarse mesh; infinite when none has one.</summary>
    public float CoarseFrom { get; internal set; } = float.PositiveInfinity;

    /// <summary>The distance from which no member is drawn (the farthest any member is drawn to).</summary>
    public float HideFrom { get; internal set; } = float.PositiveInfinity;

    /// <summary>
    /// The level of detail to draw for the camera drawn <paramref name="cameraIndex"/>-th at
    /// <paramref name="distance"/>, remembered for that camera so the next frame's choice holds within
    /// <paramref name="margin"/> of a threshold.
    /// </summary>
    public int LevelFor(int cameraIndex, float distance, float margin)
    {
        bool remembered = (uint)cameraIndex < (uint)levels.Length;
        int level = DetailLevels.Choose(remembered ? levels[cameraIndex] : -1, distance, CoarseFrom, HideFrom, margin);
        if (remembered) levels[cameraIndex] = level;
        return level;
    }

    /// <summary>The world-space box around the merged geometry.</summary>
    public AxisBox Bounds => Mesh.Bounds;

    /// <summary>The layer all members are on.</summary>
    public int Layer => key.Layer;

    /// <summary>True while every member is switched off: the batch is kept, merged as it was, and not drawn.</summary>
    public bool Hidden => away > 0 && away == members.Count;

    /// <summary>How many renderers are merged.</summary>
    public int Count => members.Count;

    /// <summary>The ground shadows of the members that cast one, merged in world coordinates (alpha in the vertex colours).</summary>
    public Mesh Shadows { get; }
}
