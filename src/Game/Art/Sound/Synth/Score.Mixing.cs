/*
 * Accumulates one stretch of a note into the shared mix and, for instruments with echo, into the
 * send that AddEcho reads later. Place calls MixIn with stretches already cut to fit the buffer,
 * several when a loop wraps. There is no locking here: the slicing in Render keeps threads off
 * each other's samples.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quorvale.Game.Art;

// Adding a rendered note into the mix, four samples at a time: most of a piece's time goes here.
internal sealed partial class Score
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MixIn(float[] mix, float[]? send, ReadOnlySpan<float> sound, int start, float left, float right, float echo)
    {
        // Since start counts frames, stereo doubles both offset and length; mono ignores the pan
        // gains.
        if (channels == 2) AddStereo(mix.AsSpan(start * 2, sound.Length * 2), sound, left, right);
        else Add(mix.AsSpan(start, sound.Length), sound, 1f);
        // The send is mono even in stereo pieces, so it takes the note before panning.
        if (echo > 0f && send != null) Add(send.AsSpan(start, sound.Length), sound, echo);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Add(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int n = Math.Min(target.Length, source.Length), i = 0;
        ref float to = ref MemoryMarshal.GetReference(target);
        ref float from = ref MemoryMarshal.GetReference(source);
        var g = Vector128.Create(gain);
        // These loads and stores check no bounds; i + 4 <= n keeps them inside both spans. With n
        // = 10 this loop covers 0 to 7, the next 8 and 9.
        for (; i + 4 <= n; i += 4)
            (Vector128.LoadUnsafe(ref to, (nuint)i) + Vector128.LoadUnsafe(ref from, (nuint)i) * g).StoreUnsafe(ref to, (nuint)i);
        for (; i < n; i++) target[i] += source[i] * gain;
    }

    // Spreads mono into interleaved left and right: each sample twice, scaled by the pan gains.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddStereo(Span<float> target, ReadOnlySpan<float> source, float left, float right)
    {
        int n = Math.Min(target.Length / 2, source.Length), i = 0;
        ref float to = ref MemoryMarshal.GetReference(target);
        ref float from = ref MemoryMarshal.GetReference(source);
        var pan = Vector128.Create(left, right, left, right);
        var firstPair = Vector128.Create(0, 0, 1, 1);
        var secondPair = Vector128.Create(2, 2, 3, 3);
        for (; i + 4 <= n; i += 4)
        {
            // Samples a b c d become a a b b, then c c d d, each pair multiplied by left and
            // right.
            var v = Vector128.LoadUnsafe(ref from, (nuint)i);
            nuint at = (nuint)(2 * i);
            (Vector128.LoadUnsafe(ref to, at) + Vector128.Shuffle(v, firstPair) * pan).StoreUnsafe(ref to, at);
            (Vector128.LoadUnsafe(ref to, at + 4) + Vector128.Shuffle(v, secondPair) * pan).StoreUnsafe(ref to, at + 4);
        }
        for (; i < n; i++)
        {
            target[2 * i] += source[i] * left;
            target[2 * i + 1] += source[i] * right;
        }
    }
}
