using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>Plays its animator's state named like <see cref="defaultAnim"/> at start.</summary>
public sealed class RandomAnimation : Component
{
    /// <summary>The animator; the object's own, or its model's, when unset.</summary>
    public StateAnimator? anim;
    /// <summary>The clip whose state is played.</summary>
    public PoseClip? defaultAnim;

    protected override void OnBegin()
    {
        anim ??= Get<StateAnimator>() ?? Object.GetInTree<StateAnimator>();
        if (anim != null && defaultAnim != null && anim.HasState(defaultAnim.Name)) anim.Play(defaultAnim.Name);
    }
}
