/*
 * Encodes a clip's float samples as a 16-bit PCM WAV file, header first and then the samples in
 * their stored order.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Art;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for checking sounds with outside tools.</summary>
public static class WavFile
{
    public static void Write(string path, SoundClip clip)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        int bytes = clip.Samples.Length * 2;
        // The RIFF size leaves out its own first 8 bytes: 36 is 4 for WAVE, 24 for the format
        // chunk and 8 for the data header.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)clip.Channels);
        w.Write(clip.SampleRate); w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (var v in clip.Samples) w.Write((short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767f));
    }
}
