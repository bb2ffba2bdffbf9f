namespace Quorvale.Platform;

public sealed partial class Spline
{
    /// <summary>
    /// Travels <paramref name="distance"/> along the curve from <paramref name="parameter"/>, towards
    /// the end when <paramref name="direction"/> is 0 or more and towards the start otherwise, with
    /// <paramref name="end"/> deciding what happens past either end.
    /// </summary>
    public SplineMove Move(float parameter, float distance, int direction, SplineEnd end)
    {
        if (!IsInitialized) return new SplineMove(PointAt(parameter), parameter, direction < 0 ? -1 : 1);
        int dir = direction < 0 ? -1 : 1;
        float d = Ends(DistanceAt(parameter) + dir * distance, ref dir, end);
        float t = ParameterAt(d);
        return new SplineMove(PointAt(t), t, dir);
    }

    /// <summary>Like <see cref="Move"/>, with distance and parameter read straight off the length table.</summary>
    public SplineMove MoveFast(float parameter, float distance, int direction, SplineEnd end)
    {
        if (!IsInitialized) return new SplineMove(PointAt(parameter), parameter, direction < 0 ? -1 : 1);
        int dir = direction < 0 ? -1 : 1;
        float d = Ends(DistanceAtFast(parameter) + dir * distance, ref dir, end);
        float t = ParameterAtFast(d);
        return new SplineMove(PointAt(t), t, dir);
    }

    float Ends(float d, ref int dir, SplineEnd end)
    {
        if (d >= 0f && d <= length) return d;
        if (length <= 0f) return 0f;
        switch (end)
        {
            case SplineEnd.Loop:
                float r = d % length;
                return r < 0f ? r + length : r;
            case SplineEnd.PingPong:
                // Every whole length run past turns the walker round once.
                double laps = Math.Floor(d / (double)length);
                float rest = (float)(d - laps * length);
                if (((long)laps & 1) == 0) return rest;
                dir = -dir;
                return length - rest;
            default:
                return Math.Clamp(d, 0f, length);
        }
    }
}
