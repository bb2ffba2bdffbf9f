using Quorvale.Platform;

namespace Quorvale.Game.Sound;

public sealed partial class AppSoundManager
{
    /// <summary>Plays the named track round and round.</summary>
    public void PlayMusic(Music.Type t) => StartTrack(t, loop: true);

    /// <summary>Plays the named track once.</summary>
    public void PlayMusicNotLoop(Music.Type t) => StartTrack(t, loop: false);

    void StartTrack(Music.Type t, bool loop)
    {
        if (MuteMusic || backgroudMusic == null) return;
        backgroudMusic.Stop();
        onFadeoutMusic = false;
        var clip = Load(NameOf(t), music: true);
        if (clip == null) return;
        backgroudMusic.Volume = _mute ? 0f : MusicMix * _MusicVolume;
        backgroudMusic.Loop = loop;
        backgroudMusic.Clip = clip;
        backgroudMusic.Play();
    }

    /// <summary>Plays the music channel's present track.</summary>
    public void StartMusic()
    {
        if (MuteMusic) return;
        backgroudMusic?.Play();
    }

    /// <summary>Stops the music.</summary>
    public void StopMusic()
    {
        onFadeoutMusic = false;
        backgroudMusic?.Stop();
    }

    /// <summary>Whether the music plays.</summary>
    public bool isMusicPlaying() => backgroudMusic is { IsPlaying: true };

    /// <summary>Fades the music out over <paramref name="delayTime"/> seconds (0 or less: 0.2 s), then stops it.</summary>
    public void StopMusicWithFade(float delayTime)
    {
        if (!(delayTime > 0f)) delayTime = 0.2f;
        fadeoutMusicTimer = fadeoutMusicRealDelay = delayTime;
        onFadeoutMusic = true;
    }

    // The fade runs on real time: a game held at time scale 0 behind a box still hears its music go.
    protected override void OnFrame()
    {
        if (!onFadeoutMusic || backgroudMusic == null) return;
        fadeoutMusicTimer -= Runtime.Clock.UnscaledDelta;
        if (fadeoutMusicTimer > 0f)
        {
            backgroudMusic.Volume = fadeoutMusicTimer / fadeoutMusicRealDelay * MusicMix * _MusicVolume;
            return;
        }
        backgroudMusic.Stop();
        onFadeoutMusic = false;
    }

    /// <summary>Pauses the music and stops the effects; <see cref="ResumeAll"/> brings the music back.</summary>
    public void PauseAll()
    {
        pausedChannels.Clear();
        if (backgroudMusic != null)
        {
            if (backgroudMusic.IsPlaying) backgroudMusic.Pause();
            pausedChannels.Add(backgroudMusic);
        }
        StopSfx();
        isPaused = true;
    }

    /// <summary>Starts again what <see cref="PauseAll"/> held: a held track goes on where it was.</summary>
    public void ResumeAll()
    {
        isPaused = false;
        for (int i = 0; i < pausedChannels.Count; i++)
        {
            var c = pausedChannels[i];
            bool music = c == backgroudMusic;
            c.Volume = music ? MusicMix * _MusicVolume : EffectMix * SfxVolume;
            if (music && MuteMusic) continue;
            if (c.IsPaused) c.Resume();
            else c.Play();
        }
        pausedChannels.Clear();
    }
}
