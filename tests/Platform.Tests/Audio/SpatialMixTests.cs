/*
 * Pins how gain falls with distance and how it follows listeners that appear, vanish and replace
 * each other. Two theories call the distance function directly; the other tests place speakers and
 * listeners, run a frame so the mix catches up, then read each speaker's gain. Near is 1 and far
 * is 11 throughout, so the fading span is 10 units.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Audio;

public sealed class SpatialMixTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no listener carries over; the last test
    /// depends on that.
    /// </summary>
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Linear rows follow (far - distance) / (far - near): at 8.5 that is 2.5 / 10 = 0.25.
    /// Distances outside the span hold at 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(0f, DistanceFade.Linear, 1f)]
    [InlineData(1f, DistanceFade.Linear, 1f)]
    [InlineData(6f, DistanceFade.Linear, 0.5f)]
    [InlineData(8.5f, DistanceFade.Linear, 0.25f)]
    [InlineData(11f, DistanceFade.Linear, 0f)]
    [InlineData(50f, DistanceFade.Linear, 0f)]
    [InlineData(0.5f, DistanceFade.Inverse, 1f)]
    [InlineData(2f, DistanceFade.Inverse, 0.45f)]          // (1/2 - 1/11) / (1 - 1/11)
    [InlineData(6f, DistanceFade.Inverse, 0.083333f)]      // (1/6 - 1/11) / (1 - 1/11)
    [InlineData(11f, DistanceFade.Inverse, 0f)]
    public void Distance_fades_from_full_at_near_to_silent_at_far(float distance, DistanceFade fade, float expected)
        => Assert.Equal(expected, AudioSystem.DistanceFactor(distance, 1f, 11f, fade), 4);

    [Theory]
    [InlineData(DistanceFade.Linear)]
    [InlineData(DistanceFade.Inverse)]
    public void Distance_fade_falls_steadily_and_meets_silence_without_a_jump(DistanceFade fade)
    {
        float last = 1f;
        for (float d = 1f; d <= 11f; d += 0.01f)
        {
            float f = AudioSystem.DistanceFactor(d, 1f, 11f, fade);
            Assert.InRange(f, 0f, last + 1e-6f);
            // The inverse curve is steepest at near, losing about 0.011 in a step of 0.01, so 0.02
            // passes both curves and still catches a sudden cut to silence.
            Assert.True(last - f < 0.02f, $"jump of {last - f} at {d} m");
            last = f;
        }
    }

    /// <summary>
    /// Leaves the fade mode at its default, which the expected gains below treat as linear. Looping
    /// keeps the one-second clip playing however long a test runs.
    /// </summary>
    SoundSource Speaker(Vector3 at, bool spatial, float volume = 1f)
    {
        var s = new SceneObject("Speaker").Add<SoundSource>();
        s.Transform.Position = at;
        s.Clip = SoundClip.Silence("hum", 1f);
        s.Loop = true;
        s.Spatial = spatial;
        s.Volume = volume;
        s.NearDistance = 1f;
        s.FarDistance = 11f;
        s.Play();
        return s;
    }

    [Fact]
    public void The_gain_combines_volume_levels_and_distance_from_the_live_listener()
    {
        var ears = new SceneObject("Camera").Add<Listener>();
        var near = Speaker(new Vector3(6, 0, 0), spatial: true, volume: 0.8f);
        var flat = Speaker(new Vector3(60, 0, 0), spatial: false, volume: 0.8f);
        flat.IsMusic = true;
        rt.Audio.MasterVolume = 0.5f;
        rt.Audio.MusicVolume = 0.25f;
        rt.Frame(1f / 60f);

        // The near speaker is 6 units away, so its distance factor is (11 - 6) / 10 = 0.5 and its
        // gain 0.2. The flat one takes the music level instead and ignores its 60 units, giving
        // 0.1.
        Assert.Equal(0.8f * 0.5f * 0.5f, near.Gain, 4);
        Assert.Equal(0.8f * 0.5f * 0.25f, flat.Gain, 4);

        // A second listener takes over; when it goes, the first one listens again.
        var other = new SceneObject("Other").Add<Listener>();
        // From here the near speaker is 10 units off, so its factor drops to 1 / 10.
        other.Transform.Position = new Vector3(6, 0, 10);
        rt.Frame(1f / 60f);
        Assert.True(other.IsListening);
        Assert.Equal(0.8f * 0.5f * 0.1f, near.Gain, 4);
        other.Object.Destroy();
        rt.Frame(1f / 60f);
        Assert.True(ears.IsListening);
        Assert.Equal(0.8f * 0.5f * 0.5f, near.Gain, 4);
    }

    [Fact]
    public void Between_one_listener_going_and_the_next_coming_sounds_fade_from_where_the_last_one_was()
    {
        var ears = new SceneObject("Camera").Add<Listener>();
        var far = Speaker(new Vector3(100, 0, 0), spatial: true);
        var close = Speaker(new Vector3(6, 0, 0), spatial: true);
        rt.Frame(1f / 60f);
        ears.Object.Activate(false);
        // Starts after the listener has gone, so it shows that the remembered position also
        // applies to sounds that never had a live one.
        var late = Speaker(new Vector3(200, 0, 0), spatial: true);
        rt.Frame(1f / 60f);
        Assert.Null(rt.Audio.Listener);
        Assert.Equal(0f, far.Gain, 4);
        Assert.Equal(0f, late.Gain, 4);
        Assert.Equal(0.5f, close.Gain, 4);
        // The next camera's ears take over from where they are.
        var next = new SceneObject("Next").Add<Listener>();
        // The ears now sit on the far speaker, at distance 0, and are 94 units from the close one,
        // so the two gains swap ends.
        next.Transform.Position = new Vector3(100, 0, 0);
        rt.Frame(1f / 60f);
        Assert.Equal(1f, far.Gain, 4);
        Assert.Equal(0f, close.Gain, 4);
    }

    [Fact]
    public void Without_any_listener_ever_spatial_sounds_do_not_fade()
    {
        // At 100 units, far beyond the far distance, any fading would give 0, so a gain of 1
        // proves that none was applied.
        var s = Speaker(new Vector3(100, 0, 0), spatial: true);
        rt.Frame(1f / 60f);
        Assert.Equal(1f, s.Gain, 4);
    }
}
