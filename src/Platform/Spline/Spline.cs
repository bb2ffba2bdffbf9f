using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A smooth curve through its object's direct children, in child order: each child is a control
/// point, and the curve passes through every one. The parameter runs 0..1 over the whole curve, each
/// piece between neighbouring control points an equal share; distances are measured along the curve.
/// A table of lengths is built once and again whenever a control point moves, so distance and
/// parameter turn into each other cheaply. Queries allocate nothing.
/// </summary>
public sealed partial class Spline : Component
{
    /// <summary>The curve runs on from the last control point back to the first (a ring).</summary>
    public bool Closed;

    /// <summary>Rows of the length table per piece; more rows make the fast queries closer to the exact ones.</summary>
    public int SamplesPerSegment = 16;

    // What the table was built from, so a moved, added or removed control point is noticed.
    Transform[] sources = Array.Empty<Transform>();
    int[] versions = Array.Empty<int>();
    Vector3[] points = Array.Empty<Vector3>();
    int pointCount;
    bool builtClosed;
    int builtSamples;

    /// <summary>True once the length table is built from at least two control points; until then queries give safe stand-ins.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Number of control points the curve was last built from.</summary>
    public int ControlPointCount => pointCount;

    /// <summary>The world position of control point <paramref name="index"/> when the curve was last built.</summary>
    public Vector3 ControlPoint(int index) => points[index];

    protected internal override void OnBegin() => Rebuild();

    protected internal override void OnFrame()
    {
        if (Changed()) Rebuild();
    }

    /// <summary>Reads the control points again and rebuilds the curve and its length table now.</summary>
    public void Rebuild()
    {
        GatherPoints();
        builtClosed = Closed;
        builtSamples = Math.Max(1, SamplesPerSegment);
        IsInitialized = pointCount >= 2;
        if (IsInitialized) BuildTable();
        else ClearTable();
    }

    bool Changed()
    {
        if (Closed != builtClosed || Math.Max(1, SamplesPerSegment) != builtSamples) return true;
        var kids = Transform.children;
        int n = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var kid = kids[i];
            if (kid.Object.IsDestroyed) continue;
            if (n >= pointCount || sources[n] != kid || versions[n] != kid.Version) return true;
            n++;
        }
        return n != pointCount;
    }

    void GatherPoints()
    {
        var kids = Transform.children;
        if (sources.Length < kids.Count)
        {
            sources = new Transform[kids.Count];
            versions = new int[kids.Count];
            points = new Vector3[kids.Count];
        }
        int n = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var kid = kids[i];
            if (kid.Object.IsDestroyed) continue;
            sources[n] = kid;
            versions[n] = kid.Version;
            points[n] = kid.Position;
            n++;
        }
        for (int i = n; i < sources.Length; i++) sources[i] = null!;
        pointCount = n;
    }
}
