namespace Quorvale.Platform;

public sealed partial class StateAnimator
{
    readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);

    AnimatorParameter Param(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!parameters.TryGetValue(name, out var p)) parameters.Add(name, p = new AnimatorParameter());
        return p;
    }

    /// <summary>Sets a yes/no parameter.</summary>
    public void SetFlag(string name, bool value) => Param(name).flag = value;

    /// <summary>A yes/no parameter (false when never set).</summary>
    public bool Flag(string name) => name != null && parameters.TryGetValue(name, out var p) && p.flag;

    /// <summary>Sets a number parameter.</summary>
    public void SetNumber(string name, float value) => Param(name).number = value;

    /// <summary>A number parameter (0 when never set).</summary>
    public float Number(string name) => name != null && parameters.TryGetValue(name, out var p) ? p.number : 0f;

    /// <summary>Sets a whole-number parameter.</summary>
    public void SetCount(string name, int value) => Param(name).count = value;

    /// <summary>A whole-number parameter (0 when never set).</summary>
    public int Count(string name) => name != null && parameters.TryGetValue(name, out var p) ? p.count : 0;

    /// <summary>Fires a trigger: it stays fired until a rule that waits for it is taken, or it is cleared.</summary>
    public void Fire(string trigger) => Param(trigger).fired = true;

    /// <summary>True while the trigger is fired and not yet used up.</summary>
    public bool IsFired(string trigger) => trigger != null && parameters.TryGetValue(trigger, out var p) && p.fired;

    /// <summary>Takes back a fired trigger.</summary>
    public void ClearTrigger(string trigger)
    {
        if (trigger != null && parameters.TryGetValue(trigger, out var p)) p.fired = false;
    }
}
