using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Merges the live static renderers of each square area (and layer) into one mesh, so the host
/// draws a whole area of rocks and houses in one call. A batch is rebuilt when a member joins,
/// leaves, moves, or changes mesh or colour. A batch whose members are all switched off together
/// (a world put away for a dive) is kept as it was and not drawn, and switched on again unchanged it
/// is drawn again without a rebuild.
/// </summary>
public sealed class StaticBatches
{
    internal readonly record struct CellKey(int X, int Z, int Layer, int Group);

    readonly Dictionary<CellKey, StaticBatch> cells = new();
    readonly List<StaticBatch> batches = new();
    readonly List<StaticBatch> shown = new();
    bool shownDirty;
    readonly List<Renderer> pending = new();
    readonly HashSet<Renderer> pendingSet = new();
    readonly List<Renderer> moved = new();
    readonly MeshBuilder builder = new();
    readonly MeshBuilder shadowBuilder = new();
    readonly MeshBuilder coarseBuilder = new();

    /// <summary>Side of one area in world units.</summary>
    public float CellSize { get; set; } = 32f;

    /// <summary>The batches to draw: those holding at least one renderer that is switched on.</summary>
    public IReadOnlyList<StaticBatch> All => shown;

    /// <summary>Every batch kept, drawn or not: what the graphics card must keep.</summary>
    public IReadOnlyList<StaticBatch> Kept => batches;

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
            if (batch.away > 0 && !batch.Hidden) Settle(batch);
            if (batch.Hidden) continue;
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
            if (batch.members.Count == 0) { cells.Remove(batch.key); batches.RemoveAt(b); shownDirty = true; continue; }
            if (batch.dirty && !batch.Hidden) Rebuild(batch);
        }
        if (!shownDirty) return;
        shownDirty = false;
        shown.Clear();
        for (int b = 0; b < batches.Count; b++)
            if (!batches[b].Hidden) shown.Add(batches[b]);
    }

    // Some members of the batch are off and some on: the ones off leave it for good, and it is merged again without them.
    void Settle(StaticBatch batch)
    {
        var list = batch.members;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var r = list[i];
            if (!r.batchAway) continue;
            r.batchAway = false;
            r.batch = null;
            list.RemoveAt(i);
        }
        batch.away = 0;
        batch.dirty = true;
    }

    void Place(Renderer r)
    {
        bool wanted = r.listIndex >= 0 && r.WantsBatch;
        if (r.batch != null && !wanted && r.WantsBatch && !r.Object.IsDestroyed)
        {
            // Switched off: it stays merged in its batch until the batch's other members show it must go.
            if (!r.batchAway)
            {
                r.batchAway = true;
                if (++r.batch.away == r.batch.members.Count) shownDirty = true;
            }
            return;
        }
        if (r.batchAway && r.batch != null)
        {
            // Back before its batch changed: nothing to merge again, unless it moved or changed meanwhile.
            var back = r.batch;
            if (back.Hidden) shownDirty = true;
            r.batchAway = false;
            back.away--;
            if (wanted && KeyOf(r).Equals(back.key)) return;
        }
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
        shownDirty = true;
    }

    CellKey KeyOf(Renderer r)
    {
        var c = r.WorldBounds.Center;
        return new CellKey((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize), r.Object.Layer, BatchGroup.Of(r.Object));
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
