using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The four legs' angles for one moment of a clip, gathered before they are written so that each
/// part is turned once (two turns of one part in one clip would be averaged, not added). Angles are
/// degrees about the leg's own X axis, positive carrying the paw backwards; rolls splay the leg sideways.
/// Legs: 0 front left, 1 front right, 2 back left, 3 back right.
/// </summary>
internal struct LegPose
{
    float u0, u1, u2, u3, s0, s1, s2, s3, r0, r1, r2, r3;

    /// <summary>Swings the whole leg forward (negative: back).</summary>
    public void Swing(int leg, float forward) => U(leg) -= forward;

    /// <summary>Folds the lower leg back at the knee, lifting the paw.</summary>
    public void Bend(int leg, float back) => S(leg) += back;

    /// <summary>Folds the leg in a zigzag that keeps the paw under the hip.</summary>
    public void Fold(int leg, float degrees)
    {
        // Front elbows point back, hind knees forward.
        float sign = leg < 2 ? 1f : -1f;
        U(leg) += sign * degrees;
        S(leg) -= sign * 2f * degrees;
    }

    /// <summary>Tilts the whole leg outwards, away from the body's middle.</summary>
    public void Splay(int leg, float degrees) => R(leg) += leg % 2 == 0 ? -degrees : degrees;

    /// <summary>Keeps every leg upright while the body pitches by <paramref name="degrees"/> (positive nose down).</summary>
    public void Counter(float degrees)
    {
        for (int i = 0; i < 4; i++) U(i) -= degrees;
    }

    /// <summary>The fold that sinks a hip by <paramref name="drop"/>.</summary>
    public static float FoldFor(float length, float drop) => MathF.Acos(Math.Clamp(1f - drop / length, -1f, 1f)) * Angles.RadToDeg;

    /// <summary>
    /// How far to shift the body up so the lowest paw of the legs in <paramref name="mask"/> (bit per leg) touches the
    /// ground, with the body pitched by <paramref name="pitch"/> degrees; the paw's own tilt is counted.
    /// </summary>
    public readonly float Ground(HeroBuild h, float pitch, int mask = 0xF)
    {
        float low = float.MaxValue;
        var paw = HeroPartMeshes.PawCenter(h);
        var radii = HeroPartMeshes.PawRadii(h);
        for (int i = 0; i < 4; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var hip = Down(h.Hip(i), pitch);
            float upper = pitch + Get(i, 0), whole = upper + Get(i, 1);
            var knee = hip + Down(new Vector3(0f, -h.Upper, 0f), upper);
            var center = knee + Down(paw, whole);
            float c = MathF.Cos(whole * Angles.DegToRad), s = MathF.Sin(whole * Angles.DegToRad);
            float reach = MathF.Sqrt(radii.Y * radii.Y * c * c + radii.Z * radii.Z * s * s);
            low = MathF.Min(low, center.Y - reach);
        }
        return -(h.BodyHeight + low);
    }

    // A point of a leg's plane turned by degrees about X (positive carries it backwards, as the legs turn).
    static Vector3 Down(Vector3 p, float degrees)
    {
        float c = MathF.Cos(degrees * Angles.DegToRad), s = MathF.Sin(degrees * Angles.DegToRad);
        return new Vector3(p.X, p.Y * c - p.Z * s, p.Y * s + p.Z * c);
    }

    readonly float Get(int leg, int which) => which == 0
        ? leg switch { 0 => u0, 1 => u1, 2 => u2, _ => u3 }
        : leg switch { 0 => s0, 1 => s1, 2 => s2, _ => s3 };

    public readonly void Apply(AnimationPose pose)
    {
        var legs = HeroParts.Legs;
        var shins = HeroParts.Shins;
        pose.Turn(legs[0], new Vector3(u0, 0f, r0)); pose.Turn(shins[0], new Vector3(s0, 0f, 0f));
        pose.Turn(legs[1], new Vector3(u1, 0f, r1)); pose.Turn(shins[1], new Vector3(s1, 0f, 0f));
        pose.Turn(legs[2], new Vector3(u2, 0f, r2)); pose.Turn(shins[2], new Vector3(s2, 0f, 0f));
        pose.Turn(legs[3], new Vector3(u3, 0f, r3)); pose.Turn(shins[3], new Vector3(s3, 0f, 0f));
    }

    [UnscopedRef] ref float U(int leg)
    {
        switch (leg) { case 0: return ref u0; case 1: return ref u1; case 2: return ref u2; default: return ref u3; }
    }

    [UnscopedRef] ref float S(int leg)
    {
        switch (leg) { case 0: return ref s0; case 1: return ref s1; case 2: return ref s2; default: return ref s3; }
    }

    [UnscopedRef] ref float R(int leg)
    {
        switch (leg) { case 0: return ref r0; case 1: return ref r1; case 2: return ref r2; default: return ref r3; }
    }
}
