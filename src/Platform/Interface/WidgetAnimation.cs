using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Named tweens on a widget (a panel's "Open", say): each state has a duration and a
/// function that poses the widget at a progress 0..1. <see cref="Play"/> poses it at 0 at once and
/// then advances it every frame until it reaches 1. Interface animations run on real time unless
/// <see cref="UsesGameTime"/> is set, so a panel still opens while the game is paused.
/// </summary>
public sealed class WidgetAnimation : Component
{
    sealed class Clip
    {
        public float duration;
        public required Action<Widget, float> apply;
    }

    readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    Clip? playing;
    float elapsed;
    long startFrame = -1;

    /// <summary>Advance on game time (stopping at time scale 0) instead of real time.</summary>
    public bool UsesGameTime { get; set; }

    /// <summary>The state playing, or the one played last.</summary>
    public string? State { get; private set; }

    /// <summary>True while a state is playing.</summary>
    public bool IsPlaying => playing != null;

    /// <summary>Progress 0..1 of the state playing (1 once it ended).</summary>
    public float Progress => playing == null ? (State == null ? 0f : 1f) : Math.Clamp(elapsed / playing.duration, 0f, 1f);

    /// <summary>Raised when a state plays to its end, with the state's name.</summary>
    public event Action<WidgetAnimation, string?>? Finished;

    protected internal override void OnCopy(Component template, CopyMap map)
    {
        foreach (var (state, clip) in ((WidgetAnimation)template).clips) Register(state, clip.duration, map.Of(clip.apply));
    }

    /// <summary>Registers (or replaces) a state: <paramref name="apply"/> poses the widget at a progress 0..1 over <paramref name="duration"/> seconds.</summary>
    public void Register(string state, float duration, Action<Widget, float> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        clips[state] = new Clip { duration = MathF.Max(0f, duration), apply = apply };
    }

    /// <summary>Registers a state that scales the widget from <paramref name="from"/> to <paramref name="to"/>, easing out.</summary>
    public void RegisterScale(string state, float duration, Vector2 from, Vector2 to)
        => Register(state, duration, (w, t) => w.Scale = Vector2.Lerp(from, to, EaseOut(t)));

    /// <summary>Registers a state that fades the widget's opacity from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void RegisterFade(string state, float duration, float from, float to)
        => Register(state, duration, (w, t) => w.Opacity = from + (to - from) * t);

    /// <summary>Registers a state that slides the widget's local position from <paramref name="from"/> to <paramref name="to"/>, easing out.</summary>
    public void RegisterSlide(string state, float duration, Vector2 from, Vector2 to)
        => Register(state, duration, (w, t) => w.LocalPosition = Vector2.Lerp(from, to, EaseOut(t)));

    /// <summary>True when <paramref name="state"/> is registered.</summary>
    public bool Has(string state) => state != null && clips.ContainsKey(state);

    /// <summary>Plays a registered state from its start; an unknown state is logged and ignored.</summary>
    public void Play(string state)
    {
        if (state == null || !clips.TryGetValue(state, out var clip))
        {
            Runtime.Log.Warn($"{Object.Name} has no interface animation state {state}.");
            return;
        }
        State = state;
        playing = clip;
        elapsed = 0f;
        startFrame = Runtime.Clock.FrameCount;
        var widget = Object.Get<Widget>();
        if (widget == null) return;
        if (clip.duration <= 0f) End(widget);
        else clip.apply(widget, 0f);
    }

    /// <summary>Stops the state playing, leaving the widget as it is, or posing it at its end when <paramref name="finish"/>.</summary>
    public void Stop(bool finish = false)
    {
        if (playing == null) return;
        var widget = Object.Get<Widget>();
        if (finish && widget != null) End(widget);
        else playing = null;
    }

    protected internal override void OnFrame()
    {
        // The frame that started the state shows its first pose; time counts from the next one.
        if (playing == null || Runtime.Clock.FrameCount == startFrame) return;
        var widget = Object.Get<Widget>();
        if (widget == null) return;
        elapsed += UsesGameTime ? Runtime.Clock.FrameDelta : Runtime.Clock.UnscaledDelta;
        if (elapsed >= playing.duration) End(widget);
        else playing.apply(widget, elapsed / playing.duration);
    }

    void End(Widget widget)
    {
        var clip = playing;
        if (clip == null) return;
        playing = null;
        clip.apply(widget, 1f);
        Finished?.Invoke(this, State);
    }

    static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
