/*
 * Checks that a StateAnimator picks its state from parameters and rules, and plays that state's
 * clip through its own clip player. The constructor builds three states with rules between them:
 * speed switches Idle and Walk, a trigger plus a flag leads to Jump, and the end of the jump leads
 * back to Idle. Tests set parameters and then run frames, since rules are judged during a frame,
 * while entering a state by name takes effect at once.
 */
namespace Quorvale.Platform.Tests.Animation;

public sealed class StateAnimatorTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly SceneObject fox;
    readonly StateAnimator animator;

    public StateAnimatorTests()
    {
        fox = Fox.Build();
        animator = fox.Add<StateAnimator>();
        animator.AddState("Idle", Fox.Clip("idle", 2f, 0f, 0f));
        animator.AddState("Walk", Fox.Clip("walk", 1f, 0.2f, 20f));
        animator.AddState("Jump", Fox.Clip("jump", 0.5f, 1f, 0f, ClipWrap.Once), speed: 2f);
        animator.AddRule(new StateAnimatorRule("Idle", "Walk", fade: 0.5f).WhenAbove("speed", 0.1f));
        animator.AddRule(new StateAnimatorRule("Walk", "Idle", fade: 0.5f).WhenBelow("speed", 0.1f));
        // The null source lets this rule apply without naming the state it leaves. Both conditions
        // must hold in the same frame: the trigger fired and the flag set.
        animator.AddRule(new StateAnimatorRule(null, "Jump", fade: 0f).WhenFired("jump").WhenFlag("grounded"));
        animator.AddRule(new StateAnimatorRule("Jump", "Idle", fade: 0f).AfterEnd());
    }

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Dt);
    }

    [Fact]
    public void Parameters_read_back_what_was_set_and_default_to_nothing()
    {
        // Parameters need no declaration: reading a name that was never set gives false or zero.
        Assert.False(animator.Flag("grounded"));
        Assert.Equal(0f, animator.Number("speed"));
        Assert.Equal(0, animator.Count("lives"));
        Assert.False(animator.IsFired("jump"));

        animator.SetFlag("grounded", true);
        animator.SetNumber("speed", 2.5f);
        animator.SetCount("lives", 3);
        animator.Fire("jump");
        Assert.True(animator.Flag("grounded"));
        Assert.Equal(2.5f, animator.Number("speed"));
        Assert.Equal(3, animator.Count("lives"));
        Assert.True(animator.IsFired("jump"));
        animator.ClearTrigger("jump");
        Assert.False(animator.IsFired("jump"));
    }

    [Fact]
    public void Rules_move_between_states_as_the_parameters_change()
    {
        Frames(1);
        Assert.Equal("Idle", animator.CurrentState);
        // The first frame enters Idle at time 0, so the 30 after it give exactly 0.5 s.
        Frames(30);
        Assert.Equal(0.5f, animator.StateTime, 3);

        animator.SetNumber("speed", 1f);
        // The new state is entered in this frame with its time at 0. The next 15 frames are 0.25
        // s, half of the 0.5 s fade, so both clips weigh 0.5.
        Frames(1);
        Assert.Equal("Walk", animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);
        Frames(15);
        Assert.Equal(0.5f, animator.Player.Weight("walk"), 3);
        Assert.Equal(0.5f, animator.Player.Weight("idle"), 3);

        animator.SetNumber("speed", 0f);
        Frames(1);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_takes_its_rule_once_and_is_used_up()
    {
        animator.SetFlag("grounded", true);
        Frames(1);
        animator.Fire("jump");
        Frames(1);
        Assert.Equal("Jump", animator.CurrentState);
        Assert.False(animator.IsFired("jump"));
        Assert.True(animator.Player.IsPlaying("jump"));

        // The jump clip lasts 0.5 s at speed 1; the state plays it at 2, so it ends after 0.25 s.
        Frames(14);
        Assert.Equal("Jump", animator.CurrentState);
        Frames(1);
        Assert.Equal("Idle", animator.CurrentState);
        // The flag is still set, so a trigger that had not been used up would send the animator
        // straight back to Jump in these frames.
        Frames(5);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_waits_while_its_other_conditions_fail()
    {
        Frames(1);
        animator.Fire("jump");
        // "grounded" was never set and reads false, so the rule fails on each of these frames, and
        // a failed attempt must not use up the trigger.
        Frames(5);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.True(animator.IsFired("jump"));
        animator.SetFlag("grounded", true);
        Frames(1);
        Assert.Equal("Jump", animator.CurrentState);
    }

    [Fact]
    public void States_can_be_entered_by_name_and_unknown_ones_are_reported()
    {
        Frames(1);
        animator.SetNumber("speed", 1f);   // so the Walk -> Idle rule lets it stay
        animator.BlendTo("Walk", 0.25f);
        Assert.Equal("Walk", animator.CurrentState);
        // 15 frames cover the whole 0.25 s fade, after which "idle" is dropped from the player and
        // not merely weighted 0.
        Frames(15);
        Assert.Equal(1f, animator.Player.Weight("walk"));
        Assert.False(animator.Player.IsPlaying("idle"));

        long before = rt.Log.Count;
        // An unknown name is logged and leaves the current state as it was.
        animator.Play("Swim");
        Assert.Equal("Walk", animator.CurrentState);
        Assert.True(rt.Log.Contains("no animation state named Swim", before));
    }
}
