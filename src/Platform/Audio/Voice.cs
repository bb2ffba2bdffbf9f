using System.Numerics;

namespace Quorvale.Platform;

/// <summary>One playing sound: a source's clip, a one-shot layered on a source, or a sound at a point.</summary>
internal sealed class Voice
{
    public SoundClip? clip;
    /// <summary>The source it belongs to; null for a sound played at a point.</summary>
    public SoundSource? source;
    public bool oneShot;
    public bool loop;
    public bool paused;
    /// <summary>One-shot scale on a source's volume, or the whole volume of a point sound.</summary>
    public float scale;
    public Vector3 point;
    public double time;
    public long startFrame;
    /// <summary>The device's handle, or -1 while the voice runs on the silent clock.</summary>
    public int handle = -1;
    public float gain, pan, pitch;
    public float sentGain, sentPan, sentPitch;

    public void Reset()
    {
        clip = null;
        source = null;
        oneShot = loop = paused = false;
        time = 0;
        handle = -1;
        gain = pan = 0f;
        pitch = 1f;
        sentGain = sentPan = sentPitch = float.NaN;
    }
}
