using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Cars beyond their engines: the horn, a door shutting, tyres squealing (looping) and a crash.</summary>
internal static class CarSounds
{
    /// <summary>A two-note horn, a third apart, buzzing through a small trumpet, held for under half a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Horn()
    {
        var s = new float[Pcm.Frames(0.5)];
        var trumpet = new Biquad();
        trumpet.BandPass(900, 0.8);
        uint low = 0, high = 0, lowStep = Wave.Step(392), highStep = Wave.Step(494);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float level = MathF.Min(1f, t / 0.012f) * (t > 0.42f ? MathF.Max(0f, 1f - (t - 0.42f) / 0.07f) : 1f);
            float buzz = 0.6f * Wave.Square(low, lowStep) + 0.4f * Wave.Saw(low, lowStep)
                + 0.6f * Wave.Square(high, highStep) + 0.4f * Wave.Saw(high, highStep);
            low += lowStep;
            high += highStep;
            s[i] = Wave.Saturate(1.5f * trumpet.Process(buzz)) * level;
        }
        return Pcm.OneShot("horn", s, fadeIn: 0.003, fadeOut: 0.02);
    }

    /// <summary>A car door shut: the latch's click, then the dull thud of the door in its frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip CarDoor()
    {
        var s = new float[Pcm.Frames(0.35)];
        var noise = new Xorshift(0xD00B);
        var latch = new Biquad();
        latch.HighPass(2500, 0.7);
        var thud = new OnePole(600);
        uint phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float click = latch.Process(noise.Next()) * MathF.Exp(-t / 0.004f);
            // The door lands a moment after the latch catches.
            float d = t - 0.012f;
            float body = 0f;
            if (d > 0f)
            {
                body = (Wave.Sin(phase) + 0.5f * thud.Low(noise.Next())) * MathF.Min(1f, d / 0.002f) * MathF.Exp(-d / 0.07f);
                phase += Wave.Step(62 + 90 * MathF.Exp(-d / 0.02f));
            }
            s[i] = Wave.Saturate(1.6f * (0.5f * click + body));
        }
        return Pcm.OneShot("carDoor", s, fadeIn: 0.0005, fadeOut: 0.03);
    }

    /// <summary>
    /// Tyres squealing, looping over a second: a wavering screech with hiss around it. The screech holds a
    /// whole number of cycles and its waver whole periods, so the loop joins in phase.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Skid()
    {
        int loop = Pcm.Frames(1.0);
        var s = new float[loop];
        var noise = new Xorshift(0x5E1D);
        const double tone = 1180, waver = 60, waverHz = 3;
        for (int i = 0; i < loop; i++)
        {
            double t = (double)i / loop;
            // Ten whole turns ahead keeps the phase positive at the start.
            double cycles = 10 + tone * t - waver / (2 * Math.PI * waverHz) * Math.Cos(2 * Math.PI * waverHz * t);
            double second = 10 + 1.5 * tone * t - waver / (2 * Math.PI * waverHz) * 1.5 * Math.Cos(2 * Math.PI * waverHz * t);
            float swell = (float)(0.75 + 0.25 * Math.Sin(2 * Math.PI * 5 * t));
            s[i] = swell * (0.55f * Wave.Sin(Wave.Turns((float)(cycles % 1.0))) + 0.25f * Wave.Sin(Wave.Turns((float)(second % 1.0))))
                + 0.35f * noise.Next();
        }
        var rubber = new Biquad();
        rubber.BandPass(1700, 0.9);
        Pcm.Circular(s, ref rubber);
        return Pcm.Loop("skid", s);
    }

    /// <summary>A crash: a heavy thump, the crunch of bent metal and a panel ringing on after it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Crash()
    {
        var s = new float[Pcm.Frames(0.8)];
        var noise = new Xorshift(0xC4A5);
        var crunch = new Biquad();
        crunch.BandPass(1400, 0.6);
        var rumble = new OnePole(300);
        uint thump = 0;
        Span<uint> ring = stackalloc uint[3];
        Span<uint> ringStep = [Wave.Step(433), Wave.Step(719), Wave.Step(1187)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float hit = Wave.Sin(thump) * MathF.Exp(-t / 0.09f);
            thump += Wave.Step(45 + 110 * MathF.Exp(-t / 0.03f));
            // The crunch comes in a few grinding bursts as the panels give way.
            float grind = 0.6f + 0.4f * MathF.Sin(MathF.Tau * 23f * t);
            float metal = crunch.Process(noise.Next()) * grind * MathF.Exp(-t / 0.16f);
            float dirt = rumble.Low(noise.Next()) * MathF.Exp(-t / 0.05f);
            float panel = 0f;
            for (int k = 0; k < ring.Length; k++)
            {
                panel += Wave.Sin(ring[k]) / (k + 1);
                ring[k] += ringStep[k];
            }
            panel *= MathF.Min(1f, t / 0.01f) * MathF.Exp(-t / 0.22f);
            s[i] = Wave.Saturate(1.7f * (hit + 0.8f * metal + 1.2f * dirt + 0.22f * panel));
        }
        return Pcm.OneShot("crash", s, fadeIn: 0.0005, fadeOut: 0.08);
    }
}
