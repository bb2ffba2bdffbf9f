/*
 * Draws one view pass by pass: merged areas and moving opaque objects, ground shadows, transparent
 * objects, then particles. CollectMoving splits the visible renderers into shared lists that later
 * steps consume: DrawSolid the solid ones, DrawShadows the casters, DrawTransparent the
 * transparent ones. DrawOpaque therefore has to run before DrawTransparent and before DrawShadows
 * with moving set. UseShaders must already have chosen shader and placed. DrawAreas and
 * DrawShadows also paint scenery snapshots, with moving off, which leaves the caster list alone.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

internal sealed unsafe partial class WorldRenderer
{
    // The moving opaque objects in view, and the merged areas too unless a snapshot holds them.
    void DrawOpaque(Camera camera, int cameraIndex, RenderWorld world, in Frustum frustum, in Matrix4x4 viewProjection, bool areas)
    {
        // Opaque colours replace what is behind them; blending comes back on below because the
        // shadow and transparent passes rely on it.
        Rlgl.DisableColorBlend();
        var eye = camera.Transform.Position;
        if (areas) DrawAreas(camera, cameraIndex, world, frustum, eye);
        CollectMoving(camera, world, frustum, eye);
        DrawSolid(cameraIndex, viewProjection);
        Rlgl.EnableColorBlend();
    }

    // The merged static areas in view, each at the level of detail its distance from the eye calls for.
    void DrawAreas(Camera camera, int cameraIndex, RenderWorld world, in Frustum frustum, Vector3 eye)
    {
        placed.Begin();
        placed.SetUnlit(false);
        var batches = world.Batches.All;
        // Nearest areas first: the depth test then spares the shading of whatever they hide.
        int near = 0;
        // Both arrays grow together because near indexes both. Nothing is copied over: the lists
        // are refilled from zero on each call.
        if (nearBatches.Length < batches.Count) { nearBatches = new Quorvale.Platform.Mesh[batches.Count * 2]; nearKeys = new float[batches.Count * 2]; }
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (!camera.Sees(b.Layer) || !frustum.Sees(b.Bounds)) continue;
            float distance = b.Bounds.DistanceTo(eye);
            int level = b.LevelFor(cameraIndex, distance, DetailMargin);
            if (level == DetailLevels.Hidden) continue;
            nearBatches[near] = level == DetailLevels.Coarse ? b.Coarse : b.Mesh;
            nearKeys[near++] = distance;
        }
        Array.Sort(nearKeys, nearBatches, 0, near);
        for (int i = 0; i < near; i++) Submit(meshes.Get(nearBatches[i]));
        // Drops the references, so a mesh that is no longer used is not kept alive by this list.
        Array.Clear(nearBatches, 0, near);
    }

    /// <summary>
    /// MeasureView must have run for this view first, since Tiny reads the sizes it stores.
    /// </summary>
    void CollectMoving(Camera camera, RenderWorld world, in Frustum frustum, Vector3 eye)
    {
        casterCount = 0;
        transparentCount = 0;
        solidCount = 0;
        var list = world.Renderers;
        // Room for every live renderer, with as much again to spare: bodies and fresh creatures coming
        // and going in a fight raise the count a little at a time, and each rise must not allocate.
        if (casters.Length < list.Count || solid.Length < list.Count) RoomFor(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var mesh = r.Mesh;
            if (mesh == null || r.IsBatched || !camera.Sees(r.Object.Layer)) continue;
            var bounds = r.WorldBounds;
            if (!frustum.Sees(bounds)) continue;
            // Transparent objects leave the loop here, so they enter neither the caster list nor
            // the solid one and keep their full mesh at any distance.
            if (r.Transparent)
            {
                Grow(ref transparent, ref transparentKeys, transparentCount);
                transparent[transparentCount] = r;
                // Sorted ascending, so the farthest (most negative) comes first.
                transparentKeys[transparentCount++] = -Vector3.DistanceSquared(eye, bounds.Center);
                continue;
            }
            if (r.CastsShadow)
            {
                if (casterCount == casters.Length) Array.Resize(ref casters, casters.Length * 2);
                casters[casterCount++] = r;
            }
            // The box replaces the mesh before the card's copy is looked up, so both solid lists
            // and the sort key agree on it. Without a box the full mesh stays.
            if (Tiny(bounds, eye) && meshes.FarBoxOf(mesh) is { } box) mesh = box;
            var gpu = meshes.Get(mesh);
            solid[solidCount] = r;
            solidSources[solidCount] = mesh;
            solidMeshes[solidCount] = gpu;
            // The mesh id fills the high 32 bits and the list index the low 32, so sorting puts
            // equal meshes side by side and DrawSolid gets the index back by casting to int. Id 5
            // at index 3 gives 21474836483, which casts to 3.
            solidKeys[solidCount] = ((long)gpu.Id << 32) | (uint)solidCount;
            solidCount++;
        }
    }

    /// <summary>
    /// Call before writing at index count. The keys take the new length of the items, so 64 and 64
    /// become 128 and 128.
    /// </summary>
    static void Grow(ref Renderer[] items, ref float[] keys, int count)
    {
        if (count < items.Length) return;
        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref keys, items.Length);
    }

    // The ground shadows of the moving casters gathered by CollectMoving, and of the merged areas when asked.
    void DrawShadows(RenderWorld world, Vector3 eye, in Frustum frustum, bool areas, bool moving)
    {
        float reach = world.ShadowDistance;
        // Shadows are still tested against depth but write none, so overlapping ones do not cut
        // each other out.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        placed.Begin();
        placed.SetUnlit(true);
        // The merged areas' shadows go into the same stream as the moving casters': copying their
        // vertices costs less than a draw call per area.
        var batches = world.Batches.All;
        for (int i = 0; areas && i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Shadows.TriangleCount == 0 || b.Shadows.Bounds.DistanceTo(eye) > reach || !frustum.Sees(b.Shadows.Bounds)) continue;
            ReadOnlySpan<Vector3> positions = b.Shadows.Positions;
            // The same four bytes, red to alpha.
            var colors = MemoryMarshal.Cast<Rgba8, Color>(b.Shadows.Colors);
            int items = positions.Length / BlobShadow.VertexCount;
            // Copies whole shadows in pieces as large as the stream has room for. With 5 shadows
            // and room for 3, the first turn copies 0 to 2, the stream is flushed, and the next
            // copies 3 and 4. Flushing a full stream before reading Room keeps n above zero, so
            // the loop advances.
            for (int done = 0; done < items;)
            {
                if (shadows.IsFull) Flush(shadows);
                int n = Math.Min(items - done, shadows.Room), from = done * BlobShadow.VertexCount, length = n * BlobShadow.VertexCount;
                shadows.Append(positions.Slice(from, length), colors.Slice(from, length));
                done += n;
            }
        }
        for (int i = 0; moving && i < casterCount; i++)
        {
            var bounds = casters[i].WorldBounds;
            if (bounds.DistanceTo(eye) > reach) continue;
            if (shadows.IsFull) Flush(shadows);
            var (center, radii) = BlobShadow.Footprint(bounds);
            int v = shadows.Reserve();
            // The cast drops the fraction: an alpha of 0.5 becomes 127.
            for (int k = 0; k < BlobShadow.VertexCount; k++)
                shadows.Set(v + k, BlobShadow.Vertex(center, radii, k), new Color(0, 0, 0, (int)(BlobShadow.Alpha(k) * 255f)));
        }
        if (moving) { Array.Clear(casters, 0, casterCount); casterCount = 0; }
        Flush(shadows);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Callers write on right after this, so they count on Draw leaving the stream empty.
    /// </summary>
    void Flush(StreamMesh stream)
    {
        if (stream.Items == 0) return;
        Triangles += stream.Draw();
        DrawCalls++;
    }

    void DrawTransparent(Camera camera, in Matrix4x4 viewProjection)
    {
        if (transparentCount == 0) return;
        // Blending needs the far objects down first: distances 3 and 10 have keys -9 and -100, so
        // the one at 10 is drawn first.
        Array.Sort(transparentKeys, transparent, 0, transparentCount);
        Rlgl.DisableDepthMask();
        // The shadow pass left the placed shader active, and these objects need one that takes a
        // matrix each.
        shader.Begin();
        shader.SetUnlit(false);
        for (int i = 0; i < transparentCount; i++)
        {
            var r = transparent[i];
            if (r.Mesh is not { } mesh) continue;
            shader.SetObject(r.Transform.LocalToWorld, viewProjection, r.Color);
            Submit(meshes.Get(mesh));
        }
        // The count stays as it is until CollectMoving zeroes it, so this pass can run only once
        // per collection.
        Array.Clear(transparent, 0, transparentCount);
        Rlgl.EnableDepthMask();
    }

    void DrawParticles(Camera camera, RenderWorld world, in Matrix4x4 viewProjection)
    {
        var emitters = world.Emitters;
        if (emitters.Count == 0) return;
        var rot = camera.Transform.Rotation;
        // Half-length camera axes make each particle a square facing the view: at size 2 its
        // corners lie 1 unit out along each axis.
        var right = Vector3.Transform(Vector3.UnitX, rot) * 0.5f;
        var up = Vector3.Transform(Vector3.UnitY, rot) * 0.5f;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        placed.Begin();
        placed.SetUnlit(true);
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!camera.Sees(emitter.Object.Layer)) continue;
            var span = emitter.Particles;
            for (int i = 0; i < span.Length; i++)
            {
                if (particles.IsFull) Flush(particles);
                ref readonly var p = ref span[i];
                float s = emitter.SizeAt(p);
                var color = SkyPainter.ToColor(emitter.ColorAt(p));
                var r = right * s; var u = up * s;
                int v = particles.Reserve();
                // Corners go round from bottom left to top left, matching the stream's index
                // pattern 0, 1, 2 and 0, 2, 3.
                particles.Set(v, p.Position - r - u, color);
                particles.Set(v + 1, p.Position + r - u, color);
                particles.Set(v + 2, p.Position + r + u, color);
                particles.Set(v + 3, p.Position - r + u, color);
            }
        }
        // Draws the partly filled remainder while culling and depth writes are still off.
        Flush(particles);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
