using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Sound as data: the catalogue of named clips, the playing voices of every sound source, one-shots
/// at points, the listener they fade from, and the master, music and effects levels. With a device
/// attached it drives the device; without one (headless) a silent clock plays the sounds in real
/// time, so code that waits for a sound to end behaves the same.
/// </summary>
public sealed partial class AudioSystem : IDisposable
{
    readonly Runtime runtime;
    readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, Lazy<SoundClip>> lazyClips = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    readonly List<Listener> listeners = new(2);
    float master = 1f, music = 1f, effects = 1f;

    internal AudioSystem(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Overall level, 0..1, applied to every sound.</summary>
    public float MasterVolume { get => master; set => master = Level(value); }

    /// <summary>Level, 0..1, of sources marked as music.</summary>
    public float MusicVolume { get => music; set => music = Level(value); }

    /// <summary>Level, 0..1, of every other sound.</summary>
    public float EffectsVolume { get => effects; set => effects = Level(value); }

    static float Level(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <summary>
    /// The live listener spatial sounds fade from (the one enabled last), or null: then they fade from
    /// where the last listener was, and nothing fades while there has never been one.
    /// </summary>
    public Listener? Listener => listeners.Count == 0 ? null : listeners[^1];

    /// <summary>Adds a clip to the catalogue, replacing one of the same name.</summary>
    public void Register(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lazyClips.Remove(clip.Name);
        clips[clip.Name] = clip;
    }

    /// <summary>
    /// Adds a clip that is made only when first asked for (or by <see cref="Prewarm"/>), replacing one of
    /// the same name: long clips such as music then cost nothing at start. <paramref name="make"/> may run
    /// on a worker thread, once, so it must not touch the runtime.
    /// </summary>
    public void RegisterLazy(string name, Func<SoundClip> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        clips.Remove(name);
        lazyClips[name] = new Lazy<SoundClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Starts making every lazy clip not made yet on worker threads; a clip asked for meanwhile waits for its own.</summary>
    public Task Prewarm()
    {
        var pending = new List<Lazy<SoundClip>>(lazyClips.Count);
        foreach (var lazy in lazyClips.Values)
            if (!lazy.IsValueCreated) pending.Add(lazy);
        if (pending.Count == 0) return Task.CompletedTask;
        // A clip that fails is reported when it is asked for, on the game's thread.
        return Task.Run(() => Parallel.ForEach(pending, static lazy => { try { _ = lazy.Value; } catch (Exception) { } }));
    }

    /// <summary>The registered clip named <paramref name="name"/> (a lazy one is made now if it is not yet).</summary>
    public bool TryGetClip(string? name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out SoundClip clip)
    {
        clip = null;
        if (name == null) return false;
        if (clips.TryGetValue(name, out clip)) return true;
        return lazyClips.TryGetValue(name, out var lazy) && Make(name, lazy, out clip);
    }

    bool Make(string name, Lazy<SoundClip> lazy, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out SoundClip clip)
    {
        lazyClips.Remove(name);
        string problem;
        try
        {
            clip = lazy.Value;
            if (clip != null) { clips[name] = clip; return true; }
            problem = "nothing was made";
        }
        catch (Exception e) { problem = e.Message; }
        clip = null;
        runtime.Log.Error($"sound {name} could not be made: {problem}");
        // Reported once: later look-ups find no such sound and stay quiet.
        reportedMissing.Add(name);
        return false;
    }

    /// <summary>The clip named <paramref name="name"/>, or null with one warning line per missing name.</summary>
    public SoundClip? Load(string? name)
    {
        if (TryGetClip(name, out var clip)) return clip;
        name ??= "";
        if (reportedMissing.Add(name)) runtime.Log.Warn($"no sound named {name}");
        return null;
    }

    /// <summary>Every clip made so far (lazy ones once asked for), for the device to upload.</summary>
    public IEnumerable<SoundClip> Clips => clips.Values;

    /// <summary>
    /// The volume factor, 0..1, of a sound <paramref name="distance"/> metres from the listener: 1 up to
    /// <paramref name="near"/>, 0 from <paramref name="far"/> on, and the chosen curve between.
    /// </summary>
    public static float DistanceFactor(float distance, float near, float far, DistanceFade fade)
    {
        near = MathF.Max(0f, near);
        if (distance <= near) return 1f;
        if (distance >= far) return 0f;
        if (fade == DistanceFade.Linear) return 1f - (distance - near) / (far - near);
        // Plain near/distance never reaches silence; shifting it by its value at the far distance does.
        near = MathF.Max(near, 0.01f);
        float floor = near / far;
        return (near / distance - floor) / (1f - floor);
    }

    /// <summary>Plays <paramref name="clip"/> once at a fixed point, as an effect; the voice ends with the clip.</summary>
    public void PlayAt(SoundClip clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        var v = Rent(clip, null, oneShot: true, loop: false);
        v.scale = volume;
        v.point = position;
        Begin(v);
    }

    /// <summary>Near distance of sounds played with <see cref="PlayAt"/>: full volume up to here.</summary>
    public float PointNearDistance { get; set; } = 1f;

    /// <summary>Far distance of sounds played with <see cref="PlayAt"/>: silent from here.</summary>
    public float PointFarDistance { get; set; } = 40f;

    /// <summary>Stops every sound, of sources and at points.</summary>
    public void StopAll()
    {
        for (int i = voices.Count - 1; i >= 0; i--) End(i);
    }

    internal void AddListener(Listener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
    }

    internal void RemoveListener(Listener l)
    {
        if (Listener == l) Remember(l);
        listeners.Remove(l);
    }

    public void Dispose()
    {
        StopAll();
        device = null;
    }
}
