using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

/// <summary>What really comes out of the speakers, recorded from the sound server's monitor.</summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class RecordedOutputTests
{
    readonly RaylibAudioDevice device;

    public RecordedOutputTests(SoundDeviceFixture fixture) { device = fixture.Device; }

    [SoundDeviceFact(records: true)]
    public void A_short_loop_comes_out_as_one_unbroken_tone_without_gaps_or_clicks_at_its_seams()
    {
        // 45 ms of 441 Hz at half the recording's rate: 22 seams a second, and the rate is converted on the way.
        var clip = Tones.Sine("hum", 441f, 20, 22050);
        float[] left, right;
        using (var rec = Recorder.Start())
        {
            int voice = device.CreateVoice(clip, loop: true);
            device.Start(voice);
            Thread.Sleep(1600);
            device.Stop(voice);
            (left, right) = rec.Finish();
        }

        var (first, last) = Recorder.Sounding(left, 0.05f);
        // Leave out the edges, where the tone starts and is cut.
        first += Recorder.Rate / 50;
        last -= Recorder.Rate / 50;
        Assert.True(last - first > Recorder.Rate, $"only {(last - first) / (double)Recorder.Rate:0.00} s sounded");

        // A 441 Hz tone at 44.1 kHz peaks every 50 samples, so every 60 samples hold a peak.
        const int window = 60;
        var loudest = new List<(int at, float level)>();
        for (int i = first; i + window < last; i += window / 2)
        {
            float l = 0f;
            for (int j = i; j < i + window; j++) l = MathF.Max(l, MathF.Abs(left[j]));
            loudest.Add((i, l));
        }
        float peak = loudest.Select(w => w.level).Order().ElementAt(loudest.Count / 2);
        Assert.InRange(peak, 0.2f, 0.55f);

        // Faults: a window without a peak is a gap; between neighbours a smooth sine moves at most
        // peak·2π·f/rate, so a longer step is a click (a seam that skips or repeats a stretch).
        var faults = new List<int> { first };
        foreach (var (at, level) in loudest)
            if (level < 0.8f * peak) faults.Add(at);
        float steepest = peak * 2f * MathF.PI * 441f / Recorder.Rate;
        for (int i = first + 1; i < last; i++)
            if (MathF.Abs(left[i] - left[i - 1]) > 1.5f * steepest + 0.002f || MathF.Abs(left[i] - right[i]) > 0.002f) faults.Add(i);
        faults.Add(last);
        faults.Sort();
        int from = first, to = first;
        for (int k = 1; k < faults.Count; k++)
            if (faults[k] - faults[k - 1] - window > to - from) (from, to) = (faults[k - 1] + window, faults[k]);

        // A fault of the loop comes at every seam, 22 a second; a starved machine may drop the odd stretch
        // of sound, so what must hold is a long unbroken run over many seams.
        double run = (to - from) / (double)Recorder.Rate;
        Assert.True(run > 0.6, $"the longest unbroken stretch is {run:0.000} s; {faults.Count - 2} faults, the first at {(faults.Count > 2 ? faults[1] / (double)Recorder.Rate : 0):0.000} s");
        int crossings = 0;
        for (int i = from + 1; i < to; i++)
            if ((left[i - 1] < 0f) != (left[i] < 0f)) crossings++;
        // Two zero crossings a cycle: the clip's own rate was allowed for.
        Assert.Equal(441.0, crossings / 2.0 / run, 2.0);
    }

    [SoundDeviceFact(records: true)]
    public void Pan_puts_the_voice_on_the_side_it_names_and_volume_scales_it()
    {
        var clip = Tones.Sine("buzz", 441f, 100, 44100);
        float[] left, right;
        using (var rec = Recorder.Start())
        {
            int voice = device.CreateVoice(clip, loop: true);
            device.SetPan(voice, 1f);
            device.Start(voice);
            Thread.Sleep(500);
            device.SetPan(voice, -1f);
            device.SetVolume(voice, 0.5f);
            Thread.Sleep(500);
            device.Stop(voice);
            (left, right) = rec.Finish();
        }

        var (startR, endR) = Recorder.Sounding(right, 0.05f);
        var (startL, endL) = Recorder.Sounding(left, 0.05f);
        Assert.True(startR < startL && endR < endL, "right first, then left");
        float Peak(float[] s, int from, int to)
        {
            float p = 0f;
            for (int i = from; i < to; i++) p = MathF.Max(p, MathF.Abs(s[i]));
            return p;
        }
        int margin = Recorder.Rate / 20;
        Assert.True(Peak(left, startR + margin, endR - margin) < 0.01f, "the left side is silent while panned right");
        Assert.True(Peak(right, startL + margin, endL - margin) < 0.01f, "the right side is silent while panned left");
        Assert.Equal(0.5f, Peak(left, startL + margin, endL - margin) / Peak(right, startR + margin, endR - margin), 0.05f);
    }
}
