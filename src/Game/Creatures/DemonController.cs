using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>
/// A creature steered by touch: held on the "Right" or "Left" control it walks that way, a touch
/// that starts on "Up" jumps it off the ground, and it falls under its own gravity. The walking
/// keys and the jump key work the same controls.
/// </summary>
public sealed class DemonController : Component
{
    /// <summary>The steered creature ("demon").</summary>
    public SceneObject? demon;
    /// <summary>Its collision-aware mover.</summary>
    public CharacterMover? controller;
    /// <summary>Units per second; the horizontal part lasts only while a side control is held.</summary>
    public Vector3 moveDirection;
    /// <summary>The three on-screen controls.</summary>
    public SceneObject? Left, Right, Up;

    /// <summary>Sideways speed while a side control is held.</summary>
    public const float Walk = 0.7f;
    /// <summary>Upward speed of a jump.</summary>
    public const float Jump = 3f;
    /// <summary>Downward acceleration in the air.</summary>
    public const float Gravity = 5f;

    readonly Action<SceneObject?, Vector2> down, up, start;
    ClipPlayer? clips;

    public DemonController()
    {
        down = (o, _) => TouchDown(o);
        up = (_, _) => TouchUp();
        start = (o, _) => TouchStart(o);
    }

    protected override void OnBegin()
    {
        if (demon == null) return;
        controller ??= demon.Get<CharacterMover>();
        clips = demon.GetInTree<ClipPlayer>();
    }

    protected override void OnEnable()
    {
        var touch = Runtime.Touch;
        touch.TouchHeld += down;
        touch.TouchEnded += up;
        touch.TouchStarted += start;
    }

    protected override void OnDisable()
    {
        var touch = Runtime.Touch;
        touch.TouchHeld -= down;
        touch.TouchEnded -= up;
        touch.TouchStarted -= start;
    }

    /// <summary>A finger held on <paramref name="touched"/>: a side control walks the demon that way.</summary>
    public void TouchDown(SceneObject? touched)
    {
        if (demon == null || touched == null) return;
        if (touched == Right) Side(90f, Walk);
        else if (touched == Left) Side(-90f, -Walk);
    }

    /// <summary>A touch begun on <paramref name="touched"/>: "Up" jumps, from the ground only.</summary>
    public void TouchStart(SceneObject? touched)
    {
        if (touched != null && touched == Up) Hop();
    }

    /// <summary>The finger lifted: the demon stops walking.</summary>
    public void TouchUp()
    {
        moveDirection.X = 0f;
        moveDirection.Z = 0f;
    }

    void Side(float yaw, float speed)
    {
        demon!.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        moveDirection.X = speed;
        Blend(Art.HeroModels.WalkClip);
    }

    void Hop()
    {
        if (controller != null && controller.Grounded) moveDirection.Y = Jump;
    }

    protected override void OnFrame()
    {
        if (demon == null || controller == null) return;
        float dt = Runtime.Clock.Delta;
        // The keyboard works the same controls as the fingers.
        var keys = Runtime.Actions.KeyAxes();
        if (keys.X > 0.5f) Side(90f, Walk);
        else if (keys.X < -0.5f) Side(-90f, -Walk);
        if (Runtime.Actions.Pressed(GameActions.Jump)) Hop();
        bool walking = moveDirection.X != 0f;
        if (!Runtime.Touch.Touching && !walking) Blend(Art.HeroModels.IdleClip);
        if (!controller.Grounded)
        {
            Blend(Art.HeroModels.JumpClip);
            moveDirection.Y -= Gravity * dt;
        }
        controller.Move(moveDirection * dt);
        moveDirection.X = 0f;
        moveDirection.Z = 0f;
    }

    void Blend(string clip)
    {
        if (clips != null && clips.HasClip(clip) && !clips.IsPlaying(clip)) clips.BlendTo(clip, 0.2f);
    }
}
