using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// A weak, timid creature: it idles until the hero comes within <see cref="detectRange"/> (much
/// farther once hurt), then turns and bolts for <see cref="turnDelay"/> seconds, turns back and
/// idles again. Struck, it cries, plays its hurt clip and is pushed back for a fifth of a second.
/// It moves through the character mover on its object, so walls stop it.
/// </summary>
public sealed class WeakAI : Component, IStruck, IReusable
{
    /// <summary>The model that is turned and animated; the creature's own object when not set.</summary>
    public SceneObject? mainModel;
    /// <summary>The hero seen in the last scan.</summary>
    public Transform? followTarget;
    /// <summary>Flight direction in the creature's own frame.</summary>
    public Vector3 runDirection;
    /// <summary>Yaw turn, in degrees, given to the model for a flight.</summary>
    public int angle = 180;
    /// <summary>Notice radius while unhurt.</summary>
    public float detectRange = 15f;
    /// <summary>Extra notice radius while hurt (3 more on top).</summary>
    public float lostSight = 100f;
    /// <summary>Flight speed.</summary>
    public float speed = 4f;
    /// <summary>Flight length in seconds.</summary>
    public int turnDelay = 4;
    /// <summary>Pick a random flight direction each time.</summary>
    public bool allowTurn;
    /// <summary>Animate through the animator instead of clips played by name.</summary>
    public bool useAnimatorStates;
    /// <summary>The model's animator (animator mode).</summary>
    public StateAnimator? animator;
    /// <summary>Clip names played on the model.</summary>
    public string movingAnimation = "", idleAnimation = "", hurtAnimation = "";
    /// <summary>A knock-back is running.</summary>
    public bool flinch;
    /// <summary>Immune to flinching.</summary>
    public bool stability;
    /// <summary>Frozen flag; a flight and a knock-back run on regardless.</summary>
    public bool freeze;
    /// <summary>A flight is running.</summary>
    public bool RunningInRange;
    /// <summary>The recorded state.</summary>
    public AIState followState = AIState.Idle;
    /// <summary>Knock-back direction, world space.</summary>
    public Vector3 knock;
    /// <summary>Played when struck.</summary>
    public SoundClip? hurtVoice;

    /// <summary>Downward acceleration while not on the ground (the mover does not fall by itself).</summary>
    public float gravity = 20f;

    /// <summary>Before a flight, turn the creature to face the hero, so its backward run leads away from it.</summary>
    public bool faceThreat;

    /// <summary>Once the hero is out of range, walk back home at half the flight speed.</summary>
    public bool comeBack;

    /// <summary>Where it walks back to; where it began, unless set.</summary>
    public Vector3 Home => home;

    /// <summary>Sets <see cref="Home"/>: a copy of a template still begins at its own place.</summary>
    public void SetHome(Vector3 at) { home = at; homeSet = true; }

    Vector3 home;
    bool homeSet, walkingHome;
    float flightLeft, knockLeft;
    int flights;

    CharacterStatistics? stats;
    CharacterMover? mover;
    ClipPlayer? clips;
    SoundSource? voice;
    float fall;
    Vector3 rested;

    protected override void OnBegin()
    {
        mainModel ??= Object;
        stats = Get<CharacterStatistics>();
        mover = Get<CharacterMover>();
        voice = Get<SoundSource>();
        if (stats != null)
        {
            stats.useAnimatorStates = useAnimatorStates;
            stats.mainModel = mainModel;
        }
        followState = AIState.Idle;
        if (!homeSet) SetHome(Transform.Position);
        if (!useAnimatorStates)
        {
            clips = mainModel.Get<ClipPlayer>();
            if (clips != null && clips.HasClip(idleAnimation)) clips.Play(idleAnimation);
            if (clips != null && clips.HasClip(hurtAnimation)) clips.SetLayer(hurtAnimation, 10);
        }
        else animator ??= mainModel.Get<StateAnimator>();
    }

    /// <summary>Handed out again: idle at its new place, which is its home.</summary>
    public void Reuse(Component template)
    {
        var t = (WeakAI)template;
        followTarget = t.followTarget;
        runDirection = t.runDirection;
        flinch = false;
        RunningInRange = false;
        freeze = t.freeze;
        followState = AIState.Idle;
        knock = default;
        walkingHome = false;
        flightLeft = knockLeft = fall = 0f;
        flights = 0;
        rested = default;
        SetHome(Transform.Position);
        if (!useAnimatorStates && clips != null && clips.HasClip(idleAnimation)) clips.Play(idleAnimation);
    }

    protected override void OnFrame()
    {
        if (stats != null && stats.dead) return;
        float dt = Runtime.Clock.Delta;
        if (flinch && (knockLeft -= dt) <= 0f) flinch = false;
        if (RunningInRange)
        {
            Move(Transform.ToWorldDirection(runDirection) * speed * dt, dt);
            if ((flightLeft -= dt) <= 0f) EndFlight();
            return;
        }
        followTarget = null;
        FindClosestEnemy();
        if (useAnimatorStates && animator != null) animator.SetFlag("hurt", flinch);
        if (RunningInRange) return;
        if (flinch) Move(knock * 6f * dt, dt);
        else if (comeBack) WalkHome(dt);
        else Move(Vector3.Zero, dt);
    }

    void WalkHome(float dt)
    {
        var back = home - Transform.Position;
        back.Y = 0f;
        float left = back.Length();
        if (left < 0.5f)
        {
            if (walkingHome)
            {
                walkingHome = false;
                if (!useAnimatorStates && clips != null && clips.HasClip(idleAnimation)) clips.BlendTo(idleAnimation, 0.2f);
            }
            Move(Vector3.Zero, dt);
            return;
        }
        if (!walkingHome)
        {
            walkingHome = true;
            if (!useAnimatorStates && clips != null && clips.HasClip(movingAnimation)) clips.BlendTo(movingAnimation, 0.2f);
        }
        // Walking home it faces the way it goes: the model's flight turn was undone when the flight ended.
        Transform.Rotation = Angles.FromEuler(0f, MathF.Atan2(back.X, back.Z) * Angles.RadToDeg, 0f);
        Move(back / left * MathF.Min(speed * 0.5f * dt, left), dt);
    }

    /// <summary>Looks for the hero around the creature and starts a flight for each hero collider in range.</summary>
    public void FindClosestEnemy()
    {
        float radius = detectRange;
        if (stats != null && stats.health < stats.maxHealth) radius += lostSight + 3f;
        var here = Transform.Position;
        var heroes = HeroRoster.Of(Runtime);
        for (int i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            if (!Reaches(hero, here, radius)) continue;
            followTarget = hero.Transform;
            running();
        }
    }

    // Some part of the hero's body lies within the radius: its capsule's nearest point, or its position.
    static bool Reaches(SceneObject hero, Vector3 centre, float radius)
    {
        var mover = hero.Get<CharacterMover>();
        if (mover == null) return Vector3.DistanceSquared(hero.Transform.Position, centre) <= radius * radius;
        var mid = hero.Transform.Position + mover.Centre;
        float half = MathF.Max(0f, mover.Height * 0.5f - mover.Radius);
        var nearest = new Vector3(mid.X, Math.Clamp(centre.Y, mid.Y - half, mid.Y + half), mid.Z);
        float reach = radius + mover.Radius;
        return Vector3.DistanceSquared(nearest, centre) <= reach * reach;
    }

    /// <summary>
    /// The flight: turn, run for <see cref="turnDelay"/> seconds of game time, turn back and idle. It is
    /// timed by the frame step rather than a routine, so a herd's flights make no garbage.
    /// </summary>
    public void running()
    {
        walkingHome = false;
        if (faceThreat && followTarget != null)
        {
            var to = followTarget.Position - Transform.Position;
            if (to.X * to.X + to.Z * to.Z > 1e-6f) Transform.Rotation = Angles.FromEuler(0f, MathF.Atan2(to.X, to.Z) * Angles.RadToDeg, 0f);
        }
        if (allowTurn) randomDirection();
        else runDirection = new Vector3(0f, 0f, -1f);
        RunningInRange = true;
        followState = AIState.Moving;
        Yaw(mainModel ?? Object, angle);
        flights++;
        flightLeft = turnDelay;
        if (!useAnimatorStates && clips != null && clips.HasClip(movingAnimation)) clips.BlendTo(movingAnimation, 0.2f);
    }

    void EndFlight()
    {
        // Every flight started turns back (two hero colliders in range start two in one frame).
        for (; flights > 0; flights--) Yaw(mainModel ?? Object, -angle);
        if (!useAnimatorStates && clips != null && clips.HasClip(idleAnimation)) clips.BlendTo(idleAnimation, 0.2f);
        followState = AIState.Idle;
        RunningInRange = false;
    }

    /// <summary>Picks the flight direction: backwards, left or right, with the turn that faces it.</summary>
    public void randomDirection()
    {
        switch (Runtime.Dice.Range(0, 3))
        {
            case 0: runDirection = new Vector3(0f, 0f, -1f); angle = 180; break;
            case 1: runDirection = new Vector3(-1f, 0f, 0f); angle = -90; break;
            default: runDirection = new Vector3(1f, 0f, 0f); angle = 90; break;
        }
    }

    /// <summary>The struck message: a cry, a push backwards for 0.2 s and the hurt clip (not while standing firm).</summary>
    public void Flinch(Vector3 dir)
    {
        if (stability) return;
        if (hurtVoice != null && voice != null && stats != null && stats.health > 0)
        {
            voice.Clip = hurtVoice;
            voice.Play();
        }
        knock = -Transform.Forward;
        KnockBack();
        if (!useAnimatorStates && clips != null && clips.HasClip(hurtAnimation))
        {
            clips.Play(hurtAnimation);
            if (clips.HasClip(movingAnimation)) clips.BlendTo(movingAnimation, 0.2f);
        }
        followState = AIState.Moving;
    }

    /// <summary>The knock-back timer: <see cref="flinch"/> for 0.2 s of game time.</summary>
    public void KnockBack()
    {
        flinch = true;
        knockLeft = 0.2f;
    }

    static void Yaw(SceneObject model, float degrees)
    {
        var e = model.Transform.EulerAngles;
        model.Transform.EulerAngles = new Vector3(e.X, e.Y + degrees, e.Z);
    }

    void Move(Vector3 step, float dt)
    {
        if (dt <= 0f) return;
        bool grounded = mover == null || (mover.Grounded && Transform.Position == rested);
        if (step.LengthSquared() < 1e-10f && grounded && fall == 0f) return;
        if (mover == null || !mover.IsLive)
        {
            Transform.Position += step;
            return;
        }
        fall = grounded ? 0f : MathF.Min(fall + gravity * dt, 40f);
        mover.Move(new Vector3(step.X, grounded ? -0.05f : -fall * dt, step.Z));
        if (mover.Grounded) fall = 0f;
        rested = Transform.Position;
    }
}
