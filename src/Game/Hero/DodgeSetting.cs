using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>How the hero rolls out of the way: whether it may, what a roll costs and its four clips.</summary>
public sealed class DodgeSetting
{
    /// <summary>Rolling is allowed.</summary>
    public bool canDodgeRoll;

    /// <summary>Stamina one roll spends.</summary>
    public int staminaUse = 25;

    /// <summary>The roll clips, one per direction, offered to whatever starts a roll.</summary>
    public PoseClip dodgeForward, dodgeLeft, dodgeRight, dodgeBack;
}
