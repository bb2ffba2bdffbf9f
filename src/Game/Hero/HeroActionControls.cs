using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The hero's actions beyond walking and jumping, on screen and on the keyboard: the eat button (E
/// while the eat prompt shows) takes a bite at a food spot, Q rolls out of the way (the stick picks the direction), Shift or the held sprint button
/// runs faster while stamina lasts, and at home Z sleeps and X calls or leaves the family. It also
/// brings the home pop-up on screen while the hero stands in the yard by day, and refills stamina.
/// </summary>
public sealed class HeroActionControls : Component
{
    /// <summary>The hero of each character; the one of <c>gameplay.count</c> acts.</summary>
    public List<SceneObject> players = new();
    /// <summary>The home pop-up.</summary>
    public HomePopUp? popUp;
    /// <summary>The day-night controller: no pop-up while night lasts.</summary>
    public DayNight? daynight;
    /// <summary>Speed of the dodge roll's leap, in units per second.</summary>
    public float dodgeSpeed = 7f;
    /// <summary>How much faster a sprint runs than a run.</summary>
    public float sprintFactor = 1.5f;
    /// <summary>Seconds between two stamina recovery steps.</summary>
    public float recoveryInterval = 0.05f;

    PlayerInputControllerC? hero;
    CharacterMover? mover;
    Vector3 dodgeDirection;
    float recoveryWait;
    bool sprintHeld, sprinting, exhausted;
    float runSpeed;

    PlayerInputControllerC? Hero
    {
        get
        {
            int sel = gameplay.count;
            var body = sel >= 0 && sel < players.Count ? players[sel] : null;
            if (hero == null || hero.Object != body)
            {
                hero = body?.Get<PlayerInputControllerC>();
                mover = body?.Get<CharacterMover>();
            }
            return hero;
        }
    }

    /// <summary>The sprint button is held this frame (the hold button's action).</summary>
    public void SprintHeld() => sprintHeld = true;

    /// <summary>The eat button (and E on the eat prompt): one bite of the food the hero stands at.</summary>
    public void EatBite() => Hero?.EatBite();

    /// <summary>The roll button and Q: a dodge roll the way the stick points (forward when it rests).</summary>
    public void Dodge()
    {
        var h = Hero;
        if (h == null || !h.dodgeRollSetting.canDodgeRoll || h.dodging || h.stamina < PlayerInputControllerC.DodgeNeeds) return;
        var stick = Runtime.Touch.StickAxes;
        var set = h.dodgeRollSetting;
        PoseClip? clip;
        Vector3 local;
        if (stick.X < -0.3f) { clip = set.dodgeLeft; local = -Vector3.UnitX; }
        else if (stick.X > 0.3f) { clip = set.dodgeRight; local = Vector3.UnitX; }
        else if (stick.Y < -0.3f) { clip = set.dodgeBack; local = -Vector3.UnitZ; }
        else { clip = set.dodgeForward; local = Vector3.UnitZ; }
        dodgeDirection = h.Transform.ToWorldDirection(local);
        dodgeDirection.Y = 0f;
        h.Run(h.DodgeRoll(clip));
    }

    protected override void OnFrame()
    {
        var h = Hero;
        if (h == null) return;
        // Held still by a dialog or menu, with the heads-up display away (an intro), or with the hero
        // away (driving a car), the keys rest.
        var hud = h.questM != null ? h.questM.canvas : null;
        bool paused = Runtime.Clock.Scale < 0.5f || (hud != null && !hud.IsLive) || !h.Object.IsLive;
        bool night = daynight != null && daynight.Night != null && daynight.Night.IsActivated;
        // By the yard, not by the pop-up flag that sleeping clears: after the night it is offered again.
        bool atHome = h.atHome && !night && !paused;
        if (popUp != null && popUp.Object.IsActivated != atHome) popUp.Object.Activate(atHome);

        var actions = Runtime.Actions;
        if (!paused)
        {
            if (actions.Pressed(GameActions.Roll)) Dodge();
            if (atHome && actions.Pressed(GameActions.Sleep)) popUp?.SleepWakeUp();
            if (atHome && actions.Pressed(GameActions.Family)) popUp?.LeaveCallMate();
        }
        Sprint(h, !paused && (sprintHeld || actions.Held(GameActions.Sprint)));
        sprintHeld = false;

        if (h.dodging && mover != null) mover.Move(dodgeDirection * (dodgeSpeed * Runtime.Clock.Delta));
        if (h.recover && !h.sprint)
        {
            recoveryWait -= Runtime.Clock.Delta;
            if (recoveryWait <= 0f)
            {
                recoveryWait = recoveryInterval;
                h.StaminaRecovery();
            }
        }
    }

    void Sprint(PlayerInputControllerC h, bool held)
    {
        var stick = Runtime.Touch.Joystick(TouchInput.MovementJoystick);
        // Run dry, the sprint waits for the key (or button) to be let go before it starts again.
        if (!held) exhausted = false;
        else if (sprinting && h.stamina <= 0f) exhausted = true;
        bool want = held && h.stamina > 0f && !exhausted;
        if (want == sprinting) return;
        sprinting = want;
        h.sprint = want;
        if (want)
        {
            h.Run(h.Dasher());
            if (stick != null) { runSpeed = stick.VerticalSpeed; stick.VerticalSpeed = runSpeed * sprintFactor; }
        }
        else
        {
            h.recover = true;
            if (stick != null && runSpeed > 0f) stick.VerticalSpeed = runSpeed;
        }
    }
}
