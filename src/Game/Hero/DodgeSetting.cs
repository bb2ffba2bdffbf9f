using Quorvale.Game.Art;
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
    public PoseClip? dodgeForward, dodgeLeft, dodgeRight, dodgeBack;

    /// <summary>A setting that lets the hero roll, with a fresh set of the four rolls of <see cref="DodgeClips"/>.</summary>
    public static DodgeSetting WithRolls() => new()
    {
        canDodgeRoll = true,
        dodgeForward = DodgeClips.Roll(DodgeClips.Forward),
        dodgeBack = DodgeClips.Roll(DodgeClips.Back),
        dodgeLeft = DodgeClips.Roll(DodgeClips.Left),
        dodgeRight = DodgeClips.Roll(DodgeClips.Right),
    };
}
