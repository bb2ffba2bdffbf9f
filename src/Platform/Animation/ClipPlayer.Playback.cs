namespace Quorvale.Platform;

public sealed partial class ClipPlayer
{
    // Frame times summed in floats fall a hair short of a clip's end or a fade's; this much short counts as there.
    const float Tolerance = 1e-4f;

    readonly List<ClipState> queued = new(4);
    internal bool drivenByAnimator;

    /// <summary>
    /// Plays the clip at full weight and stops the others of its layer. A clip already running goes on
    /// from where it is; a stopped or finished one starts from the beginning.
    /// </summary>
    public void Play(string name)
    {
        var s = Find(name);
        if (s != null) Start(s);
    }

    /// <summary>Fades the clip in over <paramref name="seconds"/> while the others of its layer fade out.</summary>
    public void BlendTo(string name, float seconds)
    {
        var s = Find(name);
        if (s == null) return;
        if (seconds <= 0f) { Start(s); return; }
        long frame = Runtime.Clock.FrameCount;
        foreach (var o in states)
        {
            if (o == s || !o.active || o.layer != s.layer) continue;
            o.target = 0f;
            o.fadeRate = o.weight / seconds;
            o.fadeFrame = frame;
        }
        if (!s.Running) Restart(s, frame);
        if (!s.active) s.weight = 0f;
        s.active = true;
        s.target = 1f;
        s.fadeRate = (1f - s.weight) / seconds;
        s.fadeFrame = frame;
    }

    /// <summary>Plays the clip once the clip leading its layer ends (a looping one at the end of its round); at once when none runs.</summary>
    public void PlayNext(string name)
    {
        var s = Find(name);
        if (s == null) return;
        foreach (var o in states)
        {
            if (o.layer == s.layer && o.Running && o.target > 0f)
            {
                queued.Add(s);
                return;
            }
        }
        Start(s);
    }

    /// <summary>Stops every clip and forgets the queue; the parts go back to their rest pose.</summary>
    public void Stop()
    {
        foreach (var s in states) if (s.active) Deactivate(s);
        queued.Clear();
    }

    /// <summary>Stops one clip (and takes it off the queue).</summary>
    public void Stop(string name)
    {
        var s = Find(name);
        if (s == null) return;
        queued.Remove(s);
        if (s.active) Deactivate(s);
    }

    void Start(ClipState s)
    {
        foreach (var o in states)
            if (o != s && o.active && o.layer == s.layer) Deactivate(o);
        if (!s.Running) Restart(s, Runtime.Clock.FrameCount);
        s.active = true;
        s.weight = s.target = 1f;
        s.fadeRate = 0f;
    }

    static void Restart(ClipState s, long frame)
    {
        s.time = 0f;
        s.holding = false;
        s.startFrame = frame;
    }

    void Deactivate(ClipState s)
    {
        s.active = s.holding = false;
        s.weight = s.target = 0f;
        poseDirty = true;
    }

    ClipState? TakeQueued(int layer)
    {
        for (int i = 0; i < queued.Count; i++)
        {
            if (queued[i].layer != layer) continue;
            var s = queued[i];
            queued.RemoveAt(i);
            return s;
        }
        return null;
    }

    /// <summary>Advances the clips by this frame's time and poses the model.</summary>
    internal void Tick()
    {
        var clock = Runtime.Clock;
        Advance(RealTime ? clock.UnscaledDelta : clock.FrameDelta, clock.FrameCount);
        Apply();
    }

    void Advance(float dt, long frame)
    {
        // Index loop: a queued clip started here is further on or already visited, and must not move this frame.
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.active) continue;
            if (s.weight != s.target && s.fadeFrame != frame)
                s.weight = MoveTowards(s.weight, s.target, s.fadeRate * dt);
            if (s.target <= 0f && s.weight <= 0f) { Deactivate(s); continue; }
            if (s.holding || s.startFrame == frame) continue;
            s.time += dt * s.speed * Speed;
            float length = s.clip.Length;
            if (s.time < 0f) s.time = s.clip.Wrap == ClipWrap.Loop && length > 0f ? length + s.time % length : 0f;
            if (s.time < length - Tolerance) continue;
            float over = MathF.Max(0f, s.time - length);
            var next = s.target > 0f ? TakeQueued(s.layer) : null;
            if (s.clip.Wrap == ClipWrap.Loop && next == null)
            {
                s.time = length > 0f ? s.time % length : 0f;
                continue;
            }
            s.time = length;
            if (s.clip.Wrap == ClipWrap.Clamp) s.holding = true;
            else Deactivate(s);
            if (next == null) continue;
            Start(next);
            next.time = MathF.Min(over * next.speed * Speed, next.clip.Length);
            next.startFrame = frame;
        }
    }

    static float MoveTowards(float from, float to, float step)
    {
        float v = from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
        return MathF.Abs(to - v) < Tolerance ? to : v;
    }
}
