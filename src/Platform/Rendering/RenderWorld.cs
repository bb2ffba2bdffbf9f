using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Everything the host draws, as data: the live renderers, cameras, lights and particle emitters
/// (each listed while live, so the host walks flat lists), the ambient light, fog and sky, and the
/// merged static batches.
/// </summary>
public sealed class RenderWorld
{
    readonly Runtime runtime;
    readonly List<Renderer> renderers = new(1024);
    readonly List<Camera> cameras = new(4);
    readonly List<Light> lights = new(8);
    readonly List<ParticleEmitter> emitters = new(32);
    uint emitterSeeds = 0x9E3779B9u;

    internal RenderWorld(Runtime runtime)
    {
        this.runtime = runtime;
        Batches = new StaticBatches();
    }

    /// <summary>Live renderers, in no promised order. Do not change the list.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>
    /// Goes up whenever a renderer goes live or is given another mesh, so a host can get every live
    /// mesh ready before it first comes into view instead of on the frame it does.
    /// </summary>
    public int RendererChanges { get; private set; }

    internal void MeshChanged() => RendererChanges++;

    /// <summary>Live cameras in drawing order (lowest <see cref="Camera.DrawOrder"/> first, then the order they went live).</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Live lights.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Live particle emitters.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    /// <summary>The merged static renderers.</summary>
    public StaticBatches Batches { get; }

    /// <summary>Light that reaches every surface from all around (RGB 0..1).</summary>
    public Vector4 Ambient = new(0.46f, 0.49f, 0.56f, 1f);

    /// <summary>Ground shadows are drawn out to this distance from the camera; farther ones are too small to matter.</summary>
    public float ShadowDistance = 90f;

    /// <summary>Distance fog.</summary>
    public FogSettings Fog { get; } = new();

    /// <summary>The sky gradient behind the world.</summary>
    public SkySettings Sky { get; } = new();

    /// <summary>The tag the game marks its main camera with; null when it marks none.</summary>
    public string? MainCameraTag { get; set; }

    /// <summary>The live camera tagged <see cref="MainCameraTag"/>, else the first live camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (MainCameraTag != null)
                for (int i = 0; i < cameras.Count; i++) if (cameras[i].Tag == MainCameraTag) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The first live directional light, or null.</summary>
    public Light? Sun
    {
        get
        {
            for (int i = 0; i < lights.Count; i++) if (lights[i].Kind == LightKind.Directional) return lights[i];
            return null;
        }
    }

    internal void Add(Renderer r)
    {
        if (r.listIndex >= 0) return;
        r.listIndex = renderers.Count;
        renderers.Add(r);
        RendererChanges++;
        Batches.Changed(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.listIndex;
        if (i < 0) return;
        int last = renderers.Count - 1;
        renderers[i] = renderers[last];
        renderers[i].listIndex = i;
        renderers.RemoveAt(last);
        r.listIndex = -1;
        Batches.Changed(r);
    }

    internal void Add(Camera c)
    {
        if (c.listed) return;
        c.listed = true;
        cameras.Add(c);
        SortCameras();
    }

    internal void Remove(Camera c)
    {
        if (!c.listed) return;
        c.listed = false;
        cameras.Remove(c);
    }

    internal void SortCameras()
    {
        // Insertion sort keeps cameras of equal order in the order they went live.
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].DrawOrder > c.DrawOrder) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }

    internal void Add(Light l) { if (!lights.Contains(l)) lights.Add(l); }
    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(ParticleEmitter e)
    {
        if (e.listIndex >= 0) return;
        e.listIndex = emitters.Count;
        emitters.Add(e);
    }

    internal void Remove(ParticleEmitter e)
    {
        int i = e.listIndex;
        if (i < 0) return;
        int last = emitters.Count - 1;
        emitters[i] = emitters[last];
        emitters[i].listIndex = i;
        emitters.RemoveAt(last);
        e.listIndex = -1;
    }

    internal uint NextEmitterSeed()
    {
        emitterSeeds = emitterSeeds * 747796405u + 2891336453u;
        return emitterSeeds | 1u;
    }
}
