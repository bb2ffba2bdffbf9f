/*
 * Builds a looping music clip from note strings and per-bar tables. Make creates a score of fixed
 * length, lays the whole tune over it in one call, then walks the bars adding pad, harp, bass and
 * drums from the tables. The clip is taken from the score last, once the parts are in.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The open-world theme: calm and wide, in F major, 12 bars at 90 beats a minute (32 s): a slow
/// bell tune bouncing between left and right, broad seventh chords, a soft harp and bass, a shaker.
/// </summary>
internal static class ExplorationTrack
{
    /// <summary>
    /// Indexed by bar alongside roots, so both need 12 entries. Each chord has four notes, because
    /// harp picks positions 0 to 3.
    /// </summary>
    static readonly string[] chords =
    [
        "F3+A3+C4+E4", "A3+C4+E4+G4", "D3+F3+A3+C4", "Bb3+D4+F4+A4",
        "F3+A3+C4+E4", "C4+E4+G4+D5", "Bb3+D4+F4+A4", "Bb3+D4+F4+A4",
        "D3+F3+A3+C4", "A3+C4+E4+G4", "Bb3+D4+F4+A4", "C4+E4+G4+Bb4",
    ];
    static readonly string[] roots = ["F2", "A2", "D2", "Bb1", "F2", "C2", "Bb1", "Bb1", "D2", "A2", "Bb1", "C2"];
    static readonly int[] harp = [0, 1, 2, 3, 2, 1, 2, 1];

    /// <summary>
    /// A note without a length takes the last one given: "C5:1 F5 A5:2" is 1 + 1 + 2 = 4 beats.
    /// Each row must fill its bar or the tune drifts from the chords.
    /// </summary>
    const string Tune =
        "C5:1 F5 A5:2 " +
        "G5:1.5 E5:.5 C5:2 " +
        "D5:1 F5 A5 G5 " +
        "F5:3 -:1 " +
        "A5:1 C6 A5 G5 " +
        "E5:1.5 G5:.5 C6:2 " +
        "D6:1 C6 Bb5 A5 " +
        "G5:2 F5 " +
        "-:1 A5 D6 C6 " +
        "C6:1.5 A5:.5 E5:2 " +
        "D5:1 F5 Bb5 A5 " +
        "G5:2 E5:1 -:1";

    public static SoundClip Make()
    {
        var score = new Score(bpm: 90, beats: 48);
        score.SetEcho(0.75, 0.42f, 0.4f);
        score.Line(new BellVoice { Ratio = 2f, Strike = 1.3f, Ring = 2.2f, Echo = 1f }, 0, Tune, gain: 0.3f, pan: 0.2f);
        var pad = new PadVoice { Swell = 0.9f };
        var pluck = new PluckVoice(0xE4B1) { Sustain = 0.998f, Pick = 2200f, Echo = 0.6f };
        var bass = new BassVoice { Pluck = 250f, Edge = 0.3f };
        var kick = new KickDrum { Drop = 60f, Low = 42f };
        var shaker = new HatDrum(decay: 0.09f, swell: 0.02f, corner: 4500f, seed: 0x5E4C);
        for (int bar = 0; bar < 12; bar++)
        {
            double at = bar * 4;
            score.Line(pad, at, chords[bar] + ":3.8", gain: 0.08f, spread: 0.85f);
            score.Arpeggio(pluck, at, chords[bar], harp, 0.5, gain: 0.14f, pan: -0.5f);
            int root = Score.Midi(roots[bar]);
            score.Note(bass, at, root, 2.8, gain: 0.5f);
            // Seven semitones up is the fifth, so F2 is answered by C3 on the fourth beat.
            score.Note(bass, at + 3, root + 7, 0.9, gain: 0.35f);
            score.Pattern(kick, at, "x...............", 0.25, gain: 0.35f);
            score.Pattern(shaker, at, "..o...x...o...x.", 0.25, gain: 0.1f, pan: 0.5f);
        }
        return score.Loop("MainMusic", squeeze: 1.3f);
    }
}
