using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>
/// The graphics-card copy of every mesh drawn lately, uploaded once per mesh version; meshes not
/// drawn for a while are let go.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    const long KeepFrames = 600;
    readonly Dictionary<Mesh, GpuMesh> cache = new(ReferenceEqualityComparer.Instance);
    long frame;

    /// <summary>Meshes uploaded since the start (for tests and the overlay).</summary>
    public int Uploads { get; private set; }

    public int Count => cache.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (!cache.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh { Version = -1 };
            cache.Add(mesh, gpu);
        }
        if (gpu.Version != mesh.Version)
        {
            MeshUpload.Into(gpu, mesh);
            Uploads++;
        }
        gpu.LastUsed = frame;
        return gpu;
    }

    /// <summary>Called once a frame: now and then lets go of meshes nobody drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, gpu) in cache)
        {
            if (frame - gpu.LastUsed < KeepFrames) continue;
            gpu.Unload();
            cache.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in cache.Values) gpu.Unload();
        cache.Clear();
    }
}
