namespace Quorvale.Platform;

/// <summary>Plays a character's attack states on its animator.</summary>
public sealed class AnimatorDriver : Component
{
    /// <summary>The model's animator.</summary>
    public StateAnimator? animator;

    /// <summary>The animator flag that holds the jump pose.</summary>
    public string jumpFlag = "jump";

    /// <summary>Leaves the jump and plays the attack state <paramref name="state"/>.</summary>
    public void AttackAnimation(string state)
    {
        if (animator == null) return;
        animator.SetFlag(jumpFlag, false);
        animator.Play(state);
    }
}
