using System.Numerics;

namespace Quorvale.Platform;

/// <summary>The three bodies a <see cref="ShiftingRobot"/> can take.</summary>
public enum RobotShape { Robot, Plane, Tank }

/// <summary>What a <see cref="ShiftingRobot"/> is busy doing besides moving.</summary>
public enum RobotAct { None, Attack, Punch, Hit }

/// <summary>
/// A character that folds itself between a walking robot, a plane and a tank. Each shape has its own
/// look (a child object shown alone), speed and turning rate; the plane holds itself at a flying height
/// above where it took off, the others keep to the ground. It attacks in every shape, punches only as
/// a robot, and flinches when hit; the acts pose the looks themselves, so any model made of a body and
/// two arms can be used. Moves through a <see cref="CharacterMover"/> on its object when there is one.
/// </summary>
public sealed class ShiftingRobot : Component
{
    /// <summary>The looks of the three shapes; the current one is shown, the others hidden.</summary>
    public SceneObject? RobotLook, PlaneLook, TankLook;

    /// <summary>The robot's arms, swung by the attack and the punch.</summary>
    public SceneObject? LeftArm, RightArm;

    /// <summary>Top speeds, metres per second: walking, flying, rolling.</summary>
    public float WalkSpeed = 4f, FlySpeed = 14f, RollSpeed = 7f;

    /// <summary>Turning rates, degrees per second: walking, flying, rolling.</summary>
    public float WalkTurn = 120f, FlyTurn = 80f, RollTurn = 60f;

    /// <summary>How high above its take-off point the plane flies, metres, and how fast it climbs or sinks there.</summary>
    public float FlyHeight = 6f, ClimbSpeed = 4f;

    /// <summary>Seconds a change of shape takes; the new look grows into place meanwhile and no act starts.</summary>
    public float ChangeTime = 0.6f;

    /// <summary>Seconds the attack, the punch and the hit reaction last.</summary>
    public float AttackTime = 0.8f, PunchTime = 0.45f, HitTime = 0.6f;

    RobotShape shape;
    float changeLeft;
    RobotAct act;
    float actTime, actLeft;
    float groundY, fall;
    bool placed;
    CharacterMover? mover;
    Vector3 armLeftRest, armRightRest;
    Quaternion armLeftTurn = Quaternion.Identity, armRightTurn = Quaternion.Identity;

    /// <summary>The shape it has, or is changing into.</summary>
    public RobotShape Shape => shape;

    /// <summary>True while a change of shape is under way.</summary>
    public bool Changing => changeLeft > 0f;

    /// <summary>The act under way; <see cref="RobotAct.None"/> when free.</summary>
    public RobotAct Act => act;

    /// <summary>How far the act under way has gone, 0 to 1.</summary>
    public float ActProgress => act == RobotAct.None || actTime <= 0f ? 0f : 1f - actLeft / actTime;

    /// <summary>How many times the shape has changed (each change begun counts once).</summary>
    public int Changes { get; private set; }

    /// <summary>The look of <paramref name="s"/>.</summary>
    public SceneObject? LookOf(RobotShape s) => s switch { RobotShape.Plane => PlaneLook, RobotShape.Tank => TankLook, _ => RobotLook };

    protected internal override void OnBegin()
    {
        mover = Get<CharacterMover>();
        Place();
        if (LeftArm != null) { armLeftRest = LeftArm.Transform.LocalPosition; armLeftTurn = LeftArm.Transform.LocalRotation; }
        if (RightArm != null) { armRightRest = RightArm.Transform.LocalPosition; armRightTurn = RightArm.Transform.LocalRotation; }
        ShowLooks(1f);
    }

    void Place()
    {
        if (placed) return;
        placed = true;
        groundY = Transform.Position.Y;
    }

    /// <summary>Starts changing into <paramref name="to"/>; asking for the shape it already has does nothing. Breaks off any act.</summary>
    public void ChangeShape(RobotShape to)
    {
        if (to == shape) return;
        Place();
        shape = to;
        changeLeft = ChangeTime;
        Changes++;
        EndAct();
        ShowLooks(ChangeTime > 0f ? 0.3f : 1f);
    }

    /// <summary>Starts the attack when free; false when busy changing or acting.</summary>
    public bool Attack() => Begin(RobotAct.Attack, AttackTime);

    /// <summary>Starts a punch when free and in robot shape; false otherwise.</summary>
    public bool Punch() => shape == RobotShape.Robot && Begin(RobotAct.Punch, PunchTime);

    /// <summary>Flinches from a hit: breaks off an attack or a punch; ignored while changing shape.</summary>
    public bool TakeHit()
    {
        if (Changing) return false;
        EndAct();
        act = RobotAct.Hit;
        actTime = actLeft = HitTime;
        return true;
    }

    bool Begin(RobotAct what, float seconds)
    {
        if (Changing || act != RobotAct.None) return false;
        act = what;
        actTime = actLeft = seconds;
        return true;
    }

    /// <summary>
    /// Moves for one physics step: <paramref name="forward"/> (−1..1) along the nose at the shape's speed,
    /// <paramref name="turn"/> (−1..1) round the vertical, right positive. Stands still while changing.
    /// </summary>
    public void Drive(float forward, float turn)
    {
        Place();
        float dt = GameClock.StepLength;
        if (Changing) { forward = 0f; turn = 0f; }
        forward = Math.Clamp(forward, -1f, 1f);
        turn = Math.Clamp(turn, -1f, 1f);
        float speed = shape switch { RobotShape.Plane => FlySpeed, RobotShape.Tank => RollSpeed, _ => WalkSpeed };
        float rate = shape switch { RobotShape.Plane => FlyTurn, RobotShape.Tank => RollTurn, _ => WalkTurn };
        if (turn != 0f)
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * rate * dt * Angles.DegToRad) * Transform.Rotation);
        var nose = Transform.Forward;
        nose.Y = 0f;
        if (nose.LengthSquared() > 1e-8f) nose = Vector3.Normalize(nose);
        var step = nose * (forward * speed * dt);
        float y = Transform.Position.Y;
        if (shape == RobotShape.Plane)
        {
            fall = 0f;
            float gap = groundY + FlyHeight - y;
            step.Y = Math.Clamp(gap, -ClimbSpeed * dt, ClimbSpeed * dt);
        }
        else if (mover != null)
        {
            fall = mover.Grounded ? 0f : fall + 9.81f * dt;
            step.Y = -MathF.Max(fall, 1f) * dt;
        }
        else
        {
            float gap = groundY - y;
            step.Y = Math.Clamp(gap, -ClimbSpeed * 2f * dt, ClimbSpeed * 2f * dt);
        }
        if (mover != null) mover.Move(step);
        else Transform.Position += step;
    }

    protected internal override void OnFrame()
    {
        float dt = Runtime.Clock.Delta;
        if (changeLeft > 0f)
        {
            changeLeft = MathF.Max(0f, changeLeft - dt);
            ShowLooks(ChangeTime > 0f ? 1f - 0.7f * changeLeft / ChangeTime : 1f);
        }
        if (act != RobotAct.None)
        {
            actLeft -= dt;
            if (actLeft <= 0f) EndAct();
        }
        Pose();
    }

    void EndAct()
    {
        act = RobotAct.None;
        actLeft = actTime = 0f;
        Pose();
    }

    void ShowLooks(float grow)
    {
        for (int i = 0; i < 3; i++)
        {
            var s = (RobotShape)i;
            var look = LookOf(s);
            if (look == null) continue;
            bool on = s == shape;
            if (look.IsActivated != on) look.Activate(on);
            if (on) look.Transform.LocalScale = new Vector3(grow);
        }
    }

    // The acts are poses over the rest pose: a swing of both arms, a thrust of the right arm, a lean
    // back; in the other shapes the whole look rolls (plane), recoils (tank) or rocks.
    void Pose()
    {
        float p = ActProgress;
        float arc = MathF.Sin(MathF.PI * p);
        var look = LookOf(shape);
        var lean = Quaternion.Identity;
        var shift = Vector3.Zero;
        float left = 0f, right = 0f, reach = 0f;
        switch (act)
        {
            case RobotAct.Attack when shape == RobotShape.Robot: left = right = -1.6f * arc; break;
            case RobotAct.Attack when shape == RobotShape.Plane: lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Tau * p); break;
            case RobotAct.Attack: shift = new Vector3(0f, 0f, -0.4f * arc); break;
            case RobotAct.Punch: right = -1.5f * arc; reach = 0.5f * arc; break;
            case RobotAct.Hit: lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f * arc); break;
        }
        if (look != null)
        {
            look.Transform.LocalRotation = lean;
            look.Transform.LocalPosition = shift;
        }
        if (LeftArm != null) LeftArm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, left) * armLeftTurn;
        if (RightArm != null)
        {
            RightArm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, right) * armRightTurn;
            RightArm.Transform.LocalPosition = armRightRest + new Vector3(0f, 0f, reach);
        }
        if (LeftArm != null && act == RobotAct.None) LeftArm.Transform.LocalPosition = armLeftRest;
    }
}
