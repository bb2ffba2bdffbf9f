using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class CharacterMover
{
    // Kept between the capsule and every surface, along the surface's normal so walls do not catch.
    const float Skin = 0.01f;
    const int Passes = 5;

    readonly MoverHit[] hits = new MoverHit[8];
    int hitCount;

    // Simulated bodies found already touching the capsule: this move passes through them and the
    // solver pushes them out of the mover's way, so a rolling ball cannot shove the mover aside.
    internal readonly Jitter2.Dynamics.RigidBody[] passing = new Jitter2.Dynamics.RigidBody[4];
    internal int passingCount;
    bool grounded;
    Vector3 groundNormal;
    float walkable;

    /// <summary>Moves by a world displacement, stopping at and sliding along what is in the way.</summary>
    public void Move(Vector3 displacement)
    {
        var t = Transform;
        world?.Sync();
        if (!registered || link == null || !IsLive)
        {
            t.Position += displacement;
            return;
        }
        walkable = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 89.9f) * Angles.DegToRad);
        bool wasGrounded = Grounded;
        grounded = false;
        groundNormal = Vector3.UnitY;
        hitCount = 0;
        passingCount = 0;
        OwnPose(out var start, out _);
        var pos = start;
        Slide(ref pos, displacement, wasGrounded);
        if (wasGrounded && !grounded && displacement.Y <= 1e-5f) Snap(ref pos);
        t.Position = pos - centre;
        World.volumes.Moved(this);
        Grounded = grounded;
        GroundNormal = groundNormal;
        float dt = Runtime.Clock.Delta;
        Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        var handler = Hit;
        if (handler == null) return;
        for (int i = 0; i < hitCount; i++) handler(hits[i]);
    }

    void Slide(ref Vector3 pos, Vector3 motion, bool mayStep)
    {
        for (int pass = 0; pass < Passes; pass++)
        {
            if (motion.LengthSquared() < 1e-12f) return;
            if (!World.SweepCapsule(this, prim, pos, motion, out var hit)) { pos += motion; return; }
            if (hit.Fraction <= 0f || hit.Normal.LengthSquared() < 0.5f)
            {
                var body = hit.Shape.RigidBody;
                if (body.MotionType == Jitter2.Dynamics.MotionType.Dynamic && passingCount < passing.Length)
                {
                    passing[passingCount++] = body;
                    continue;
                }
                // Already touching scenery: only a push out gets the sweep going again.
                if (!PhysicsWorld.PushOut(prim, hit.Shape, ref pos, Skin)) return;
                continue;
            }
            pos += motion * hit.Fraction + hit.Normal * Skin;
            var rest = motion * (1f - hit.Fraction);
            var n = hit.Normal;
            Record(hit, motion);
            if (n.Y >= walkable) { grounded = true; groundNormal = n; }
            else if (mayStep && hit.Point.Y - (pos.Y - prim.HalfLength - prim.Radius) <= StepOffset)
            {
                var flat = new Vector3(rest.X, 0f, rest.Z);
                if (flat.LengthSquared() > 1e-10f && TryStepUp(ref pos, flat, hit.Point))
                {
                    motion = new Vector3(0f, MathF.Min(rest.Y, 0f), 0f);
                    mayStep = false;
                    continue;
                }
            }
            motion = SlideAlong(rest, n);
        }
    }

    /// <summary>What is left of a motion after a surface takes its share.</summary>
    Vector3 SlideAlong(Vector3 rest, Vector3 n)
    {
        if (n.Y >= walkable && rest.Y <= 0f)
        {
            // Standing on it: the fall is spent, and the walk follows the surface at its full ground speed.
            float lift = -(n.X * rest.X + n.Z * rest.Z) / n.Y;
            return new Vector3(rest.X, lift, rest.Z);
        }
        if (n.Y >= walkable || n.Y < -0.01f)
        {
            float into = Vector3.Dot(rest, n);
            return into < 0f ? rest - n * into : rest;
        }
        // Too steep to walk: the wall stops what runs into it, and a fall slides down its face.
        var flat = new Vector3(rest.X, 0f, rest.Z);
        var across = new Vector3(n.X, 0f, n.Z);
        if (across.LengthSquared() > 1e-10f)
        {
            across = Vector3.Normalize(across);
            float d = Vector3.Dot(flat, across);
            if (d < 0f) flat -= across * d;
        }
        var fall = new Vector3(0f, MathF.Min(rest.Y, 0f), 0f);
        float f = Vector3.Dot(fall, n);
        if (f < 0f) fall -= n * f;
        return flat + fall + new Vector3(0f, MathF.Max(rest.Y, 0f), 0f);
    }

    void Record(in SweepHit hit, Vector3 motion)
    {
        if (hitCount < hits.Length) hits[hitCount++] = new MoverHit(hit.Collider, hit.Point, hit.Normal, motion);
    }
}
