using System.Buffers;

namespace Quorvale.Game.Art;

// Rendering the written notes. The piece is cut into slices at least as long as its longest note,
// so a slice's notes only reach into the next slice. The even slices render side by side, then
// the odd ones: no two threads ever write the same sample, and every sample adds up its notes in
// the same order however the threads are scheduled, so the result is the same on every run.
internal sealed partial class Score
{
    (float[] Mix, float[]? Send) Render()
    {
        var mix = new float[bufferFrames * channels];
        var send = echoLevel > 0f ? new float[bufferFrames] : null;
        int longest = 1;
        var prepared = new HashSet<Instrument>();
        foreach (var e in events)
        {
            if (prepared.Add(e.Instrument)) e.Instrument.Prepare();
            longest = Math.Max(longest, e.Instrument.Frames(e.Held));
        }
        int slices = Math.Max(1, Frames / longest);
        // A loop's last slice wraps round into the first, so the two must fall in different halves.
        if (looping && slices > 1 && slices % 2 == 1) slices--;
        var order = SortIntoSlices(slices, out var firsts);
        void Slice(int k) => RenderSlice(mix, send, order, firsts[k], firsts[k + 1], longest);
        Parallel.For(0, (slices + 1) / 2, k => Slice(2 * k));
        Parallel.For(0, slices / 2, k => Slice(2 * k + 1));
        return (mix, send);
    }

    // Event numbers grouped by slice, in the order they were written; slice k is order[firsts[k]..firsts[k + 1]].
    int[] SortIntoSlices(int slices, out int[] firsts)
    {
        var sliceOf = new int[events.Count];
        firsts = new int[slices + 1];
        for (int i = 0; i < events.Count; i++)
        {
            sliceOf[i] = Math.Min(slices - 1, (int)((long)events[i].Start * slices / Frames));
            firsts[sliceOf[i] + 1]++;
        }
        for (int k = 0; k < slices; k++) firsts[k + 1] += firsts[k];
        var order = new int[events.Count];
        var next = (int[])firsts.Clone();
        for (int i = 0; i < events.Count; i++) order[next[sliceOf[i]]++] = i;
        return order;
    }

    void RenderSlice(float[] mix, float[]? send, int[] order, int from, int to, int longest)
    {
        var scratch = ArrayPool<float>.Shared.Rent(longest);
        for (int n = from; n < to; n++)
        {
            var e = events[order[n]];
            var sound = scratch.AsSpan(0, e.Instrument.Frames(e.Held));
            sound.Clear();
            e.Instrument.Render(sound, e.Hz, e.Held, e.Gain, Variation(order[n]));
            Place(mix, send, sound, e.Start, e.Left, e.Right, e.Instrument.Echo);
        }
        ArrayPool<float>.Shared.Return(scratch);
    }

    static uint Variation(int index) => (uint)(index + 1) * 0x9E3779B9u;

    void Place(float[] mix, float[]? send, ReadOnlySpan<float> sound, int start, float left, float right, float echo)
    {
        while (sound.Length > 0 && start < bufferFrames)
        {
            int n = Math.Min(sound.Length, bufferFrames - start);
            MixIn(mix, send, sound[..n], start, left, right, echo);
            if (!looping) break;
            sound = sound[n..];
            start = 0;
        }
    }
}
