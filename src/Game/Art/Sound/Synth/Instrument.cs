namespace Quorvale.Game.Art;

/// <summary>
/// A voice the <see cref="Score"/> plays notes on. Notes are rendered one at a time from silence,
/// several at once on different threads, so an instrument keeps no state between notes.
/// </summary>
internal abstract class Instrument
{
    /// <summary>How much of each note goes to the score's echo, 0..1.</summary>
    public float Echo;

    /// <summary>How long, in frames, a note rings on after it is let go.</summary>
    public abstract int TailFrames { get; }

    /// <summary>Frames a note held for <paramref name="held"/> frames sounds for in all.</summary>
    public virtual int Frames(int held) => held + TailFrames;

    /// <summary>Called once before any note is rendered, for work shared by all of them.</summary>
    public virtual void Prepare() { }

    /// <summary>
    /// Writes one note of <paramref name="hz"/> into <paramref name="output"/>, which arrives silent
    /// and is <see cref="Frames"/> long: <paramref name="held"/> frames while the note is held, then
    /// the tail. The first sample stays silent. <paramref name="variation"/> differs from note to
    /// note, for instruments whose notes each differ a little (noise, plucks).
    /// </summary>
    public abstract void Render(Span<float> output, double hz, int held, float gain, uint variation);
}
