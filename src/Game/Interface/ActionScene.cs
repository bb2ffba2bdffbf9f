using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// A story actor's own script, by its object's name: the charging beast walks on until it bumps into
/// something, then attacks it for good and shoves the cart it runs into; the hero stops the shot's
/// motion when it reaches its mark.
/// </summary>
public sealed class ActionScene : Component
{
    /// <summary>Units per frame the charging beast walks.</summary>
    public const float ChargeStep = 0.1f;

    /// <summary>The force a charge gives the cart it hits, for one physics step.</summary>
    public const float ShoveForce = 400f;

    // Seconds of game time in one physics step.
    const float PhysicsStep = 0.02f;

    /// <summary>The object carrying the <see cref="StoryScene"/> whose motion the hero stops.</summary>
    public SceneObject? Controller;

    CharacterMover? mover;
    ClipPlayer? clips;
    StateAnimator? animator;

    protected override void OnBegin()
    {
        mover = Get<CharacterMover>();
        if (mover != null) mover.Hit += Touched;
        clips = Get<ClipPlayer>();
        animator = Get<StateAnimator>();
        for (int i = 0; i < Object.ChildCount; i++)
        {
            clips ??= Object.Child(i).Get<ClipPlayer>();
            animator ??= Object.Child(i).Get<StateAnimator>();
        }
    }

    // An actor with an animator plays the clip as its state; one without plays it straight on its clip player.
    void CrossFade(string clip, float seconds)
    {
        if (animator != null && animator.HasState(clip)) animator.BlendTo(clip, seconds);
        else clips?.BlendTo(clip, seconds);
    }

    protected override void OnRemove()
    {
        if (mover != null) mover.Hit -= Touched;
    }

    protected override void OnFrame()
    {
        if (Name == StoryNames.Charger) mover?.Move(new System.Numerics.Vector3(ChargeStep, 0f, 0f));
    }

    void Touched(MoverHit hit)
    {
        // The ground it walks on is not something it runs into.
        if (hit.Normal.Y > 0.7f || !IsLive) return;
        if (Name == StoryNames.Charger || Name == StoryNames.Spent)
        {
            CrossFade(StoryNames.ChargeClip, 0.2f);
            Name = StoryNames.Spent;
        }
        if (hit.Object is { } other && other.Name == StoryNames.Cart && other.Get<RigidBody>() is { } body)
        {
            // The force of one physics step, given as the change of speed it makes: a resting body
            // woken in the same frame would otherwise let the force go by.
            body.WakeUp();
            body.Velocity += Transform.Forward * (ShoveForce * PhysicsStep / body.Mass);
        }
    }

    protected override void OnVolumeEnter(Collider other)
    {
        if (Name != StoryNames.Stopper || TriggerMark.KindOf(other.Object) != TriggerKind.StoryStop) return;
        if (Controller?.Get<StoryScene>() is { } story) story.allow = false;
        CrossFade(StoryNames.RestClip, 0.25f);
    }
}
