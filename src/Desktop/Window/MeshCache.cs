using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>
/// The graphics-card copy of every mesh drawn, uploaded once per mesh version. A copy is let go
/// only once the game has dropped the mesh itself, so areas that come back into view are not
/// uploaded again: at once when a scene load leaves no renderer or merged area using the mesh,
/// otherwise once the mesh has been collected. After a scene load every mesh of the scene goes to the
/// card at once, switched-off objects' too, with the stand-in boxes of the moving ones.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    readonly ConditionalWeakTable<Mesh, GpuMesh> cache = new();
    readonly List<(WeakReference<Mesh> mesh, GpuMesh gpu)> entries = new();
    readonly HashSet<Mesh> keep = new(ReferenceEqualityComparer.Instance);
    readonly List<Renderer> renderers = new();
    long frame;
    int ids;

    /// <summary>Meshes uploaded since the start (for tests and the overlay).</summary>
    public int Uploads { get; private set; }

    /// <summary>Meshes with a copy on the card.</summary>
    public int Count => entries.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (!cache.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh { Version = -1, Id = ++ids };
            cache.Add(mesh, gpu);
            entries.Add((new WeakReference<Mesh>(mesh), gpu));
        }
        if (gpu.Version != mesh.Version)
        {
            MeshUpload.Into(gpu, mesh);
            Uploads++;
        }
        return gpu;
    }

    /// <summary>Called once a frame: now and then frees the card's copies of meshes the game no longer holds.</summary>
    public void EndFrame()
    {
        if (++frame % 120 != 0) return;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].mesh.TryGetTarget(out _)) continue;
            Drop(i);
        }
    }

    /// <summary>
    /// Frees the card's copy of every mesh that no renderer of a loaded object (active or not) and no
    /// merged area uses: after a scene load the scene that went is off the card before the next frame,
    /// instead of whenever the collector gets round to its meshes.
    /// </summary>
    /// <returns>How many renderers the scene has, live or switched off.</returns>
    public int Sweep(RenderWorld world, ObjectRegistry objects)
    {
        keep.Clear();
        var batches = world.Batches.Kept;
        for (int i = 0; i < batches.Count; i++) { keep.Add(batches[i].Mesh); keep.Add(batches[i].Coarse); }
        renderers.Clear();
        objects.FindComponents(includeInactive: true, renderers);
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh is { } used)
            {
                keep.Add(used);
                if (farBoxes.TryGetValue(used, out var far)) keep.Add(far.Box);
            }
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].mesh.TryGetTarget(out var mesh))
            {
                if (keep.Contains(mesh)) continue;
                cache.Remove(mesh);
            }
            Drop(i);
        }
        // What the scene keeps switched off (templates, copies waiting in a reserve) goes to the card
        // now too: a shot or a body shown first in the middle of a fight uploads nothing.
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh is { } waiting)
            {
                Get(waiting);
                if (!renderers[i].Static && !renderers[i].Transparent) PrepareFarBox(waiting);
            }
        int count = renderers.Count;
        renderers.Clear();
        keep.Clear();
        return count;
    }

    sealed class FarBox
    {
        public required Mesh Box;
        public required int Version;
    }

    readonly ConditionalWeakTable<Mesh, FarBox> farBoxes = new();

    /// <summary>The stand-in box of a moving mesh seen from far away (<see cref="Mesh.FarBox"/>); null when none was made or the mesh changed since.</summary>
    public Mesh? FarBoxOf(Mesh mesh) => farBoxes.TryGetValue(mesh, out var far) && far.Version == mesh.Version ? far.Box : null;

    /// <summary>Makes the stand-in box of a moving mesh, and puts it on the card, ahead of the frame it first turns tiny.</summary>
    public void PrepareFarBox(Mesh mesh)
    {
        // A mesh that changes after its box was made (waves, a growing thing) keeps drawing whole:
        // remaking its box each time would cost more than the box saves.
        if (!farBoxes.TryGetValue(mesh, out var far))
        {
            far = new FarBox { Box = mesh.FarBox(), Version = mesh.Version };
            farBoxes.Add(mesh, far);
        }
        Get(far.Box);
    }

    void Drop(int i)
    {
        entries[i].gpu.Unload();
        entries[i] = entries[^1];
        entries.RemoveAt(entries.Count - 1);
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in entries) gpu.Unload();
        entries.Clear();
        cache.Clear();
    }
}
