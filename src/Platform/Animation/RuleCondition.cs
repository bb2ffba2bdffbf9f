namespace Quorvale.Platform;

/// <summary>How a rule compares a parameter.</summary>
internal enum ParameterTest { IsTrue, IsFalse, Above, Below, Equal, NotEqual, Fired }

/// <summary>One test of an animator rule on a named parameter.</summary>
internal readonly record struct RuleCondition(string Parameter, ParameterTest Test, float Value);

/// <summary>A named animator parameter; each kind reads its own field.</summary>
internal sealed class AnimatorParameter
{
    public bool flag;
    public float number;
    public int count;
    public bool fired;

    public AnimatorParameter Clone() => (AnimatorParameter)MemberwiseClone();
}
