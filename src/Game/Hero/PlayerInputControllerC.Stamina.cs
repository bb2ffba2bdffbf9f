using System.Collections;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

// Stamina: the sprint drain, one recovery step and the dodge roll that spends it.
public sealed partial class PlayerInputControllerC
{
    /// <summary>Stamina a roll needs, whatever it then costs.</summary>
    public const float DodgeNeeds = 25f;
    /// <summary>How long a roll lasts, in seconds.</summary>
    public const float DodgeTime = 0.5f;

    /// <summary>Sprint drain: one point every <see cref="useStamina"/> seconds for as long as <see cref="sprint"/> is set.</summary>
    public IEnumerator Dasher()
    {
        var step = Wait.Seconds(useStamina);
        while (sprint)
        {
            step.Duration = useStamina;
            yield return step;
            if (stamina > 0f) stamina -= 1f;
            else stamina = 0f;
        }
    }

    /// <summary>One recovery step: a point back, up to the ceiling, where recovering ends.</summary>
    public void StaminaRecovery()
    {
        stamina += 1f;
        if (stamina >= maxStamina)
        {
            stamina = maxStamina;
            recover = false;
            recoverStamina = 0f;
        }
        else recoverStamina = staminaRecover - 0.02f;
    }

    /// <summary>The dodge roll with <paramref name="anim"/>: half a second of evading, with the motor's control off.</summary>
    public IEnumerator DodgeRoll(PoseClip? anim)
    {
        if (stamina < DodgeNeeds || dodging) yield break;
        PlayDodge(anim);
        dodging = true;
        stamina -= dodgeRollSetting.staminaUse;
        if (stats != null) stats.dodge = true;
        if (motor != null) motor.canControl = false;
        yield return Wait.Seconds(DodgeTime);
        if (stats != null) stats.dodge = false;
        recover = true;
        if (motor != null) motor.canControl = true;
        dodging = false;
        recoverStamina = 0f;
    }

    void PlayDodge(PoseClip? anim)
    {
        if (anim == null) return;
        if (useAnimatorStates)
        {
            Get<AnimatorDriver>()?.AttackAnimation(anim.Name);
            return;
        }
        var clips = mainModel?.Get<ClipPlayer>();
        if (clips == null) return;
        if (clips.Clip(anim.Name) == null) clips.AddClip(anim);
        clips.SetLayer(anim.Name, 18);
        clips.Play(anim.Name);
    }
}
