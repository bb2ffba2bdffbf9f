using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class Spline
{
    // Five-point Gauss-Legendre: the speed along a cubic piece is smooth, so five samples per table
    // row measure its length to far below a millimetre.
    static readonly float[] Nodes = { -0.9061798459f, -0.5384693101f, 0f, 0.5384693101f, 0.9061798459f };
    static readonly float[] Weights = { 0.2369268851f, 0.4786286705f, 0.5688888889f, 0.4786286705f, 0.2369268851f };

    CubicSegment[] segments = Array.Empty<CubicSegment>();
    int segmentCount;
    // Length along the curve at the start of each table row, one more entry than rows.
    float[] lengths = Array.Empty<float>();
    int rowCount;
    float length;

    /// <summary>The whole curve's length along itself (0 until initialized).</summary>
    public float Length => length;

    void BuildTable()
    {
        segmentCount = builtClosed ? pointCount : pointCount - 1;
        if (segments.Length < segmentCount) segments = new CubicSegment[segmentCount];
        for (int s = 0; s < segmentCount; s++)
            segments[s] = CubicSegment.Centripetal(Neighbour(s - 1), Neighbour(s), Neighbour(s + 1), Neighbour(s + 2));

        rowCount = segmentCount * builtSamples;
        if (lengths.Length < rowCount + 1) lengths = new float[rowCount + 1];
        double sum = 0;
        lengths[0] = 0f;
        float step = 1f / builtSamples;
        for (int row = 0; row < rowCount; row++)
        {
            int within = row % builtSamples;
            sum += ArcLength(segments[row / builtSamples], within * step, (within + 1) * step);
            lengths[row + 1] = (float)sum;
        }
        length = (float)sum;
    }

    void ClearTable()
    {
        segmentCount = 0;
        rowCount = 0;
        length = 0f;
    }

    // An open curve's ends borrow a mirrored neighbour, so the first and last pieces start straight
    // towards their next point instead of bending.
    Vector3 Neighbour(int index)
    {
        int n = pointCount;
        if (builtClosed) return points[((index % n) + n) % n];
        if (index < 0) return 2f * points[0] - points[1];
        if (index >= n) return 2f * points[n - 1] - points[n - 2];
        return points[index];
    }

    static float ArcLength(in CubicSegment piece, float from, float to)
    {
        float half = 0.5f * (to - from), mid = 0.5f * (to + from);
        float sum = 0f;
        for (int i = 0; i < Nodes.Length; i++)
            sum += Weights[i] * piece.Velocity(mid + half * Nodes[i]).Length();
        return sum * half;
    }

    // A closed curve's values wrap round, an open one's stop at the ends; the top itself stays the
    // top, so a move clamped to a ring's end does not jump back to its start.
    float Fold(float value, float top)
    {
        if (value >= 0f && value <= top) return value;
        if (!builtClosed || top <= 0f) return Math.Clamp(value, 0f, top);
        float r = value % top;
        return r < 0f ? r + top : r;
    }

    int RowAt(float parameter) => Math.Min((int)(parameter * rowCount), rowCount - 1);

    int RowOfDistance(float distance)
    {
        int lo = 0, hi = rowCount - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (lengths[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>The distance along the curve from its start to <paramref name="parameter"/>.</summary>
    public float DistanceAt(float parameter)
    {
        if (!IsInitialized) return 0f;
        float t = Fold(parameter, 1f);
        int row = RowAt(t);
        int seg = row / builtSamples;
        float from = (float)(row % builtSamples) / builtSamples;
        float u = Math.Clamp(t * segmentCount - seg, from, 1f);
        return lengths[row] + ArcLength(segments[seg], from, u);
    }

    /// <summary>The parameter of the point <paramref name="distance"/> along the curve from its start.</summary>
    public float ParameterAt(float distance)
    {
        if (!IsInitialized) return 0f;
        float d = Fold(distance, length);
        int row = RowOfDistance(d);
        int seg = row / builtSamples;
        float step = 1f / builtSamples;
        float from = (row % builtSamples) * step, to = from + step;
        var piece = segments[seg];
        float u = from + RowFraction(row, d) * step;
        // Newton on the measured length, kept inside the row the table chose; far along a long road
        // a float cannot come closer than a few millionths of the distance.
        float near = 1e-5f + d * 1e-6f;
        for (int i = 0; i < 8; i++)
        {
            float miss = lengths[row] + ArcLength(piece, from, u) - d;
            if (MathF.Abs(miss) < near) break;
            float speed = piece.Velocity(u).Length();
            if (speed < 1e-6f) break;
            u = Math.Clamp(u - miss / speed, from, to);
        }
        return (seg + u) / segmentCount;
    }

    /// <summary>Like <see cref="DistanceAt"/>, read straight off the length table: cheaper, off by at most a table row's bend.</summary>
    public float DistanceAtFast(float parameter)
    {
        if (!IsInitialized) return 0f;
        float x = Fold(parameter, 1f) * rowCount;
        int row = Math.Min((int)x, rowCount - 1);
        return lengths[row] + (x - row) * (lengths[row + 1] - lengths[row]);
    }

    /// <summary>Like <see cref="ParameterAt"/>, read straight off the length table; the inverse of <see cref="DistanceAtFast"/>.</summary>
    public float ParameterAtFast(float distance)
    {
        if (!IsInitialized) return 0f;
        float d = Fold(distance, length);
        int row = RowOfDistance(d);
        return (row + RowFraction(row, d)) / rowCount;
    }

    float RowFraction(int row, float distance)
    {
        float span = lengths[row + 1] - lengths[row];
        return span > 0f ? Math.Clamp((distance - lengths[row]) / span, 0f, 1f) : 0f;
    }
}
