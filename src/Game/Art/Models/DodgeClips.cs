using System.Numerics;
using Quorvale.Game.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The hero's four dodge rolls, one per direction: half a second in which the whole creature tucks,
/// leaves the ground a little and turns once over, forward, back or to a side.
/// </summary>
public static class DodgeClips
{
    public const string Forward = "dodgeForward", Left = "dodgeLeft", Right = "dodgeRight", Back = "dodgeBack";

    /// <summary>How long a roll plays, in seconds.</summary>
    public const float Length = 0.5f;

    /// <summary>A fresh set of the four clips, as a dodge setting offers them.</summary>
    public static DodgeSetting Setting() => new()
    {
        canDodgeRoll = true,
        dodgeForward = Roll(Forward, new Vector3(360f, 0f, 0f)),
        dodgeBack = Roll(Back, new Vector3(-360f, 0f, 0f)),
        dodgeLeft = Roll(Left, new Vector3(0f, 0f, 360f)),
        dodgeRight = Roll(Right, new Vector3(0f, 0f, -360f)),
    };

    static PoseClip Roll(string name, Vector3 turn) => new(name, Length, (p, t) =>
    {
        float u = Math.Clamp(t / Length, 0f, 1f);
        // Eased so it tucks in quickly and lands softly.
        float spin = u * u * (3f - 2f * u);
        float lift = MathF.Sin(MathF.PI * u);
        // Turned about the middle of the body, not the feet, so it never swings through the ground.
        var q = Angles.FromEuler(turn * spin);
        var pivot = new Vector3(0f, 0.6f, 0f);
        p.Shift(HeroParts.Rig, pivot - Vector3.Transform(pivot, q) + new Vector3(0f, 0.45f * lift, 0f));
        p.Turn(HeroParts.Rig, q);
        p.Turn(HeroParts.Head, new Vector3(30f * lift, 0f, 0f));
        p.Turn(HeroParts.Tail, new Vector3(40f * lift, 0f, 0f));
    }, ClipWrap.Once);
}
