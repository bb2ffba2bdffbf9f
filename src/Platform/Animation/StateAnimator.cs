namespace Quorvale.Platform;

/// <summary>
/// Named states over a <see cref="ClipPlayer"/> (on the same object, added when missing), entered by
/// name or by rules on the animator's parameters: flags, numbers, counts and triggers. Each frame,
/// after the other handlers, the first rule that holds is taken, then the player poses the model.
/// The first state added is the one entered at the start unless <see cref="EntryState"/> says otherwise.
/// </summary>
public sealed partial class StateAnimator : Component
{
    sealed class State
    {
        public required string name;
        public required PoseClip clip;
        public float speed;
    }

    /// <summary>The state entered on the first frame.</summary>
    public string? EntryState;

    readonly Dictionary<string, State> states = new(StringComparer.Ordinal);
    readonly List<StateAnimatorRule> rules = new(8);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    ClipPlayer? player;
    State? current;
    float stateTime;
    long enteredFrame = -1;

    /// <summary>The clip player the states play on.</summary>
    public ClipPlayer Player
    {
        get
        {
            if (player == null || player.IsRemoved)
            {
                player = Get<ClipPlayer>() ?? Object.Add<ClipPlayer>();
                player.drivenByAnimator = IsLive;
            }
            return player;
        }
    }

    /// <summary>The state the animator is in, or null before the first one is entered.</summary>
    public string? CurrentState => current?.name;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => stateTime;

    protected internal override void OnCopy(Component template, CopyMap map)
    {
        var from = (StateAnimator)template;
        foreach (var state in from.states.Values) states[state.name] = new State { name = state.name, clip = state.clip, speed = state.speed };
        rules.AddRange(from.rules);
        foreach (var (name, p) in from.parameters) parameters[name] = p.Clone();
    }

    /// <summary>Adds a state that plays <paramref name="clip"/> at <paramref name="speed"/>.</summary>
    public void AddState(string name, PoseClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        states[name] = new State { name = name, clip = clip, speed = speed };
        if (Player.Clip(clip.Name) != clip) Player.AddClip(clip);
        EntryState ??= name;
    }

    /// <summary>True when the animator has a state named <paramref name="name"/>.</summary>
    public bool HasState(string name) => name != null && states.ContainsKey(name);

    /// <summary>Adds a transition rule; rules are tried in the order they were added.</summary>
    public void AddRule(StateAnimatorRule rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        rules.Add(rule);
    }

    /// <summary>Enters the state at once (nothing happens when already in it).</summary>
    public void Play(string state)
    {
        if (current == null || current.name != state) Enter(state, 0f);
    }

    /// <summary>Enters the state, fading over <paramref name="seconds"/> (nothing happens when already in it).</summary>
    public void BlendTo(string state, float seconds)
    {
        if (current == null || current.name != state) Enter(state, seconds);
    }

    void Enter(string name, float fade)
    {
        if (name == null || !states.TryGetValue(name, out var s))
        {
            if (reported.Add(name ?? "")) Runtime.Log.Warn($"{Object.Name} has no animation state named {name}");
            return;
        }
        var p = Player;
        current = s;
        stateTime = 0f;
        enteredFrame = Runtime.Clock.FrameCount;
        p.SetSpeed(s.clip.Name, s.speed);
        if (fade > 0f) p.BlendTo(s.clip.Name, fade);
        else
        {
            p.Play(s.clip.Name);
            p.Rewind(s.clip.Name);
        }
    }

    protected internal override void OnEnable() => Player.drivenByAnimator = true;

    protected internal override void OnDisable()
    {
        if (player != null) player.drivenByAnimator = false;
    }

    protected internal override void OnLateFrame()
    {
        var p = Player;
        var clock = Runtime.Clock;
        if (current == null) { if (EntryState != null) Enter(EntryState, 0f); }
        else if (enteredFrame != clock.FrameCount) stateTime += p.RealTime ? clock.UnscaledDelta : clock.FrameDelta;
        TakeRule();
        if (p.IsLive) p.Tick();
    }
}
