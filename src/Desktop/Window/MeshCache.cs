using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>
/// The graphics-card copy of every mesh drawn, uploaded once per mesh version. A copy is let go
/// only once the game has dropped the mesh itself, so areas that come back into view are not
/// uploaded again.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    readonly ConditionalWeakTable<Mesh, GpuMesh> cache = new();
    readonly List<(WeakReference<Mesh> mesh, GpuMesh gpu)> entries = new();
    long frame;

    /// <summary>Meshes uploaded since the start (for tests and the overlay).</summary>
    public int Uploads { get; private set; }

    /// <summary>Meshes with a copy on the card.</summary>
    public int Count => entries.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (!cache.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh { Version = -1 };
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
            entries[i].gpu.Unload();
            entries[i] = entries[^1];
            entries.RemoveAt(entries.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in entries) gpu.Unload();
        entries.Clear();
        cache.Clear();
    }
}
