/*
 * Assembles a fast looping clip in the same way as the other tracks: a melody string spans the
 * score, and a bar loop adds the backing from tables. Bass, stabs and drums all start from the
 * bar's first beat, so they stay aligned. The final bar swaps in busier kick and snare patterns to
 * lead back to the start.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// "Hustle": a driving loop in A minor, 8 bars at 120 beats a minute (16 s): four-on-the-floor
/// drums, a pumping octave bass, off-beat chord stabs and a lead tune over Am, F, C, G.
/// </summary>
internal static class HustleTrack
{
    static readonly string[] roots = ["A2", "F2", "C3", "G2", "A2", "F2", "C3", "G2"];
    static readonly string[] chords = ["A3+C4+E4", "A3+C4+F4", "G3+C4+E4", "G3+B3+D4", "A3+C4+E4", "A3+C4+F4", "G3+C4+E4", "G3+B3+D4"];
    /// <summary>
    /// Semitones above the bar's root, one per half beat: over A2 the seventh step gives A2 again
    /// and the last gives E3.
    /// </summary>
    static readonly int[] bassSteps = [0, 0, 12, 0, 0, 12, 0, 7];

    const string Tune =
        "E5:.75 E5:.25 D5:.5 C5 D5 E5:1 -:.5 " +
        "C5:.5 A4 C5 D5 C5:1 A4 " +
        "G4:.5 C5 E5 G5 E5:1 D5:.5 C5 " +
        "D5:1.5 B4:.5 G4:1 -:1 " +
        "A5:.75 A5:.25 G5:.5 E5 G5 A5:1 -:.5 " +
        "C6:.5 A5 G5 F5 E5:1 C5 " +
        "E5:.5 G5 E5 D5 C5 D5 E5:1 " +
        "D5:1 B4:.5 D5 E5:2";

    public static SoundClip Make()
    {
        var score = new Score(bpm: 120, beats: 32);
        score.SetEcho(0.75, 0.3f, 0.3f);
        score.Line(new LeadVoice { Echo = 0.6f }, 0, Tune, gain: 0.34f, pan: 0.15f);
        var bass = new BassVoice();
        // A stab of 0.3 beat lasts 0.15 s at this tempo, so the default 0.25 s swell would be cut
        // off before reaching full level.
        var stab = new PadVoice { Swell = 0.008f, Release = 0.25f, Echo = 0.3f };
        var kick = new KickDrum();
        var snare = new SnareDrum();
        var hat = new HatDrum(decay: 0.05f);
        var open = new HatDrum(decay: 0.22f, corner: 6000f, seed: 0x0BE4);
        for (int bar = 0; bar < 8; bar++)
        {
            double at = bar * 4;
            bool last = bar == 7;
            int root = Score.Midi(roots[bar]);
            for (int k = 0; k < 8; k++) score.Note(bass, at + k * 0.5, root + bassSteps[k], 0.42, gain: 0.5f);
            for (int k = 0; k < 4; k++) score.Line(stab, at + k + 0.5, chords[bar] + ":.3", gain: 0.16f, spread: 0.5f);
            score.Pattern(kick, at, last ? "x...x...x...x.x." : "x...x...x...x...", 0.25, gain: 0.9f);
            score.Pattern(snare, at, last ? "....x.......xoxx" : "....x.......x...", 0.25, gain: 0.45f);
            // The gaps at steps 2, 6, 10 and 14 are where the longer open hat plays.
            score.Pattern(hat, at, "xo.oxo.oxo.oxo.o", 0.25, gain: 0.14f, pan: -0.3f);
            score.Pattern(open, at, "..x...x...x...x.", 0.25, gain: 0.1f, pan: 0.3f);
        }
        return score.Loop("Hustle");
    }
}
