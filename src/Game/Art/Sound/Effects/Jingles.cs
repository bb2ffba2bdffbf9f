using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The short tunes that end a quest: a happy fanfare for a win, a sagging "wah-wah" for a loss.</summary>
internal static class Jingles
{
    /// <summary>A major brass fanfare climbing to a held high C over a full chord, a cymbal and a drum.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Success()
    {
        var score = new Score(bpm: 160, beats: 5.5, channels: 1, ringSeconds: 1);
        score.SetEcho(0.5, 0.25f, 0.25f);
        var horn = new HornVoice { Vibrato = 0.004f, Echo = 0.6f };
        var bell = new BellVoice { Ratio = 3f, Strike = 1.2f, Ring = 1.2f, Echo = 1f };
        var pad = new PadVoice { Swell = 0.06f };
        score.Line(horn, 0, "G4:.333 C5:.333 E5:.334 G5:.75 E5:.25 G5:.5 C6:2.3", gain: 0.7f);
        score.Line(bell, 0, "G5:.333 C6:.333 E6:.334 G6:1.5 C7:2", gain: 0.25f);
        score.Line(pad, 0, "C4+E4+G4:1 - - C4+E4+G4+C5:2.3", gain: 0.35f);
        score.Line(new BassVoice(), 0, "C3:1 G2:1 - C3:2.3", gain: 0.5f);
        score.Pattern(new KickDrum(), 0, "x..x....", 0.5, gain: 0.45f);
        score.Note(new HatDrum(decay: 1.4f, corner: 5000f), 3, 60, 1, gain: 0.22f);
        score.Pattern(new SnareDrum { Rattle = 0.12f }, 2, "xoo.", 0.25, gain: 0.3f);
        return score.Once("success", 2.1, fadeOut: 0.25);
    }

    /// <summary>The sad slide: three falling horn notes and a long, wobbling, sagging last one over A minor.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Failure()
    {
        var score = new Score(bpm: 120, beats: 4, channels: 1, ringSeconds: 1);
        var horn = new HornVoice { Wah = true, Vibrato = 0.02f };
        score.Line(horn, 0, "G4:.75 F#4 F4", gain: 0.8f);
        score.Note(new HornVoice { Wah = false, Vibrato = 0.03f, Sag = 0.04f }, 2.25, Score.Midi("E4"), 1.5, gain: 0.8f);
        score.Line(new PadVoice { Swell = 0.2f }, 2.25, "E3+A3+C4:1.5", gain: 0.3f);
        score.Line(new BassVoice { Pluck = 500f }, 0, "C3:.75 B2 Bb2 A2:1.5", gain: 0.45f);
        return score.Once("failure", 2.05, fadeOut: 0.2);
    }
}
