namespace Quorvale.Platform;

/// <summary>
/// A sound that comes from an object: its clip played, looped, paused and stopped, with one-shots
/// layered on top. Playback runs in real time scaled by the pitch, whatever the game's time scale,
/// so a sequence that waits while <see cref="IsPlaying"/> holds ends when the sound would.
/// The source stops when it is disabled or its object deactivated.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public SoundClip? Clip;

    /// <summary>Volume, 0..1, before the mix levels and the distance fade.</summary>
    public float Volume = 1f;

    /// <summary>Playback rate: 2 plays an octave up in half the time.</summary>
    public float Pitch = 1f;

    /// <summary>Play the clip round and round; read when the clip starts.</summary>
    public bool Loop;

    /// <summary>Fade with distance from the listener and pan by direction; off: heard the same everywhere.</summary>
    public bool Spatial;

    /// <summary>Music follows the music level; anything else the effects level.</summary>
    public bool IsMusic;

    /// <summary>Start the clip whenever the source becomes live.</summary>
    public bool PlayOnEnable;

    /// <summary>A spatial source is at full volume up to this distance from the listener.</summary>
    public float NearDistance = 1f;

    /// <summary>A spatial source is silent from this distance on.</summary>
    public float FarDistance = 40f;

    /// <summary>The curve between the near and far distances.</summary>
    public DistanceFade Fade = DistanceFade.Linear;

    Voice? main;
    int oneShots;
    bool paused;

    AudioSystem Audio => Runtime.Audio;

    /// <summary>True while the clip or a one-shot is sounding (false when paused).</summary>
    public bool IsPlaying => !paused && (main != null || oneShots > 0);

    /// <summary>True while paused with something left to resume.</summary>
    public bool IsPaused => paused && (main != null || oneShots > 0);

    /// <summary>Seconds into the clip (within the current round when looping); 0 when it is not playing.</summary>
    public float Time => main == null ? 0f : (float)main.time;

    /// <summary>The gain the output applies this frame, with the mix levels and the distance fade; 0 when silent.</summary>
    public float Gain => main == null ? 0f : main.gain;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the clip if it was playing; resumes paused one-shots.</summary>
    public void Play()
    {
        if (Clip == null || !IsLive) return;
        if (main != null) Audio.StopVoices(this, oneShotsToo: false);
        if (paused) Resume();
        main = Audio.Rent(Clip, this, oneShot: false, loop: Loop);
        Audio.Begin(main);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOnce(SoundClip clip, float volumeScale = 1f)
    {
        if (clip == null || !IsLive) return;
        if (paused) Resume();
        var v = Audio.Rent(clip, this, oneShot: true, loop: false);
        v.scale = volumeScale;
        oneShots++;
        Audio.Begin(v);
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (paused || (main == null && oneShots == 0)) return;
        paused = true;
        Audio.SetPaused(this, true);
    }

    /// <summary>Continues after <see cref="Pause"/>.</summary>
    public void Resume()
    {
        if (!paused) return;
        paused = false;
        Audio.SetPaused(this, false);
    }

    /// <summary>Silences the clip and the one-shots.</summary>
    public void Stop()
    {
        paused = false;
        if (main != null || oneShots > 0) Audio.StopVoices(this, oneShotsToo: true);
    }

    internal void VoiceEnded(Voice v)
    {
        if (v == main) main = null;
        else if (v.oneShot) oneShots--;
        if (main == null && oneShots == 0) paused = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnRemove() => Stop();
}
