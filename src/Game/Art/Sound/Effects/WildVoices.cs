using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The cries of the wild creatures, one per kind, heard when they notice the hero or are struck:
/// a voice (buzzing or pure) gliding along its own pitch line, with vibrato, through two mouth
/// formants, with breath, in one or more syllables.
/// </summary>
public static class WildVoices
{
    sealed class Voice
    {
        public double Seconds;
        public required Func<float, float> Pitch;
        public float Vibrato, VibratoHz, Buzz = 1f, Breath = 0.2f, Formant1 = 800f, Formant2 = 1600f, Drive = 2f;
        public int Syllables = 1;
        public uint Seed = 1;
    }

    /// <summary>The sound name of each kind's cry, by kind index of the creature models.</summary>
    public static readonly string[] Names = { "cry_rabbit", "cry_boar", "cry_deer", "cry_wolf", "cry_fox", "cry_goat", "cry_bear", "cry_hyena" };

    internal static SoundClip Make(string name) => name switch
    {
        // A short high squeak.
        "cry_rabbit" => Render(name, new Voice { Seconds = 0.18, Pitch = t => 1500f + 900f * t, Buzz = 0.15f, Breath = 0.1f, Formant1 = 2200f, Formant2 = 3400f, Seed = 3 }),
        // Two rough grunts from the chest.
        "cry_boar" => Render(name, new Voice { Seconds = 0.45, Pitch = t => 95f - 20f * t, Breath = 0.6f, Formant1 = 420f, Formant2 = 900f, Syllables = 2, Drive = 3f, Seed = 5 }),
        // A sharp bark that falls.
        "cry_deer" => Render(name, new Voice { Seconds = 0.3, Pitch = t => 620f - 300f * t, Breath = 0.35f, Formant1 = 900f, Formant2 = 2000f, Seed = 7 }),
        // A snarling growl.
        "cry_wolf" => Render(name, new Voice { Seconds = 0.7, Pitch = t => 120f + 30f * MathF.Sin(MathF.PI * t), Vibrato = 0.08f, VibratoHz = 23f, Breath = 0.5f, Formant1 = 600f, Formant2 = 1300f, Drive = 3f, Seed = 11 }),
        // Two yips, rising then dropping.
        "cry_fox" => Render(name, new Voice { Seconds = 0.34, Pitch = t => 800f + 700f * MathF.Sin(MathF.PI * t), Breath = 0.25f, Formant1 = 1400f, Formant2 = 2600f, Syllables = 2, Seed = 13 }),
        // The bleat: a shaking "meh".
        "cry_goat" => Render(name, new Voice { Seconds = 0.6, Pitch = t => 430f - 60f * t, Vibrato = 0.06f, VibratoHz = 7.5f, Breath = 0.2f, Formant1 = 700f, Formant2 = 1800f, Seed = 17 }),
        // A deep roar.
        "cry_bear" => Render(name, new Voice { Seconds = 0.9, Pitch = t => 70f + 30f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.3f)), Vibrato = 0.1f, VibratoHz = 29f, Breath = 0.7f, Formant1 = 420f, Formant2 = 950f, Drive = 3.5f, Seed = 19 }),
        // The cackle: quick rising whoops in a row.
        "cry_hyena" => Render(name, new Voice { Seconds = 0.6, Pitch = t => 500f + 500f * (t * 4f % 1f), Breath = 0.3f, Formant1 = 1000f, Formant2 = 2200f, Syllables = 4, Seed = 23 }),
        _ => throw new ArgumentException($"no cry named \"{name}\"", nameof(name)),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static SoundClip Render(string name, Voice v)
    {
        var s = new float[Pcm.Frames(v.Seconds)];
        var noise = new Xorshift(v.Seed);
        var first = new Biquad();
        var second = new Biquad();
        first.BandPass(v.Formant1, 3);
        second.BandPass(v.Formant2, 5);
        uint phase = 0;
        float length = (float)v.Seconds, syllable = length / v.Syllables;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float u = t / length;
            float hz = v.Pitch(u) * (1f + v.Vibrato * MathF.Sin(MathF.Tau * v.VibratoHz * t));
            uint step = Wave.Step(hz);
            float tone = v.Buzz * Wave.Saw(phase, step) + (1f - v.Buzz) * Wave.Sin(phase);
            phase += step;
            float source = tone + v.Breath * noise.Next();
            // Each syllable swells in fast and dies away, with a breath of silence between them.
            float at = t % syllable;
            float level = MathF.Min(1f, at / 0.012f) * MathF.Max(0f, 1f - at / (syllable * 0.92f));
            level = MathF.Sqrt(level);
            s[i] = Wave.Saturate(v.Drive * (first.Process(source) + 0.6f * second.Process(source) + 0.15f * tone) * level);
        }
        return Pcm.OneShot(name, s, fadeIn: 0.002, fadeOut: 0.02);
    }
}
