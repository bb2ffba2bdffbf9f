using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>Stamina: the sprint drain, the recovery step and the dodge roll that spends it.</summary>
public sealed class StaminaTests
{
    [Theory]
    // (ceiling, stamina before, after one step, still recovering)
    [InlineData(100f, 50f, 51f, true)]
    [InlineData(100f, 99f, 100f, false)]
    [InlineData(100f, 99.5f, 100f, false)]
    [InlineData(100f, 100f, 100f, false)]
    [InlineData(1f, 0f, 1f, false)]
    public void A_recovery_step_adds_one_and_stops_at_the_ceiling(float max, float before, float after, bool recovering)
    {
        using var rig = new HomeLifeRig();
        var h = rig.Input;
        h.maxStamina = max;
        h.stamina = before;
        h.recover = true;
        h.StaminaRecovery();
        Assert.Equal(after, h.stamina);
        Assert.Equal(recovering, h.recover);
        Assert.Equal(recovering ? h.staminaRecover - 0.02f : 0f, h.recoverStamina, 5);
    }

    [Theory]
    // (stamina at the start, sprint time, stamina left): a step every 0.04 s; below 1 it still drops by 1 once, then rests at 0.
    [InlineData(100f, 0.4f, 90f)]
    [InlineData(1f, 0.2f, 0f)]
    [InlineData(0.5f, 0.05f, -0.5f)]
    [InlineData(0.5f, 0.2f, 0f)]
    public void The_sprint_drain_takes_a_point_per_step_while_sprinting(float start, float seconds, float left)
    {
        using var rig = new HomeLifeRig();
        var h = rig.Input;
        h.stamina = start;
        h.sprint = true;
        h.Run(h.Dasher());
        // The drain waits in game time; a fixed step of 0.01 s lands each step exactly.
        for (int i = 0, n = (int)MathF.Round(seconds / 0.01f); i < n; i++) rig.Runtime.Frame(0.01f);
        Assert.Equal(left, h.stamina, 3);
        // The step already waiting still lands; then the drain has ended.
        h.sprint = false;
        rig.Run(0.1f);
        float settled = left > 0f ? left - 1f : 0f;
        Assert.Equal(settled, h.stamina, 3);
        rig.Run(0.3f);
        Assert.Equal(settled, h.stamina, 3);
    }

    [Theory]
    // (stamina, rolls): 25 is needed whatever a roll costs; a roll from exactly 25 leaves 0.
    [InlineData(100f, true, 75f)]
    [InlineData(25f, true, 0f)]
    [InlineData(24.9f, false, 24.9f)]
    public void A_dodge_roll_needs_25_and_spends_the_settings_cost(float stamina, bool rolls, float left)
    {
        using var rig = new HomeLifeRig();
        var h = rig.Input;
        h.dodgeRollSetting = DodgeSetting.WithRolls();
        h.stamina = stamina;
        h.Run(h.DodgeRoll(h.dodgeRollSetting.dodgeLeft));
        rig.Frame();
        Assert.Equal(left, h.stamina);
        Assert.Equal(rolls, h.dodging);
        Assert.Equal(rolls, rig.Hero.Get<CharacterStatistics>().dodge);
        Assert.Equal(!rolls, h.motor.canControl);
    }

    [Fact]
    public void A_roll_evades_for_half_a_second_refuses_a_second_roll_and_hands_control_back()
    {
        using var rig = new HomeLifeRig();
        var h = rig.Input;
        var stats = rig.Hero.Get<CharacterStatistics>();
        h.dodgeRollSetting = DodgeSetting.WithRolls();
        h.stamina = 100f;
        var animator = rig.Hero.Child("Model").Get<StateAnimator>();
        animator.AddState(DodgeClips.Forward, h.dodgeRollSetting.dodgeForward);
        h.Run(h.DodgeRoll(h.dodgeRollSetting.dodgeForward));
        rig.Frame();
        Assert.Equal(DodgeClips.Forward, animator.CurrentState);
        Assert.Equal(CharacterStatistics.Evaded, stats.OnDamage(30, 0));
        h.Run(h.DodgeRoll(h.dodgeRollSetting.dodgeBack));
        rig.Frame();
        Assert.Equal(75f, h.stamina);
        rig.Run(0.5f);
        Assert.False(h.dodging);
        Assert.False(stats.dodge);
        Assert.True(h.motor.canControl);
        Assert.True(h.recover);
        Assert.NotEqual(CharacterStatistics.Evaded, stats.OnDamage(30, 0));
    }
}
