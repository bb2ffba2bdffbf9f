/*
 * Moves the actors and cameras of the story's current shot, frame by frame. OnFrame picks the
 * motion by the shot's index, and shots without a case stay still. It relies on the shot player's
 * shared state: waitForNext raises allow for the shot's time, then lowers it and advances scene.
 * The helpers accept missing actors, so an incomplete shot plays without them.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

public sealed partial class StoryScene
{
    /// <summary>Units per frame the camera of the first shot closes in on its look point.</summary>
    public const float OpeningCreep = 0.1f;

    /// <summary>Degrees per second the orbiting camera goes round its actor.</summary>
    public const float OrbitSpeed = 60f;

    // Enter skips as the skip control does; Escape reaches the control through the caption canvas's back key.
    protected override void OnFrame()
    {
        if (Left) return;
        if (Runtime.Input.Pressed(Key.Enter)) { skipStory(); return; }
        if (!allow || scene < 0 || scene >= SceneNum.Count) return;
        var shot = SceneNum[scene];
        float dt = Runtime.Clock.Delta;
        switch (scene)
        {
            case 0:
                if (Camera != null && shot.lookPoint != null)
                    Camera.Transform.Position = Toward(Camera.Transform.Position, shot.lookPoint.Transform.Position, OpeningCreep);
                break;
            case 1:
                Walk(Actor(shot, 0), new Vector3(-0.6f * dt, 0f, 0f));
                Walk(Actor(shot, 1), new Vector3(0.6f * dt, 0f, 0f));
                Walk(Actor(shot, 2), new Vector3(0.6f * dt, 0f, 0f));
                break;
            case 3:
                // Repeated each frame of this shot; the next case swaps the cameras back, so the
                // two belong together.
                multiCam?.Activate(true);
                Camera?.Activate(false);
                Animator(Actor(shot, 0))?.Play("punch");
                Animator(Actor(shot, 1))?.Play("blend_shoot_1");
                Orbit(Actor(shot, 2), dt);
                break;
            case 4:
                multiCam?.Activate(false);
                Camera?.Activate(true);
                var walker = Actor(shot, 0);
                Walk(walker, new Vector3(dt, 0f, 0f));
                Animator(walker)?.SetFlag("walk", true);
                break;
        }
    }

    void Orbit(SceneObject? target, float dt)
    {
        // Child 2 is read below, so the rig needs at least three children.
        if (multiCam == null || multiCam.ChildCount < 3 || target == null) return;
        var cam = multiCam.Child(2).Transform;
        var centre = target.Transform.Position;
        var offset = cam.Position - centre;
        // Radians for this frame: at dt 0.02 the turn is 1.2 degrees, about 0.021. Turning the
        // present offset about the vertical axis keeps the camera's height and distance.
        float a = OrbitSpeed * dt * MathF.PI / 180f;
        cam.Position = centre + Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a));
        cam.Face(centre + new Vector3(0f, 0.6f, 0f));
    }

    static SceneObject? Actor(Scenes shot, int index)
        => shot.Actors != null && index < shot.Actors.ChildCount ? shot.Actors.Child(index) : null;

    static void Walk(SceneObject? actor, Vector3 by)
    {
        if (actor == null || !actor.IsLive) return;
        if (actor.Get<CharacterMover>() is { } mover) mover.Move(by);
        else actor.Transform.Position += by;
    }

    /// <summary>
    /// Looks on the actor itself, then on its direct children in order, no deeper.
    /// </summary>
    static StateAnimator? Animator(SceneObject? actor)
    {
        if (actor == null) return null;
        if (actor.Get<StateAnimator>() is { } a) return a;
        for (int i = 0; i < actor.ChildCount; i++)
            if (actor.Child(i).Get<StateAnimator>() is { } c) return c;
        return null;
    }

    static Vector3 Toward(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        // Landing on the target within one step prevents overshoot and a division by zero: from
        // 0.25 away with step 0.1, the distance goes 0.15, 0.05, 0.
        return len <= step ? to : from + d / len * step;
    }
}
