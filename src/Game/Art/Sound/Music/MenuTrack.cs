/*
 * Composes the looping menu clip from a tune string and per-bar chord and root tables. The tune is
 * used twice, once as written and once passed through Transpose for a bell an octave higher, so an
 * edit to it changes both parts. The bar loop then adds harp, pad, bass and drums, and the
 * finished score is turned into a clip.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The menu theme: a cheerful, adventurous tune in D major, 16 bars at 128 beats a minute (30 s),
/// with a glockenspiel doubling the lead, harp arpeggios, a soft pad, a walking bass and light drums.
/// </summary>
internal static class MenuTrack
{
    // Per bar: the pad chord (its notes are also the harp's), and the bass root and fifth.
    static readonly string[] chords =
    [
        "D4+F#4+A4+D5", "C#4+E4+A4+C#5", "B3+D4+F#4+B4", "B3+D4+G4+B4",
        "D4+F#4+A4+D5", "C#4+E4+A4+C#5", "B3+D4+G4+B4", "C#4+E4+A4+C#5",
        "B3+D4+F#4+B4", "B3+D4+G4+B4", "D4+F#4+A4+D5", "C#4+E4+A4+C#5",
        "B3+D4+G4+B4", "C#4+E4+A4+C#5", "D4+F#4+A4+D5", "D4+F#4+A4+D5",
    ];
    static readonly string[] roots = ["D2", "A2", "B2", "G2", "D2", "A2", "G2", "A2", "B2", "G2", "D2", "A2", "G2", "A2", "D2", "D2"];
    /// <summary>
    /// Positions within the bar's four-note chord, at half a beat each, so eight fill the bar. The
    /// first chord plays D4, A4, F#4, A4, D5, A4, F#4, A4.
    /// </summary>
    static readonly int[] harp = [0, 2, 1, 2, 3, 2, 1, 2];

    const string Tune =
        "A4:.5 D5 F#5:1 E5:.5 D5 E5:1 " +
        "C#5:1 E5 A5:1.5 G5:.5 " +
        "F#5:1.5 E5:.5 D5:1 B4 " +
        "D5:1 E5:.5 F#5 G5:1 A5 " +
        "A5:1.5 F#5:.5 D5:1 F#5 " +
        "E5:1.5 C#5:.5 A4:1 C#5:.5 E5 " +
        "D5:1 B4 G5 F#5:.5 E5 " +
        "E5:3 -:1 " +
        "B5:1 A5:.5 F#5 D5:1 F#5 " +
        "G5:1.5 F#5:.5 E5:1 D5 " +
        "F#5:1 A5 D6:1.5 C#6:.5 " +
        "B5:1 A5 E5:2 " +
        "D5:.5 E5 G5:1 B5 A5 " +
        "G5:.5 F#5 E5:1 C#5 A4 " +
        "D5:2 F#5:1 A5 " +
        "D5:3 -:1";

    public static SoundClip Make()
    {
        // The beat count must stay equal to the bar loop's 16 bars of 4 beats and to the summed
        // lengths in Tune.
        var score = new Score(bpm: 128, beats: 64);
        score.SetEcho(0.75, 0.3f, 0.28f);
        score.Line(new LeadVoice { Brightness = 2400f, Echo = 0.5f }, 0, Tune, gain: 0.3f, pan: 0.1f);
        score.Line(new BellVoice { Ratio = 3.5f, Strike = 1.4f, Ring = 0.9f, Echo = 0.7f }, 0, Transpose(Tune, 12), gain: 0.12f, pan: 0.35f);
        var pluck = new PluckVoice(0x4A59) { Echo = 0.4f };
        var pad = new PadVoice { Swell = 0.35f };
        var bass = new BassVoice { Pluck = 900f, Edge = 0.45f };
        var kick = new KickDrum { Drop = 90f };
        var snare = new SnareDrum { Rattle = 0.16f, Tone = 0.3f };
        var shaker = new HatDrum(decay: 0.07f, swell: 0.012f, corner: 5000f, seed: 0x5A4C);
        for (int bar = 0; bar < 16; bar++)
        {
            double at = bar * 4;
            score.Arpeggio(pluck, at, chords[bar], harp, 0.5, gain: 0.2f, pan: -0.4f);
            score.Line(pad, at, chords[bar] + ":3.9", gain: 0.07f, spread: 0.6f);
            int root = Score.Midi(roots[bar]);
            // Each bass note is let go 0.1 beat before the next begins, which keeps the line
            // detached. Over D2 the bar runs D2, D2, A2, D3, A2.
            score.Note(bass, at, root, 1.4, gain: 0.45f);
            score.Note(bass, at + 1.5, root, 0.4, gain: 0.35f);
            score.Note(bass, at + 2, root + 7, 0.9, gain: 0.4f);
            score.Note(bass, at + 3, root + 12, 0.4, gain: 0.35f);
            score.Note(bass, at + 3.5, root + 7, 0.4, gain: 0.35f);
            score.Pattern(kick, at, "x.......x.....o.", 0.25, gain: 0.6f);
            // The extra hits in the last bar fall on its fourth beat, where the tune rests, and
            // lead into the repeat.
            score.Pattern(snare, at, bar == 15 ? "....o.......o.oo" : "....o.......o...", 0.25, gain: 0.5f);
            score.Pattern(shaker, at, "o.x.o.x.o.x.o.x.", 0.25, gain: 0.12f, pan: 0.35f);
        }
        return score.Loop("MenuMusic");
    }

    // The same line with every note shifted by semitones (rests and lengths kept).
    static string Transpose(string line, int semitones)
    {
        // Works word by word on single notes: a chord joined with "+" would reach Score.Midi as
        // one piece.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < words.Length; i++)
        {
            int colon = words[i].IndexOf(':');
            var pitch = colon >= 0 ? words[i][..colon] : words[i];
            if (pitch == "-") continue;
            // Writes the pitch as a number and puts the length back unchanged: with A4 as 69,
            // "A4:.5" becomes "81:.5". A word without a colon gains none, so it still inherits the
            // previous length.
            words[i] = (Score.Midi(pitch) + semitones) + (colon >= 0 ? words[i][colon..] : "");
        }
        return string.Join(' ', words);
    }
}
