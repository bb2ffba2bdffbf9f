using System.Collections;
using Quorvale.Platform;

namespace Quorvale.Game.Sound;

public sealed partial class AppSoundManager
{
    /// <summary>Top speed of the engine loop: at it the engine plays this much above <see cref="startPitch"/>.</summary>
    public const float EnginePitchRise = 1.2f;

    /// <summary>At top speed the engine plays this much louder than <see cref="startVolume"/>.</summary>
    public const float EngineVolumeRise = 0.4f;

    /// <summary>Plays the named effect once on a free channel.</summary>
    public void PlaySfx(Sfx.Type type)
    {
        if (MuteSfx) return;
        WarnIfPaused();
        var clip = Load(NameOf(type), music: false);
        if (clip == null) return;
        Start(FreeChannel(), clip, loop: false);
    }

    /// <summary>Plays the named effect once and lasts until it has ended.</summary>
    public IEnumerator PlaySfxCoroutine(Sfx.Type type)
    {
        if (MuteSfx) yield break;
        var clip = Load(NameOf(type), music: false);
        if (clip == null) yield break;
        var channel = FreeChannel();
        Start(channel, clip, loop: false);
        while (channel.IsPlaying) yield return Wait.NextFrame;
    }

    /// <summary>Pauses everything, then plays the named effect and lasts until it has ended; the caller resumes.</summary>
    public IEnumerator PlaySfxAndPauseMusic(Sfx.Type t)
    {
        PauseAll();
        var inner = PlaySfxCoroutine(t);
        while (inner.MoveNext()) yield return inner.Current;
    }

    /// <summary>Plays the named effect as the one dynamic effect; refused while the last one still sounds.</summary>
    public void PlaySfxForDynamic(Sfx.Type type)
    {
        if (MuteSfx) return;
        if (dynChannel is { IsPlaying: true }) return;
        WarnIfPaused();
        var clip = Load(NameOf(type), music: false);
        if (clip == null) return;
        dynChannel = FreeChannel();
        Start(dynChannel, clip, loop: false);
    }

    /// <summary>Stops the dynamic effect.</summary>
    public void StopSfxForDynamic() => dynChannel?.Stop();

    /// <summary>Plays <paramref name="clip"/> on a free channel, round and round or once; the channel, or none while effects are off.</summary>
    public SoundSource? PlaySfxClip(SoundClip? clip, bool isLoop)
    {
        if (MuteSfx || clip == null) return null;
        var channel = FreeChannel();
        channel.Volume = EffectVolume;
        channel.Pitch = 1f;
        channel.Loop = isLoop;
        if (isLoop)
        {
            channel.Clip = clip;
            channel.Play();
        }
        else
        {
            // A one-shot is not the channel's clip: a clip it played before must not pass for this one.
            channel.Clip = null;
            channel.PlayOnce(clip);
        }
        return channel;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> unless a channel is sounding it already, so it never overlaps
    /// itself; the channel, or none when it was playing or effects are off.
    /// </summary>
    public SoundSource? PlaySfxUinque(SoundClip? clip)
    {
        // The kill switch holds here too: a switch that let some effects through would not silence the game.
        if (MuteSfx || clip == null || isClipIsPlaying(clip)) return null;
        var channel = FreeChannel();
        // A channel last used for a loop would otherwise sound this one for ever, and it could never play again.
        Start(channel, clip, loop: false);
        return channel;
    }

    /// <summary>Starts the looping engine effect at its standing pitch and volume.</summary>
    public void PlaySfxCar(Sfx.Type type)
    {
        if (MuteSfx) return;
        WarnIfPaused();
        var clip = Load(NameOf(type), music: false);
        if (clip == null) return;
        var channel = car = FreeChannel();
        channel.Volume = _mute ? 0f : startVolume;
        channel.Pitch = startPitch;
        channel.Loop = true;
        channel.Clip = clip;
        channel.Play();
    }

    /// <summary>
    /// The engine loop follows its vehicle: at <paramref name="speed"/> 0 it plays at its standing
    /// pitch and volume, rising in a straight line to <paramref name="topSpeed"/> and holding there.
    /// </summary>
    public void SetCarSpeed(float speed, float topSpeed)
    {
        var channel = car;
        if (channel == null || channel.IsRemoved || topSpeed <= 0f) return;
        float k = float.IsFinite(speed) ? Math.Clamp(MathF.Abs(speed) / topSpeed, 0f, 1f) : 0f;
        channel.Pitch = startPitch + EnginePitchRise * k;
        channel.Volume = _mute ? 0f : startVolume + EngineVolumeRise * k;
    }

    /// <summary>Stops the engine loop.</summary>
    public void StopSfxCar()
    {
        var channel = car;
        if (channel == null) return;
        channel.Stop();
        channel.Pitch = 1f;
        car = null;
    }

    /// <summary>Whether a pool channel is sounding <paramref name="cl"/> as its clip (the music channel is not looked at).</summary>
    public bool isClipIsPlaying(SoundClip? cl)
    {
        if (cl == null) return false;
        for (int i = 0; i < sourceChannels.Count; i++)
            if (sourceChannels[i].Clip == cl && sourceChannels[i].IsPlaying) return true;
        return false;
    }

    /// <summary>Stops every effect channel that is sounding.</summary>
    public void StopSfx()
    {
        for (int i = 0; i < sourceChannels.Count; i++)
            if (sourceChannels[i].IsPlaying || sourceChannels[i].IsPaused) sourceChannels[i].Stop();
    }

    /// <summary>Does nothing: the screens play their own click sounds.</summary>
    public void PlaySfxMenuClick() { }

    void Start(SoundSource channel, SoundClip clip, bool loop)
    {
        channel.Volume = EffectVolume;
        channel.Pitch = 1f;
        channel.Loop = loop;
        channel.Clip = clip;
        channel.Play();
    }

    void WarnIfPaused()
    {
        if (isPaused) Runtime.Log.Warn("Its paused... get out");
    }
}
