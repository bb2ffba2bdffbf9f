namespace Quorvale.Platform;

/// <summary>
/// The sound output a host plugs into <see cref="AudioSystem.AttachDevice"/>. The audio system decides
/// what plays, how loud and where; the device only makes it heard. A voice is one playing sound,
/// named by the handle <see cref="CreateVoice"/> returns; after <see cref="Stop"/> the handle is gone.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Makes a voice for <paramref name="clip"/>, not yet started; a looping voice wraps by itself.</summary>
    int CreateVoice(SoundClip clip, bool loop);

    /// <summary>Starts the voice from the beginning of its clip.</summary>
    void Start(int voice);

    /// <summary>Holds the voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Continues a held voice.</summary>
    void Resume(int voice);

    /// <summary>Silences the voice and frees it.</summary>
    void Stop(int voice);

    /// <summary>Final gain, 0..1, with the mix levels and distance fade already applied.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback rate: 1 as recorded, 2 an octave up and twice as fast.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Stereo position: -1 left, 0 centre, +1 right.</summary>
    void SetPan(int voice, float pan);

    /// <summary>Seconds of the clip played so far (within the current loop for a looping voice).</summary>
    float Position(int voice);

    /// <summary>False once a non-looping voice has played to its end.</summary>
    bool IsPlaying(int voice);
}
