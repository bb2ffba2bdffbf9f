using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A camera that flies after a body: it eases to a spot <see cref="Distance"/> behind the body along
/// its heading and <see cref="Height"/> above it, and looks at a point ahead of the body, so a climb,
/// a dive and a bank read on screen without the view turning over.
/// </summary>
public sealed class FlightCamera : Component
{
    /// <summary>The body followed.</summary>
    public Transform? Target;
    /// <summary>Metres behind the body.</summary>
    public float Distance = 14f;
    /// <summary>Metres above the body.</summary>
    public float Height = 4f;
    /// <summary>Metres ahead of the body the camera looks at.</summary>
    public float LookAhead = 10f;
    /// <summary>Seconds the camera takes to settle behind a turning body.</summary>
    public float Smooth = 0.25f;
    /// <summary>Share of the body's bank the view leans with, 0..1.</summary>
    public float Lean = 0.3f;

    /// <summary>Puts the camera at once where it settles, so a switch does not swing the view round.</summary>
    public void Settle() => Follow(1f);

    protected internal override void OnLateFrame()
    {
        float dt = Runtime.Clock.Delta;
        if (dt <= 0f) return;
        Follow(1f - MathF.Exp(-dt / MathF.Max(1e-3f, Smooth)));
    }

    void Follow(float share)
    {
        if (Target == null || Target.Object.IsDestroyed) return;
        var f = Target.Forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        flat = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        // Half the climb goes into the view's heading, so a dive is seen from above the body and a climb from below.
        var heading = Vector3.Normalize(flat + new Vector3(0f, f.Y * 0.5f, 0f));
        var goal = Target.Position - heading * Distance + Vector3.UnitY * Height;
        var t = Transform;
        t.Position = Vector3.Lerp(t.Position, goal, share);
        var look = Target.Position + f * LookAhead - t.Position;
        if (look.LengthSquared() < 1e-4f) return;
        var right = Target.Right;
        float bank = -MathF.Asin(Math.Clamp(right.Y, -1f, 1f)) * Lean;
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.Normalize(look), -bank));
        var aim = LookRotation(Vector3.Normalize(look), up);
        t.Rotation = share >= 1f ? aim : Quaternion.Normalize(Quaternion.Slerp(t.Rotation, aim, share));
    }

    /// <summary>The rotation whose forward (+z) is <paramref name="forward"/> and whose up leans towards <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-6f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0f, trueUp.X, trueUp.Y, trueUp.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
