using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The robot shape's clips for a clip player whose model is a <see cref="RobotModels.Robot"/>: standing with a slight sway, and a two-fisted hammering attack.</summary>
public static class RobotClips
{
    public const string Idle = "robotIdle", Attack = "robotAttack";

    /// <summary>How long one blow of the attack takes, seconds.</summary>
    public const float AttackLength = 0.7f;

    /// <summary>Standing: the arms hang and sway a little.</summary>
    public static PoseClip IdleClip() => new(Idle, 2f, (p, t) =>
    {
        float sway = 4f * MathF.Sin(MathF.PI * t);
        p.Turn(RobotModels.LeftArmName, new Vector3(sway, 0f, -4f));
        p.Turn(RobotModels.RightArmName, new Vector3(-sway, 0f, 4f));
    });

    /// <summary>Both arms swing up and hammer down, over and over while the attack lasts.</summary>
    public static PoseClip AttackClip() => new(Attack, AttackLength, (p, t) =>
    {
        float u = Math.Clamp(t / AttackLength, 0f, 1f);
        // Up slowly, down hard.
        float swing = u < 0.6f ? u / 0.6f : 1f - (u - 0.6f) / 0.4f;
        p.Turn(RobotModels.LeftArmName, new Vector3(-150f * swing, 0f, -10f));
        p.Turn(RobotModels.RightArmName, new Vector3(-150f * swing, 0f, 10f));
    });
}
