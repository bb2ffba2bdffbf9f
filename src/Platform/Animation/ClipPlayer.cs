namespace Quorvale.Platform;

/// <summary>
/// Plays named animation clips on a model: one clip at a time per layer, with cross-fades, queued
/// clips and a speed per clip. The model's parts are the descendants of <see cref="Model"/> that the
/// clips name; the player finds each once and poses it after the frame's other handlers have run.
/// Clips run on game time (or real time with <see cref="RealTime"/>).
/// </summary>
public sealed partial class ClipPlayer : Component, IReusable
{
    /// <summary>The object whose descendants are the parts; the player's own object when null.</summary>
    public SceneObject? Model;

    /// <summary>Name of a clip to play when the player begins, unless a clip was started before then; none when empty.</summary>
    public string? StartClip;

    /// <summary>A factor on every clip's speed.</summary>
    public float Speed = 1f;

    /// <summary>Run on real time, so the model moves while the game is paused.</summary>
    public bool RealTime;

    readonly List<ClipState> states = new(8);
    readonly Dictionary<string, ClipState> byName = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    protected internal override void OnCopy(Component template, CopyMap map)
    {
        foreach (var state in ((ClipPlayer)template).states) AddClip(state.clip);
    }

    /// <summary>Adds (or replaces) a clip the player can play by its name.</summary>
    public void AddClip(PoseClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (byName.TryGetValue(clip.Name, out var old))
        {
            old.clip = clip;
            Discover(clip);
            return;
        }
        var s = new ClipState { clip = clip, speed = clip.Speed, layer = clip.Layer };
        byName.Add(clip.Name, s);
        InsertByLayer(s);
        Discover(clip);
    }

    /// <summary>True when the player has a clip named <paramref name="name"/>.</summary>
    public bool HasClip(string name) => name != null && byName.ContainsKey(name);

    /// <summary>The clip named <paramref name="name"/>, or null.</summary>
    public PoseClip? Clip(string name) => name != null && byName.TryGetValue(name, out var s) ? s.clip : null;

    /// <summary>True while the clip runs (fading out included; a clamped clip holding its end does not count).</summary>
    public bool IsPlaying(string name) => name != null && byName.TryGetValue(name, out var s) && s.Running;

    /// <summary>True while any clip runs.</summary>
    public bool IsPlaying()
    {
        foreach (var s in states) if (s.Running) return true;
        return false;
    }

    /// <summary>How much the clip counts in its layer's mix, 0..1.</summary>
    public float Weight(string name) => name != null && byName.TryGetValue(name, out var s) && s.active ? s.weight : 0f;

    /// <summary>Seconds into the clip.</summary>
    public float ClipTime(string name) => name != null && byName.TryGetValue(name, out var s) && s.active ? s.time : 0f;

    /// <summary>Sets a clip's playback rate (1 as authored, 2 twice as fast).</summary>
    public void SetSpeed(string name, float speed)
    {
        var s = Find(name);
        if (s != null) s.speed = speed;
    }

    /// <summary>Moves a clip to another layer.</summary>
    public void SetLayer(string name, int layer)
    {
        var s = Find(name);
        if (s == null || s.layer == layer) return;
        states.Remove(s);
        s.layer = layer;
        InsertByLayer(s);
    }

    /// <summary>Puts a running clip back to its start.</summary>
    public void Rewind(string name)
    {
        var s = Find(name);
        if (s == null || !s.active) return;
        s.time = 0f;
        s.holding = false;
        s.startFrame = Runtime.Clock.FrameCount;
    }

    void InsertByLayer(ClipState s)
    {
        // Kept sorted by layer so the pose pass applies lower layers first; equal layers keep their order.
        int i = states.Count;
        while (i > 0 && states[i - 1].layer > s.layer) i--;
        states.Insert(i, s);
    }

    ClipState? Find(string name)
    {
        if (name != null && byName.TryGetValue(name, out var s)) return s;
        name ??= "";
        if (reported.Add(name)) Runtime.Log.Warn($"{Object.Name} has no animation named {name}");
        return null;
    }

    /// <summary>Handed out again: every clip stops and the start clip plays from its beginning.</summary>
    public void Reuse(Component template)
    {
        Stop();
        if (!string.IsNullOrEmpty(StartClip)) Play(StartClip);
    }

    protected internal override void OnBegin()
    {
        // A clip played while the model was being set up, or while its object was still switched off, wins.
        if (!string.IsNullOrEmpty(StartClip) && !IsPlaying()) Play(StartClip);
    }

    protected internal override void OnLateFrame()
    {
        if (!drivenByAnimator) Tick();
    }
}
