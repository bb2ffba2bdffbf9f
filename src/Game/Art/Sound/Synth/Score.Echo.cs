using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

// The echo: repeats of what the instruments send, every echo delay, each quieter by the feedback,
// alternating left and right in stereo.
internal sealed partial class Score
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddEcho(float[] output, float[] send, int frames)
    {
        int delay = echoFrames;
        // The delay lines hold the last delay frames of echo, left and right.
        var pastLeft = new float[delay];
        var pastRight = new float[delay];
        // A loop's echo starts sixteen repeats early, fed from the loop's end, so repeats that
        // cross the end come back at the start; what would be left after sixteen is inaudible.
        int lead = looping ? Math.Min(frames, 16 * delay) : 0;
        int back = looping ? ((frames - lead - delay) % frames + frames) % frames : -delay, at = 0;
        for (int n = -lead; n < frames; n++)
        {
            float input = back >= 0 ? send[back] : 0f;
            float left = input + echoFeedback * pastRight[at], right = echoFeedback * pastLeft[at];
            pastLeft[at] = left;
            pastRight[at] = right;
            if (n >= 0)
            {
                if (channels == 2) { output[n * 2] += echoLevel * left; output[n * 2 + 1] += echoLevel * right; }
                else output[n] += echoLevel * (left + right);
            }
            if (++at == delay) at = 0;
            if (++back == frames) back = 0;
        }
    }
}
