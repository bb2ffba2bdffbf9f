using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The hero's two skills: an effect fired from an effect point, the skill's animator state, and the
/// movement joystick frozen for 3 s, during which no skill can be used again.
/// </summary>
public sealed class SpecialAttackC : Component
{
    /// <summary>The effect templates: entry 0 for skill type 0, entry 1 for type 1.</summary>
    public List<SceneObject> attackTemplates = new();
    /// <summary>The clip names, one per skill type; the animator state of the same name is played.</summary>
    public List<string> animations = new();
    /// <summary>The model's animator.</summary>
    public StateAnimator? anim;
    /// <summary>The movement joystick object.</summary>
    public SceneObject? joystick;
    /// <summary>A skill may be used.</summary>
    public bool allowAttack = true;

    /// <summary>Seconds the joystick stays frozen after a skill.</summary>
    public const float FreezeSeconds = 3f;

    float heldHorizontal = 80f, heldVertical = 16f;
    bool frozen;
    // When the controls come back (game time); negative while no skill holds them. A deadline looked
    // at each frame rather than a scheduled call, so a skill makes no garbage.
    double releaseAt = -1.0;

    /// <summary>Fires skill <paramref name="attackType"/> at <paramref name="point"/>, with <paramref name="effect"/> shown where it starts.</summary>
    public void launchAttack(int attackType, Transform? point, SceneObject? effect)
    {
        if (!allowAttack) return;
        allowAttack = false;
        var attack = Get<CharacterAttack>();
        if (attack != null) attack.skillsHeld = true;
        if (point != null)
        {
            if (attackType == 1)
            {
                Spawn(Template(1), point.Position, point.Rotation);
                Spawn(effect, point.Position, point.Rotation);
            }
            else if (attackType == 0)
            {
                var made = Spawn(Template(0), point.Position, point.Rotation);
                if (made != null) Spawn(effect, made.Transform.Position, made.Transform.Rotation);
            }
        }
        if (anim != null && attackType >= 0 && attackType < animations.Count && !string.IsNullOrEmpty(animations[attackType]))
            anim.Play(animations[attackType]);
        freezeControls();
        releaseAt = Runtime.Clock.Time + FreezeSeconds;
    }

    protected override void OnFrame()
    {
        if (releaseAt >= 0.0 && Runtime.Clock.Time >= releaseAt) freeControls();
    }

    SceneObject? Template(int i) => i < attackTemplates.Count ? attackTemplates[i] : null;

    SceneObject? Spawn(SceneObject? template, System.Numerics.Vector3 at, System.Numerics.Quaternion rotation)
    {
        if (template == null) return null;
        // Shots and flashes come from the reserve and go back to it when they are done.
        var made = CopyReserve.Take(template, at, rotation);
        var shot = made.Get<ProjectileStatistics>();
        if (shot != null)
        {
            shot.shooter = Object;
            shot.shooterTag = Object.Tag;
        }
        made.Activate(true);
        return made;
    }

    /// <summary>Stops the movement joystick.</summary>
    public void freezeControls()
    {
        var stick = joystick?.Get<MoveJoystick>();
        if (stick == null) return;
        if (!frozen)
        {
            heldHorizontal = stick.HorizontalSpeed;
            heldVertical = stick.VerticalSpeed;
        }
        frozen = true;
        stick.HorizontalSpeed = 0f;
        stick.VerticalSpeed = 0f;
    }

    /// <summary>Gives the joystick back the speeds it had, and allows the next skill.</summary>
    public void freeControls()
    {
        var stick = joystick?.Get<MoveJoystick>();
        if (stick != null && frozen)
        {
            stick.HorizontalSpeed = heldHorizontal;
            stick.VerticalSpeed = heldVertical;
        }
        frozen = false;
        releaseAt = -1.0;
        allowAttack = true;
        var attack = Get<CharacterAttack>();
        if (attack != null) attack.skillsHeld = false;
    }

    protected override void OnDisable()
    {
        // Hidden mid-skill (the hero died): the stick and the skills must not stay held on a revive.
        if (frozen || releaseAt >= 0.0) freeControls();
    }
}
