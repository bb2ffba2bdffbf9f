using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Sound;

/// <summary>
/// A pooled sound service: one music channel and a pool of effect channels that grows when every
/// channel is busy and reuses the ones that have finished, with the named effect and music tables,
/// pause and resume of everything, an instance mute, kill switches for effects and music, a timed
/// fade-out of the music, one dynamic effect at a time, unique effects that never overlap
/// themselves and a looping engine effect that follows its vehicle's speed. The newest manager
/// replaces any earlier one, and a manager dies with its scene.
/// </summary>
public sealed partial class AppSoundManager : Component
{
    /// <summary>Effect channels made when the manager starts.</summary>
    public const int ChannelsCount = 8;

    /// <summary>Music is heard at this share of its configured volume, so it sits under the effects.</summary>
    public const float MusicMix = 0.5f;

    /// <summary>Effects are heard at this share of <see cref="SfxVolume"/>, so a few at once stay clear of full scale.</summary>
    public const float EffectMix = 0.8f;

    static readonly RunLocal<AppSoundManager?> live = new();
    static readonly RunLocal<float> sfxVolume = new(1f), musicVolume = new(1f), pitchAtStart = new(0.3f), volumeAtStart = new(0.3f);
    static readonly RunLocal<bool> muteSfx = new(), muteMusic = new();
    static readonly RunLocal<SoundSource?> engine = new();

    /// <summary>Volume given to effect channels.</summary>
    public static float SfxVolume { get => sfxVolume.Value; set => sfxVolume.Value = value; }

    /// <summary>The configured music volume, read through <see cref="MusicVolume"/>.</summary>
    public static float _MusicVolume { get => musicVolume.Value; set => musicVolume.Value = value; }

    /// <summary>
    /// Kill switch for effects: while set, no effect starts; setting it silences every effect that is
    /// sounding, the engine loop included, at once.
    /// </summary>
    public static bool MuteSfx
    {
        get => muteSfx.Value;
        set
        {
            muteSfx.Value = value;
            if (value) _instance?.StopSfx();
        }
    }

    /// <summary>Kill switch for music: while set, no track starts; setting it stops the music at once.</summary>
    public static bool MuteMusic
    {
        get => muteMusic.Value;
        set
        {
            muteMusic.Value = value;
            if (value) _instance?.StopMusic();
        }
    }

    /// <summary>The live manager, or none.</summary>
    public static AppSoundManager? _instance
    {
        get => live.Value is { IsRemoved: false } m ? m : null;
        private set => live.Value = value;
    }

    /// <summary>The channel of the vehicle-engine effect, or none.</summary>
    public static SoundSource? car { get => engine.Value; private set => engine.Value = value; }

    /// <summary>Pitch of the engine effect when the vehicle stands.</summary>
    public static float startPitch { get => pitchAtStart.Value; set => pitchAtStart.Value = value; }

    /// <summary>Volume of the engine effect when the vehicle stands.</summary>
    public static float startVolume { get => volumeAtStart.Value; set => volumeAtStart.Value = value; }

    /// <summary>The effect-channel pool, in the order the channels were made.</summary>
    public readonly List<SoundSource> sourceChannels = new(16);

    /// <summary>The music channel (not in the pool).</summary>
    public SoundSource? backgroudMusic;

    /// <summary>Set by <see cref="PauseAll"/>, cleared by <see cref="ResumeAll"/>.</summary>
    public bool isPaused;

    /// <summary>The channels <see cref="ResumeAll"/> will start again.</summary>
    public readonly List<SoundSource> pausedChannels = new(2);

    /// <summary>A music fade-out is running.</summary>
    public bool onFadeoutMusic;

    /// <summary>Seconds left of the fade-out.</summary>
    public float fadeoutMusicTimer;

    /// <summary>Whole length of the fade-out, in seconds.</summary>
    public float fadeoutMusicRealDelay;

    /// <summary>The channel of the dynamic effect, or none.</summary>
    public SoundSource? dynChannel;

    bool _mute;
    readonly HashSet<string> unloadable = new(StringComparer.Ordinal);

    /// <summary>The live manager, made on an object "SoundManager" out of the way if there is none.</summary>
    public static AppSoundManager Get()
    {
        var m = _instance;
        if (m != null) return m;
        var o = new SceneObject("SoundManager");
        o.Transform.Position = new Vector3(100f, 100f, 100f);
        return o.Add<AppSoundManager>();
    }

    protected override void OnCreate()
    {
        var earlier = _instance;
        if (earlier != null && earlier != this)
        {
            Runtime.Log.Warn("Destroy previous create sound manager");
            earlier.Object.Destroy();
        }
        _instance = this;
        for (int i = 0; i < ChannelsCount; i++) sourceChannels.Add(NewChannel(music: false));
        backgroudMusic = NewChannel(music: true);
        pausedChannels.Clear();
        isPaused = onFadeoutMusic = false;
    }

    protected override void OnRemove()
    {
        if (live.Value == this) live.Value = null;
        if (car != null && car.Object == Object) car = null;
    }

    SoundSource NewChannel(bool music)
    {
        var s = Object.Add<SoundSource>();
        s.Spatial = false;
        s.IsMusic = music;
        return s;
    }

    /// <summary>The instance mute: muted, new sounds start silent and the music goes quiet.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (backgroudMusic is { IsPlaying: true } m) m.Volume = value ? 0f : MusicMix * _MusicVolume;
        }
    }

    /// <summary>Read: the configured music volume. Write: the music channel's present volume only.</summary>
    public float MusicVolume
    {
        get => _MusicVolume;
        set { if (backgroudMusic != null) backgroudMusic.Volume = MusicMix * value; }
    }

    /// <summary>
    /// The first channel of the pool that is neither sounding nor held for <see cref="ResumeAll"/>;
    /// when all are busy a new channel joins the pool for good.
    /// </summary>
    SoundSource FreeChannel()
    {
        for (int i = 0; i < sourceChannels.Count; i++)
        {
            var c = sourceChannels[i];
            if (!c.IsPlaying && !c.IsPaused && !pausedChannels.Contains(c)) return c;
        }
        var more = NewChannel(music: false);
        sourceChannels.Add(more);
        return more;
    }

    float EffectVolume => _mute ? 0f : EffectMix * SfxVolume;

    /// <summary>
    /// The named sound, or null: a name the game has no sound for is reported once, the first time
    /// it is asked for, and plays nothing after that.
    /// </summary>
    SoundClip? Load(string? name, bool music)
    {
        if (Runtime.Audio.TryGetClip(name, out var clip)) return clip;
        name ??= "";
        if (unloadable.Add(name)) Runtime.Log.Error(music ? "Unable to load: " + name + " clip as bg music" : "Unable to load clip: " + name);
        return null;
    }

    static string? NameOf(Sfx.Type type) => Sfx.sfxFiles.TryGetValue(type, out var n) ? n : null;

    static string? NameOf(Music.Type type) => Music.musicFiles.TryGetValue(type, out var n) ? n : null;
}
