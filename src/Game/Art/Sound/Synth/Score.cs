using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// A sequencer: notes placed by beat, pitched by MIDI number and lasting so many beats, mixed
/// into a mono or stereo buffer with per-instrument echo. A piece is either a loop, where what
/// rings past the end carries on at the start, or played once with room to ring out. Notes are
/// written down first and rendered together when the piece is taken.
/// </summary>
internal sealed partial class Score
{
    readonly double framesPerBeat;
    readonly int channels, bufferFrames;
    readonly bool looping;
    readonly List<Event> events = [];
    int echoFrames;
    float echoFeedback, echoLevel;

    readonly record struct Event(Instrument Instrument, int Start, int Held, double Hz, float Gain, float Left, float Right);

    /// <summary>
    /// A piece of <paramref name="beats"/> beats at <paramref name="bpm"/>. With no
    /// <paramref name="ringSeconds"/> it is a loop; otherwise it is played once and notes may ring
    /// on that long after the last beat.
    /// </summary>
    public Score(double bpm, double beats, int channels = 2, double ringSeconds = 0)
    {
        this.channels = channels;
        framesPerBeat = Wave.Rate * 60.0 / bpm;
        Frames = FrameAt(beats);
        looping = ringSeconds <= 0;
        bufferFrames = Frames + (looping ? 0 : Pcm.Frames(ringSeconds));
    }

    /// <summary>Length of the piece in frames (without what rings on after it).</summary>
    public int Frames { get; }

    /// <summary>The frame where <paramref name="beat"/> starts.</summary>
    public int FrameAt(double beat) => (int)Math.Round(beat * framesPerBeat);

    /// <summary>Sets the echo every instrument sends to: a delay in beats, bouncing left and right in stereo.</summary>
    public void SetEcho(double beats, float feedback, float level)
    {
        echoFrames = Math.Clamp(FrameAt(beats), 1, bufferFrames - 1);
        echoFeedback = feedback;
        echoLevel = level;
    }

    /// <summary>Plays <paramref name="midi"/> on <paramref name="instrument"/> from <paramref name="beat"/> for <paramref name="beats"/>; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public void Note(Instrument instrument, double beat, double midi, double beats, float gain = 1f, float pan = 0f)
    {
        int start = FrameAt(beat);
        int held = Math.Max(1, FrameAt(beat + beats) - start);
        if (looping) start = (start % Frames + Frames) % Frames;
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        events.Add(new Event(instrument, start, held, Wave.MidiHz(midi), gain, MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f)));
    }

    /// <summary>
    /// The loop, exactly <see cref="Frames"/> frames, centred and levelled; <paramref name="squeeze"/>
    /// (1 none, 2 a lot) lifts the quieter passages against the loudest hits.
    /// </summary>
    public SoundClip Loop(string name, float squeeze = 1.8f)
    {
        if (!looping) throw new InvalidOperationException("This score was written to play once.");
        var (mix, send) = Render();
        if (send != null) AddEcho(mix, send, Frames);
        Pcm.Glue(mix, squeeze);
        return Pcm.Loop(name, mix, channels);
    }

    /// <summary>The piece played once, <paramref name="seconds"/> long with its end faded out, levelled.</summary>
    public SoundClip Once(string name, double seconds, double fadeOut = 0.08)
    {
        if (looping) throw new InvalidOperationException("This score was written as a loop.");
        var (mix, send) = Render();
        if (send != null) AddEcho(mix, send, bufferFrames);
        int frames = Math.Min(Pcm.Frames(seconds), bufferFrames);
        return Pcm.OneShot(name, mix.AsSpan(0, frames * channels).ToArray(), 0.002, fadeOut, channels);
    }
}
