using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// The desktop's sound output on raylib. Every voice plays on one of a fixed table of streams that
/// the audio thread fills straight from the clip's samples, so loops wrap without a seam whatever the
/// frame rate, and a voice's position is what the device has really taken. The raylib device is one
/// per process: devices opened by several runtimes share it and the table, and the last one closes it.
/// Call it from the game's thread.
/// </summary>
internal sealed partial class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Voices that can sound at once in the process; any beyond them run on the silent clock.</summary>
    public const int MaxVoices = 64;

    /// <summary>Sample rate every stream is declared at; a clip at another rate is played faster or slower to match.</summary>
    public const int StreamRate = 44100;

    /// <summary>The one warning line a run without sound writes.</summary>
    public const string NoDevice = "no sound device; the game runs silent";

    const int IndexBits = 8, IndexMask = (1 << IndexBits) - 1;

    static readonly Lock tableGate = new();
    static readonly VoiceSlot?[] slots = new VoiceSlot?[MaxVoices];
    static readonly Queue<int> free = new(MaxVoices);
    static int streams, openDevices;

    readonly GameLog log;
    bool disposed, reportedFull;

    RaylibAudioDevice(GameLog log) { this.log = log; }

    /// <summary>Opens the sound device; null, with the one warning line <see cref="NoDevice"/> in <paramref name="log"/>, when there is none.</summary>
    public static RaylibAudioDevice? TryStart(GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        lock (tableGate)
        {
            if (openDevices == 0 && !OpenDevice())
            {
                log.Warn(NoDevice);
                return null;
            }
            openDevices++;
            return new RaylibAudioDevice(log);
        }
    }

    static bool OpenDevice()
    {
        // Without a device raylib and ALSA would print their own lines; the game log's one line says it instead.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Quiet(true);
        try { Raylib.InitAudioDevice(); }
        finally
        {
            AlsaErrors.Quiet(false);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        return Raylib.IsAudioDeviceReady();
    }

    static VoiceSlot? TakeSlot()
    {
        if (free.Count > 0) return slots[free.Dequeue()];
        if (streams == MaxVoices) return null;
        var stream = Raylib.LoadAudioStream(StreamRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream)) return null;
        unsafe { Raylib.SetAudioStreamCallback(stream, Feeds[streams]); }
        var slot = new VoiceSlot(streams, stream);
        slots[streams++] = slot;
        return slot;
    }

    VoiceSlot? Find(int voice)
    {
        int index = voice & IndexMask;
        if (voice < 0 || index >= MaxVoices || disposed) return null;
        var slot = slots[index];
        return slot != null && slot.Handle == voice && slot.Owner == this ? slot : null;
    }

    /// <summary>Stops this device's voices; the last device of the process closes raylib's.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        lock (tableGate)
        {
            for (int i = 0; i < streams; i++)
                if (slots[i] is { } slot && slot.Owner == this) Free(slot);
            if (--openDevices > 0) return;
            for (int i = 0; i < streams; i++)
            {
                if (slots[i] is { } slot) Raylib.UnloadAudioStream(slot.Stream);
                slots[i] = null;
            }
            streams = 0;
            free.Clear();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.CloseAudioDevice();
        }
    }
}
