using System.Globalization;

namespace Quorvale.Game.Art;

// Written parts: a melody or chord line as text, and drum steps as a row of characters.
internal sealed partial class Score
{
    /// <summary>
    /// Plays a line of notes one after another from <paramref name="beat"/> and returns the beat after
    /// the last. Each word is <c>pitch:beats</c>; a pitch is a note name with its octave (<c>C4</c> is
    /// MIDI 60, <c>F#5</c>, <c>Bb3</c>), a MIDI number, <c>-</c> for a rest, or several joined by
    /// <c>+</c> for a chord. A word without <c>:beats</c> keeps the previous length.
    /// </summary>
    public double Line(Instrument instrument, double beat, string notes, float gain = 1f, float pan = 0f, float spread = 0f)
    {
        double length = 1;
        foreach (var word in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = word.IndexOf(':');
            if (colon >= 0) length = double.Parse(word.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            var pitches = colon >= 0 ? word[..colon] : word;
            if (pitches != "-")
            {
                var parts = pitches.Split('+');
                for (int k = 0; k < parts.Length; k++)
                {
                    // Chord notes fan out across the stereo field by spread.
                    float offset = parts.Length == 1 ? 0f : spread * (2f * k / (parts.Length - 1) - 1f);
                    Note(instrument, beat, Midi(parts[k]), length, gain, pan + offset);
                }
            }
            beat += length;
        }
        return beat;
    }

    /// <summary>
    /// Plays a drum row from <paramref name="beat"/>, one character per <paramref name="step"/> beats:
    /// <c>x</c> a full hit, <c>o</c> a soft one, anything else a rest.
    /// </summary>
    public void Pattern(Instrument drum, double beat, string steps, double step, float gain = 1f, float pan = 0f)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            char c = steps[i];
            if (c == 'x' || c == 'o') Note(drum, beat + i * step, 60, step, c == 'x' ? gain : gain * 0.5f, pan);
        }
    }

    /// <summary>
    /// Breaks <paramref name="chord"/> (pitches joined by <c>+</c>) into single notes of
    /// <paramref name="step"/> beats each, taking the chord's notes in <paramref name="order"/>
    /// (indices, lowest first).
    /// </summary>
    public void Arpeggio(Instrument instrument, double beat, string chord, int[] order, double step, float gain = 1f, float pan = 0f)
    {
        var parts = chord.Split('+');
        for (int i = 0; i < order.Length; i++) Note(instrument, beat + i * step, Midi(parts[order[i] % parts.Length]), step, gain, pan);
    }

    /// <summary>The MIDI number of a note name (<c>C4</c> = 60, <c>A4</c> = 69) or of a number written as such.</summary>
    public static int Midi(string pitch)
    {
        if (char.IsDigit(pitch[0])) return int.Parse(pitch, CultureInfo.InvariantCulture);
        int semitone = char.ToUpperInvariant(pitch[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note: {pitch}"),
        };
        int at = 1;
        if (pitch.Length > at && pitch[at] == '#') { semitone++; at++; }
        else if (pitch.Length > at && pitch[at] == 'b') { semitone--; at++; }
        int octave = int.Parse(pitch.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }
}
