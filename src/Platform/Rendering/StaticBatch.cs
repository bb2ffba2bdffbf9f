namespace Quorvale.Platform;

/// <summary>Static renderers of one area and layer merged into one world-space mesh, drawn with one call.</summary>
public sealed class StaticBatch
{
    internal readonly List<Renderer> members = new();
    internal readonly StaticBatches.CellKey key;
    internal bool dirty = true;

    internal StaticBatch(StaticBatches.CellKey key)
    {
        this.key = key;
        Mesh = new Mesh("Static batch", Array.Empty<System.Numerics.Vector3>(), null, null, Array.Empty<int>());
        Shadows = new Mesh("Static shadows", Array.Empty<System.Numerics.Vector3>(), null, null, Array.Empty<int>());
    }

    /// <summary>The merged geometry in world coordinates, colours baked in (its version rises on every rebuild).</summary>
    public Mesh Mesh { get; }

    /// <summary>The world-space box around the merged geometry.</summary>
    public AxisBox Bounds => Mesh.Bounds;

    /// <summary>The layer all members are on.</summary>
    public int Layer => key.Layer;

    /// <summary>How many renderers are merged.</summary>
    public int Count => members.Count;

    /// <summary>The ground shadows of the members that cast one, merged in world coordinates (alpha in the vertex colours).</summary>
    public Mesh Shadows { get; }
}
