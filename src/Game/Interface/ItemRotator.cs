using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>Pick-up items that spin where they stand and bob up and down: every child of the object is one.</summary>
public sealed class ItemRotator : Component
{
    /// <summary>Degrees per second each item spins.</summary>
    public const float SpinSpeed = 40f;

    /// <summary>Spinning and bobbing are on.</summary>
    public bool rotate;
    /// <summary>Where the items float from their start: x and z a fixed shift, y the height of the bob.</summary>
    public Vector3 offset = new(0f, 1f, 0f);
    /// <summary>Bobbing speed.</summary>
    public float speed = 0.7f;
    /// <summary>Each child's world position at start, in child order.</summary>
    public List<Vector3> itemsPositions = new();

    double started;

    protected override void OnBegin()
    {
        itemsPositions.Clear();
        for (int i = 0; i < Object.ChildCount; i++) itemsPositions.Add(Object.Child(i).Transform.Position);
        started = Runtime.Clock.Time;
    }

    protected override void OnFrame()
    {
        if (!rotate) return;
        float p = PingPong(speed * (float)(Runtime.Clock.Time - started), offset.Y);
        float turn = SpinSpeed * Runtime.Clock.Delta;
        int n = Math.Min(Object.ChildCount, itemsPositions.Count);
        for (int i = 0; i < n; i++)
        {
            var t = Object.Child(i).Transform;
            t.Turn(-Vector3.UnitY, turn, Space.World);
            t.Position = itemsPositions[i] + new Vector3(offset.X, p, offset.Z);
        }
    }

    /// <summary>Goes from 0 up to <paramref name="length"/> and back down as <paramref name="t"/> grows.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        float m = t % (2f * length);
        if (m < 0f) m += 2f * length;
        return m <= length ? m : 2f * length - m;
    }
}
