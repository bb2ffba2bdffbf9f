using System.Diagnostics;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

/// <summary>
/// One sound device for the whole collection, already streaming: the first sound after the device
/// opens is late by a second or two, which would swamp every timing the tests read.
/// </summary>
public sealed class SoundDeviceFixture : IDisposable
{
    public readonly GameLog Log = new();
    internal readonly RaylibAudioDevice Device;

    public SoundDeviceFixture()
    {
        if (SoundDeviceProbe.WhyNot(records: false) != null) return;
        Device = RaylibAudioDevice.TryStart(Log);
        int voice = Device.CreateVoice(SoundClip.Silence("warm-up", 0.1f), loop: true);
        Device.Start(voice);
        var clock = Stopwatch.StartNew();
        while (Device.Position(voice) == 0f && clock.Elapsed.TotalSeconds < 10) Thread.Sleep(5);
        Device.Stop(voice);
    }

    public void Dispose() => Device?.Dispose();
}

/// <summary>Tests on the real sound device: one at a time and alone, so nothing else sounds while one records.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundDeviceCollection : ICollectionFixture<SoundDeviceFixture>
{
    public const string Name = "sound device";
}
