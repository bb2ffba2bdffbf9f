using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

// The moving opaque objects in view, drawn grouped by mesh.
internal sealed unsafe partial class WorldRenderer
{
    // The moving opaque objects, grouped by mesh. A small mesh seen a few times is merged on the CPU
    // with the other small ones into one stream; the copies of one seen many times (a herd's legs, a
    // row of lanterns) go in one instanced call each; what is left is drawn on its own.
    void DrawSolid(int cameraIndex, in Matrix4x4 viewProjection)
    {
        Array.Sort(solidKeys, 0, solidCount);
        shader.Begin();
        shader.SetUnlit(false);
        var stream = Grouping ? Stream(cameraIndex) : null;
        runCount = 0;
        var data = instances.Begin();
        int filled = 0;
        for (int start = 0, end; start < solidCount; start = end)
        {
            int first = (int)solidKeys[start];
            var gpu = solidMeshes[first];
            end = start + 1;
            while (end < solidCount && solidMeshes[(int)solidKeys[end]] == gpu) end++;
            int count = end - start, vertices = solidSources[first].VertexCount;
            // Where the copies of a small mesh merge; null for a larger one, or when nothing merges.
            var into = vertices <= MergedVertices ? stream : null;
            if (Grouping && copies != null && count >= MinCopies && !(into != null && count * vertices <= MergedRun))
            {
                data = instances.Room(filled + count);
                runs[runCount++] = (gpu, filled, count);
                for (int k = start; k < end; k++)
                {
                    var r = solid[(int)solidKeys[k]];
                    data[filled++] = Instance.Of(r.Transform.LocalToWorld, r.Color);
                }
                continue;
            }
            for (int k = start; k < end; k++)
            {
                int at = (int)solidKeys[k];
                var r = solid[at];
                if (into != null && Mergeable(r.Color))
                {
                    var mesh = solidSources[at];
                    if (!into.Fits(mesh)) { FlushMerged(into); shader.Begin(); }
                    into.Add(mesh, r.Transform.LocalToWorld, r.Color);
                    continue;
                }
                shader.SetObject(r.Transform.LocalToWorld, viewProjection, r.Color);
                Submit(gpu);
            }
        }
        if (stream != null) FlushMerged(stream);
        Array.Clear(solid, 0, solidCount);
        Array.Clear(solidSources, 0, solidCount);
        Array.Clear(solidMeshes, 0, solidCount);
        if (runCount == 0 || copies == null) return;
        uint buffer = instances.Upload(cameraIndex, filled);
        copies.Begin();
        for (int i = 0; i < runCount; i++)
        {
            var (gpu, first, count) = runs[i];
            var chunks = gpu.Chunks;
            for (int c = 0; c < chunks.Count; c++)
            {
                var chunk = chunks[c];
                Rlgl.EnableVertexArray(chunk.VaoId);
                copies.BindInstances(buffer, first);
                Rlgl.DrawVertexArrayElementsInstanced(0, chunk.TriangleCount * 3, null, count);
                copies.UnbindInstances();
                DrawCalls++;
                Triangles += chunk.TriangleCount * count;
            }
        }
        Array.Clear(runs, 0, runCount);
        Rlgl.DisableVertexArray();
    }

    // Room for n renderers in view at once in every per-frame list: at least n, and twice what was there before.
    void RoomFor(int n)
    {
        if (casters.Length < n) casters = new Renderer[Math.Max(n, casters.Length * 2)];
        if (solid.Length >= n) return;
        int size = Math.Max(n, solid.Length * 2);
        solid = new Renderer[size];
        solidSources = new Quorvale.Platform.Mesh[size];
        solidMeshes = new GpuMesh[size];
        solidKeys = new long[size];
        runs = new (GpuMesh, int, int)[size];
        instances.Room(size);
    }

    // Merged colours are baked into bytes: a tint outside 0..1 (a flash brighter than white) keeps its own draw.
    static bool Mergeable(Vector4 c) => c.X >= 0f && c.X <= 1f && c.Y >= 0f && c.Y <= 1f && c.Z >= 0f && c.Z <= 1f && c.W >= 0f && c.W <= 1f;

    MergedStream? Stream(int cameraIndex)
    {
        if (!mergingWorks) return null;
        while (merged.Count <= cameraIndex)
        {
            var s = new MergedStream();
            if (!s.IsReady) { s.Dispose(); mergingWorks = false; return null; }
            merged.Add(s);
        }
        return merged[cameraIndex];
    }

    void FlushMerged(MergedStream stream)
    {
        if (stream.IsEmpty) return;
        placed.Begin();
        placed.SetUnlit(false);
        Triangles += stream.Draw();
        DrawCalls++;
    }
}
