/*
 * Checks every sound the game makes: the list of names, length, level, clean joins and ends, rough
 * pitch, and that making one again gives the same samples. The Sounds table is the source for most
 * tests, and Loops and OneShots are picked from it by its last column. Clips come by name from the
 * SoundFixture that the class's tests share, and the two repeatability tests compare them with
 * fresh ones from GameSounds.Make. Channel takes one channel out of the interleaved samples for
 * the tests that compare neighbours in time.
 */
using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Art;

/// <summary>
/// xUnit makes one fixture for the whole class and passes it to each case's new instance, so tests
/// must only read the clips.
/// </summary>
public sealed class GameSoundsTests(SoundFixture sounds) : IClassFixture<SoundFixture>
{
    // Every sound the game plays: plausible length in seconds, and whether it loops.
    public static TheoryData<string, double, double, bool> Sounds => new()
    {
        { "click", 0.04, 0.08, false },
        { "sfx_click", 0.04, 0.08, false },
        { "bonus", 0.45, 0.8, false },
        { "coins_sound", 0.35, 0.7, false },
        { "success", 1.5, 2.6, false },
        { "failure", 1.5, 2.6, false },
        { "hurt", 0.2, 0.45, false },
        { "hit", 0.12, 0.3, false },
        { "eat", 0.45, 0.8, false },
        { "splash", 0.6, 1.0, false },
        { "jump", 0.2, 0.5, false },
        { "roar", 0.8, 1.4, false },
        { "cry_rabbit", 0.1, 0.3, false },
        { "cry_boar", 0.3, 0.6, false },
        { "cry_deer", 0.2, 0.45, false },
        { "cry_wolf", 0.5, 0.9, false },
        { "cry_fox", 0.2, 0.5, false },
        { "cry_goat", 0.4, 0.8, false },
        { "cry_bear", 0.7, 1.2, false },
        { "cry_hyena", 0.45, 0.8, false },
        { "whoosh", 0.15, 0.45, false },
        { "burn", 0.4, 1.0, false },
        { "horn", 0.4, 0.6, false },
        { "carDoor", 0.25, 0.45, false },
        { "crash", 0.6, 1.0, false },
        { "pop", 0.15, 0.35, false },
        { "gun", 0.05, 0.15, false },
        { "boom", 0.9, 1.5, false },
        { "typing", 0.03, 0.08, false },
        { "swim", 0.8, 2.5, true },
        { "skid", 0.8, 1.2, true },
        { "fly", 0.5, 2.0, true },
        { "engine", 1.5, 2.5, true },
        { "Idle", 3.0, 5.0, true },
        { "Police Siren 2", 3.0, 5.0, true },
        { "Hustle", 14.0, 18.0, true },
        { "MenuMusic", 24.0, 32.0, true },
        { "MainMusic", 28.0, 34.0, true },
    };

    public static TheoryData<string> Loops => Pick(loops: true);
    public static TheoryData<string> OneShots => Pick(loops: false);

    /// <summary>
    /// Reads the rows by position, name in column 0 and loop flag in column 3, so moving the
    /// table's columns breaks these casts.
    /// </summary>
    static TheoryData<string> Pick(bool loops)
    {
        var data = new TheoryData<string>();
        foreach (var row in Sounds) if ((bool)row[3] == loops) data.Add((string)row[0]);
        return data;
    }

    [Fact]
    public void NamesAreExactlyTheSoundsTheGamePlays()
    {
        var expected = new List<string>();
        foreach (var row in Sounds) expected.Add((string)row[0]);
        // Both sides are sorted, so order is free, but a missing, extra or repeated name fails, as
        // does a difference in case.
        Assert.Equal(expected.Order(StringComparer.Ordinal), GameSounds.Names.Order(StringComparer.Ordinal));
    }

    [Theory, MemberData(nameof(Sounds))]
    public void EverySoundIsAudibleWellFormedAndAPlausibleLength(string name, double minSeconds, double maxSeconds, bool loops)
    {
        var clip = sounds[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal(loops, GameSounds.IsLoop(name));
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        // Two channels are allowed only for a loop longer than 10 seconds, which by the table's
        // lengths means the three music tracks; the rest must be mono.
        Assert.InRange(clip.Channels, 1, loops && clip.Length > 10 ? 2 : 1);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        float peak = 0f;
        double energy = 0;
        foreach (var v in clip.Samples)
        {
            Assert.True(float.IsFinite(v) && v >= -1f && v <= 1f, $"{name}: sample {v} out of range");
            peak = MathF.Max(peak, MathF.Abs(v));
            energy += v * v;
        }
        // Loud enough to hear, yet short of full scale.
        Assert.InRange(peak, 0.5f, 0.95f);
        // The root mean square catches what the peak lets through: a single sample of 0.9 among
        // 22050 silent ones has a good peak but comes to only about 0.006.
        Assert.True(Math.Sqrt(energy / clip.Samples.Length) > 0.03, $"{name} is nearly silent");
    }

    [Theory, MemberData(nameof(Loops))]
    public void LoopsJoinTheirStartWithoutAClickOrOffset(string name)
    {
        var clip = sounds[name];
        for (int c = 0; c < clip.Channels; c++)
        {
            // Each channel is checked alone, because neighbours in a stereo clip's samples belong
            // to different channels.
            var channel = Channel(clip, c);
            var steps = new float[channel.Length - 1];
            for (int i = 1; i < channel.Length; i++) steps[i - 1] = MathF.Abs(channel[i] - channel[i - 1]);
            Array.Sort(steps);
            // The seam is the step from the last sample back to the first, as heard when the loop
            // comes round. It is held against the clip's own median step, which a few sharp jumps
            // hardly move: a median of 0.01 allows a seam of 0.03.
            float median = steps[steps.Length / 2], seam = MathF.Abs(channel[0] - channel[^1]);
            Assert.True(seam <= 3f * median, $"{name} channel {c}: the join jumps {seam:0.#####}, a typical step is {median:0.#####}");
            // A mean away from zero is a constant offset, which would thump when the loop starts
            // or stops.
            Assert.InRange(channel.Average(), -0.01, 0.01);
        }
    }

    [Theory, MemberData(nameof(OneShots))]
    public void OneShotsStartAndEndInSilence(string name)
    {
        // One-shots are held to one channel by the test above, so neighbouring samples here are
        // neighbours in time.
        var samples = sounds[name].Samples;
        Assert.InRange(samples[0], -0.01f, 0.01f);
        Assert.InRange(samples[^1], -0.01f, 0.01f);
        // A one-shot's attack may be quick, but not a jump to full level on the first sample.
        Assert.InRange(MathF.Abs(samples[1] - samples[0]), 0f, 0.2f);
    }

    [Fact]
    public void MakeGivesTheSameSamplesEveryTime()
    {
        // Compared exactly, with no tolerance, so any unseeded randomness in a sound fails here.
        foreach (var name in GameSounds.Names)
            Assert.True(sounds[name].Samples.AsSpan().SequenceEqual(GameSounds.Make(name).Samples), $"{name} changed between two makes");
    }

    // Music renders its slices on several threads and the game may make sounds from several at
    // once: neither may change a single sample.
    [Fact]
    public void MakingSoundsOnManyThreadsAtOnceGivesTheSameSamples()
    {
        // The music names appear twice so that the same piece can be in the making on two threads
        // at once, next to short sounds.
        var names = new[] { "MenuMusic", "Hustle", "success", "eat", "MenuMusic", "splash", "Hustle", "engine" };
        var made = new SoundClip[names.Length];
        // Each turn writes only its own slot, so the array needs no lock, and Parallel.For returns
        // only when all are done, so the comparison below sees every clip.
        Parallel.For(0, names.Length, i => made[i] = GameSounds.Make(names[i]));
        for (int i = 0; i < names.Length; i++)
            Assert.True(sounds[names[i]].Samples.AsSpan().SequenceEqual(made[i].Samples), $"{names[i]} differs when made alongside others");
    }

    [Theory]
    [InlineData("")]
    [InlineData("Click")]
    [InlineData("police siren 2")]
    [InlineData("no such sound")]
    [InlineData(null)]
    public void AnUnknownNameThrows(string name)
    {
        // Accepts any kind of ArgumentException, so null may throw a more specific one than an
        // unknown name. Names must match in case too.
        Assert.ThrowsAny<ArgumentException>(() => GameSounds.Make(name));
    }

    // Brightness as zero crossings a second: low rumbles, voices in the middle, chimes and ticks high.
    [Theory]
    [InlineData("engine", 0, 400)]
    [InlineData("hit", 0, 600)]
    [InlineData("roar", 100, 1500)]
    [InlineData("Police Siren 2", 1000, 3500)]
    [InlineData("crash", 100, 2500)]
    [InlineData("boom", 0, 800)]
    [InlineData("pop", 1500, 12000)]
    [InlineData("horn", 700, 3000)]
    [InlineData("skid", 1800, 5000)]
    [InlineData("coins_sound", 3000, 12000)]
    [InlineData("click", 2500, 20000)]
    public void SoundsSitInTheirRegister(string name, double minCrossings, double maxCrossings)
    {
        var clip = sounds[name];
        var mono = Channel(clip, 0);
        int crossings = 0;
        // Zero counts as positive, so -0.1, 0, 0.1 is one crossing, not two. A pure tone crosses
        // twice a cycle: 440 Hz gives about 880 a second.
        for (int i = 1; i < mono.Length; i++) if ((mono[i - 1] < 0f) != (mono[i] < 0f)) crossings++;
        Assert.InRange(crossings / clip.Length, minCrossings, maxCrossings);
    }

    [Fact]
    public void TheTwoClicksAreDifferentSounds()
    {
        var a = sounds["click"].Samples;
        var b = sounds["sfx_click"].Samples;
        Assert.False(a.AsSpan().SequenceEqual(b));
        // Different lengths as well, so the two are not one click with other samples.
        Assert.NotEqual(a.Length, b.Length);
    }

    // With QUORVALE_SOUND_DIR set, every clip is written there as a WAV file for a listen. (How long
    // the music takes to make is measured by the "music" benchmark.)
    [SkippableFact]
    public void WritesWavFilesWhenAskedTo()
    {
        var folder = Environment.GetEnvironmentVariable("QUORVALE_SOUND_DIR");
        // Skip.If ends the test here as skipped, so an ordinary run writes nothing to disk.
        Skip.If(string.IsNullOrEmpty(folder), "set QUORVALE_SOUND_DIR to a folder to have every sound written there as a WAV file");
        Directory.CreateDirectory(folder);
        foreach (var name in GameSounds.Names)
        {
            var path = Path.Combine(folder, name + ".wav");
            var clip = sounds[name];
            WavFile.Write(path, clip);
            // 44 bytes of header, then two bytes a sample.
            Assert.Equal(44 + 2L * clip.Samples.Length, new FileInfo(path).Length);
        }
    }

    /// <summary>
    /// Samples are interleaved by frame: in a stereo clip, frame 3 of channel 1 is at 3 * 2 + 1 =
    /// 7. The channel must be below clip.Channels, or samples of a later frame are read.
    /// </summary>
    static float[] Channel(SoundClip clip, int channel)
    {
        var samples = new float[clip.FrameCount];
        for (int i = 0; i < samples.Length; i++) samples[i] = clip.Samples[i * clip.Channels + channel];
        return samples;
    }
}
