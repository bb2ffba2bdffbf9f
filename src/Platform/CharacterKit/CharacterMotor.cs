using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Moves a character through the character mover on its object each physics step: walking in
/// <see cref="inputMoveDirection"/>, jumping on <see cref="inputJump"/>, falling by the movement's gravity.
/// </summary>
public sealed class CharacterMotor : Component
{
    /// <summary>Input is obeyed; false stands the character still (it still falls).</summary>
    public bool canControl = true;

    /// <summary>Where to walk, in world space; length 1 is full speed.</summary>
    public Vector3 inputMoveDirection;

    /// <summary>The jump input is held.</summary>
    public bool inputJump;

    /// <summary>Speed, gravity and jump settings.</summary>
    public MotorMovement movement = new();

    /// <summary>The velocity of the last step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The mover stood on ground after the last step.</summary>
    public bool Grounded { get; private set; }

    CharacterMover? mover;

    protected internal override void OnBegin() => mover = Get<CharacterMover>();

    protected internal override void OnStep()
    {
        if (mover == null) return;
        float dt = Runtime.Clock.Delta;
        var m = movement;
        var walk = canControl ? inputMoveDirection : Vector3.Zero;
        walk.Y = 0f;
        if (walk.LengthSquared() > 1f) walk = Vector3.Normalize(walk);
        float vy = Velocity.Y;
        if (Grounded && canControl && inputJump) vy = MathF.Sqrt(2f * MathF.Max(m.gravity, 0f) * m.jumpHeight);
        else vy = MathF.Max(vy - m.gravity * dt, -m.maxFallSpeed);
        var v = new Vector3(walk.X * m.maxSpeed, vy, walk.Z * m.maxSpeed);
        mover.Move(v * dt);
        Grounded = mover.Grounded;
        // Standing on ground stops the fall, so the next step does not start already falling fast.
        if (Grounded && v.Y < 0f) v.Y = 0f;
        Velocity = v;
    }
}
