namespace Quorvale.Game.Art;

/// <summary>
/// A drum, struck rather than held: a few takes of the hit are rendered once and played by turns,
/// scaled, so a busy pattern costs little more than copying.
/// </summary>
internal abstract class Drum : Instrument
{
    readonly float[][] takes;

    /// <summary>A drum that varies its hit over <paramref name="takes"/> takes.</summary>
    protected Drum(int takes) { this.takes = new float[takes][]; }

    /// <summary>A hit sounds for its own length, however long the note.</summary>
    public override int Frames(int held) => TailFrames;

    /// <summary>Renders take number <paramref name="take"/> at full level into <paramref name="output"/> (silent on entry, <see cref="Instrument.TailFrames"/> long).</summary>
    protected abstract void Strike(Span<float> output, int take);

    public override void Prepare()
    {
        for (int k = 0; k < takes.Length; k++)
        {
            if (takes[k] != null) continue;
            takes[k] = new float[TailFrames];
            Strike(takes[k], k);
        }
    }

    public override void Render(Span<float> output, double hz, int held, float gain, uint variation)
    {
        var take = takes[(int)(variation % (uint)takes.Length)];
        for (int i = 0; i < take.Length && i < output.Length; i++) output[i] = take[i] * gain;
    }
}
