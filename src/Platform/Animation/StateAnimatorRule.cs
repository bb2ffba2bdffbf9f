namespace Quorvale.Platform;

/// <summary>
/// A transition of an <see cref="StateAnimator"/>: from a state (any state when <see cref="From"/> is null)
/// to another, once every condition holds, with a cross-fade. Conditions are added by chaining:
/// <c>new StateAnimatorRule("Idle", "Walk").WhenAbove("speed", 0.1f)</c>.
/// </summary>
public sealed class StateAnimatorRule
{
    internal readonly List<RuleCondition> conditions = new(2);

    public StateAnimatorRule(string from, string to, float fade = 0.15f)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        From = from;
        To = to;
        Fade = fade;
    }

    /// <summary>The state the rule leaves; null: any state but <see cref="To"/>.</summary>
    public string From { get; }

    /// <summary>The state the rule enters.</summary>
    public string To { get; }

    /// <summary>Seconds of cross-fade; 0 cuts straight over.</summary>
    public float Fade { get; set; }

    /// <summary>Wait until the state's clip has played through once.</summary>
    public bool AtEnd { get; set; }

    /// <summary>Holds when the flag is set.</summary>
    public StateAnimatorRule WhenFlag(string flag) => With(flag, ParameterTest.IsTrue, 0f);

    /// <summary>Holds when the flag is clear.</summary>
    public StateAnimatorRule WhenNotFlag(string flag) => With(flag, ParameterTest.IsFalse, 0f);

    /// <summary>Holds when the number is greater than <paramref name="value"/>.</summary>
    public StateAnimatorRule WhenAbove(string number, float value) => With(number, ParameterTest.Above, value);

    /// <summary>Holds when the number is less than <paramref name="value"/>.</summary>
    public StateAnimatorRule WhenBelow(string number, float value) => With(number, ParameterTest.Below, value);

    /// <summary>Holds when the count equals <paramref name="value"/>.</summary>
    public StateAnimatorRule WhenCount(string count, int value) => With(count, ParameterTest.Equal, value);

    /// <summary>Holds when the count differs from <paramref name="value"/>.</summary>
    public StateAnimatorRule WhenNotCount(string count, int value) => With(count, ParameterTest.NotEqual, value);

    /// <summary>Holds once the trigger is fired; taking the rule uses the trigger up.</summary>
    public StateAnimatorRule WhenFired(string trigger) => With(trigger, ParameterTest.Fired, 0f);

    /// <summary>Holds once the state's clip has played through (see <see cref="AtEnd"/>).</summary>
    public StateAnimatorRule AfterEnd()
    {
        AtEnd = true;
        return this;
    }

    StateAnimatorRule With(string parameter, ParameterTest test, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditions.Add(new RuleCondition(parameter, test, value));
        return this;
    }

    public override string ToString() => $"{From ?? "any"} -> {To}";
}
