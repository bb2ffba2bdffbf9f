using System.Numerics;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;
using Models = Quorvale.Game.Art.HeroModels;

namespace Quorvale.Game.Scenes;

/// <summary>
/// Builds a walking hero for a character: the creature's model with its animator, a capsule sized to
/// it for the character mover, the character kit, the input controller and the game-manager pointer,
/// and the children "Particle", "RotCam" and "ActionCamera". The object is tagged "Player".
/// </summary>
public static class HeroKit
{
    /// <summary>Walking speed at a half-pushed stick; a full push runs at twice this.</summary>
    public const float WalkSpeed = 4f;

    /// <summary>Full-stick speed: the run.</summary>
    public const float RunSpeed = 8f;

    /// <summary>Degrees per second the hero turns at a full sideways push.</summary>
    public const float TurnSpeed = 120f;

    // Capsule radius and height per character: the stocky one, the lean runner, the heavyweight.
    static readonly float[] radii = { 0.45f, 0.42f, 0.55f };
    static readonly float[] heights = { 1.0f, 1.15f, 1.25f };

    /// <summary>
    /// Makes hero <paramref name="character"/> (0..2) named "Hero0".."Hero2" at <paramref name="position"/>
    /// facing <paramref name="yaw"/> degrees; <paramref name="gameManager"/> goes into its <see cref="Manager"/>.
    /// </summary>
    public static SceneObject Build(int character, Vector3 position, float yaw = 0f, SceneObject? gameManager = null, SceneObject? parent = null)
    {
        var hero = new SceneObject("Hero" + character, parent) { Tag = Tags.Player };
        hero.Transform.Place(position, Angles.FromEuler(0f, yaw, 0f));

        var model = Models.Build(character, hero);
        model.Name = "Model";
        var animator = Animator(model);
        var events = model.Add<JoystickEvent>();
        events.player = hero;

        var mover = hero.Add<CharacterMover>();
        mover.Radius = radii[character];
        mover.Height = heights[character];
        mover.Centre = new Vector3(0f, heights[character] * 0.5f, 0f);

        var stats = hero.Add<CharacterStatistics>();
        stats.mainModel = model;
        stats.useAnimatorStates = true;
        hero.Add<CharacterAttack>().useAnimatorStates = true;
        hero.Add<CharacterMotor>();
        hero.Add<AnimatorDriver>().animator = animator;
        hero.Add<Manager>().gameManager = gameManager;
        var input = hero.Add<PlayerInputControllerC>();
        input.mainModel = model;
        hero.Add<SoundSource>().Spatial = false;
        input.jumpSound = Runtime.Current.Audio.Load("jump");

        new SceneObject("Particle", hero).Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var rot = new SceneObject("RotCam", hero);
        rot.Transform.LocalPosition = new Vector3(0f, 1.5f, -4f);
        var action = new SceneObject("ActionCamera", hero);
        // Above the bushes (the jungle's tallest reach 2.1), which have no collider to keep a camera out: lower, it orbited through them.
        action.Transform.LocalPosition = new Vector3(2.5f, 2.2f, 2.5f);
        action.Transform.LocalRotation = Angles.FromEuler(15f, -135f, 0f);
        return hero;
    }

    /// <summary>Points the movement joystick at a hero: its turn and its walk, at the hero speeds.</summary>
    public static void Drive(MoveJoystick joystick, SceneObject hero)
    {
        joystick.HorizontalTargets.Clear();
        joystick.VerticalTargets.Clear();
        joystick.HorizontalTargets.Add(hero);
        joystick.VerticalTargets.Add(hero);
        joystick.HorizontalSpeed = TurnSpeed;
        joystick.VerticalSpeed = RunSpeed;
    }

    /// <summary>The model's animator: idle, walk and run by the "walk" and "run" flags; one-off clips return to idle.</summary>
    static StateAnimator Animator(SceneObject model)
    {
        var clips = model.Need<ClipPlayer>();
        var animator = model.Add<StateAnimator>();
        foreach (var name in Models.ClipNames) animator.AddState(name, clips.Need(name));
        animator.EntryState = Models.IdleClip;
        const string idle = Models.IdleClip, walk = Models.WalkClip, run = Models.RunClip;
        animator.AddRule(new StateAnimatorRule(idle, run, 0.2f).WhenFlag("run"));
        animator.AddRule(new StateAnimatorRule(walk, run, 0.2f).WhenFlag("run"));
        animator.AddRule(new StateAnimatorRule(idle, walk, 0.2f).WhenFlag("walk").WhenNotFlag("run"));
        animator.AddRule(new StateAnimatorRule(run, walk, 0.2f).WhenFlag("walk").WhenNotFlag("run"));
        animator.AddRule(new StateAnimatorRule(walk, idle, 0.25f).WhenNotFlag("walk").WhenNotFlag("run"));
        animator.AddRule(new StateAnimatorRule(run, idle, 0.25f).WhenNotFlag("walk").WhenNotFlag("run"));
        // One-off clips play through, then the flags pick the gait again.
        foreach (var name in Models.ClipNames)
        {
            if (name == idle || name == walk || name == run) continue;
            animator.AddRule(new StateAnimatorRule(name, idle, 0.2f).AfterEnd());
        }
        return animator;
    }
}
