using System.Numerics;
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

    /// <summary>A fresh clip of the roll named <paramref name="name"/>, one of the four names above.</summary>
    public static PoseClip Roll(string name) => name switch
    {
        Forward => Roll(Forward, new Vector3(360f, 0f, 0f)),
        Back => Roll(Back, new Vector3(-360f, 0f, 0f)),
        Left => Roll(Left, new Vector3(0f, 0f, 360f)),
        Right => Roll(Right, new Vector3(0f, 0f, -360f)),
        _ => throw new ArgumentException("no dodge roll is named " + name, nameof(name)),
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
