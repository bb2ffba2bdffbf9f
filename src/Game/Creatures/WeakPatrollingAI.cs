using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// Lets an idle timid creature wander: it stands for <see cref="idleDuration"/> seconds, turns to a
/// random heading and walks for <see cref="moveDuration"/> seconds, and so on. A flight of its
/// <see cref="WeakAI"/> pauses the cycle, which goes on where it stopped.
/// </summary>
public sealed class WeakPatrollingAI : Component
{
    /// <summary>Walking speed, units per second.</summary>
    public float speed = 4f;
    /// <summary>The creature's timid behaviour on the same object.</summary>
    public WeakAI? ai;
    /// <summary>0 standing, 1 walking.</summary>
    public int state;
    /// <summary>Walk and idle clips, taken from <see cref="ai"/>.</summary>
    public string movingAnimation = "", idleAnimation = "";
    /// <summary>The animated model, taken from <see cref="ai"/>; the creature's own object when unset.</summary>
    public SceneObject? mainModel;
    /// <summary>Seconds standing before a new heading.</summary>
    public float idleDuration = 2f;
    /// <summary>Seconds walking before it stops.</summary>
    public float moveDuration = 3f;
    /// <summary>Animate through the animator instead of clips played by name.</summary>
    public bool useAnimatorStates;
    /// <summary>The model's animator (animator mode).</summary>
    public StateAnimator? animator;
    /// <summary>Seconds spent in the current state.</summary>
    public float wait;
    /// <summary>Farther than this from where it began, its next walk heads back there (0: it may stray anywhere).</summary>
    public float homeRadius;

    Vector3 home;

    CharacterMover? mover;
    ClipPlayer? clips;

    protected override void OnBegin()
    {
        ai ??= Get<WeakAI>();
        if (ai != null)
        {
            movingAnimation = ai.movingAnimation;
            idleAnimation = ai.idleAnimation;
            mainModel ??= ai.mainModel;
            useAnimatorStates = ai.useAnimatorStates;
            animator ??= ai.animator;
        }
        mainModel ??= Object;
        animator ??= mainModel.Get<StateAnimator>();
        clips = mainModel.Get<ClipPlayer>();
        mover = Get<CharacterMover>();
        home = Transform.Position;
    }

    protected override void OnFrame()
    {
        if (ai == null || ai.followState != AIState.Idle || ai.RunningInRange) return;
        float dt = Runtime.Clock.Delta;
        if (state == 1)
        {
            var step = Transform.Forward * speed * dt;
            if (mover != null && mover.IsLive) mover.Move(step);
            else Transform.Position += step;
        }
        if (wait >= idleDuration && state == 0) NewHeading();
        else if (wait >= moveDuration && state == 1) Stop();
        wait += dt;
    }

    void NewHeading()
    {
        var e = Transform.EulerAngles;
        float yaw = Runtime.Dice.Range(0, 360);
        var back = home - Transform.Position;
        back.Y = 0f;
        if (homeRadius > 0f && back.LengthSquared() > homeRadius * homeRadius) yaw = MathF.Atan2(back.X, back.Z) * Angles.RadToDeg;
        Transform.EulerAngles = new Vector3(e.X, yaw, e.Z);
        if (!useAnimatorStates) Blend(movingAnimation);
        else animator?.SetFlag("run", true);
        wait = 0f;
        state = 1;
    }

    void Stop()
    {
        if (!useAnimatorStates) Blend(idleAnimation);
        else animator?.SetFlag("run", false);
        wait = 0f;
        state = 0;
    }

    void Blend(string clip)
    {
        if (clips != null && clips.HasClip(clip)) clips.BlendTo(clip, 0.2f);
    }
}
