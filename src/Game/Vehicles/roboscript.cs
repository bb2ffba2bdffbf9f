using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>A robot's attack animation: while the second fight button is held, its "attack" flag is up, and it drops 3.5 s after the last frame held.</summary>
public sealed class roboscript : Component
{
    /// <summary>The robot's animation controller, taken from its object or below at start.</summary>
    public StateAnimator? anim;

    /// <summary>Seconds the attack flag stays up after the button was last held.</summary>
    public const float AttackHold = 3.5f;

    /// <summary>The animation flag raised.</summary>
    public const string AttackFlag = "attack";

    bool up;
    double lowerAt;

    protected override void OnBegin() => anim ??= Object.GetInTree<StateAnimator>();

    protected override void OnFrame()
    {
        if (anim == null) return;
        double now = Runtime.Clock.Time;
        if (Runtime.Actions.Held(GameActions.Shock))
        {
            // Each frame held starts the hold over: a time to lower, not a sequence per frame.
            up = true;
            lowerAt = now + AttackHold;
            anim.SetFlag(AttackFlag, true);
        }
        else if (up && now >= lowerAt)
        {
            up = false;
            anim.SetFlag(AttackFlag, false);
        }
    }
}
