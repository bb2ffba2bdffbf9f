using System.Numerics;

namespace Quorvale.Platform.Tests.Spline;

/// <summary>Small routes: an object with a spline and one child per control point.</summary>
static class Routes
{
    public const float Frame = 1f / 60f;

    public static Platform.Spline Build(bool closed, params Vector3[] at)
    {
        var route = new SceneObject("Route");
        var spline = route.Add<Platform.Spline>();
        spline.Closed = closed;
        for (int i = 0; i < at.Length; i++) new SceneObject($"P{i}", route).Transform.Position = at[i];
        spline.Rebuild();
        return spline;
    }

    /// <summary>Four corners of a square of half-diagonal <paramref name="r"/> about the origin, run as a ring.</summary>
    public static Platform.Spline Square(float r) => Build(true,
        new Vector3(r, 0, 0), new Vector3(0, 0, r), new Vector3(-r, 0, 0), new Vector3(0, 0, -r));

    /// <summary>An open, uneven, hilly road.</summary>
    public static Platform.Spline Hills() => Build(false,
        new Vector3(0, 0, 0), new Vector3(12, 3, 2), new Vector3(15, 1, 20), new Vector3(40, 0, 22), new Vector3(42, 6, 60));

    /// <summary>The curve's length between two parameters, measured as a fine polyline through its points.</summary>
    public static float Polyline(Platform.Spline spline, float from, float to, int steps = 20000)
    {
        double sum = 0;
        var last = spline.PointAt(from);
        for (int i = 1; i <= steps; i++)
        {
            var p = spline.PointAt(from + (to - from) * i / steps);
            sum += Vector3.Distance(last, p);
            last = p;
        }
        return (float)sum;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}
