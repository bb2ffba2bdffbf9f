using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// Turns the movement joystick's motion into the hero animator's "walk" and "run" flags: a light
/// push walks, a push past half way runs, letting go stands. Sits on the model that carries the animator.
/// </summary>
public sealed class JoystickEvent : Component
{
    /// <summary>The joystick this listens to.</summary>
    public const string MoveJoystickName = TouchInput.MovementJoystick;

    /// <summary>The hero is in its jump lock, so the flags are left alone.</summary>
    public bool isJumping;

    /// <summary>The walking hero whose jump lock is read; the object tagged "Player" when not set.</summary>
    public SceneObject? player;

    StateAnimator? animator;
    PlayerInputControllerC? controller;
    MoveJoystick? joystick;
    readonly Action<MoveJoystick, float, float> onMoved;
    readonly Action<MoveJoystick> onMoveEnded;

    public JoystickEvent()
    {
        onMoved = Moved;
        onMoveEnded = MoveEnded;
    }

    protected override void OnEnable() => Hook();

    protected override void OnBegin()
    {
        player ??= Runtime.Objects.FindTagged(Tags.Player);
        controller = player?.Get<PlayerInputControllerC>();
        Hook();
    }

    protected override void OnFrame()
    {
        // The joystick may be built after the hero; pick it up as soon as it is live.
        if (joystick == null || joystick.IsRemoved) Hook();
    }

    protected override void OnDisable() => Unhook();

    protected override void OnRemove() => Unhook();

    void Hook()
    {
        animator ??= Get<StateAnimator>();
        var j = Runtime.Touch.Joystick(MoveJoystickName);
        if (j == joystick) return;
        Unhook();
        joystick = j;
        if (joystick == null) return;
        joystick.Moved += onMoved;
        joystick.MoveEnded += onMoveEnded;
    }

    void Unhook()
    {
        if (joystick == null) return;
        joystick.Moved -= onMoved;
        joystick.MoveEnded -= onMoveEnded;
        joystick = null;
    }

    void Moved(MoveJoystick j, float x, float y)
    {
        if (controller == null && player != null) controller = player.Get<PlayerInputControllerC>();
        isJumping = controller != null && controller.alwJump;
        if (isJumping || j.Object.Name != MoveJoystickName || animator == null) return;
        float a = MathF.Abs(y);
        if (y != 0f && a < 0.5f) animator.SetFlag("walk", true);
        if (a >= 0.5f) animator.SetFlag("run", true);
    }

    void MoveEnded(MoveJoystick j)
    {
        if (j.Object.Name != MoveJoystickName || animator == null) return;
        animator.SetFlag("run", false);
        animator.SetFlag("walk", false);
    }
}
