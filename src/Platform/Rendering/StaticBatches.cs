using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Merges the live static renderers of each square area (and layer) into one mesh, so the host
/// draws a whole area of rocks and houses in one call. A batch is rebuilt when a member joins,
/// leaves, moves, or changes mesh or colour.
/// </summary>
public sealed class StaticBatches
{
    internal readonly record struct CellKey(int X, int Z, int Layer);

    readonly Dictionary<CellKey, StaticBatch> cells = new();
    readonly List<StaticBatch> batches = new();
    readonly List<Renderer> pending = new();
    readonly HashSet<Renderer> pendingSet = new();
    readonly List<Renderer> moved = new();
    readonly MeshBuilder builder = new();
    readonly MeshBuilder shadowBuilder = new();
    readonly MeshBuilder coarseBuilder = new();

    /// <summary>Side of one area in world units.</summary>
    public float CellSize { get; set; } = 32f;

    /// <summary>The batches holding at least one renderer.</summary>
    public IReadOnlyList<StaticBatch> All => batches;

    /// <summary>Rebuilds so far (for tests and the overlay).</summary>
    public int Rebuilds { get; private set; }

    internal void Changed(Renderer r)
    {
        if (r.batch == null && (r.listIndex < 0 || !r.WantsBatch))
        {
            // Nothing to place or take out. A run that never draws never refreshes, so a renderer
            // left waiting here would keep its whole scene alive after the scene is gone.
            if (pendingSet.Remove(r)) pending.Remove(r);
            return;
        }
        if (pendingSet.Add(r)) pending.Add(r);
    }

    /// <summary>Brings the batches up to date with the renderers; the host calls it before drawing.</summary>
    public void Refresh()
    {
        for (int i = 0; i < pending.Count; i++) Place(pending[i]);
        pending.Clear();
        pendingSet.Clear();
        for (int b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            var list = batch.members;
            for (int i = 0; i < list.Count; i++)
            {
                var r = list[i];
                if (r.Transform.Version == r.batchedTransformVersion && r.Mesh?.Version == r.batchedMeshVersion && r.Object.Layer == batch.Layer
                    && r.Coarse == r.batchedCoarse && r.CoarseFrom == r.batchedCoarseFrom && r.HideFrom == r.batchedHideFrom) continue;
                batch.dirty = true;
                if (!KeyOf(r).Equals(batch.key)) moved.Add(r);
            }
        }
        for (int i = 0; i < moved.Count; i++) Place(moved[i]);
        moved.Clear();
        for (int b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (batch.members.Count == 0) { cells.Remove(batch.key); batches.RemoveAt(b); continue; }
            if (batch.dirty) Rebuild(batch);
        }
    }

    void Place(Renderer r)
    {
        bool wanted = r.listIndex >= 0 && r.WantsBatch;
        var key = wanted ? KeyOf(r) : default;
        if (r.batch != null && (!wanted || !r.batch.key.Equals(key)))
        {
            var old = r.batch;
            old.members.Remove(r);
            old.dirty = true;
            r.batch = null;
        }
        if (!wanted) return;
        if (r.batch != null) { r.batch.dirty = true; return; }
        if (!cells.TryGetValue(key, out var batch))
        {
            batch = new StaticBatch(key);
            cells.Add(key, batch);
            batches.Add(batch);
        }
        batch.members.Add(r);
        batch.dirty = true;
        r.batch = batch;
    }

    CellKey KeyOf(Renderer r)
    {
        var c = r.WorldBounds.Center;
        return new CellKey((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize), r.Object.Layer);
    }

    void Rebuild(StaticBatch batch)
    {
        builder.Clear();
        shadowBuilder.Clear();
        coarseBuilder.Clear();
        float coarseFrom = float.PositiveInfinity, hideFrom = 0f;
        foreach (var r in batch.members)
        {
            if (r.Mesh != null && r.Coarse != null) coarseFrom = MathF.Min(coarseFrom, r.CoarseFrom);
            hideFrom = MathF.Max(hideFrom, r.HideFrom);
        }
        foreach (var r in batch.members)
        {
            // Members keep a mesh (a renderer whose mesh goes leaves its batch), but a batch never draws a missing one.
            if (r.Mesh == null) continue;
            builder.Add(r.Mesh, r.Transform.LocalToWorld, Rgba8.From(r.Color));
            r.batchedTransformVersion = r.Transform.Version;
            r.batchedMeshVersion = r.Mesh.Version;
            r.batchedCoarse = r.Coarse;
            r.batchedCoarseFrom = r.CoarseFrom;
            r.batchedHideFrom = r.HideFrom;
            // A member still near enough for its full mesh where the batch turns coarse keeps it there too.
            if (coarseFrom < float.PositiveInfinity)
                coarseBuilder.Add(r.Coarse != null && r.CoarseFrom <= coarseFrom ? r.Coarse : r.Mesh, r.Transform.LocalToWorld, Rgba8.From(r.Color));
            if (r.CastsShadow) BlobShadow.Add(shadowBuilder, r.WorldBounds);
        }
        builder.BuildInto(batch.Mesh);
        shadowBuilder.BuildInto(batch.Shadows);
        coarseBuilder.BuildInto(batch.Coarse);
        batch.CoarseFrom = coarseFrom;
        batch.HideFrom = batch.members.Count == 0 ? float.PositiveInfinity : hideFrom;
        Array.Fill(batch.levels, -1);
        batch.dirty = false;
        Rebuilds++;
    }
}
