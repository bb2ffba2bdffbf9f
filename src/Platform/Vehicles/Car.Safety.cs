using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class Car
{
    /// <summary>Below this height the car has left the world and is brought back to its last safe place.</summary>
    public float FloorHeight = -50f;

    /// <summary>Seconds a car lies on its side or roof, at rest, before it rights itself.</summary>
    public float RightAfter = 2f;

    /// <summary>True while the car lies on its side or roof.</summary>
    public bool Flipped { get; private set; }

    /// <summary>True while the car is turning itself back onto its wheels.</summary>
    public bool Righting { get; private set; }

    /// <summary>Where the car last stood on its wheels on solid ground; a car that falls out of the world comes back here.</summary>
    public Vector3 SafePosition => safePosition;

    /// <summary>How many times the car was brought back from below <see cref="FloorHeight"/>.</summary>
    public int Returns { get; private set; }

    Vector3 safePosition;
    Quaternion safeRotation = Quaternion.Identity;
    float flippedFor;

    void KeepSafe(float dt)
    {
        var b = body!;
        var t = Transform;
        if (t.Position.Y < FloorHeight)
        {
            BringBack();
            return;
        }
        float upright = t.Up.Y;
        Flipped = upright < 0.5f;
        if (!Flipped && !Righting && WheelsOnGround == wheels.Length && wheels.Length > 0 && upright > 0.9f && OnSolidGround())
        {
            safePosition = t.Position;
            safeRotation = t.Rotation;
        }

        bool still = b.Velocity.LengthSquared() < 1f && b.AngularVelocity.LengthSquared() < 1f;
        flippedFor = Flipped && (still || Righting) ? flippedFor + dt : 0f;
        if (!Righting && flippedFor >= RightAfter) Righting = true;
        if (Righting) RightUp(upright);
    }

    // Lifts the car a little off what it lies on and turns it about its long axis, by force and torque, until it stands.
    void RightUp(float upright)
    {
        var b = body!;
        if (upright > 0.95f)
        {
            Righting = false;
            flippedFor = 0f;
            return;
        }
        b.WakeUp();
        var up = Transform.Up;
        var axis = Vector3.Cross(up, Vector3.UnitY);
        float len = axis.Length();
        // Flat on its roof the way up is ambiguous; roll over the long side.
        axis = len > 0.05f ? axis / len : Transform.Forward;
        float angle = MathF.Acos(Math.Clamp(upright, -1f, 1f));
        float mass = b.Mass;
        var spin = b.AngularVelocity;
        b.AddTorque(axis * (mass * 2f * angle) - spin * (mass * 1.5f));
        // Held up while what it lay on is close below, let down gently once clear of it.
        bool near = Runtime.Physics.Cast(b.Position, -Vector3.UnitY, 1.6f, PhysicsWorld.AllLayers, false, b.link?.Body, out _);
        float lift = near ? 1.15f : 0.9f;
        b.AddForce(-Runtime.Physics.Gravity * (mass * lift) - b.Velocity * (mass * 0.5f));
    }

    bool OnSolidGround()
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            var under = wheels[i].Ground?.AttachedBody;
            if (under != null && !under.Kinematic) return false;
        }
        return true;
    }

    /// <summary>Puts the car back at its last safe place, standing and at rest.</summary>
    public void BringBack()
    {
        var b = body;
        Returns++;
        Righting = false;
        flippedFor = 0f;
        Transform.Position = safePosition + new Vector3(0f, 0.3f, 0f);
        Transform.Rotation = safeRotation;
        if (b == null) return;
        b.Velocity = Vector3.Zero;
        b.AngularVelocity = Vector3.Zero;
        b.WakeUp();
    }
}
